using System.Numerics;
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Framework.Legacy;

/// <summary>The images that their names make buttons and scroll areas, in the order of the tree.</summary>
internal sealed class LegacyControls(Canvas root, ILogger log)
{
    public List<TouchZone> Buttons { get; } = [];

    public List<ScrollArea> Scrolls { get; } = [];

    /// <summary>Call it once the image is laid out, while it still has its full name.</summary>
    public void Register(Image image)
    {
        foreach (var flag in NameFlags.Of(image))
        {
            var pieces = flag.Split(',');
            var isMalformed = flag switch
            {
                [NameFlags.ButtonFlag, ..] => !TryAddButton(image, pieces),
                [NameFlags.ScrollFlag, ..] => !TryAddScroll(image, pieces),
                _ => false,
            };
            if (isMalformed)
                log.LogError("The malformed flag {Flag} in \"{Name}\" was ignored", flag, image.Name);
        }
    }

    /// <summary>What a touch grabs: the frontmost of the first scroll area and all the buttons that it lies on.</summary>
    public TouchZone? Frontmost(CustomTouch touch) =>
        Scrolls.Where(scroll => scroll.CheckButtonTouch(touch)).Take(1)
            .Concat(Buttons.Where(button => button.CheckButtonTouch(touch)))
            .MaxBy(candidate => candidate.SortingOrder);

    private bool TryAddButton(Image image, string[] pieces)
    {
        if (pieces is [_])
            Buttons.Add(new TouchZone(image, Vector2.One));
        else if (pieces is [_, var x, var y, ..] && Invariant.TryFloat(x, out var across) && Invariant.TryFloat(y, out var down))
            Buttons.Add(new TouchZone(image, new Vector2(across, down)));
        else
            return false;
        return true;
    }

    private bool TryAddScroll(Image image, string[] pieces)
    {
        if (!Invariant.TryFloat(pieces.ElementAtOrDefault(2), out var extent))
            return false;

        Scrolls.Add(new ScrollArea(root, image, isHorizontal: pieces[1] == "H", extent));
        return true;
    }
}
