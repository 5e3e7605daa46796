/*
 * Turns the stages of a raid into sounds, panels and movement of the backdrop. ShowRaid starts the
 * banner, the sounds and the march, and HideRaid closes the banner, fades the din and sends the
 * zoom back. The spoils use two nodes: the plunder panel, from OfferPlunder to TakePlunder, and
 * the plunder menu with its amounts, from ShowPlunder until HidePlunder or the next raid.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>A raid from the fanfare to the plunder.</summary>
public sealed class RaidDisplay(Node ui, Backdrop backdrop, RaidBanner banner, Rng rng, TaskRunner tasks) : IRaidDisplay
{
    /// <summary>The content ids that the plunder menu lists, each in a label named "Plunder_" + id + "Value".</summary>
    public static readonly IReadOnlyList<string> Loot =
        ["freeLand", "food", "wood", "stone", "herbs", "skins", "leather", "ore", "metal"];

    private readonly RaidSounds sounds = backdrop.Sounds;
    private readonly Node plunderPanel = ui.Find("PlunderPanel").Hidden();
    private readonly Button PlunderButton = ui.Find<Button>("PlunderButton");
    private readonly Label PlunderText = ui.Find<Label>("PlunderText");
    private readonly Node PlunderMenu = ui.Find("PlunderMenu");
    private readonly Label trophiesValue = ui.Find<Label>("PlunderTrophiesValue");
    private readonly Label skullsValue = ui.Find<Label>("PlunderSkullsValue");
    /// <summary>
    /// Finds each label once by its id, so that "food" leads to "Plunder_foodValue". A repeated id
    /// in Loot would throw here.
    /// </summary>
    private readonly Dictionary<string, Label> lootValues =
        Loot.ToDictionary(id => id, id => ui.Find<Label>($"Plunder_{id}Value"));

    /// <summary>
    /// The raid must already count as being fought when the tasks started here first run: the march
    /// and the stampede both take the end of IsBeingFought as their sign to finish.
    /// </summary>
    public void ShowRaid(Opponent opponent, bool showClan, int population, SpriteCounts sprites)
    {
        HidePlunder();
        banner.Show(opponent, showClan, population);
        sounds.Fanfare.Play();
        sounds.FadeInStampede();
        backdrop.Battle.MoveSprites(sprites);
        Slide();
    }

    public void HideRaid()
    {
        // Neither the march nor the stampede is stopped here, as both see the end of the fighting
        // themselves: the survivors walk home and the hooves fade.
        sounds.BattleEnded.Play();
        sounds.FadeOutBattle();
        banner.Hide();
        // Painted already at set-off unless the fight ended before the zoom settled.
        backdrop.Battle.PrepareLandscape(backdrop.Slides.SettledZoom(1, from: backdrop.Slides.Zoom));
        // The frame in which the fight ends is the raid's busiest: its tick, the plunder panel's first showing, the slides.
        backdrop.Slides.BackdropZoomNextFrame(1);
        Slide();
    }

    public void OfferPlunder()
    {
        plunderPanel.Active = true;
        // Locks the button and dims its text at once; the task below undoes both after two
        // seconds.
        SetPlunderReady(false);
        tasks.Start(ActivatePlunderButton());
    }

    public void TakePlunder()
    {
        sounds.Plunder.Play();
        plunderPanel.Active = false;
    }

    public void ShowPlunder(int trophies, string skulls, Func<string, string> amountOf)
    {
        (trophiesValue.Text, skullsValue.Text) = ("+" + Invariant.Text(trophies), skulls);
        // The plus sign is added here, so amountOf must return the bare amount. The skulls text is
        // shown just as it is passed in.
        foreach (var (id, label) in lootValues)
            label.Text = "+" + amountOf(id);
        PlunderMenu.Active = true;
    }

    public void HidePlunder() => PlunderMenu.Active = false;

    public void PlayTrainingSound(bool tamed)
    {
        if (tamed)
        {
            sounds.NotificationSource.Play();
            return;
        }

        // Varies the pitch by up to a tenth either way, so that repeated clicks differ.
        sounds.WolfClickerSource.Pitch = rng.Range(0.9f, 1.1f);
        sounds.WolfClickerSource.Play();
    }

    private IEnumerator<Wait> ActivatePlunderButton()
    {
        yield return Wait.Seconds(2);
        SetPlunderReady(true);
    }

    private void SetPlunderReady(bool ready)
    {
        PlunderText.Color = PlunderText.Color with { A = ready ? 1 : 0.25f };
        PlunderButton.Interactable = ready;
    }

    private void Slide()
    {
        backdrop.Slides.ConquestPaneSlide();
        backdrop.BackdropSlide();
    }
}
