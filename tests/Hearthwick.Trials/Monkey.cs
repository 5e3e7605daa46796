using System.Numerics;
using Hearthwick.Play.Screen;

namespace Hearthwick.Trials;

/// <summary>Plays at random: mostly by pressing whatever can be pressed, sometimes anywhere at all.</summary>
public sealed class Monkey(Player player, Rng rng)
{
    private static readonly string[] Words = ["Oakheart", "OAK", "Elm Folk", "", "a`b:c~d,e;f", "<b>%20</b>", "龍の国", "😀😀😀"];

    private Stage Stage => player.Host.Stage;

    /// <summary>Whether nothing lies over the pane buttons.</summary>
    public bool IsFree =>
        player.Scene.Ui.Find(PaneNames.Button(Play.Pane.Tap)) is var tab && Stage.Input.HitTest(tab.Centre) == tab;

    /// <summary>A realm with every pane and tab open, and the means to use them.</summary>
    public static Player RichPlayer(PlayerOptions options) => Player.WithRealm(
        options, ("masonry", 1), ("construction", 1), ("architecture", 1), ("standard", 1), ("trade", 1), ("crew", 1),
        ("baiting", 1),
        ("training", 1), ("barn", 5000), ("woodstock", 5000), ("stonestock", 5000), ("mansion", 500), ("barracks", 200),
        ("temple", 50), ("apothecary", 50), ("food", 500_000), ("wood", 500_000), ("stone", 500_000), ("skins", 90_000),
        ("herbs", 90_000), ("ore", 90_000), ("leather", 90_000), ("metal", 90_000), ("piety", 90_000), ("gold", 5000),
        ("farmer", 12_000), ("woodcutter", 300), ("miner", 300), ("cleric", 40), ("healer", 40), ("unemployed", 500),
        ("soldier", 900));

    /// <summary>Every amount is a number, and unless <paramref name="anySign"/> no count is below zero.</summary>
    public static void AssertSound(Player player, bool anySign = false)
    {
        foreach (var obj in player.Realm.civData)
        {
            // Free land goes below zero in an overcrowded realm.
            var counted = !anySign && obj.type != "resource" && obj.id != "freeLand";
            if (!float.IsFinite(obj.owned) || !float.IsFinite(obj.net) || (counted && (obj.owned < 0 || obj.ill < 0)))
                Assert.Fail($"{obj.id}: {obj.owned} owned, {obj.ill} ill, {obj.net} a second");
        }
        Assert.True(float.IsFinite(player.Realm.Happiness) && float.IsFinite(player.Realm.wonder.progress));
        Assert.True(anySign || player.Realm.population.current >= 0);
    }

    /// <param name="liked">While one of its controls can be reached, it is the one pressed four times in five.</param>
    public void Act(Node? liked = null)
    {
        var screen = new Vector2(Stage.Screen.Width, Stage.Screen.Height);
        switch (rng.Range(0, 20))
        {
            case 0:
                player.Host.ClickAt(Anywhere());
                break;
            case 1:
                player.Host.Drag(Anywhere(), Anywhere(), frames: 2);
                break;
            case 2:
                player.Host.Press((Key)rng.Range(0, Enum.GetValues<Key>().Length));
                break;
            default:
                if (liked is null || rng.Value < 0.2f || !PressAnyOf([liked]))
                    PressAnyOf(Stage.Scene.Roots);
                break;
        }
        if (Stage.Input.Typing.IsActive)
        {
            player.Host.Press(Key.SelectAll);
            player.Host.Type(rng.Pick(Words));
        }

        Vector2 Anywhere() => screen * new Vector2(rng.Value, rng.Value);
    }

    private static void Gather(Node node, List<Node> controls)
    {
        if (!node.Active)
            return;
        if (node is Button { Interactable: true } or TextField { Interactable: true })
            controls.Add(node);
        foreach (var child in node)
            Gather(child, controls);
    }

    private bool PressAnyOf(IEnumerable<Node> roots)
    {
        List<Node> controls = [];
        foreach (var root in roots.Where(root => root.ActiveInHierarchy))
            Gather(root, controls);

        while (controls.Count > 0)
        {
            var control = rng.Pick(controls);
            controls.Remove(control);
            control.Ancestor<ScrollView>()?.Reveal(control);
            if (Stage.Input.HitTest(control.Centre) != control)
                continue;
            player.Host.ClickAt(control.Centre);
            return true;
        }
        return false;
    }
}
