/*
 * Tests the news ticker, the journal it writes to and the numbers that rise from the pointer, on a
 * bare canvas without a whole game. The constructor builds the two frames before adding the
 * Ticker. xUnit makes a new instance for each test case, so the host, canvas and journal start
 * empty every time.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Play.Screen;
using Hearthwick.Scenes;

namespace Hearthwick.Tests;

public sealed class FeedbackTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();
    private readonly Canvas ui;
    private readonly Ticker ticker;

    public FeedbackTests()
    {
        ui = host.Stage.Scene.Add(new Canvas("UI") { PaneFrame.Ticker(), PaneFrame.Pluses() });
        ticker = ui.AddComponent(new Ticker(host.Stage, ui, journal));
    }

    /// <summary>
    /// Ordered from left to right, which puts the newest line first.
    /// </summary>
    private Label[] Lines => [.. Showing("TickerMenu").OrderBy(line => line.AnchoredPosition.X)];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Repeats_are_counted_on_one_line_and_lines_never_overlap()
    {
        // Only neighbouring repeats share a line: the three cats merge, while the second wolf gets
        // a line of its own.
        foreach (var message in new[] { "a wolf", "a cat", "a cat", "a cat", "a wolf" })
        {
            ticker.TickerLog(message);
            host.Wait(0.1);
        }

        host.Wait(2);
        Assert.Equal(["A WOLF", "A CAT (3)", "A WOLF"], Lines.Select(line => line.Text));
        Assert.Equal("• A WOLF\n• A CAT (3)\n• A WOLF", journal.Text());
        Assert.InRange(Lines[0].AnchoredPosition.X, 6, 45);
        // Pairs each line with the next one to its right and compares the first's right edge with
        // the second's left edge.
        Assert.All(Lines.Zip(Lines.Skip(1)), pair =>
            Assert.True(pair.First.AnchoredPosition.X + pair.First.PreferredWidth < pair.Second.AnchoredPosition.X));
    }

    [Fact]
    public void A_flood_of_news_keeps_the_latest_on_the_ticker_and_in_the_journal()
    {
        for (var i = 1; i <= 150; i++)
        {
            ticker.TickerLog($"news {i}");
            host.Wait(0.2);
        }

        host.Wait(3);
        Assert.Equal(["NEWS 150", "NEWS 149"], Lines[..2].Select(line => line.Text));
        // The journal runs from oldest to newest and keeps the last 101 entries, so 50 to 150
        // remain.
        Assert.Equal(Enumerable.Range(50, 101).Select(i => $"NEWS {i}"), journal.ProfileLog);
    }

    [Theory]
    [InlineData(12, "+12")]
    [InlineData(0, "+0")]
    [InlineData(-2, "-2")]
    public void A_number_rises_from_the_pointer_and_is_gone_after_a_second(int amount, string text)
    {
        var feedback = ui.AddComponent(new Feedback(host.Stage, ui));
        host.Stage.Resize(320, 568);
        // The click comes first because the number starts from the last pointer position, shifted
        // by 2.5 in Y.
        host.ClickAt(new Vector2(100, 200));

        feedback.PlusThing(amount);
        var number = Assert.Single(Showing("PlusesMenu"));
        Assert.Equal((text, new Vector2(100, 202.5f)), (number.Text, number.Centre));

        host.Wait(1.1);
        Assert.Empty(Showing("PlusesMenu"));
    }

    /// <summary>
    /// Hidden labels are left out, so a label that is switched off but still in the menu counts as
    /// gone.
    /// </summary>
    private IEnumerable<Label> Showing(string menu) => ui.Find(menu).OfType<Label>().Where(label => label.Active);
}
