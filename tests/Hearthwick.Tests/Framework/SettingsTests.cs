/*
 * Checks what Settings works out from the facts of the device (a cleaned identifier, scale,
 * picture suffix, quality and language) and how the edition decides what App sells. A test changes
 * the device field first and then calls Initialize, which takes the facts from it.
 */
using Hearthwick.Framework;
using Microsoft.Extensions.Logging.Abstractions;

namespace Hearthwick.Tests.Framework;

public class SettingsTests
{
    private readonly Settings settings;
    private DeviceFacts device = new("ab-12:CD.e_f", "English");

    /// <summary>
    /// The lambda reads the field when it is called, so a device replaced after construction is
    /// still seen by the next Initialize.
    /// </summary>
    public SettingsTests() =>
        settings = new Settings(new Saver("data", new MemoryStoreFiles(), NullLogger.Instance), new App(new()), () => device);

    [Fact]
    public void TheDeviceIDIsCleanedOnceAndNeverChanges()
    {
        // Dashes and colons are dropped while dots and underscores stay. The second run sees
        // another identifier but must keep the first, or the player would look like someone new.
        settings.Initialize();
        device = device with { Identifier = "another" };
        settings.Initialize();

        Assert.Equal("ab12CD.e_f", settings.DeviceID);
    }

    /// <summary>
    /// The scales fit the smaller of width / 320 and height / 480: 768 by 1024 gives 2.4 and 2.133,
    /// so 2.133.
    /// </summary>
    [Theory]
    [InlineData(640, 1136, 2, "@2x", 5)]
    [InlineData(768, 1024, 2.133f, "@2x~ipad", 5)]
    [InlineData(320, 480, 1, "", 1)]
    public void ScaleFollowsTheScreen(int width, int height, float scale, string suffix, int quality)
    {
        device = device with { Width = width, Height = height };
        settings.Initialize();

        Assert.Equal(scale, settings.Scale, 0.001f);
        Assert.Equal((suffix, quality, 163f), (settings.Suffix, settings.Quality, settings.DPI));
    }

    [Theory]
    [InlineData("Russian", false, "Russian", true)]
    [InlineData("Italian", false, "English", false)]
    [InlineData("Unknown", false, "English", true)]
    [InlineData("Chinese", false, "Chinese", true)]
    [InlineData("Chinese", true, "English", false)]
    public void LanguageIsTheSystemsWhereOffered(string system, bool traditional, string language, bool supported)
    {
        device = device with { SystemLanguage = system };
        // Has to be called before Initialize, which decides the language. It turns Chinese from
        // offered into English and unsupported.
        if (traditional)
            settings.ReceiveLanguage();
        settings.Initialize();

        Assert.Equal((language, supported), (settings.Language, settings.SupportedLanguage));
    }

    [Fact]
    public void TheEditionDecidesTheCatalogue()
    {
        var options = new AppOptions { BundleID = "org.test" };
        var gold = new App(options, Settings.ReadEdition(null)).IAPProducts[0];
        // Case and surrounding white space don't matter in the edition text. This edition sells
        // nothing and ignores the bundle ID it was given.
        var pro = new App(options, Settings.ReadEdition(" True\n"));

        Assert.Equal("org.test.gold0", gold.iOSID);
        Assert.Equal(("200 黄金", "Stack of Gold"), (gold.NameLocalized("Chinese"), gold.NameLocalized("Korean")));
        Assert.Equal(("", "", 0), (pro.BundleID, pro.SystemName, pro.IAPProducts.Count));
    }
}
