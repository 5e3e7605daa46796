namespace Hearthwick.Server;

/// <summary>The player behind a request, as the database had them when it began.</summary>
sealed record Player
{
    public int Id { get; init; }
    public string DeviceId { get; init; } = "";
    public string FriendCode { get; init; } = "";
    public long TokenSeed { get; init; }
    public string Name { get; init; } = "";
    public string CivName { get; init; } = "";
    public int? CrewId { get; init; }
    public int GoldDue { get; init; }

    public string Token => Secrets.Token(DeviceId, TokenSeed);

    /// <summary>Refuses a request and hands over the current token, so that a game that missed a reply can try again.</summary>
    public string Refusal => $"-1:{Token}";

    public bool SentToken(Fields fields) => Secrets.Match(fields["Secret"], Token);

    public override string ToString() => $"Player {Wire.Text(Id)}";
}
