namespace Hearthwick.Framework;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,

    /// <summary>The player said yes.</summary>
    Obtained,
    Declined,
}

/// <summary>
/// The platform's record of whether the player accepts ads. Each callback carries an error message, or null when all
/// went well, and may arrive on any thread.
/// </summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    bool CanRequestAds { get; }

    /// <summary>Whether the game has to offer a button that leads to <see cref="ShowPrivacyOptionsForm"/>.</summary>
    bool PrivacyOptionsRequired { get; }

    void Update(bool underAge, Action<string?> updated);

    void LoadAndShowFormIfRequired(Action<string?> dismissed);

    void ShowPrivacyOptionsForm(Action<string?> dismissed);
}
