/*
 * Turns a happiness level into a picture tint and a text colour, and shows the wording that the
 * caller passes in. The title beside it is set once, in the constructor, from the language
 * setting.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

public sealed class HappinessDisplay : IHappinessDisplay
{
    private readonly Image picture;
    private readonly Label value;

    public HappinessDisplay(Node root, Settings settings)
    {
        picture = root.Find<Image>("ResourceHappinessIcon");
        value = root.Find<Label>("ResourceHappinessValue");

        // The Russian words say it all by themselves, and need the room.
        root.Find("ResourceHappinessTitle").Active = settings.Language != "Russian";
    }

    public void ShowHappiness(HappinessLevel level, string text)
    {
        // Tints the picture for Angry alone; any other level resets it to white, which also clears
        // an earlier tint.
        picture.Color = level == HappinessLevel.Angry ? new Color(1, 0.5f, 0.5f) : Color.White;
        value.Text = text;
        value.Color = level switch
        {
            HappinessLevel.Divine => Color.Bytes(0, 240, 255),
            HappinessLevel.Blissful or HappinessLevel.Happy => TextColors.Green,
            HappinessLevel.Content => TextColors.ResourceValueColor,
            HappinessLevel.Unhappy => TextColors.LightRed,
            _ => Color.Bytes(255, 0, 0),
        };
    }
}
