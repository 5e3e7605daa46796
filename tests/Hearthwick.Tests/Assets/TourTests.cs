/*
 * Runs the whole tour once for each language and checks each view as Tour reports it, for labels
 * too small to read, missing resources, missing glyphs and failed lookups in the log.
 */
using Hearthwick.Engine;

namespace Hearthwick.Tests.Assets;

public sealed class TourTests
{
    private const float SmallestReadableSize = 11;

    [Theory]
    [MemberData(nameof(Shipped.EachLanguage), MemberType = typeof(Shipped))]
    public void No_view_lacks_a_text_picture_sound_or_glyph_or_is_too_small_to_read(SystemLanguage language)
    {
        var tour = new Tour(new PlayerOptions { Language = language }, Inspect);
        tour.OfANewRealm();
        tour.OfAHugeRealm();
    }

    private static void Inspect(Player player, string view)
    {
        var stage = player.Host.Stage;
        var tooSmall = stage.Scene.Roots.SelectMany(root => root.Descendants()).OfType<Label>()
            .Where(label => label is { ActiveInHierarchy: true, Text.Length: > 0, ShownFontSize: < SmallestReadableSize });

        // The view's name goes into the message, since one test covers the entire tour.
        Assert.Empty(tooSmall.Select(label => $"{view}: {label.Name} \"{label.ShownText}\""));
        // The log is read from its start at each view.
        Assert.DoesNotContain(player.Host.Log.Lines, line => line.StartsWith("Couldn't find", StringComparison.Ordinal));
        Assert.Empty(stage.Resources.Missing);
        TextTableTests.AssertNoGlyphIsMissing(player.Host);
    }
}
