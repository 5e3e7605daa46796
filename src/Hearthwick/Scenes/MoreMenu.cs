/*
 * Builds a hidden sheet that advertises other apps: a title, a note, a grid of three tiles to a
 * row and a button that hides the sheet again. Build counts the rows to size the grid and Tile
 * places each button by its index, so both rest on the same constants.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;
using static Hearthwick.Scenes.Controls;
using static Hearthwick.Scenes.Sheets;

namespace Hearthwick.Scenes;

/// <summary>The maker's other games. <see cref="CrossPromotion"/> gives the tiles their pictures and links.</summary>
public static class MoreMenu
{
    private const int Columns = 3;
    private const float TileSize = 164;
    /// <summary>
    /// The 54 units under a tile make room for its name, which hangs from 8 to 40 units below the
    /// tile's edge.
    /// </summary>
    private const float RowHeight = TileSize + 54;

    private static readonly ButtonStyle TileStyle = new(Face: null) { PressedScale = 0.95f, DisabledContentAlpha = 1 };

    public static Node Build(Resources resources, IReadOnlyList<MoreApp> apps)
    {
        var close = TextButton("MoreClose", Key("CLOSE"), Theme.WoodButton);
        // The grid's row count is rounded up: four apps give (4 + 2) / 3 = 2 rows, and a height of
        // 2 * 218 - 8 = 428.
        var menu = Sheet("More",
            Title("MoreTitle", Key("More games")),
            new Label("MoreNote", Note, Key("Also made by Brennock")),
            // The menu registry knows the tiles by this name and their parent's.
            new Node("More")
            {
                new Node("MoreButtons") { apps.Select((app, index) => Tile(resources, app, index)) },
            }.Sized(height: (apps.Count + Columns - 1) / Columns * RowHeight - Theme.Gap),
            Buttons(close));
        close.Clicked += () => menu.Active = false;
        return menu.Hidden();
    }

    /// <summary>
    /// The remainder picks the column and the whole quotient the row. Index 4 gives column 1 and
    /// row 1, so x = 1 * (540 - 164) / 2 = 188 and y = 218 + 4 = 222.
    /// </summary>
    private static Button Tile(Resources resources, MoreApp app, int index) => new Button("MoreButton", TileStyle)
    {
        new Image("Frame", Frame).Fill(-4),
        new Label("MoreName", Theme.InkCaption.At(24), CrossPromotion.TitleOf(app)).AlongBottom(32, y: -40),
        new Label("MoreComingSoon", Theme.SmallButtonText, Key("COMING SOON")).AlongBottom(36, y: 8, margin: 8),
        new Image("MoreCheckmark", resources.Sprite("icon/check")).AtTopRight(-10, -10, 52, 52).Hidden(),
    }.AtTopLeft(index % Columns * (InnerWidth - TileSize) / (Columns - 1), index / Columns * RowHeight + 4, TileSize, TileSize);
}
