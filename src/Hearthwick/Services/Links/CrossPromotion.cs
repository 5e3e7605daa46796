/*
 * Fills a panel of store buttons from app.MoreApps and opens the store page of the one pressed.
 * Buttons, check marks and rows are matched by position, so index 2 means the third of each.
 * ProcessMoreImages must run before MoreCheckmarksUpdate, which has no marks to tick until then.
 * Presses come in by index from the listeners or by button name through MoreWasPressed, and both
 * ways end in MoreLinkOpen.
 */
using System.Text.RegularExpressions;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Services;

/// <summary>The buttons that lead to the store pages of the maker's other apps.</summary>
public sealed class CrossPromotion(
    App app, Storefront storefront, StoreLinks storeLinks, IInstalledApps installed, LinkOpener links, Resources resources,
    ILogger log)
{
    private Button[] MoreButtons = [];
    /// <summary>
    /// Runs parallel to MoreButtons. A slot is null where the button has no such child or where the
    /// set-up stopped before reaching it.
    /// </summary>
    private Node?[] MoreCheckmarks = [];

    public static string PictureOf(MoreApp row) => "more/More" + row.ImageName;

    /// <summary>The name to show: a sequel's number stands apart.</summary>
    public static string TitleOf(MoreApp row) => Regex.Replace(row.ImageName, @"\d+$", " $0");

    public void ProcessMoreImages(Node parent)
    {
        MoreButtons = [.. parent.OfType<Button>().Where(child => child.Name == "MoreButton")];
        MoreCheckmarks = new Node?[MoreButtons.Length];
        foreach (var (index, button) in MoreButtons.Index())
        {
            // Too few rows ends the set-up here: the buttons before this one stay wired, the rest
            // keep the look they had.
            if (index >= app.MoreApps.Count)
            {
                log.LogError(
                    "Expecting {Buttons} App.MoreApps entries. Only {Rows} present", MoreButtons.Length, app.MoreApps.Count);
                return;
            }

            var row = app.MoreApps[index];
            button.Sprite = resources.Sprite(PictureOf(row));
            MoreCheckmarks[index] = button.Child("MoreCheckmark");
            if (button.Child("MoreComingSoon") is not Label comingSoon)
            {
                log.LogError("Missing MoreComingSoon text on {ImageName}", row.ImageName);
                return;
            }

            comingSoon.Active = storefront.PackageOf(row).Length == 0;
            // The &= can only switch a button off; one that was already disabled stays disabled
            // even if its app has a package.
            button.Interactable &= !comingSoon.Active;
            button.AddButtonListener(MoreLinkOpen, index);
        }
    }

    public void MoreLinkOpen(int MoreNumber)
    {
        // An index outside the list, or a row without a package on this storefront, opens nothing.
        if (app.MoreApps.ElementAtOrDefault(MoreNumber) is { } row && storefront.PackageOf(row) is { Length: > 0 } package)
            links.Open(storeLinks.StorePage(package), anyScheme: true);
    }

    public void MoreWasPressed(string Name)
    {
        if (Name.StartsWith("MORE", StringComparison.Ordinal))
            MoreLink(Name);
    }

    /// <summary>Opens the row whose digit ends the button's name; a name that ends in anything else opens nothing.</summary>
    public void MoreLink(string ImageName)
    {
        // The digit's character code becomes a zero-based index: "MORE3" gives 3, which is the
        // fourth row.
        if (ImageName is [.., >= '0' and <= '9' and var digit])
            MoreLinkOpen(digit - '0');
    }

    /// <summary>Ticks the apps that are installed and returns how many they are.</summary>
    public int MoreCheckmarksUpdate()
    {
        var count = 0;
        // Zip stops at the shorter list, so rows beyond the buttons are not counted. A row whose
        // check mark is null still is.
        foreach (var (checkmark, row) in MoreCheckmarks.Zip(app.MoreApps))
        {
            var isInstalled = IsAppInstalled(storefront.PackageOf(row));
            checkmark?.Active = isInstalled;
            count += isInstalled ? 1 : 0;
        }

        return count;
    }

    public bool IsAppInstalled(string bundleID) => bundleID.Length > 0 && installed.HasLaunchEntry(bundleID);
}
