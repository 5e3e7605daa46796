/*
 * Fills in and shows the opponent's nameplate, looking its nodes up once and writing them anew at
 * each Show. The showClan flag governs the crew icon, the ruler's tag and the alignment of both
 * names together. Hide only switches the menu off, so the old contents stay until the next Show.
 */
using Hearthwick.Content;
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The nameplate below the battle: who the opponent is and which troops they brought.</summary>
public sealed class RaidBanner(Node ui, CivData civData, Titles titles, Resources resources)
{
    private readonly Sprite[] CrewIcons = resources.Sprites("badge/");
    private readonly Node ConquestRaidMenu = ui.Find("ConquestRaidMenu");
    private readonly Image crewIcon = ui.Find<Image>("ConquestRaidCrewIcon");
    private readonly Label ConquestRaidCivName = ui.Find<Label>("ConquestRaidCivName");
    private readonly Label ConquestRaidRulerName = ui.Find<Label>("ConquestRaidRulerName");

    /// <summary>
    /// Pairs each enemy troop with its entry. Show reads the owned counts only when called, so they
    /// must be set before it.
    /// </summary>
    private readonly (CivObj Troop, Node Entry)[] troops =
    [
        (civData["esoldier"], ui.Find("ConquestRaidSoldiers")),
        (civData["earcher"], ui.Find("ConquestRaidArchers")),
        (civData["eknight"], ui.Find("ConquestRaidKnights")),
        (civData["edragon"], ui.Find("ConquestRaidDragons")),
    ];

    public void Show(Opponent opponent, bool showClan, int population)
    {
        foreach (var (troop, entry) in troops)
            entry.Active = troop.owned >= 1;

        // An index outside the icons gives null, as does showClan being false, and the next line
        // then hides the image.
        crewIcon.Sprite = showClan ? CrewIcons.ElementAtOrDefault(opponent.CrewIcon) : null;
        crewIcon.Active = crewIcon.Sprite is not null;
        Write(ConquestRaidCivName, titles.GetProperCivName(population, opponent.CivName));
        Write(ConquestRaidRulerName, titles.GetProperRulerName(opponent.RulerName, showClan ? opponent.Tag : ""));
        ConquestRaidMenu.Active = true;

        void Write(Label label, string text) =>
            (label.Text, label.Style) = (text, label.Style with { Align = showClan ? Align.Start : Align.Centre });
    }

    public void Hide() => ConquestRaidMenu.Active = false;
}
