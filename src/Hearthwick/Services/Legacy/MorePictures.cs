using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>The pictures of the older layer's cross-promotion buttons, which are named like <c>MORE3 B 'MORE'</c>.</summary>
public sealed class MorePictures(App app, Storefront storefront)
{
    private static readonly Color Unavailable = new(0.2f, 0.2f, 0.2f, 0.5f);

    /// <summary>The picture's name. An app that this storefront lacks is dimmed and shows its "coming soon" labels.</summary>
    public string ProcessMoreImage(Image image)
    {
        var name = image.Name.Split(' ')[0];
        if (name is not [.., >= '0' and <= '9' and var digit] || app.MoreApps.ElementAtOrDefault(digit - '0') is not { } row)
            return name;

        if (storefront.PackageOf(row).Length == 0)
        {
            image.Color = Unavailable;
            foreach (var child in image)
            {
                child.Active = true;
                (child as Label)?.colorA(0.9f);
            }
        }

        return CrossPromotion.PictureOf(row);
    }
}
