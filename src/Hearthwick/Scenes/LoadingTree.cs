using Hearthwick.Engine;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

/// <summary>The overlay for a wait. Where it takes taps at all, a tap leaves it.</summary>
public static class LoadingTree
{
    // The words pulse from dark to light grey: the parchment carries the one end and the outline the other.
    private static readonly TextStyle Pulsing = Theme.ButtonText with { Weight = FontWeight.Bold, OutlineWidth = 1.3f };

    public static Button Build(Resources resources)
    {
        var overlay = new Button("Loading")
        {
            new Image("LoadingCard", Theme.Sheet).AtCentre(0, 0, 460, 280),
            Spinner("LoadingWheel", resources).AtCentre(0, 56, 104, 104),
            new Label("LoadingText", Pulsing.At(40)).AtCentre(0, -40, 420, 50),
            // The search's count, which changes nearly every frame.
            new Label("LoadingMatchText", Pulsing with { LetterByLetter = true }).AtCentre(0, -90, 420, 40),
        };
        (overlay.Sprite, overlay.Color) = (Sprite.Solid, Theme.Scrim);
        overlay.Clicked += () => overlay.Active = false;
        return overlay.Animated(Animation.FadeIn).Hidden();
    }
}
