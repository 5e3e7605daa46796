using Microsoft.Extensions.Logging;

namespace Hearthwick.Engine;

public sealed class Links(Func<string, bool> open, ILogger log)
{
    /// <summary>Opens a web, mail or text-message link with the system's own program for it; false when that failed.</summary>
    public bool Open(string link)
    {
        var scheme = link[..Math.Max(0, link.IndexOf(':'))];
        if (scheme is "http" or "https" or "mailto" or "sms" && !link.Any(char.IsControl) && open(link)) return true;
        log.LogWarning("A link of the scheme \"{Scheme}\" could not be opened", scheme);
        return false;
    }
}
