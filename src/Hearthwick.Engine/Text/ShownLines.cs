using System.Text;

namespace Hearthwick.Engine;

public static class ShownLines
{
    /// <summary>The lines that a label shows of its text in its box, as it is laid out now.</summary>
    public static IReadOnlyList<string> LinesShown(this Label label)
    {
        if (label.Layout is not { } layout || label.Characters.Length == 0) return [];
        layout.SizeIn(label.Size);
        var letters = layout.Shaped.Letters;
        return
        [
            .. layout.Shaped.Lines.Select(line =>
            {
                var text = new StringBuilder();
                for (var i = line.Start; i < line.End; i++) text.Append(letters[i].Rune.ToString());
                return text.ToString();
            }),
        ];
    }
}
