namespace Hearthwick.Content;

/// <summary>Anything the player can own, build, research, train or meet: one row of the content table.</summary>
public sealed class CivObj
{
    public const int NoLimit = 999_999_999;

    private const int OfflineSecondsLeft = 3600;

    private readonly ContentHooks hooks;

    internal CivObj(string type, string id, ContentHooks hooks)
    {
        this.type = type;
        this.id = id;
        this.hooks = hooks;
        image = $"{type}/{id}";
    }

    /// <summary>"resource", "building", "upgrade" or "unit".</summary>
    public string type { get; }

    public string id { get; }

    /// <summary>The path of this object's sprite.</summary>
    public string image { get; }

    public string subType { get; internal set; } = "normal";

    /// <summary>Empty for things that are counted, which have a singular and a plural instead.</summary>
    public string name { get; internal set; } = "";

    public string singular { get; internal set; } = "";

    public string plural { get; internal set; } = "";

    public Func<string> effectText { get; internal set; } = static () => "";

    public Req[] prereqs { get; internal set; } = [];

    /// <summary>The cost of one.</summary>
    public Req[] require { get; internal set; } = [];

    public bool salable { get; internal set; }

    public int initOwned { get; internal set; }

    /// <summary>The cap on <see cref="total"/>.</summary>
    public Func<int> limit { get; internal set; } = static () => NoLimit;

    /// <summary>Whether mobs can burn, steal or kill it. Vulnerable units also make up the healthy population.</summary>
    public Func<bool> vulnerable { get; internal set; } = static () => true;

    /// <summary>A worker's output a second, or a fighter's strength; 0 for whatever does neither.</summary>
    public Func<float> efficiency { get; internal set; } = static () => 0;

    /// <summary>Runs with the number gained, once that has been added to <see cref="owned"/>.</summary>
    public Action<int>? onGain { get; internal set; }

    /// <summary>Runs when a mob of this kind meets no defenders.</summary>
    public Action onWin { get; internal set; } = static () => { };

    /// <summary>The resource that tapping this one sometimes turns up.</summary>
    public string specialMaterial { get; internal set; } = "";

    /// <summary>The verb of "Found herbs while woodcutting".</summary>
    public string activity { get; internal set; } = "";

    /// <summary>"player" or "enemy".</summary>
    public string alignment { get; internal set; } = "";

    /// <summary>"home", "party" (the raiding army) or "wonder".</summary>
    public string place { get; internal set; } = "";

    /// <summary>"human" or "animal". The victims of animals leave no corpse.</summary>
    public string species { get; internal set; } = "";

    /// <summary>The object of which one is used up for each of these.</summary>
    public string source { get; internal set; } = "";

    public bool isCombatant { get; internal set; }

    /// <summary>The chance that a mob loses one of its number with each kill.</summary>
    public float killExhaustion { get; internal set; }

    /// <summary>The share of a mob that may leave when there is nobody to kill.</summary>
    public float killFatigue { get; internal set; }

    /// <summary>The share of a mob that may leave when what it loots runs out.</summary>
    public float lootFatigue { get; internal set; }

    public bool HasTimer { get; internal set; }

    /// <summary>The weight of one of these in the length of a build.</summary>
    public float DurationScalar { get; internal set; } = 1;

    public float owned { get; set; }

    /// <summary>The change over the last tick.</summary>
    public float net { get; set; }

    /// <summary>The sick, counted apart from <see cref="owned"/>.</summary>
    public int ill { get; set; }

    /// <summary>The healers' progress towards their next cure.</summary>
    public float cureCount { get; set; }

    /// <summary>Whether the player has been told that this is available.</summary>
    public bool SeenBefore { get; set; } = true;

    /// <summary>The server time at which the running build began; <see cref="DateTime.MinValue"/> while none runs.</summary>
    public DateTime DurationStart { get; set; }

    /// <summary>The length of the running build in seconds.</summary>
    public int DurationTotal { get; set; }

    /// <summary>How many the running build delivers.</summary>
    public int DurationQuantity { get; set; }

    /// <summary>The gold that finishes the running build at once.</summary>
    public int DurationCost { get; set; }

    public void init() => owned = initOwned;

    public void reset() => init();

    public int total() => ill + (int)owned;

    /// <summary>Whether this is made from another object, its <see cref="source"/>.</summary>
    public bool isDest() => source.Length > 0;

    public string getQtyName(int qty) => name.Length > 0 ? name : qty == 1 ? singular : plural;

    /// <summary>The seconds left on the build timer: 0 or less once it is due, and never due while offline.</summary>
    public int Duration()
    {
        if (DurationStart == DateTime.MinValue)
            return 0;
        if (hooks.PlayOffline())
            return OfflineSecondsLeft;

        // A start in the future means the clock was corrected; the build must not take longer than its length.
        var now = hooks.ServerTime();
        if (DurationStart > now)
            DurationStart = now;
        return DurationTotal - (int)(now - DurationStart).TotalSeconds;
    }
}
