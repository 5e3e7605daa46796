/*
 * Tests the key and value store that keeps the player's progress: its value formats, its main and
 * backup files, and how it recovers from damage and failed writes. One MemoryStoreFiles plays the
 * disk, and calling Launch again plays a restart that reads what the last Saver left there. Save
 * only queues the work, so a test has to call Flush before it looks at the disk or launches again.
 * The disk's Before hook runs ahead of each file operation and lets a test fail, delay or observe
 * it.
 */
using CsCheck;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests.Framework;

public class SaverTests
{
    /// <summary>
    /// These must name the same folder as Launch does, because the tests look files up in the disk
    /// by their full path.
    /// </summary>
    private static readonly string Main = Path.Combine("data", Saver.fileName);
    private static readonly string Backup = Path.Combine("data", Saver.backupFileName);

    /// <summary>
    /// Shared by all launches within a test. xUnit creates a new instance of the class for each
    /// test, so no files or log lines carry over to the next.
    /// </summary>
    private readonly MemoryStoreFiles disk = new();
    private readonly RecordedLog log = new();

    /// <summary>
    /// Each entry turns the text of a good file into a bad one. The last three still look like
    /// proper entries, so reading them without complaint isn't enough: the store must notice that
    /// its content has changed.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damage => new()
    {
        { "emptied", _ => "" },
        { "cut after the first line", text => text[..(text.IndexOf('\n') + 1)] },
        { "cut short", text => text[..^3] },
        { "garbage", _ => "\0\ufffd`not a store" },
        { "edited", text => text.Replace("`main", "`pain") },
        { "with an entry added", text => text.TrimEnd() + "`key`value\n" },
        { "with an empty value", text => text.Replace("`main", "`") },
    };

    [Fact]
    public void FirstLaunchReadsDefaultsAndWritesNothing()
    {
        // Saving a store in which nothing was set must not create a file, or the second launch
        // would no longer be a first one.
        Launch().Save();
        var saver = Launch();

        Assert.Equal(("", 0, 0f, false), (saver.Get("a"), saver.GetInt("a"), saver.GetFloat("a"), saver.GetBoolean("a")));
        Assert.Equal(new DateTime(2011, 1, 1, 1, 0, 0), saver.GetDate("a"));
        Assert.Null(saver.GetBytes("a"));
        Assert.Null(saver.Damage);
        Assert.False(saver.isOpen());
        Assert.Empty(disk.Texts);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void EveryKindOfValueSurvivesARestart()
    {
        var date = new DateTime(2031, 3, 4, 17, 5, 9);
        var read = Reopened(saver =>
        {
            saver.Set("yes", true);
            saver.Set("no", false);
            saver.Set("date", date);
            saver.Set("bytes", [0, 200, 7]);
            // SetInt takes a float but keeps a whole number: 2.5 reads back as 2.
            saver.SetInt("half", 2.5f);
            saver.Set("big", new Super(1.5f, 300));
            // 1.5e300 plus 1e300 gives 2.5e300, far outside the range of a float, so mantissa and
            // exponent must both survive the file.
            saver.Add("big", new Super(1, 300));
            saver.Set("gone", "text");
            // Setting an empty text leaves the key reading the same as one that was never set.
            saver.Set("gone", "");
        });

        Assert.Equal((true, false, date), (read.GetBoolean("yes"), read.GetBoolean("no"), read.GetDate("date")));
        Assert.Equal("3/4/2031 5:05:09 PM", read.Get("date"));
        Assert.Equal([0, 200, 7], read.GetBytes("bytes"));
        Assert.Equal((2, new Super(2.5f, 300), ""), (read.GetInt("half"), read.GetSuper("big"), read.Get("gone")));
    }

    /// <summary>
    /// The month comes first, so 3/4 is 4 March and 4/3 is 3 April. 13/4 has no valid month and
    /// falls back on the default date instead of being tried as day first. A text without a time
    /// means midnight.
    /// </summary>
    [Theory]
    [InlineData("3/4/2031 5:05:09 PM", "2031-03-04 17:05:09")]
    [InlineData("3/4/2031 5:05:09 AM", "2031-03-04 05:05:09")]
    [InlineData("03/04/2031 17:05:09", "2031-03-04 17:05:09")]
    [InlineData("3/4/2031 5:05 PM", "2031-03-04 17:05:00")]
    [InlineData("3/4/2031", "2031-03-04 00:00:00")]
    [InlineData("March 4, 2031 5:05:09 PM", "2031-03-04 17:05:09")]
    [InlineData("2031-03-04T17:05:09", "2031-03-04 17:05:09")]
    [InlineData("4/3/2031 5:05:09 PM", "2031-04-03 17:05:09")]
    [InlineData("13/4/2031 5:05:09 PM", "2011-01-01 01:00:00")]
    [InlineData("yesterday", "2011-01-01 01:00:00")]
    public void DatesReadInEveryUsEnglishForm(string text, string expected)
    {
        var saver = Launch();
        saver.Set("date", text);

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), saver.GetDate("date"));
    }

    [Fact]
    public void BytesThatAreNotThereOrNotBase64ReadAsNoneAndNoneRemovesTheKey()
    {
        var saver = Launch();
        saver.Set("bytes", "not base64!");
        Assert.Null(saver.GetBytes("bytes"));

        saver.Set("bytes", [1, 2]);
        // The cast picks the overload for bytes, since a bare null would fit a string as well.
        saver.Set("bytes", (byte[]?)null);
        Assert.Equal(("", null), (saver.Get("bytes"), saver.GetBytes("bytes")));
    }

    /// <summary>
    /// The limits are added by hand because random numbers hardly ever hit them. A single thread is
    /// required here, as the samples all write to the same disk.
    /// </summary>
    [Fact]
    public void EveryIntegerReadsBackAsItself() =>
        Gen.OneOf(Gen.Int, Gen.Const(int.MinValue), Gen.Const(int.MaxValue), Gen.Const(500_000_000)).Sample(
            value => Reopened(saver => saver.Set("n", value)).GetInt("n") == value, threads: 1);

    /// <summary>
    /// The tolerance grows with the number: 1e14 beside 3e20 is about 3 parts in ten million. The
    /// rows with tolerance 0 must come back exactly.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(100, 0)]
    [InlineData(99.994f, 0.0001f)]
    [InlineData(-0.1f, 0.000001f)]
    [InlineData(3e20f, 1e14f)]
    public void FloatsKeepSevenDigits(float value, float tolerance) =>
        Assert.Equal(value, Reopened(saver => saver.Set("f", value)).GetFloat("f"), tolerance);

    /// <summary>
    /// Mixes the backtick that separates entries, line breaks and half surrogate pairs into the
    /// values, and printable characters into the keys. The empty log proves that none of them makes
    /// the file unreadable at the next launch.
    /// </summary>
    [Fact]
    public void NoKeyOrTextSpoilsTheFile() =>
        Gen.Select(Gen.String[Gen.Char[' ', '~'], 1, 120], Gen.String[Gen.Char["a`\r\n \ud83d\ude00é"], 1, 12]).Sample(
            (key, text) =>
            {
                // Half a surrogate pair can't be written as UTF-8 and becomes the replacement
                // character, while both halves in order survive. Taking the expected text through
                // the same encoding allows for both.
                var written = System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(text));
                // Entries are lines, so a value with a line break can't be kept and reads back as
                // "0".
                var expected = text.Contains('\r') || text.Contains('\n') ? "0" : written;
                Assert.Equal(expected, Reopened(saver => saver.Set(key, text)).Get(key));
                Assert.Empty(log.Lines);
            }, threads: 1, iter: 300);

    [Fact]
    public void AStoreWithNoEntriesVerifies()
    {
        // The backup holds a different value, so a valid main file without entries that was
        // mistaken for a damaged one would show up as "backup".
        Store("backup", isBackup: true);
        Store("");

        Assert.Equal("", Launch().Get("from"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileFallsBackOnTheBackupAndIsKept(string how, Func<string, string> damage)
    {
        Store("backup", isBackup: true);
        Store("main");
        var damaged = disk.Texts[Main] = damage(disk.Texts[Main]);

        var saver = Launch();
        Assert.True(saver.Get("from") == "backup", how);
        // The damaged file is moved aside under a numbered name, and the report tells the caller
        // where to find it.
        Assert.Equal(new StoreDamage(FromBackup: true, [Main + ".unreadable1"]), saver.Damage, DamageComparer);
        Assert.Equal(damaged, disk.Texts[Main + ".unreadable1"]);

        // Saving replaces the main file. The copy set aside must stay as it was, and the next
        // launch must find nothing wrong.
        saver.Set("later", true);
        saver.Save();
        saver.Flush();
        Assert.Equal(damaged, disk.Texts[Main + ".unreadable1"]);
        Assert.Null(Launch().Damage);
        Assert.Contains(log.Lines, line => line.Contains("Couldn't read"));
    }

    [Fact]
    public void WhenBothFilesFailTheStoreStartsEmptyAndKeepsThemBesideEarlierCopies()
    {
        (disk.Texts[Main], disk.Texts[Backup], disk.Texts[Main + ".unreadable1"]) = ("1\nmain", "2\nbackup", "earlier");

        // The name ending in 1 is already taken for the main file, so its copy gets 2. The backup
        // counts separately and starts at 1.
        var saver = Launch();
        Assert.Equal("", saver.Get("from"));
        Assert.Equal(
            new StoreDamage(FromBackup: false, [Main + ".unreadable2", Backup + ".unreadable1"]), saver.Damage, DamageComparer);
        Store("backup", isBackup: true);
        Store("main");

        Assert.Equal("earlier", disk.Texts[Main + ".unreadable1"]);
        Assert.Equal("1\nmain", disk.Texts[Main + ".unreadable2"]);
        Assert.Equal("2\nbackup", disk.Texts[Backup + ".unreadable1"]);
    }

    /// <summary>
    /// A save of a sound store is tried with its first two disk operations failing. When a damaged
    /// main file still has to be moved out of the way there is one operation more, hence the extra
    /// row.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void AFailureAtAnyStepOfASaveLeavesTheOldStore(int failingStep, bool mainIsDamaged)
    {
        // Puts the old value where the next launch should find it: in the main file, or in the
        // backup if the main one is about to be damaged.
        Store("old", isBackup: mainIsDamaged);
        if (mainIsDamaged)
            disk.Texts[Main] = "damaged";
        // A damaged file that can't be moved aside when it is read is moved before it is first replaced.
        disk.Before = (operation, _) =>
        {
            if (operation == "move")
                throw new IOException("busy");
        };
        var saver = Launch();
        saver.Set("from", "new");
        var step = 0;
        // Fails a single operation. The counter then moves past failingStep, so the second save
        // below goes through. The throw sits in a conditional expression so that it fits into a
        // lambda.
        disk.Before = (_, _) => _ = step++ == failingStep ? throw new IOException("disk full") : 0;

        saver.Save();
        saver.Flush();

        Assert.Equal("old", Launch().Get("from"));
        Assert.Contains(log.Errors, line => line.Contains("disk full"));
        // A failed save has to leave the store marked as unsaved, or the next Save would have
        // nothing to do and the new value would be lost.
        Assert.True(saver.needsSave());
        Assert.Equal(new StoreFault(StoreFaultKind.Other, "disk full"), saver.SaveFault);

        saver.Save();
        saver.Flush();
        Assert.Equal("new", Launch().Get("from"));
        Assert.Null(saver.SaveFault);
        // Searches the contents, not a name, because the damaged text may lie under any file name
        // by now.
        Assert.Equal(mainIsDamaged, disk.Texts.Values.Contains("damaged"));
    }

    [Fact]
    public void AMissingMainFileIsTakenFromTheBackupAndSaysSo()
    {
        Store("backup", isBackup: true);

        var saver = Launch();
        Assert.Equal("backup", saver.Get("from"));
        // The list is empty because there was no file to set aside, but the player may still have
        // lost progress, so the report isn't null.
        Assert.Equal(new StoreDamage(FromBackup: true, []), saver.Damage, DamageComparer);
    }

    /// <summary>
    /// The number becomes the exception's HResult, from which the kind is read; one that isn't
    /// recognised gives Other. A refused access is a different exception type and is told apart by
    /// that.
    /// </summary>
    [Theory]
    [InlineData(28, StoreFaultKind.DiskFull)]
    [InlineData(122, StoreFaultKind.DiskFull)]
    [InlineData(unchecked((int)0x80070070), StoreFaultKind.DiskFull)]
    [InlineData(30, StoreFaultKind.ReadOnly)]
    [InlineData(unchecked((int)0x80070013), StoreFaultKind.ReadOnly)]
    [InlineData(5, StoreFaultKind.Other)]
    public void AFailedWriteSaysWhyInTheFewWaysAPlayerCanMend(int error, StoreFaultKind kind)
    {
        Assert.Equal(new StoreFault(kind, "why"), StoreFault.Of(new IOException("why", error)));
        Assert.Equal(StoreFaultKind.NotAllowed, StoreFault.Of(new UnauthorizedAccessException("no")).Kind);
    }

    [Fact]
    public void SavingDoesNotWaitForTheDiskButFlushingDoes()
    {
        using var diskAnswers = new ManualResetEventSlim();
        var saver = Launch();
        // Holds up each disk operation until the event is set. If Save did the writing itself, the
        // loop below would hang here and fail after 30 seconds.
        disk.Before = (_, _) => Assert.True(diskAnswers.Wait(TimeSpan.FromSeconds(30)));
        for (var i = 1; i <= 5; i++)
        {
            saver.Set("n", i);
            saver.Save();
        }

        Assert.False(disk.Exists(Main));
        diskAnswers.Set();
        saver.Flush();
        // Five saves were asked for while the disk was blocked, and the last value is the one that
        // counts.
        Assert.Equal(5, Launch().GetInt("n"));
    }

    [Fact]
    public void ABatchReachesTheDiskWholeOrNotAtAll()
    {
        var saver = Launch();
        using (saver.Batch())
        {
            // Batches nest: the end of the inner one must not release the save requested inside
            // it, and even Flush writes nothing while the outer one is open.
            using (saver.Batch())
            {
                saver.Set("gold", 200);
                saver.Save();
            }

            saver.Flush();
            Assert.False(disk.Exists(Main));
            // Set after Save was called, yet it belongs to the same write, which starts when the
            // outer batch ends. No further Save is needed.
            saver.Set("paid", true);
        }

        saver.Flush();
        Assert.Equal((200, true), (Launch().GetInt("gold"), Launch().GetBoolean("paid")));
    }

    [Fact]
    public void TheRealDiskHoldsOnePrivateFile()
    {
        var folder = Directory.CreateTempSubdirectory("hearthwick");
        var saver = new Saver(folder.FullName, new DiskStoreFiles(), log);
        saver.Set("name", "Åsa 王");
        saver.Save();
        // Saves again over an existing file, so that any temporary file or backup left behind by
        // the replacement would be counted below.
        saver.Save();
        saver.Flush();

        Assert.Equal("Åsa 王", new Saver(folder.FullName, new DiskStoreFiles(), log).Get("name"));
        var file = Assert.Single(folder.GetFiles());
        // On Unix only the owner may read and write the file. Windows has no such mode, so the
        // check stops before reading it.
        Assert.True(OperatingSystem.IsWindows() || file.UnixFileMode == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Compares the kept names one by one and in order, not by list reference. A null report still
    /// differs from one with no names, because its FromBackup is null and not false.
    /// </summary>
    private static readonly IEqualityComparer<StoreDamage?> DamageComparer = EqualityComparer<StoreDamage?>.Create(
        (a, b) => a?.FromBackup == b?.FromBackup && (a?.KeptAs ?? []).SequenceEqual(b?.KeptAs ?? []));

    private Saver Launch() => new("data", disk, log);

    /// <summary>
    /// Launches, changes, saves and launches again. Without the Flush the second launch could read
    /// the disk before the background write had reached it.
    /// </summary>
    private Saver Reopened(Action<Saver> change, bool isBackup = false)
    {
        var saver = Launch();
        change(saver);
        saver.Save(isBackup);
        saver.Flush();
        return Launch();
    }

    /// <summary>
    /// Starts from whatever is on the disk at the time, so calls in a row build on each other and
    /// their order matters.
    /// </summary>
    private void Store(string from, bool isBackup = false) => Reopened(saver => saver.Set("from", from), isBackup);
}
