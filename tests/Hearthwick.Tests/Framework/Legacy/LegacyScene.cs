/*
 * Builds the node trees that the older menu tests run on. Fair is the default scene and already
 * includes Popup and Loading; Boards is separate, for tests that add it themselves. Names hold
 * both the lookup word and the layout instructions, such as an anchor pair or a quoted picture, so
 * changing a name changes the layout. Canvas numbers decide what lies on top: the fair uses -1 to
 * 2, the boards 9 to 11, the popup 98 to 101 and the loading screen 199 and 200.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Scenes;

namespace Hearthwick.Tests.Framework;

/// <summary>A village fair in the older menu layer, authored at 640 x 960 around the middle of the screen.</summary>
internal static class LegacyScene
{
    private static readonly TextStyle Lettering = new(30, Color.White);
    private static readonly string[] Wares = ["food", "wood", "stone", "skins", "herbs", "ore"];

    /// <summary>
    /// Returns new nodes on each call, so two rigs in one test share none. Popup and Loading come
    /// first in the list but draw on top through their canvas numbers.
    /// </summary>
    public static Node[] Fair() =>
    [
        Popup(),
        Loading(),
        new Image("DARK", Theme.DarkWood).OnCanvas(-1),
        new Node("Top 0,1")
        {
            Text("Title", 0, 430, "Village fair"),
            Text("StorePrizeTimer 1,1", 250, 430),
            new Image("Star B,1.5,2 'icon/star' -1,1").AtCentre(-260, 430, 64, 64),
        },
        new Node("Stalls 0,0")
        {
            new Image("Shelf S,H,-1")
            {
                // Six cards, 180 wide and 200 apart, have centres from -500 to 500 and so fit the
                // 1280 wide shelf. The shelf is centred at 300, which puts its left edge at -340,
                // just beyond the authored screen edge at -320, and the rest runs off to the
                // right.
                Wares.Select((ware, index) => new Image($"{ware} '' 0,0", Theme.Card)
                {
                    new Image($"Ware 'resource/{ware}' 0,0").AtCentre(0, 0, 130, 130),
                }.AtCentre(index * 200 - 500, 0, 180, 180).OnCanvas(2)),
            }.AtCentre(300, 240, 1280, 200).OnCanvas(1),
            new Image("MORE0 B 'MORE' 0,0").AtCentre(0, -200, 160, 160),
        },
        new Node("Bottom 0,-1") { Key("Play", 0, -410, "\"CLAIM\"") },
    ];

    /// <summary>
    /// Each side has three columns whose names are put together from side and column, such as
    /// LeaderboardsLeftNum. Left starts at -300, giving x = -300, -260 and -70; Right starts at 20,
    /// giving 20, 60 and 250.
    /// </summary>
    public static Node Boards() => new Node("Leaderboards 0,0")
    {
        new Image("DARK B", Theme.Night).OnCanvas(9),
        Text("LeaderboardsTitle", 0, 400),
        Text("LeaderboardsError", 0, 0, "No scores"),
        new[] { ("Left", -300), ("Right", 20) }.SelectMany(side => new[] { ("Num", 0), ("Name", 40), ("Score", 230) }
            .Select(column => Column($"Leaderboards{side.Item1}{column.Item1}", side.Item2 + column.Item2))),
        Key("LeaderboardsArrowLeft", -210, -300, "<", order: 11),
        Key("LeaderboardsExit", 0, -300, "Close", order: 11),
        Key("LeaderboardsArrowRight", 210, -300, ">", order: 11),
    }.OnCanvas(10).Hidden();

    /// <summary>
    /// The button groups start hidden one by one, besides the popup as a whole, so showing the
    /// popup reveals no buttons until a group is switched on. The scrim on 98 covers the menus
    /// below and takes taps that miss the answers.
    /// </summary>
    public static Node Popup() => new Node("Popup 0,0")
    {
        new Image("EXIT B", Theme.Scrim).OnCanvas(98),
        new Image("PopupBack '' 0,0", Theme.Card).AtCentre(0, 0, 540, 360).OnCanvas(99),
        Text("PopupHeadText", 0, 130),
        Text("PopupText", 0, 20),
        new Node("PopupZero") { Text("PopupHint", 0, -120, "Tap to close") }.Hidden(),
        new Node("PopupOne") { Answer("Popup1", 0) }.Hidden(),
        new Node("PopupTwo") { Answer("PopupTwo1", -120), Answer("PopupTwo2", 120) }.Hidden(),
        new Node("PopupShare") { Answer("PopupShareFacebook", -120), Answer("PopupShareTwitter", 120) }.Hidden(),
    }.OnCanvas(100).Hidden();

    /// <summary>
    /// EXIT and DARK share canvas 199 because they are alternatives: one closes the screen when
    /// tapped, the other just blocks.
    /// </summary>
    public static Node Loading() => new Node("Loading 0,0")
    {
        new Image("EXIT B", Theme.Scrim).OnCanvas(199),
        new Image("DARK B", Theme.Scrim).OnCanvas(199),
        new Image("LoadingWheel 'icon/wheel' 0,0").AtCentre(0, 80, 80, 80),
        Text("LoadingText", 0, 0),
        Text("LoadingMatchText", 0, -50),
    }.OnCanvas(200).Hidden();

    /// <summary>
    /// The size is zero, so x and y give the point around which the text is placed, counted from
    /// the middle.
    /// </summary>
    public static Label Text(string name, float x = 0, float y = 0, string text = "") =>
        new Label(name, Lettering, text).Pin(new Vector2(0.5f), x, y, 0, 0);

    /// <summary>
    /// The label inside is named after the key plus "Text", which is how tests reach it, as in
    /// "PopupTwo1Text".
    /// </summary>
    public static Image Key(string name, float x, float y, string text = "", int order = 1) =>
        new Image($"{name} B ''", Theme.Confirm.Face) { Text(name + "Text", text: text) }.AtCentre(x, y, 200, 80).OnCanvas(order);

    /// <summary>
    /// Order 101 puts the answers above the popup's own canvas at 100.
    /// </summary>
    private static Image Answer(string name, float x) => Key(name, x, -120, order: 101);

    private static Label Column(string name, float x) => Text(name, x, 320)
        .With(label => label.Style = Lettering with { Size = 22, Align = Align.Start, VerticalAlign = Align.Start });
}
