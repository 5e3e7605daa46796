/*
 * Adds short readers to Player, so that tests can name a pane or row and get back what is shown
 * there. They build on Find, Tap and slash-separated node paths.
 */
using Hearthwick.Engine;

namespace Hearthwick.Tests;

/// <summary>Reads the civ screen the way a player does.</summary>
internal static class Reading
{
    extension(Player player)
    {
        public void Open(string pane) => player.Tap(pane + "PaneButton");

        public bool CanTap(string path) => player.Find<Button>(path).Interactable;

        public Color ColorOf(string path) => player.Find<Label>(path).Color;

        /// <summary>The names of what is shown in a list or a tab bar.</summary>
        public string[] Shown(string parent) =>
            [.. player.Find<Node>(parent).Where(node => node.Active).Select(node => node.Name)];

        public (string Text, bool Enabled) Plus(string row) => Face(player, $"{row}/PurchaseButtonPositive");

        public (string Text, bool Enabled) Minus(string row) => Face(player, $"{row}/PurchaseButtonNegative");

        public string Cost(string row) => TextsIn(player.Find<Node>($"{row}/PurchaseCenter/Requirements"));
    }

    private static (string, bool) Face(Player player, string button) =>
        (TextsIn(player.Find<Node>($"{button}/ValueRow")), player.CanTap(button));

    /// <summary>
    /// Joins the labels with nothing between them; the spaces in a cost such as "-74 -74" come from
    /// the labels themselves.
    /// </summary>
    private static string TextsIn(Node node) =>
        string.Concat(node.OfType<Label>().Where(label => label.Active).Select(label => label.Text));
}
