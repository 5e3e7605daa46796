namespace Hearthwick.Services;

/// <summary>What the platform knows about the other apps on this device.</summary>
public interface IInstalledApps
{
    /// <summary>Whether the app with that package id can be launched; false also when the platform cannot tell.</summary>
    bool HasLaunchEntry(string packageId);
}
