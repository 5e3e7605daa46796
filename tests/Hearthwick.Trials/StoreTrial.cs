/*
 * Plays one rich game for 300 actions, takes its store as the sound text, and derives every
 * mutated store from that. Each round tries one damaged text against a sound backup, in a saver of
 * its own, then writes edited values into the shared player's saver and plays on. One seeded
 * generator drives both, so the order of calls decides which mutations come up.
 */
using Hearthwick.Play.Screen;
using Microsoft.Extensions.Logging.Abstractions;

namespace Hearthwick.Trials;

/// <summary>
/// Mutated store files. Half are damaged as they lie, which the store mostly notices. The other half have values changed and
/// then verify, so they are opened and played; every hundredth of those goes through a whole launch.
/// </summary>
public static class StoreTrial
{
    public static void Run(int count)
    {
        using var player = Monkey.RichPlayer(new PlayerOptions());
        var rng = new Rng(1);
        var monkey = new Monkey(player, rng);
        for (var i = 0; i < 300; i++)
        {
            monkey.Act();
            player.Wait(1, frameSeconds: 0.25);
        }
        player.Restart();
        var sound = Stored(player);
        StoreFormat.TryRead(sound, out var entries, out _);

        var verified = 0;
        for (var i = 0; i < count / 2; i++)
        {
            verified += OpensDamaged(Mutations.Mutate(sound, rng), sound) ? 1 : 0;
            // With a count of 1000 there are 500 rounds, and rounds 0, 100, 200, 300 and 400 go
            // through a launch.
            PlayEdited(player, monkey, entries!, rng, launch: i % 100 == 0);
        }
        Console.WriteLine($"{count} store files: {count / 2} damaged ({verified} still verified, the rest fell back on the backup), "
            + $"{count / 2} edited and played.");
    }

    private static string Stored(Player player)
    {
        // The game must reach the saver before the flush, and the flush must come before the read,
        // or the text would be out of date.
        player.Rules.SavedGame.SaveGame();
        player.Saver.Flush();
        return player.Disk.Texts[Path.Combine(player.Saver.GetPath(), Saver.fileName)];
    }

    private static bool OpensDamaged(string main, string backup)
    {
        var disk = new MemoryStoreFiles();
        (disk.Texts[Saver.fileName], disk.Texts[Saver.backupFileName]) = (main, backup);
        var verifies = StoreFormat.TryRead(main, out _, out _);
        // A main file that fails to verify must still give LaunchedBefore as true, which only the
        // backup can supply. The saver stands first in the condition so that it also opens files
        // that verify, where an exception would fail the trial.
        Assert.True(new Saver("", disk, NullLogger.Instance).GetBoolean("LaunchedBefore") || verifies);
        return verifies;
    }

    private static void PlayEdited(Player player, Monkey monkey, Dictionary<string, string> entries, Rng rng, bool launch)
    {
        string[] keys = [.. entries.Keys];
        // The array fixes the draws. A lazy query would draw new edits each time it is enumerated,
        // so the failure message would name others than those written.
        var edits = Enumerable.Range(0, rng.Range(1, 6)).Select(_ => rng.Pick(keys))
            .Select(key => KeyValuePair.Create(key, Mutations.Mutate(entries[key], rng))).ToArray();
        try
        {
            if (launch)
            {
                player.Restart(editStore: Write);
            }
            else
            {
                Write(player.Saver);
                player.Rules.SavedGame.OpenGame();
            }
            player.Scene.Ui.Find<Button>(PaneNames.Button(rng.Pick(PaneNames.All))).Click();
            monkey.Act();
            player.Wait(2, frameSeconds: 1);
            Monkey.AssertSound(player, anySign: true);
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"With {string.Join(' ', edits)}", failure);
        }

        void Write(Saver saver)
        {
            // The sound entries go first, which undoes the last round's changes to these keys. The
            // edits follow and win, and if a key was picked twice, its later value stays.
            foreach (var (key, value) in entries.Concat(edits))
                saver.Set(key, value);
        }
    }
}
