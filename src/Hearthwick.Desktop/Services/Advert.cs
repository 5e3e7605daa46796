using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Scenes;
using Hearthwick.Services;

namespace Hearthwick.Desktop;

/// <summary>What one ad shows. Its line is a key of the text table, and so is its title unless that is a game's name.</summary>
internal sealed record Advert(string Picture, string Title, string Line, Color Sky, bool IsOtherGame = false)
{
    private static readonly Color[] Skies =
        [Theme.Stop, Color.Hex(0x7d4f9e), Theme.Blue, Theme.Go, Color.Hex(0x3f9c94), Theme.Blue];

    private static readonly Advert[] AboutTheGame =
    [
        new("wonder/complete", "Raise a Wonder", "AdWonder", Theme.Blue),
        new("pane/crew", "Join a Clan", "AdClan", Theme.Go),
        new("unit/dragon", "Field a Dragon", "AdDragon", Theme.Stop),
    ];

    /// <summary>The maker's other games, with a card about this one after every second of them.</summary>
    public static Advert[] All(App app) =>
    [
        .. app.MoreApps.Select(Promoting).Chunk(2).SelectMany((pair, index) => pair.Concat(AboutTheGame.Skip(index).Take(1))),
    ];

    private static Advert Promoting(MoreApp other, int index) => new(
        CrossPromotion.PictureOf(other), CrossPromotion.TitleOf(other), "Ad" + other.ImageName, Skies[index % Skies.Length],
        IsOtherGame: true);
}
