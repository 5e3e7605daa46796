namespace Hearthwick.Desktop;

/// <summary>The game cannot start. The message is the one line that the player is shown.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message, cause);
