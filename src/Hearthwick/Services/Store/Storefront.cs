/*
 * Decides between Google and Amazon from the text resource, which is read on first need and then
 * remembered. Other services ask here before taking a storefront's path, so one answer steers
 * store ids, popups and sign-in alike.
 */
using Hearthwick.Framework;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Services;

public enum AndroidStorefronts { Google, Amazon }

/// <summary>Which storefront this build serves, as a text resource names it.</summary>
public sealed class Storefront(Func<string, string?> readText, ILogger log)
{
    public const string AndroidStorefrontPath = "Brennock/AndroidStorefront";

    private AndroidStorefronts? RetainedAndroidStorefront;

    public bool IsAmazon => AndroidStorefront() == AndroidStorefronts.Amazon;

    /// <summary>The app's package on this storefront; empty when it isn't offered here.</summary>
    public string PackageOf(MoreApp row) => IsAmazon ? row.BundleIDAmazon : row.BundleIDGoogle;

    public AndroidStorefronts AndroidStorefront()
    {
        if (RetainedAndroidStorefront is { } retained)
            return retained;

        if (readText(AndroidStorefrontPath)?.Trim() is not { } name)
        {
            // This answer isn't retained, so each later call reads the resource again and logs
            // again while it is missing.
            log.LogError("Missing Android storefront designation file. Run Brennock -> Set Up Platform");
            return AndroidStorefronts.Google;
        }

        // The match is exact after trimming: "amazon" in lower case is logged once, then retained
        // as Google.
        if (name is not (nameof(AndroidStorefronts.Google) or nameof(AndroidStorefronts.Amazon)))
            log.LogError("{Path} names the storefront \"{Name}\" instead of Google or Amazon", AndroidStorefrontPath, name);

        RetainedAndroidStorefront =
            name == nameof(AndroidStorefronts.Amazon) ? AndroidStorefronts.Amazon : AndroidStorefronts.Google;
        return RetainedAndroidStorefront.Value;
    }
}
