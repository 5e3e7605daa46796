using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>A menu layer's box for entering a friend's code.</summary>
public interface IFriendBox
{
    string TypedCode { get; }

    void ShowMessage(string text);

    void AllowAdding(bool allowed);

    /// <summary>The code's field was pressed.</summary>
    void EnteringFriendCode();
}

/// <summary>
/// The friend box under the root "UI". Any of its parts may be missing, and its own text field takes the typing.
/// </summary>
public sealed class UiFriendBox(Node menu) : IFriendBox
{
    private readonly Label? FriendEnterBoxBodyUI = menu.TryFind<Label>("FriendEnterBoxBody");
    private readonly Button? FriendAddUI = menu.TryFind<Button>("FriendAdd");
    private readonly Node? FriendCodeTextUI = menu.TryFind<Node>("FriendCodeText");

    public string TypedCode => FriendCodeTextUI switch { TextField input => input.Text, Label label => label.Text, _ => "" };

    public void ShowMessage(string text) => FriendEnterBoxBodyUI?.Text = text;

    public void AllowAdding(bool allowed) => FriendAddUI?.Interactable = allowed;

    public void EnteringFriendCode()
    {
    }
}
