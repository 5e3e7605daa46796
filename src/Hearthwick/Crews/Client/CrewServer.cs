using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play;
using Hearthwick.Protocol;
using Hearthwick.Services;

namespace Hearthwick.Crews;

/// <summary>The line to the server, and who is speaking on it.</summary>
public sealed class CrewServer(ServerCalls calls, Saver saver, User user, Realm realm)
{
    public Requests Requests => calls.Requests;

    public string PlayerName => user.PlayerName;

    public string CivName => realm.CivName;

    /// <summary>Never log it, nor a request or reply that holds it.</summary>
    public string Secret => calls.Secret;

    /// <summary>Stores the token that a reply brought, unless the reply was cut off before it, and saves.</summary>
    public void RenewSecret(string secret)
    {
        if (secret.Length > 0)
            calls.Secret = secret;
        saver.Save();
    }

    public WebRequest Send(ScriptRequest request) => calls.Send(request);

    /// <summary>Sends a request and hands on the reply's text, or null when none came.</summary>
    public IEnumerator<Wait> Ask(ScriptRequest request, Action<string?> replied)
    {
        var call = calls.Send(request);
        yield return Wait.For(call);
        replied(call.Error is null ? call.Text : null);
    }
}
