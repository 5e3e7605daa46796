using Hearthwick.Engine;
using static Hearthwick.Scenes.Controls;
using static Hearthwick.Scenes.Sheets;

namespace Hearthwick.Scenes;

/// <summary>The dialog in which <see cref="Services.TextInputDialog"/> asks for a line of text.</summary>
public static class LoginMenu
{
    public static Node Build() => Sheet("Login",
        Title("LoginHead", ""),
        Field("LoginBox", size: 34).Sized(height: 76).With(box => box.TextLabel.Name = "LoginText"),
        new Label("LoginError", Theme.InkCaption with { Size = 22, Color = Theme.Stop }).Sized(height: 28),
        Buttons(TextButton("LoginSubmit", Key("OK"), Theme.Confirm))).Hidden();
}
