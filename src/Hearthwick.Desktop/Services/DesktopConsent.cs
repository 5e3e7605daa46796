/*
 * Holds the player's answer about ads as a status, from which CanRequestAds follows. Update has to
 * run first to establish it; LoadAndShowFormIfRequired then opens the sheet only where an answer
 * is still required. Both buttons of the sheet end in Answer, which stores the choice for later
 * runs. The callbacks take a nullable string and are given null on every path.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Scenes;
using static Hearthwick.Scenes.Controls;
using static Hearthwick.Scenes.Sheets;

namespace Hearthwick.Desktop;

/// <summary>Asks once whether the player wants ads, and remembers.</summary>
/// <param name="madePurchase">Whether a purchase has ended the ads between screens, which the sheet then says.</param>
internal sealed class DesktopConsent(Overlay overlay, Preferences preferences, ConsentSetting setting, Func<bool> madePurchase)
    : IConsentService
{
    private const string AnswerKey = "AdConsent";
    private static readonly Vector2 ClearOfSplashTitle = new(0, -70);

    public ConsentStatus Status { get; private set; }

    public bool CanRequestAds => Status == ConsentStatus.Obtained;

    public bool PrivacyOptionsRequired => true;

    public void Update(bool underAge, Action<string?> updated)
    {
        // Only Ask reads the stored answer; another setting takes its place without overwriting
        // it. A missing or unknown text ends as Required, so the player is asked.
        var answer = setting == ConsentSetting.Ask ? preferences.GetString(AnswerKey) : setting.ToString();
        Status = answer switch
        {
            nameof(ConsentSetting.Granted) => ConsentStatus.Obtained,
            nameof(ConsentSetting.Denied) => ConsentStatus.Declined,
            _ => ConsentStatus.Required,
        };
        updated(null);
    }

    public void LoadAndShowFormIfRequired(Action<string?> dismissed)
    {
        if (Status == ConsentStatus.Required)
            ShowPrivacyOptionsForm(dismissed);
        else
            dismissed(null);
    }

    public void ShowPrivacyOptionsForm(Action<string?> dismissed) => overlay.Show(
        Sheet("ConsentSheet",
            Icon("ConsentIcon", overlay.Sprite("icon/privacy"), 112),
            Title("ConsentTitle", overlay.L("May we show you ads?")),
            new Label("ConsentText", Theme.InkBody, overlay.L("ConsentExplained")),
            new Column("ConsentPatch", padding: 14) { new Label("ConsentNote", Note, overlay.L(NoteKey)) }
                .With(patch => patch.Sprite = Patch),
            Buttons(
                overlay.Button("ConsentAllow", "Allow", Theme.Confirm),
                overlay.Button("ConsentDecline", "No ads", Theme.Decline)))
            .With(sheet => sheet.Find("Page").AnchoredPosition = ClearOfSplashTitle),
        ("ConsentAllow", () => Answer(granted: true, dismissed)),
        ("ConsentDecline", () => Answer(granted: false, dismissed)));

    /// <summary>
    /// Evaluated while the sheet is being built, so the note describes the answer in force before
    /// the player presses a button.
    /// </summary>
    private string NoteKey => Status switch
    {
        ConsentStatus.Obtained => madePurchase() ? "ConsentAfterPurchase" : "ConsentIsGranted",
        ConsentStatus.Declined => "ConsentIsDeclined",
        _ => "ConsentCanBeChanged",
    };

    private void Answer(bool granted, Action<string?> dismissed)
    {
        // The status is set before the callback, so that code run from there already sees the new
        // CanRequestAds. The stored texts are the names that Update matches, so renaming a
        // ConsentSetting member would lose earlier answers.
        Status = granted ? ConsentStatus.Obtained : ConsentStatus.Declined;
        preferences.SetString(AnswerKey, granted ? nameof(ConsentSetting.Granted) : nameof(ConsentSetting.Denied));
        dismissed(null);
    }
}
