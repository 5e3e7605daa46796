/*
 * Mounts a 4 MB memory disk over a temporary save folder and takes the real game through three
 * stages on it: a full disk, a read-only start, and a disk that turns read-only in play. The
 * stages share the folder and must run in this order, since a later one starts from the save an
 * earlier one left. The wood in the store file is the measure: it grows while saves succeed and
 * must stand still while they fail.
 */
namespace Hearthwick.Trials;

/// <summary>
/// The real game on a small disk of its own, which first fills up and then turns read-only, before a start and during play.
/// </summary>
public static class DiskTrial
{
    private const string Complaint = "Couldn't save";
    private const string Told = "The player has been told that saving fails";

    public static async Task Run()
    {
        using var folder = new SaveFolder();
        if (await Shell.Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", folder.Path) is (not 0, var reason))
        {
            Console.WriteLine($"SKIPPED, since this user can't mount a disk: {reason}");
            return;
        }

        // The village is founded after the mount, which would otherwise hide it. The unmount in
        // the finally block comes before the folder is disposed of, since a mount point can't be
        // deleted.
        try
        {
            folder.FoundVillage();
            await FillUp(folder);
            await Remount(folder, "ro");
            await RefuseReadOnly(folder);
            await Remount(folder, "rw");
            await TurnReadOnlyInPlay(folder);
            Console.WriteLine("On a full and a read-only disk the game said so, played on or wouldn't start, and kept its last save.");
        }
        finally
        {
            await Shell.Run("umount", folder.Path);
        }
    }

    /// <summary>
    /// Changes the mode of the mounted disk and keeps its files. A failed remount ends the trial,
    /// as the next stage would prove nothing.
    /// </summary>
    private static async Task Remount(SaveFolder folder, string mode) =>
        Assert.Equal(0, (await Shell.Run("mount", "-o", $"remount,{mode}", folder.Path)).ExitCode);

    private static async Task FillUp(SaveFolder folder)
    {
        using var game = new RealGame(folder);
        await game.UntilGameScreen();
        await Shell.Until("the game has saved", () => folder.Owned("wood") > 0);

        // Again and again, since a save under way gives its room back.
        var ballast = Path.Combine(folder.Path, "ballast");
        // Without a count, dd writes until the disk is full and then fails. That is the aim here,
        // so its exit code is ignored.
        await game.UntilLogged(Complaint, () => Shell.Run("dd", "if=/dev/zero", $"of={ballast}", "oflag=append", "conv=notrunc"));
        // The wood in the last save that fitted. It is compared again once the player has been
        // told, to show that failed saves left the store file whole and unchanged.
        var kept = folder.Owned("wood");
        await game.UntilLogged($"{Told}: No space left on device");
        Assert.Equal(kept, folder.Owned("wood"));

        File.Delete(ballast);
        // More wood than before can come only from a new save, so this proves that saving resumed
        // once there was room.
        await Shell.Until("the game has saved again", () => folder.Owned("wood") > kept);
        await game.UntilLogged("Saving works again, as the player has been told");
        await game.Close();
    }

    private static async Task RefuseReadOnly(SaveFolder folder)
    {
        var kept = folder.Entries;
        using var game = new RealGame(folder);
        var refusal = $"The data folder {folder.Path} can't be written to: Read-only file system";
        // Doesn't use UntilLogged, which fails as soon as the process has ended, and here it must
        // end. Both conditions are needed, because the last console lines may arrive after the
        // exit.
        await Shell.Until("the game has refused the folder", () => game.Process.HasExited && game.Log.Contains(refusal));

        Assert.Equal(1, game.Process.ExitCode);
        Assert.Equal(kept, folder.Entries);
    }

    private static async Task TurnReadOnlyInPlay(SaveFolder folder)
    {
        using var game = new RealGame(folder);
        // Read before the game screen appears, so that a larger amount later shows this run has
        // saved at least once while the disk was writable.
        var before = folder.Owned("wood");
        await game.UntilGameScreen();
        await Shell.Until("the game has saved", () => folder.Owned("wood") > before);

        // A disk with files open for writing won't turn read-only, but a view of it will: the game opens its saves anew.
        Assert.Equal(0, (await Shell.Run("mount", "--bind", folder.Path, folder.Path)).ExitCode);
        try
        {
            // Makes just the bound view read-only. The disk beneath it stays writable.
            Assert.Equal(0, (await Shell.Run("mount", "-o", "remount,bind,ro", folder.Path)).ExitCode);
            await game.UntilLogged($"{Told}: Read-only file system");
            var kept = folder.Entries;

            await game.Close(expectedExitCode: 1);
            Assert.Equal(kept, folder.Entries);
        }
        finally
        {
            // Takes off the bound view. The disk beneath is left for Run to unmount.
            await Shell.Run("umount", folder.Path);
        }
    }
}
