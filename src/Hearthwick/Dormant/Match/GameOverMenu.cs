using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>The menu "GameOver" of either menu layer. A scene may lack it, or any of its parts.</summary>
public sealed class GameOverMenu(IMenuTree tree, Loc loc)
{
    private static readonly Color Greyed = new(0.25f, 0.25f, 0.25f, 0.5f);

    private Label? GameOverSpeech;
    private Button? GameOverRematch;

    public void InitializeRematch()
    {
        if (tree.IsLegacy || tree.Root.Child("GameOver") is not { } menu)
            return;

        GameOverSpeech = menu.Child("GameOverSpeechBubble/GameOverSpeech") as Label;
        GameOverRematch = menu.Child("GameOverRematch") as Button;
    }

    public void Say(string key) => (tree.IsLegacy ? tree.GetText("GameOverSpeech") : GameOverSpeech)?.Text = loc.L(key);

    public void GreyRematchButton()
    {
        GameOverRematch?.Interactable = false;
        if (!tree.IsLegacy)
            return;

        tree.GetTexture("GameOverRematch")?.Color = Greyed;
        tree.Root.TryFind<Label>("GameOverRematchText")?.Color = Greyed;
    }

    /// <summary>Under the current layer, hiding the menu is the scene's business.</summary>
    public void Hide()
    {
        if (tree.IsLegacy)
            tree.HidRec("GameOver");
    }

    public void RematchReset()
    {
        if (GameOverSpeech is not null && GameOverRematch is not null)
            (GameOverSpeech.Text, GameOverRematch.Interactable) = ("...", true);
    }
}
