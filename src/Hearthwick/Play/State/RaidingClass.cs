using Hearthwick.Content;

namespace Hearthwick.Play;

/// <summary>The raid in progress, the player's own or one by others. It is not saved.</summary>
public sealed class RaidingClass
{
    public bool raiding { get; set; }

    /// <summary>The raid is won and its plunder is still to be taken.</summary>
    public bool victory { get; set; }

    /// <summary>The enemy population, which sizes the army and the loot.</summary>
    public int epop { get; set; }

    /// <summary>The index of the civilisation size being raided.</summary>
    public int last { get; set; }

    /// <summary>Land first, then each lootable resource.</summary>
    public Req[] plunderLoot { get; set; } = [];

    /// <summary>The armies are still marching in, and nobody fights yet.</summary>
    public bool TroopsEntering { get; set; }

    public bool ArchersOnly { get; set; }
    public bool KnightsOnly { get; set; }

    /// <summary>The player's troops that have fallen in this battle.</summary>
    public int TroopsLost { get; set; }

    /// <summary>The player is the one being raided.</summary>
    public bool AsyncRaid { get; set; }

    /// <summary>The ruler of the latest raid by others.</summary>
    public string AsyncRaidPlayerName { get; set; } = "";

    /// <summary>The civilisation of the latest raid by others.</summary>
    public string AsyncRaidCivName { get; set; } = "";

    public string AsyncRaidTag { get; set; } = "";

    public bool IsBeingFought => raiding && !victory;
}
