/*
 * Checks what a single content row works out for itself: its name for a quantity, its total and
 * the time left on its build, measured against the clock that TestTable supplies.
 */
namespace Hearthwick.Tests.Content;

public class CivObjTests
{
    private readonly TestTable table = new();

    [Theory]
    [InlineData("wolf", 1, "wolf")]
    [InlineData("wolf", 0, "wolves")]
    [InlineData("wolf", -1, "wolves")]
    [InlineData("food", 1, "food")]
    [InlineData("food", 5, "food")]
    public void OnlyExactlyOneOfACountedThingIsSingular(string id, int quantity, string expected) =>
        Assert.Equal(expected, table[id].getQtyName(quantity));

    [Fact]
    public void TheTotalCountsTheSickAndDropsFractions()
    {
        (table["farmer"].owned, table["farmer"].ill) = (2.9f, 1);
        Assert.Equal(3, table["farmer"].total());
    }

    /// <summary>
    /// With 60 seconds to go, a start 10.9 seconds ago leaves 49.1, which counts as 50. An overdue
    /// build goes negative, and offline it reads 3600 instead.
    /// </summary>
    [Theory]
    [InlineData(10.9, false, 50)]
    [InlineData(90, false, -30)]
    [InlineData(90, true, 3600)]
    public void ABuildCountsDownOnTheServerClockAndNeverEndsOffline(double startedAgo, bool offline, int left)
    {
        table.Offline = offline;
        var hut = table["hut"];
        hut.DurationTotal = 60;
        Assert.Equal(0, hut.Duration());

        hut.DurationStart = table.Now.AddSeconds(-startedAgo);
        Assert.Equal(left, hut.Duration());
    }

    [Fact]
    public void ABuildStartedInTheFutureStartsNow()
    {
        var hut = table["hut"];
        (hut.DurationStart, hut.DurationTotal) = (table.Now.AddDays(1), 60);

        // Reading the duration is what moves the start to now, so it must come before the next
        // check.
        Assert.Equal(60, hut.Duration());
        Assert.Equal(table.Now, hut.DurationStart);
    }
}
