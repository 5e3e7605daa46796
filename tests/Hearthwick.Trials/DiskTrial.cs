namespace Hearthwick.Trials;

/// <summary>The real game on a small disk of its own, which first fills up and then turns read-only.</summary>
public static class DiskTrial
{
    private const string Complaint = "Couldn't save";

    public static async Task Run()
    {
        using var folder = new SaveFolder();
        if (await Shell.Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", folder.Path) is (not 0, var reason))
        {
            Console.WriteLine($"SKIPPED, since this user can't mount a disk: {reason}");
            return;
        }

        try
        {
            folder.FoundVillage();
            await FillUp(folder);
            Assert.Equal(0, (await Shell.Run("mount", "-o", "remount,ro", folder.Path)).ExitCode);
            await PlayReadOnly(folder);
            Console.WriteLine("On a full and on a read-only disk the game played on, said so, and kept its last save.");
        }
        finally
        {
            await Shell.Run("umount", folder.Path);
        }
    }

    private static async Task FillUp(SaveFolder folder)
    {
        using var game = new RealGame(folder);
        await game.UntilGameScreen();
        await Shell.Until("the game has saved", () => folder.Owned("wood") > 0);

        // Again and again, since a save under way gives its room back.
        var ballast = Path.Combine(folder.Path, "ballast");
        await game.UntilLogged(Complaint, () => Shell.Run("dd", "if=/dev/zero", $"of={ballast}", "oflag=append", "conv=notrunc"));
        var kept = folder.Owned("wood");
        await game.UntilLogged("(2 times)");
        Assert.Equal(kept, folder.Owned("wood"));

        File.Delete(ballast);
        await Shell.Until("the game has saved again", () => folder.Owned("wood") > kept);
        await game.Close();
    }

    private static async Task PlayReadOnly(SaveFolder folder)
    {
        var kept = folder.Entries;
        using var game = new RealGame(folder);
        await game.UntilSplash();
        await game.UntilLogged("The built-in server did not start");
        using var twin = await game.Twin(new PlayerOptions { ServerReachable = false, StopAtSplash = true });
        twin.WaitUntil(() => twin.HasPopup);
        twin.Wait(1);

        await game.UntilGameScreen(meanwhile: game.ClickOn(twin, "PopupTwo1"));
        await game.UntilLogged(Complaint);
        await game.Close(expectedExitCode: 1);
        Assert.Equal(kept, folder.Entries);
    }
}
