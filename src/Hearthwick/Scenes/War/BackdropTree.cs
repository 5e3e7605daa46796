/*
 * Lays out the landscape: sky, sun, three scrolling-width picture layers, then hidden templates
 * for buildings, people, goods and troops. Build nests them from back to front, since later
 * siblings are drawn over earlier ones. Layer, Prop and Troop place one piece each, and the props
 * and the battlefield stand on the same horizon.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Scenes;

/// <summary>The landscape. It hangs from the top of the canvas by its bottom edge, and is as tall as the canvas.</summary>
public static class BackdropTree
{
    private const float StripWidth = 1280;

    /// <summary>How far up the meadow things stand: the nearest just clear the news ticker.</summary>
    private const float Horizon = 54;

    /// <summary>
    /// As a pivot it keeps the middle of the lower edge in place when a node is scaled, so the
    /// ground stays put.
    /// </summary>
    private static readonly Vector2 BottomCentre = new(0.5f, 0);

    /// <summary>
    /// Each id is both a tag and part of a picture's path, so a new entry needs a sprite under
    /// building/ with the same name.
    /// </summary>
    private static readonly string[] Buildings =
    [
        "apothecary", "armory", "barn", "barracks", "cave", "graveyard", "house", "hut",
        "mansion", "range", "smithy", "stonestock", "tannery", "temple", "tent", "woodstock",
    ];

    /// <summary>
    /// The anchors span one canvas height above the canvas's top edge, so at position zero the
    /// landscape lies just out of view. Moved down by 300, it shows its lowest 300 units.
    /// </summary>
    public static Node Build(Resources resources) => new Node("Backdrop")
    {
        new Mask("BackdropSky", Theme.Sky)
        {
            // Outside the image panel, so moving or scaling the panel leaves the sun alone, and
            // before it, so the layers pass in front.
            new Image("BackdropSun", resources.Sprite("backdrop/sun")).AtBottomRight(-10, 530, 180, 180),
            new Node("BackdropImagePanel")
            {
                Layer("BackdropSkies", resources.Sprite("backdrop/sky"), y: 410, height: 520),
                Layer("BackdropMiddlegrounds", resources.Sprite("backdrop/middle"), y: -72, height: 420),
                Layer("BackdropForegrounds", resources.Sprite("backdrop/ground"), y: -12, height: 200),
                Props(resources).AlongBottom(0, Horizon),
                Battlefield(resources).AlongBottom(0, Horizon),
            }.With(panel => panel.Pivot = BottomCentre),
        },
        new Image("BackdropEdge", Theme.Edge).AlongBottom(6, y: -5),
    }.Anchor(new Vector2(0, 1), new Vector2(1, 2), BottomCentre, position: default, sizeDelta: default);

    /// <summary>
    /// Two copies stand side by side, at x = 0 and x = 1280, with 0 and 1 added to their names.
    /// Slid left by 1280, the second lies exactly where the first began.
    /// </summary>
    private static Node Layer(string name, Sprite strip, float y, float height) => new(name)
    {
        Enumerable.Range(0, 2).Select(k =>
            new Image(name + k, strip) { PreserveAspect = false }.AtBottomLeft(k * StripWidth, y, StripWidth, height)),
    };

    /// <summary>One template for each pool, tagged with its content id.</summary>
    private static Node Props(Resources resources) => new("BackdropSpritePanel")
    {
        Buildings.Select(id => Prop(id, resources.Sprite($"building/{id}"), size: 72, foot: 0.12f)),
        Prop("structure", resources.Sprite("scene/structure"), size: 64, foot: 0.12f),
        Prop("unemployed", resources.Sprite("scene/villager0"), size: 48, foot: 0.07f),
        new[] { "food", "wood", "stone" }.Select(id => Prop(id, resources.Sprite($"resource/{id}"), size: 28, foot: 0.2f)),
    };

    /// <summary>
    /// The pivot is raised by foot, a share of the height, so the drawn base meets the horizon: at
    /// size 72 and foot 0.12 the picture reaches 8.64 units below it.
    /// </summary>
    private static Image Prop(string id, Sprite picture, float size, float foot) =>
        new Image("Backdrop_" + id, picture) { Tag = id }
            .Anchor(BottomCentre, BottomCentre, new Vector2(0.5f, foot), default, new Vector2(size))
            .Animated(Animation.PopIn)
            .Hidden();

    /// <summary>
    /// The dust follows the armies, and so is drawn over them.
    /// </summary>
    private static Node Battlefield(Resources resources) => new("BackdropBattle")
    {
        new Node("BackdropArmies")
        {
            // The size scales only the figure, not its 60 by 68 rect. The pivot lies 0.12 * 68 - 7
            // = 1.16 above the rect's bottom, so a larger troop grows upwards from its feet.
            Troop("BackdropSoldier", size: 1),
            Troop("BackdropArcher", size: 1),
            Troop("BackdropKnight", size: 1.3f),
            Troop("BackdropDragon", size: 1.4f),
        },
        new Node("BackdropDust") { new Image("Puff", resources.Sprite("scene/dust")) { Stretches = true }.AtCentre(0, 0, 106, 106) }
            .AtCentre(0, 0, 200, 200)
            .Hidden(),
    };

    // A figure's feet are a little above the bottom of its picture, which is square in a taller rect.
    private static Node Troop(string name, float size) => new Node(name)
    {
        new Image("Figure") { LocalScale = new Vector3(size) }
            .Anchor(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.12f), new Vector2(0, -7), default),
    }.AtBottom(0, 0, 60, 68).Hidden();
}
