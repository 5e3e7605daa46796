using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>The dialogs in which ruler and civilisation get their names, during the tutorial and later on request.</summary>
public sealed class Naming(Realm realm, User user, NamePrompt prompt, Goals goals, Herald herald, IBanner banner)
{
    /// <summary>The ruler or the land has a new name.</summary>
    public event Action? Renamed;

    /// <summary>Greets a new player. The banner's title stays hidden until the civilisation is named too.</summary>
    public void Welcome()
    {
        if (!herald.IsEnglish)
            return;

        herald.Popups.Popup(
            "Welcome, traveler! Pleased to meet you. Would you kindly tell me your name?", "Sure!", "No", NamePopup);
        banner.ShowTitle(false);
    }

    public void OfferCivName() => herald.Popups.Popup(
        $"Great! By the way, travelers called this land {realm.CivName}. Now that you are the king, would you like to rename "
            + "your civ?", "Sure!", "No", CivNamePopup);

    public void NamePopup(bool Which)
    {
        if (Which)
            EnteringName(ConfirmName, text: null);
        else
            NamingComplete();
    }

    public void CivNamePopup(bool Which)
    {
        if (Which)
            EnteringCivName(ConfirmCivName);
        else
            CivNamingComplete();
    }

    // The field last held the land's name; a rename starts from the ruler's own.
    public void Rename() => EnteringName(ConfirmRename, user.PlayerName);

    public void RenameCiv() => EnteringCivName(ConfirmCivRename);

    private void EnteringName(Action<bool> answer, string? text) => prompt.Ask(herald.L("Oh, your name is") + "\n", text, answer);

    private void EnteringCivName(Action<bool> answer) =>
        prompt.Ask(herald.L("The land of") + "\n", text: "", answer, interrupted: () => banner.ShowTitle(true));

    private void ConfirmName(bool Which)
    {
        NameRuler(Which);
        NamingComplete();
    }

    private void ConfirmRename(bool Which)
    {
        NameRuler(Which);
        RenameCiv();
    }

    private void ConfirmCivName(bool Which)
    {
        ConfirmCivRename(Which);
        CivNamingComplete();
    }

    private void ConfirmCivRename(bool Which)
    {
        if (Which && prompt.IsAcceptable)
        {
            realm.CivName = prompt.Text;
            Renamed?.Invoke();
        }
    }

    private void NameRuler(bool confirmed)
    {
        if (confirmed && prompt.IsAcceptable)
        {
            user.PlayerName = prompt.Text;
            Renamed?.Invoke();
        }
    }

    private void NamingComplete()
    {
        herald.Hint(herald.Word("We are famished and need your help. Please tap a resource button to collect supplies!",
            "Tutorial0"));
        goals.AdvanceGoal(0);
    }

    private void CivNamingComplete()
    {
        goals.AdvanceGoal(8);
        banner.ShowTitle(true);
    }
}
