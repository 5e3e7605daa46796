using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>What a node keeps its distance from on each axis: 1 right or top, 0 the centre, −1 left or bottom.</summary>
internal readonly record struct EdgeAnchor(int? H, int? V);

/// <summary>
/// Reads the words that follow a node's own name, as in <c>Play B,1.5,2 'Start' 0,-1</c>:
/// <list type="bullet">
/// <item><c>H,V</c> is an <see cref="EdgeAnchor"/>. A node without one takes its nearest ancestor's.</item>
/// <item><c>'Picture'</c> replaces the first word as the picture's name; <c>''</c> keeps the sprite the image has.</item>
/// <item><c>B</c> makes a button, and <c>B,x,y</c> one whose touch zone is that many times its size.</item>
/// <item><c>S,H,n</c> or <c>S,V,n</c> makes an area that scrolls by n screens, and keeps its sprite.</item>
/// </list>
/// </summary>
internal static class NameFlags
{
    /// <summary>The node that the layer leaves alone, with all below it.</summary>
    public const string CameraName = "-GUICamera";

    /// <summary>A backdrop that swallows presses.</summary>
    public const string Dark = "DARK";

    /// <summary>A backdrop that closes its menu when pressed.</summary>
    public const string Exit = "EXIT";

    public const char ButtonFlag = 'B';
    public const char ScrollFlag = 'S';

    public static string FirstWord(Node node) => node.Name.Split(' ')[0];

    public static string[] Of(Node node) => node.Name.Split(' ')[1..];

    public static bool IsBackdrop(Node node) => FirstWord(node) is Dark or Exit;

    /// <summary>The node, then its ancestors from the nearest.</summary>
    public static IEnumerable<Node> Lineage(Node node)
    {
        for (var link = node; link is not null; link = link.Parent)
            yield return link;
    }

    /// <summary>Every name that is searched for the anchor may also name the picture.</summary>
    public static (EdgeAnchor Anchor, string Picture) OfImage(Image image)
    {
        var picture = FirstWord(image);
        foreach (var link in Lineage(image))
        {
            EdgeAnchor? anchor = null;
            foreach (var word in Of(link))
            {
                if (word is ['\'', .. var quoted, _])
                    picture = quoted;
                else if (Pair(word) is { H: not null } pair)
                    anchor = pair;
            }

            if (anchor is { } found)
                return (found, picture);
        }

        return (default, picture);
    }

    /// <summary>For a label, only the second word of a name counts.</summary>
    public static EdgeAnchor OfLabel(Label label)
    {
        int[] own = [.. SecondWord(label).Split(',').Select(Integer).OfType<int>()];
        return own.Length > 0
            ? new EdgeAnchor(own[0], own.Length > 1 ? own[^1] : null)
            : Lineage(label).Skip(1).Select(link => Pair(SecondWord(link))).FirstOrDefault(pair => pair.V is not null);
    }

    private static string SecondWord(Node node) => Of(node).FirstOrDefault("");

    private static EdgeAnchor Pair(string word)
    {
        var pieces = word.Split(',');
        return new EdgeAnchor(Integer(pieces[0]), Integer(pieces.ElementAtOrDefault(1)));
    }

    private static int? Integer(string? text) => Invariant.TryInt(text, out var value) ? value : null;
}
