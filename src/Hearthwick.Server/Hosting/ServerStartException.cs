namespace Hearthwick.Server;

/// <summary>The server can't start; the message says why in one line that is fit to show.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
