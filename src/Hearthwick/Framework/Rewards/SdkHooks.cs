using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>Where an app starts the maker's SDK, push notifications and analytics. This one uses none of them.</summary>
public static class SdkHooks
{
    public static void InitializeBrennockSDK()
    {
    }

    public static IEnumerator<Wait> InitializePush(string Token)
    {
        yield break;
    }

    public static void Tally(string Data)
    {
    }
}
