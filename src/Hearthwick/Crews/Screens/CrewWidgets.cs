using Hearthwick.Engine;

namespace Hearthwick.Crews;

/// <summary>Ways with widgets that the clan's views share.</summary>
internal static class CrewWidgets
{
    /// <summary>The template and copies of it, each with its number added to its name.</summary>
    public static T[] Repeat<T>(this T template, int count) where T : Node
    {
        T[] rows = [template, .. Enumerable.Range(1, count - 1).Select(_ => template.Clone())];
        foreach (var (index, row) in rows.Index())
            row.Name += index;
        return rows;
    }

    /// <summary>Makes each button directly under the node report its number.</summary>
    public static Button[] NumberButtons(this Node parent, Action<int> pressed)
    {
        Button[] buttons = [.. parent.OfType<Button>()];
        foreach (var (index, button) in buttons.Index())
            button.Clicked += () => pressed(index);
        return buttons;
    }

    /// <summary>Makes a menu's close button and its background do the same.</summary>
    public static void OnClose(this Node menu, Action close)
    {
        menu.Find<Button>("Background").Clicked += close;
        menu.Find<Button>("Close").Clicked += close;
    }

    /// <summary>Passes every edit through a filter, once, and then reports it.</summary>
    public static void OnEdit(this TextField field, Func<string, string> filter, Action edited)
    {
        var filtering = false;
        field.Changed += text =>
        {
            if (filtering)
                return;
            filtering = true;
            field.Text = filter(text);
            filtering = false;
            edited();
        };
    }
}
