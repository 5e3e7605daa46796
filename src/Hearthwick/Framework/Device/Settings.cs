using System.Text.RegularExpressions;

namespace Hearthwick.Framework;

/// <summary>What the platform reports right now. The language goes by its English name, or is "Unknown".</summary>
public sealed record DeviceFacts(string Identifier, string SystemLanguage, int Width = 640, int Height = 1136, float Dpi = 0);

/// <summary>The player's identity, language and screen, as the rest of the app reads them.</summary>
public sealed class Settings(Saver saver, App app, Func<DeviceFacts> device)
{
    /// <summary>The text resource that holds the edition flag.</summary>
    public const string ProPath = "Brennock/ProSetting";

    private const string English = "English";
    private const string TraditionalChinese = "ChineseTraditional";
    private const string DeviceIDKey = "StoredDeviceID";
    private const float DefaultDpi = 163;

    public float DPI { get; private set; }

    /// <summary>The size of the screen against a 320 x 480 reference.</summary>
    public float Scale { get; private set; }

    public string Suffix => SuffixInteger switch { 1 => "", 2 => "@2x", _ => "@2x~ipad" };

    public int SuffixInteger => Scale switch { <= 1 => 1, <= 2 => 2, _ => 4 };

    public int Quality { get; private set; }

    public string Language { get; private set; } = English;

    /// <summary>Whether the player has bought anything, which ends the ads between screens.</summary>
    public bool MadePurchase => saver.GetBoolean("MadePurchase");

    public bool IsEnglish => Language == English;

    /// <summary>Names the player to the server. It never changes once stored, even if the platform's identifier does.</summary>
    public string DeviceID { get; private set; } = "";

    public bool SupportedLanguage { get; private set; }

    public bool IsPro => app.IsPro;

    public bool ChineseTraditional { get; private set; }

    /// <summary>The edition flag in the text at <see cref="ProPath"/>; anything but "true" is the standard edition.</summary>
    public static bool ReadEdition(string? text) => bool.TryParse(text, out var isPro) && isPro;

    /// <summary>Opens the store and takes the device's facts afresh. Runs at the start of each scene.</summary>
    public void Initialize()
    {
        var facts = device();
        if (saver.Get(DeviceIDKey).Length == 0)
            saver.Set(DeviceIDKey, Regex.Replace(facts.Identifier, @"[^\w\._]", ""));

        DeviceID = saver.Get(DeviceIDKey);
        DPI = facts.Dpi == 0 ? DefaultDpi : facts.Dpi;
        GetScale();
        Quality = Scale <= 1 ? 1 : 5;
        SetLanguage();
    }

    public void GetScale()
    {
        var facts = device();
        var (across, along) = app.IsPortrait ? (facts.Width, facts.Height) : (facts.Height, facts.Width);
        Scale = (float)along / across > 1.5f ? across / 320f : along / 480f;
    }

    /// <summary>Takes the system's language when the app offers it, and otherwise keeps the last choice.</summary>
    public void SetLanguage()
    {
        var system = device().SystemLanguage;
        if (system == "Unknown")
            SupportedLanguage = true;
        if (!app.SupportedLanguages.Contains(system))
            return;

        (Language, SupportedLanguage) = system != "Chinese" || !ChineseTraditional ? (system, true)
            : SupportsTraditionalChinese() ? (TraditionalChinese, true)
            : (English, false);
    }

    public bool SupportsTraditionalChinese() => app.SupportedLanguages.Contains(TraditionalChinese);

    /// <summary>The platform's report that its Chinese is the traditional one. It counts from the next language choice.</summary>
    public void ReceiveLanguage() => ChineseTraditional = true;
}
