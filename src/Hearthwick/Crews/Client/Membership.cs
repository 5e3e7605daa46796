using Hearthwick.Framework;
using Hearthwick.Play;
using Hearthwick.Services;

namespace Hearthwick.Crews;

/// <summary>The player's place in a clan, in memory and in the store, and what founding one costs.</summary>
public sealed class Membership(Realm realm, Saver saver, Scores scores, CrewCounters counters, CrewName name)
{
    public const int CrewPietyRequirement = 90;

    /// <summary>The player left, or was found to be in no clan.</summary>
    public event Action? Ended;

    /// <summary>Blank outside a clan, and until the server has been asked.</summary>
    public Crew YourCrew { get; private set; } = new();

    /// <summary>The player's row in the members of <see cref="YourCrew"/>, or -1.</summary>
    public int SelfIndex { get; private set; } = -1;

    public int CrewID => saver.GetInt(CrewKeys.CrewID);

    public bool HasClanHall => realm.civData["crew"].owned > 0;

    public bool CanAffordFounding => realm.civData["piety"].owned >= CrewPietyRequirement;

    /// <summary>A clan is being founded, or has been, and its piety is still owed.</summary>
    public bool NeedToSubtractCost { get; set; }

    /// <summary>Takes over a clan record. A malformed one changes nothing and gives false.</summary>
    public bool ParseYourCrew(string Data)
    {
        if (CrewReplies.ParseRecord(Data) is not { Crew: var crew } record)
            return false;

        YourCrew = crew;
        SelfIndex = name.FindSelf(crew.Members, record.Skulls, record.Trophies);
        counters.ConquestSecondsRemaining = record.ConquestSecondsRemaining;
        saver.Set(CrewKeys.Skulls, record.Skulls);
        saver.Set(CrewKeys.Trophies, record.Trophies);
        saver.Set(CrewKeys.CrewInviteCode, crew.InviteCode);
        saver.Set(CrewKeys.CrewIcon, crew.Icon);
        saver.Set(CrewKeys.CrewTag, crew.Tag);
        saver.Set(CrewKeys.YourCrewTowerHeight, crew.Tower);
        SaveYourCrew();
        scores.HighScore("totalTrophies", record.Trophies);
        return true;
    }

    public void SetMotto(string motto) => YourCrew = YourCrew with { Motto = motto };

    public void ChargeFoundingCost()
    {
        if (!NeedToSubtractCost || !CanAffordFounding)
            return;
        realm.civData["piety"].owned -= CrewPietyRequirement;
        NeedToSubtractCost = false;
    }

    /// <summary>Whoever leaves forfeits the week's skulls.</summary>
    public void Leave()
    {
        saver.Set(CrewKeys.Skulls, 0);
        End();
    }

    public void End()
    {
        YourCrew = new Crew();
        SelfIndex = -1;
        name.Forget();
        saver.Set(CrewKeys.LastTowerGoal, 0);
        SaveYourCrew();
        Ended?.Invoke();
    }

    private void SaveYourCrew()
    {
        realm.CrewMembers = YourCrew.MemberCount;
        saver.Set(CrewKeys.CrewID, YourCrew.ID);
        saver.Set(CrewKeys.CrewMembers, YourCrew.MemberCount);
        saver.Save();
    }
}
