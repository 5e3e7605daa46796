using Hearthwick.Framework;
using Hearthwick.Protocol;

namespace Hearthwick.Dormant;

/// <summary>A player as a welcome or a match text announces them. Only a newer welcome has a key and a GCID.</summary>
public sealed record OnlinePlayer(int Mode, int DatabaseID, string Name, int Seed, string[] Prefix)
{
    private const string SectionBreak = ",,,,", PieceBreak = ",,,";

    public string Key { get; init; } = "";

    public string GCID { get; init; } = "";

    /// <summary>Only a recorded match has them.</summary>
    public string? Actions { get; init; }

    public bool IsYou { get; init; }

    public bool Disconnected { get; set; }

    /// <summary>Null for a malformed text.</summary>
    public static OnlinePlayer? Parse(string text)
    {
        if (text.Split(SectionBreak) is not [var head, var prefix, .. var rest]
            || head.Split(',') is not [var modeText, var idText, var name, var seedText, .. var identity]
            || !Invariant.TryInt(modeText, out var mode) || !Invariant.TryInt(idText, out var id)
            || !Invariant.TryInt(seedText, out var seed) || seed == int.MinValue)
            return null;

        // An empty game-services id puts a fifth comma before the prefix.
        if (identity.Length == 1 && prefix.StartsWith(','))
            prefix = prefix[1..];
        return new OnlinePlayer(mode, id, Escaping.NUnEscapeURL(name), seed, prefix.Split(PieceBreak))
        {
            Key = identity.ElementAtOrDefault(0) ?? "",
            GCID = identity.ElementAtOrDefault(1) ?? "",
            Actions = rest.FirstOrDefault(),
        };
    }

    public string Welcome()
    {
        var identity = Key.Length > 0 ? $",{Key},{GCID}" : "";
        var prefix = string.Join(PieceBreak, Prefix.SkipWhile(piece => piece.Length == 0));
        return $"{Invariant.Text(Mode)},0,{Escaping.NEscapeURL(Name)},{Invariant.Text(Seed)}{identity}{SectionBreak}{prefix}";
    }

    public string DebugData() =>
        $"Name: {Name}; Mode: {Mode}; DatabaseID: {DatabaseID}; Seed: {Seed}; Prefix: {string.Join(',', Prefix)}; Key: {Key};";
}
