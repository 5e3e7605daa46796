using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Protocol;

namespace Hearthwick.Services;

internal sealed record BoardEntry(string Name, string Score)
{
    /// <summary>Reads "name-score,name-score"; null when an entry has no hyphen.</summary>
    public static List<BoardEntry>? ParseList(string list)
    {
        List<BoardEntry> entries = [];
        foreach (var entry in list.Split(','))
        {
            if (entry.Split('-') is not [var name, var score, ..])
                return null;
            entries.Add(new BoardEntry(Escaping.UnEscapeURL(name), score));
        }

        return entries;
    }
}

/// <summary>Three labels side by side, with a line each for an entry's rank, name and score.</summary>
internal sealed class BoardColumns(IMenuTree tree, string prefix)
{
    private readonly Label? ranks = Rich(tree.GetText(prefix + "Num"));
    private readonly Label? names = Rich(tree.GetText(prefix + "Name"));
    private readonly Label? scores = Rich(tree.GetText(prefix + "Score"));

    public void Show(IReadOnlyList<BoardEntry> entries, long rankBefore, int? highlighted = null)
    {
        ranks?.Text = Lines(entries.Select((_, row) => Invariant.Text(rankBefore + row + 1) + "."), highlighted);
        names?.Text = Lines(entries.Select(entry => entry.Name), highlighted);
        scores?.Text = Lines(entries.Select(entry => entry.Score), highlighted);
    }

    private static Label? Rich(Label? label)
    {
        label?.Style = label.Style with { RichText = true, Size = label.FontSize, Color = label.Color };
        return label;
    }

    // Other players choose their names, which must neither format the column nor shift its rows.
    private static string Lines(IEnumerable<string> texts, int? highlighted) => string.Concat(texts
        .Select(text => RichText.Escape(text.ReplaceLineEndings(" ")))
        .Select((text, row) => row == highlighted ? $"<b><color=#47e7ff>{text}</color></b>\n" : text + "\n"));
}
