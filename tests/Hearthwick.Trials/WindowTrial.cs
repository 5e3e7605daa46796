/*
 * Runs the real game several times on one save folder and judges it by its exit code, its log and
 * the saved entries. A start without a display must be refused, then one game taps food and
 * closes, and a second must carry on from that save. A further start is tried while the second is
 * open, so it has to be refused as well.
 */
namespace Hearthwick.Trials;

/// <summary>From first launch to a tapped resource in the real window, and back to it after closing.</summary>
public static class WindowTrial
{
    public static async Task Run()
    {
        using var folder = new SaveFolder();
        await AssertRefusesToStart(folder, "needs a display", start =>
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        });

        await TapFoodAndClose(folder);
        // Read after the first game has closed, as the baseline for the last comparison.
        var (food, name) = (folder.Owned("food"), folder.Entries["CivName"]);

        using var again = new RealGame(folder);
        await again.UntilGameScreen();
        await AssertRefusesToStart(folder, "already running");
        using var twin = await again.Twin(new PlayerOptions());
        await again.ClickOn(twin, "TapFood")();
        // Waits for the save to change before closing; the exact amount is checked afterwards, so
        // 3 food must have become 4.
        await Shell.Until("one more tap is saved", () => folder.Owned("food") != food);
        await again.Close();

        Assert.Equal((food + 1, name), (folder.Owned("food"), folder.Entries["CivName"]));
        Assert.DoesNotMatch("Warning|Error|Critical", again.Log);
        Console.WriteLine($"Tapped {food} food in {name}, closed the window, and found it again.");
    }

    private static async Task TapFoodAndClose(SaveFolder folder)
    {
        using var game = new RealGame(folder);
        await game.UntilGameScreen();
        using var twin = await game.Twin(new PlayerOptions());
        // ClickOn only prepares a click here; each call of the returned function performs one.
        var (sayNo, tapFood) = (game.ClickOn(twin, "PopupTwo2"), game.ClickOn(twin, "TapFood"));
        await Shell.Until("three taps are saved", () => folder.Owned("food") >= 3, async () =>
        {
            // Either click also closes a hint that is in the way.
            await sayNo();
            await tapFood();
            await Task.Delay(200);
        });
        await game.Close();
        Assert.DoesNotMatch("Warning|Error|Critical", game.Log);
    }

    private static async Task AssertRefusesToStart(
        SaveFolder folder, string reason, Action<System.Diagnostics.ProcessStartInfo>? prepare = null)
    {
        using var game = new RealGame(folder, prepare: prepare);
        await game.Process.WaitForExitAsync();
        Assert.NotEqual(0, game.Process.ExitCode);
        // Single makes the refusal exactly one line: a stack trace or a second message would fail.
        Assert.Contains(reason, Assert.Single(game.Log.Split('\n')));
    }
}
