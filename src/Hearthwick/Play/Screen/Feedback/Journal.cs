namespace Hearthwick.Play.Screen;

/// <summary>The latest news lines, kept for the profile pane. It is not saved.</summary>
public sealed class Journal
{
    private const int Capacity = 101;

    private readonly List<string> entries = new(Capacity);

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<string> ProfileLog => entries;

    public void Add(string entry)
    {
        if (entries.Count == Capacity)
            entries.RemoveAt(0);
        entries.Add(entry);
    }

    public void ReplaceLast(string entry) => entries[^1] = entry;

    /// <summary>One bulleted line an entry, newest first.</summary>
    public string Text() => string.Join('\n', Enumerable.Reverse(entries).Select(entry => "• " + entry));
}
