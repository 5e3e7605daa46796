/*
 * Shows a press by changing the image in the constructor and putting it back in Undo. An instance
 * serves one press: a second one made for the same button before Undo would record the darkened
 * look as the original.
 */
using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>Darkens a held button and its label, and remembers how they looked.</summary>
internal sealed class Highlight
{
    private static readonly Color Held = new(0.25f, 0.25f, 0.25f);

    private readonly Color HighlightedButtonOriginalColor;
    private readonly bool HighlightedButtonOriginalEnabled;
    private readonly Label? HighlightedText;
    private readonly Color HighlightedTextOriginalColor;

    public Highlight(Image button)
    {
        HighlightedButton = button;
        (HighlightedButtonOriginalColor, HighlightedButtonOriginalEnabled) = (button.Color, button.Enabled);
        // Only the first child is considered; if it is not a label, the text steps do nothing.
        HighlightedText = button.FirstOrDefault() as Label;
        HighlightedTextOriginalColor = HighlightedText?.Color ?? default;

        button.Enabled = true;
        // The exit backdrop only gains opacity, for example from 0.5 to 0.6.
        button.Color = button.Name switch
        {
            NameFlags.Exit => button.Color with { A = button.Color.A + 0.1f },
            NameFlags.Dark => button.Color,
            _ => Held with { A = button.Color.A },
        };
        HighlightedText?.Color = Held with { A = 0.5f };
    }

    public Image HighlightedButton { get; }

    public void Undo()
    {
        (HighlightedButton.Color, HighlightedButton.Enabled) = (HighlightedButtonOriginalColor, HighlightedButtonOriginalEnabled);
        HighlightedText?.Color = HighlightedTextOriginalColor;
    }
}
