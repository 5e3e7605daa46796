/*
 * Checks how tunable values are registered, overwritten by a server reply and remembered. Every
 * `Tunes` that `Start` builds shares one saver and one log, so a second `Start` stands for the
 * next launch and sees what the first one stored.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Framework;

public class TunesTests
{
    private readonly RecordedLog log = new();
    private readonly Saver saver;

    public TunesTests() => saver = new Saver("data", new MemoryStoreFiles(), log);

    [Theory]
    [InlineData("1,000.5:red:2e1", 1000.5f, "red", 20, 0)]
    [InlineData("5:red:6:extra", 5, "red", 6, 1)]
    [InlineData("5:red", 1, "plain", 2, 1)]
    [InlineData("five:red:6", 1, "red", 6, 1)]
    [InlineData("NaN:red:-Infinity", 1, "red", 2, 2)]
    [InlineData("1e99:red:", 1, "red", 2, 2)]
    public void ServerValuesApplyByPositionAndLastUntilTheNextStart(
        string values, float first, string text, float last, int errors)
    {
        var tunes = Start();
        // The split puts three leading fields before the values, hence offset 3. Too few values
        // change nothing: "5:red" leaves 1, "plain" and 2 with one error, whereas "five" spoils
        // only its own tune.
        tunes.ParseServerTunes(("1:CODE12:token:" + values).Split(':'), 3);

        Assert.All([tunes, Start()], run =>
            Assert.Equal((first, text, last), (run.Tune("First"), run.TuneString("Text"), run.Tune("Last"))));
        Assert.Equal(errors, log.Errors.Count());
    }

    [Fact]
    public void StoredValuesCountOnlyAfterAFirstRegistration()
    {
        // Stored before any registration, the 9 is ignored and the default 1 wins.
        saver.Set("First", 9f);
        Assert.Equal(1, Start().Tune("First"));
    }

    [Fact]
    public void AnUnknownTuneIsZeroAndReported()
    {
        Assert.Equal(0, Start().Tune("Other"));
        Assert.Equal(["Tune key Other not present in Tunes dictionary"], log.Errors);
    }

    private Tunes Start()
    {
        var tunes = new Tunes(saver, log);
        tunes.Register(table =>
        {
            table.TuneAdd("First", 1);
            table.TuneAdd("Text", "plain");
            table.TuneAdd("Last", 2);
        });
        return tunes;
    }
}
