using Hearthwick.Engine;

namespace Hearthwick.Services;

/// <summary>The sign-in to game services, tried once a run and on the Google storefront only.</summary>
public sealed class GameCenter(IGameServices services, Storefront storefront)
{
    private volatile bool GameServicesAuthenticated;

    /// <summary>The platform's services, while the player is signed in to them.</summary>
    public IGameServices? SignedIn => GameCenterAuthenticated() ? services : null;

    /// <summary>Ends without waiting for the answer.</summary>
    public IEnumerator<Wait> InitializeGameCenter()
    {
        yield return Wait.Frame;
        if (storefront.IsAmazon)
            yield break;

        services.DebugLogEnabled = true;
        services.Activate();
        services.Authenticate(success => GameServicesAuthenticated |= success);
    }

    public bool GameCenterAuthenticated() => GameServicesAuthenticated && !storefront.IsAmazon;
}
