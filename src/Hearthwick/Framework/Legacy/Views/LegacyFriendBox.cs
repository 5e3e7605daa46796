using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

/// <summary>The friend box of the older layer, whose code is a plain label that <paramref name="typeInto"/> fills.</summary>
internal sealed class LegacyFriendBox(IMenuTree tree, Action<Label> typeInto) : IFriendBox
{
    private readonly Label? FriendEnterBoxBody = tree.GetText("FriendEnterBoxBody");
    private readonly Image? FriendAdd = tree.GetTexture("FriendAdd");
    private readonly Label? FriendCodeText = tree.GetText("FriendCodeText");

    public string TypedCode => FriendCodeText?.Text ?? "";

    public void ShowMessage(string text) => FriendEnterBoxBody?.Text = text;

    public void AllowAdding(bool allowed) => FriendAdd?.Active = allowed;

    public void EnteringFriendCode()
    {
        if (FriendCodeText is not null)
            typeInto(FriendCodeText);
    }
}
