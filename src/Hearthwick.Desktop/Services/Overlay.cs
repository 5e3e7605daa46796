using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Scenes;

namespace Hearthwick.Desktop;

/// <summary>The canvas in front of every scene on which the desktop's services show their sheets and cards.</summary>
internal sealed class Overlay(Stage stage, Settings settings)
{
    private const int InFrontOfEverything = 10_000;

    private Canvas Canvas => field ??= stage.Scene.Keep(new Canvas("PlatformUI", InFrontOfEverything));

    // A table of our own, since consent is asked for before the game has loaded its texts.
    private Loc Loc => field ??= LoadTexts();

    public string L(string key) => Loc.L(key);

    public Sprite Sprite(string path) => stage.Resources.Sprite(path);

    public Button Button(string name, string key, ButtonStyle style) =>
        Controls.TextButton(name, L(key).InCapitals(), style);

    /// <summary>Shows the node until one of the named buttons is clicked, and then runs that button's action.</summary>
    public void Show(Node node, params (string Button, Action? Chosen)[] exits)
    {
        foreach (var (button, chosen) in exits)
        {
            node.Find<Button>(button).Clicked += () =>
            {
                node.Destroy();
                chosen?.Invoke();
            };
        }

        Canvas.Add(node);
        node.PlayAnimation();
        foreach (var part in node)
            part.PlayAnimation();
    }

    private Loc LoadTexts()
    {
        var loc = new Loc(() => settings.Language, stage.Resources.Text, stage.Logs.CreateLogger(nameof(Overlay)));
        loc.ShowWarnings = true;
        loc.LoadResource();
        return loc;
    }
}
