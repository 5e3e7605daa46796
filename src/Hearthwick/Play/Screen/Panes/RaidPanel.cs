/*
 * Draws the top of the conquest pane, which shows either the realms to raid or the fight in
 * progress. UpdateRaidMenu reads the combatants once, passes the result to ShowFight, and opens
 * the raid menu only when there is no invasion, no raid and the "standard" is owned. ShowTargets
 * then fills the buttons. The shared TickCounters value RaidButtonsActiveTime measures how long
 * the menu has been open; this class reads and resets it but does not advance it.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>The top of the conquest pane: the realms that can be raided, or else whoever is being fought.</summary>
public sealed class RaidPanel(Node root, Resources resources, Realm realm, TickCounters counters, Goals goals, IBadges badges)
    : IRaidPanel
{
    public const int RaidButtons = 3;

    /// <summary>
    /// Each id is used both to look up civData and, capitalised, to build the name of a label, so a
    /// new mob needs an entry in each.
    /// </summary>
    public static readonly IReadOnlyList<string> Mobs = ["wolf", "bandit", "barbarian"];

    // Keeps the click that took the plunder from starting the next raid.
    private const int ArmingSeconds = 3;

    private const string PrestigeKeeps = "RESET THE GAME, BUT KEEP YOUR RANK, GOLD, WONDERS, CATS, SKULLS, TOWER, AND TROPHIES.";
    private const string PrestigeEarns = PrestigeKeeps + " EARN +1 SKULL AND +1 TROPHY PER RAID FOR EACH LEVEL OF PRESTIGE";

    private readonly Node RaidButtonMenu = root.Find("RaidButtonMenu");
    private readonly Node attackersMenu = root.Find("AttackersMenu");
    private readonly Node rally = root.Find("RaidRally");
    private readonly Node rallyTrain = root.Find("RaidRallyTrain");
    private readonly Label prestigeText = root.Find<Label>("PrestigeExplanation");
    private readonly Button prestigeButton = root.Find<Button>("PrestigeButton");
    /// <summary>
    /// Indexed by the same number as civData.civSizes, so the pictures must follow the order of the
    /// sizes and cover each one offered.
    /// </summary>
    private readonly Sprite[] ConquestRaidImages = resources.Sprites("settlement/");

    private readonly (Button Button, Image Picture, Label Name)[] targets =
    [
        .. Enumerable.Range(0, RaidButtons).Select(i => $"RaidButton{i}")
            .Select(name => (root.Find<Button>(name), root.Find<Image>(name + "Icon"), root.Find<Label>(name + "Text"))),
    ];

    private readonly (string Id, Label Count)[] attackers =
        [.. Mobs.Select(id => (id, root.Find<Label>($"Attackers{PaneNames.Capitalised(id)}Value")))];

    private readonly (string Id, Label Count)[] enemyTroops =
    [
        ("esoldier", root.Find<Label>("ConquestRaidTroopsSoldiers")),
        ("earcher", root.Find<Label>("ConquestRaidTroopsArchers")),
        ("eknight", root.Find<Label>("ConquestRaidTroopsKnights")),
        ("edragon", root.Find<Label>("ConquestRaidTroopsDragons")),
    ];

    /// <summary>
    /// Reads the menu node itself, so the answer is as old as the last UpdateRaidMenu.
    /// </summary>
    public bool RaidButtonsShown => RaidButtonMenu.Active;

    public void UpdateRaidMenu()
    {
        var invaded = realm.getCombatants("home", "enemy").Count > 0;

        // Goals 10 and 12 use the badge to point at this pane.
        if (!invaded && goals.CurrentGoal is not (10 or 12))
            badges.Hide(Pane.Conquest);

        foreach (var (id, count) in enemyTroops)
            count.Text = "x" + Rounded(id);
        ShowFight(invaded);

        RaidButtonMenu.Active = !invaded && !realm.raiding.raiding && realm.civData.Owns("standard");
        // Closing the menu sets its open time back to zero, so the arming delay starts again
        // whenever the buttons return.
        if (RaidButtonsShown)
            ShowTargets();
        else
            counters.RaidButtonsActiveTime = 0;

        prestigeText.Text = realm.wonder.HaveAllWonders() ? PrestigeKeeps : PrestigeEarns;
        prestigeButton.Interactable = RaidButtonsShown;
    }

    private void ShowFight(bool invaded)
    {
        attackersMenu.Active = invaded;
        // The label's parent is switched, so a mob that is absent takes its whole counter away and
        // not just the number.
        foreach (var (id, count) in attackers)
            (count.Parent!.Active, count.Text) = (realm.civData.Owns(id), Rounded(id));

        // Being invaded and having a raid under way both count as a fight. One of the two rally
        // nodes is then shown, the training one only if both "wolf" and "training" are owned.
        var fighting = invaded || realm.raiding.IsBeingFought;
        var train = realm.civData.Owns("wolf") && realm.civData.Owns("training");
        (rally.Active, rallyTrain.Active) = (fighting && !train, fighting && train);
    }

    private void ShowTargets()
    {
        var sizes = realm.civData.civSizes;
        var ready = counters.RaidButtonsActiveTime >= ArmingSeconds && realm.getCombatants("party", "player").Count > 0;
        // The buttons run from one size below RaidTargetMax to one above it. For a maximum of 4
        // they show sizes 3, 4 and 5, and 5 stays disabled as a preview of the next target. For a
        // maximum of 0 they show 0, 1 and 2, and only 0 can be raided.
        var size = Math.Max(0, realm.RaidTargetMax - 1);
        foreach (var (button, picture, name) in targets)
        {
            // Past the last size the button's parent is hidden. The index does not advance on that
            // path, so the buttons after it are hidden too.
            button.Parent!.Active = size < sizes.Count;
            if (size >= sizes.Count)
                continue;

            button.Interactable = ready && size <= realm.RaidTargetMax;
            picture.Sprite = ConquestRaidImages[size];
            // The index moves on here, after the button and picture have used it; reading
            // sizes[size] below this would give the next realm.
            name.Text = sizes[size++].name.InCapitals();
            name.Color = TextColors.ResourceValueColor.Faded(button.Interactable ? 1 : 0.3f);
        }
    }

    private string Rounded(string id) => Invariant.Text(Invariant.RoundToInt(realm.civData[id].owned));
}
