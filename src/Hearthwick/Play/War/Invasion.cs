using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Play;

/// <summary>How a raid begins and ends, whoever started it.</summary>
public sealed class Invasion(
    Realm realm, IRaidDisplay display, IRaidPanel raidPanel, IPurchaseRows rows, Tunes tunes, Saver saver, Rng rng,
    ILogger log)
{
    public const string InProgressKey = "RaidInProgress";

    /// <summary>The prize of a won raid, from the victory until it is taken: what was raided, and each amount by id.</summary>
    public const string UntakenPlunderKey = "UntakenPlunder";

    private const string RaidedField = "last";

    private readonly CivData civData = realm.civData;
    private readonly RaidingClass raiding = realm.raiding;

    /// <summary>Does nothing while another raid is under way.</summary>
    public void invade(int CivSizeIndex, Opponent opponent)
    {
        if (raiding.raiding)
            return;

        raiding.raiding = raiding.ArchersOnly = raiding.KnightsOnly = raiding.TroopsEntering = true;
        StoreInProgress(true);

        var civSize = civData.civSizes[CivSizeIndex];
        (raiding.last, raiding.epop, raiding.TroopsLost) = (CivSizeIndex, EnemyArmy.PopulationOf(civSize), 0);
        var size = EnemyArmy.SizeFor(raiding.epop, tunes);
        var army = EnemyArmy.Raise(size, rng);
        civData["esoldier"].owned += army.Soldiers;
        civData["earcher"].owned += army.Archers;
        civData["eknight"].owned += army.Knights;
        civData["edragon"].owned += army.Dragons;

        display.ShowRaid(opponent, Opponent.ShowsClan(opponent.Tag, rng), civSize.min_pop + 10, CountSprites(army, size));
        raiding.plunderLoot = DrawPrize();
        raidPanel.UpdateRaidMenu();
        rows.UpdatePartyRows();
    }

    /// <summary>The battle is decided. A won raid goes on until its plunder is taken.</summary>
    public void RaidFinished()
    {
        raiding.AsyncRaid = false;
        display.HideRaid();
        // In the same write as the end of the raid, so that a window closed before the plunder loses nothing.
        if (raiding.victory)
            saver.Set(UntakenPlunderKey, PrizeRecord());
        StoreInProgress(false);
    }

    /// <summary>Offers again the prize of a raid that was won before the app last closed.</summary>
    public void OfferUntakenPlunder()
    {
        if (raiding.raiding || saver.Get(UntakenPlunderKey) is not { Length: > 0 } record)
            return;

        var saved = new RecordReader(UntakenPlunderKey, record, log);
        (raiding.raiding, raiding.victory) = (true, true);
        raiding.last = Math.Clamp(saved.Read(RaidedField, 0), 0, civData.civSizes.Count - 1);
        raiding.plunderLoot = [.. LootIds().Select(id => new Req(id, Math.Max(0, saved.Read(id, 0))))];
        display.OfferPlunder();
        raidPanel.UpdateRaidMenu();
    }

    /// <summary>The prize has been taken. Its goods must reach the disk in the same write.</summary>
    public void ForgetUntakenPlunder() => saver.Set(UntakenPlunderKey, "");

    public void resetRaiding()
    {
        (raiding.raiding, raiding.victory, raiding.epop, raiding.last) = (false, false, 0, 0);
        foreach (var unit in civData.unitData.Where(unit => unit is { alignment: "enemy", place: "party" }))
            unit.reset();
    }

    private SpriteCounts CountSprites(EnemyArmy army, int size)
    {
        var party = realm.PartySize;
        return new SpriteCounts(
            Yours("soldier"), Yours("archer"), Yours("knight"), Yours("dragon"),
            Theirs(army.Soldiers), Theirs(army.Archers), Theirs(army.Knights), Theirs(army.Dragons));

        int Yours(string id) => SpriteCounts.Share(civData[id].owned, party);
        int Theirs(float count) => SpriteCounts.Share(count, size);
    }

    private string PrizeRecord()
    {
        var record = new RecordWriter();
        record.SavePieceAdd(RaidedField, raiding.last);
        foreach (var (id, amount) in raiding.plunderLoot)
            record.SavePieceAdd(id, amount);
        return record.SavePiece;
    }

    private IEnumerable<string> LootIds() => civData.lootable.Select(resource => resource.id).Prepend("freeLand");

    private Req[] DrawPrize() =>
    [
        new("freeLand", (int)((civData["administration"].owned * 0.5f + 1) * raiding.epop * tunes.Tune("TuneRaidPayoutLand"))),
        .. civData.lootable.Select(resource =>
            new Req(resource.id, Invariant.RoundToInt(rng.Value * raiding.epop * tunes.Tune("TuneRaidPayoutResources")))),
    ];

    private void StoreInProgress(bool inProgress)
    {
        saver.Set(InProgressKey, inProgress);
        saver.Save();
    }
}
