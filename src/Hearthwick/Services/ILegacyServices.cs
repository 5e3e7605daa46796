namespace Hearthwick.Services;

/// <summary>The buttons that only the older menu layer has: its key pad, its board view and its log-in box.</summary>
public interface ILegacyServices
{
    bool HasCustomKeyboard { get; }

    void KeyboardWasPressed(string Name);

    void LeaderboardsWasPressed(string Name);

    void LoginWasPressed(string Name);
}
