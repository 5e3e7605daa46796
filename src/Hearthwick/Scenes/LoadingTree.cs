using Hearthwick.Engine;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

/// <summary>The overlay for a wait. Where it takes taps at all, a tap leaves it.</summary>
public static class LoadingTree
{
    public static Button Build(Resources resources)
    {
        var overlay = new Button("Loading")
        {
            new Image("LoadingCard", new Plate(Color.Hex(0x0e0a06), 24) { Outline = Theme.LightWood, OutlineWidth = 3 })
                .AtCentre(0, 0, 460, 280),
            Spinner("LoadingWheel", resources).AtCentre(0, 56, 104, 104),
            new Label("LoadingText", Theme.Heading.At(36)).AtCentre(0, -40, 420, 50),
            new Label("LoadingMatchText", Theme.Heading).AtCentre(0, -90, 420, 40),
        };
        (overlay.Sprite, overlay.Color) = (Sprite.Solid, Theme.Scrim);
        overlay.Clicked += () => overlay.Active = false;
        return overlay.Animated(Animation.FadeIn).Hidden();
    }
}
