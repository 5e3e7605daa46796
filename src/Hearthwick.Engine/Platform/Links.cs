using Microsoft.Extensions.Logging;

namespace Hearthwick.Engine;

public sealed class Links(Func<string, bool> open, ILogger log)
{
    /// <summary>Opens a web, mail or text-message link with the system's own program for it; false when that failed.</summary>
    /// <param name="link">The whole link, with its scheme.</param>
    /// <param name="anyScheme">Also lets another app's own scheme through. Only for a link made wholly of settings.</param>
    public bool Open(string link, bool anyScheme = false)
    {
        var scheme = link[..Math.Max(0, link.IndexOf(':'))];
        var allowed = anyScheme ? Uri.CheckSchemeName(scheme) : scheme is "http" or "https" or "mailto" or "sms";
        if (allowed && !link.Any(char.IsControl) && open(link)) return true;
        log.LogWarning("A link of the scheme \"{Scheme}\" could not be opened", scheme);
        return false;
    }
}
