/*
 * Covers what surrounds the game on a desktop: reading settings, the built-in server, the data
 * folder and its lock, the handover between two running copies, the log and the frame pacing. Work
 * on disk happens below a temporary directory that Dispose removes. Time comes from a fake clock
 * that moves only when a test advances it, so waits, withdrawn requests and an eight-hour sleep
 * need no real time.
 */
using Hearthwick.Desktop;
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Hearthwick.Tests.Desktop;

public sealed class HostingTests : IDisposable
{
    readonly DirectoryInfo temporary = Directory.CreateTempSubdirectory("hearthwick-");
    readonly FakeTimeProvider time = new();

    /// <summary>
    /// Only the parent exists at first; DataFolder has to cope with a folder that is not there yet.
    /// </summary>
    string Folder => Path.Combine(temporary.FullName, "data");

    public void Dispose() => temporary.Delete(recursive: true);

    [Theory]
    [InlineData("--Consent Maybe", "Consent")]
    [InlineData("--Consent 7", "Consent")]
    [InlineData("--ServerHost http://example.test", "ServerHost")]
    [InlineData("--ServerHost example.test", "ServerHost")]
    [InlineData("--Colour red", "Colour")]
    [InlineData("--Links:Nowhere x", "Nowhere")]
    [InlineData("--Links:GoogleStore example.test", "GoogleStore")]
    [InlineData("--Links:AmazonAppStore /usr/bin", "AmazonAppStore")]
    [InlineData("--DataDir", "needs a value")]
    public void ABadSettingEndsInOneLineThatNamesIt(string arguments, string named)
    {
        // Arguments are split at spaces, so a value in these cases cannot contain one.
        var message = Assert.Throws<StartException>(() => DesktopOptions.Read(arguments.Split(' '))).Message;
        Assert.Contains(named, message);
        Assert.DoesNotContain('\n', message);
    }

    /// <summary>
    /// A number such as 7 needs a case of its own because .NET's enum parsing accepts any integer.
    /// The lower-case "--consent" is recognised too, and the message repeats it as typed.
    /// </summary>
    [Theory]
    [InlineData("--Consent Maybe", "Consent: \"Maybe\" must be Ask, Granted or Denied.")]
    [InlineData("--consent 7", "consent: \"7\" must be Ask, Granted or Denied.")]
    [InlineData("--Renderer Vulkan", "Renderer: \"Vulkan\" must be Auto, Gpu or Cpu.")]
    [InlineData("--HouseAd yes", "HouseAd: \"yes\" must be true or false.")]
    [InlineData("--ServiceAmount lots", "ServiceAmount: \"lots\" must be a whole number.")]
    public void AWronglyTypedSettingSaysWhatItAllows(string arguments, string message) =>
        Assert.Equal(message, Assert.Throws<StartException>(() => DesktopOptions.Read(arguments.Split(' '))).Message);

    [Fact]
    public void AMessageNamesTheSettingAsItWasGivenAndWhereAFileGoesWrong()
    {
        // "--DataDir" must be seen as the next setting and not be swallowed as the value of
        // "--Consent".
        Assert.Equal("--Consent needs a value.", Read("--Consent", "--DataDir", "second-realm"));

        Environment.SetEnvironmentVariable("HEARTHWICK_RENDERER", "Sideways");
        try
        {
            Assert.Equal("HEARTHWICK_RENDERER: \"Sideways\" must be Auto, Gpu or Cpu.", Read());
        }
        finally
        {
            // The variable belongs to the whole process, so it is removed even when the assertion
            // fails; left behind, it would spoil later reads of the options.
            Environment.SetEnvironmentVariable("HEARTHWICK_RENDERER", null);
        }

        var file = Path.Combine(temporary.FullName, "hearthwick.json");
        // The third line lacks its colon. Two spaces, the nine characters of "DataDir" with its
        // quotes and one more space put the unexpected quote at column 13.
        File.WriteAllText(file, "{\n  \"Consent\": \"Denied\",\n  \"DataDir\" \"a\"\n}");
        Assert.Matches($"^{System.Text.RegularExpressions.Regex.Escape(file)}, line 3, column 13: .+", Read("--Settings", file));

        string Read(params string[] arguments) => Assert.Throws<StartException>(() => DesktopOptions.Read(arguments)).Message;
    }

    [Fact]
    public void ArgumentsOverrideTheSettingsFileAndPagesFollowTheServer()
    {
        var file = Path.Combine(temporary.FullName, "settings.json");
        File.WriteAllText(file, """{ "Consent": "Denied", "DataDir": "a", "Signing": { "Leave": "salt" } }""");
        // DataDir is given in both places and the argument wins, while Consent and Signing come
        // through from the file.
        var (desktop, game) = DesktopOptions.Read(["--Settings", file, "--DataDir", "b"]);

        Assert.Equal((ConsentSetting.Denied, "b", "salt"), (desktop.Consent, desktop.DataDir, game.Signing.Leave));
        Assert.Equal("http://127.0.0.1:9", (game with { ServerHost = "http://127.0.0.1:9" }).WebHost);
    }

    [Fact]
    public void ABuiltInServerThatCannotStartIsLoggedAndUnreachable()
    {
        using var folder = new DataFolder(Folder);
        using var log = new Engine.RecordedLog();
        folder.Files.Replace(BuiltInServer.DatabaseFile, "This is not a database, and it is long enough to be noticed."u8);
        using var server = new BuiltInServer(folder.Files, new(), time, log);

        // The caller still gets a well-formed address, but with port 0, where nothing can be
        // reached.
        Assert.Equal(0, new Uri(server.WaitForAddress()).Port);
        Assert.Contains("Can't open the database", Assert.Single(log.Errors));
    }

    [Fact]
    public void AFolderServesOneGameAtATimeAndKeepsItsIdentifierToItself()
    {
        string id;
        // The first folder must be closed before the same path is opened again below, as the lock
        // lasts until it is disposed.
        using (var first = new DataFolder(Folder))
        {
            id = first.DeviceId();
            var second = Assert.Throws<StartException>(() => new DataFolder(Folder));
            Assert.Contains("already running", second.Message);
            Assert.Equal(first.Files.Folder, second.RunningWith);
        }

        using var again = new DataFolder(Folder);
        using var other = new DataFolder(Folder + "2");
        Assert.Equal(id, again.DeviceId());
        Assert.NotEqual(id, other.DeviceId());
        if (OperatingSystem.IsWindows()) return;
        // Neither the folder nor a file in it may be readable by the group or by others. Windows
        // has no such modes, hence the return above.
        foreach (var path in Directory.GetFiles(Folder).Append(Folder))
            Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(path) & (UnixFileMode.GroupRead | UnixFileMode.OtherRead));
    }

    [Fact]
    public void ASecondCopyBringsTheRunningWindowForwardAndTakesBackARequestNobodyAnswers()
    {
        using var folder = new DataFolder(Folder);
        var running = new Summons(folder.Files.Folder, time);
        Assert.False(running.Arrived());

        var cameForward = false;
        // Send calls the given function where it would otherwise sleep. Here that moves the clock
        // and lets the running copy look for a request, so both sides take turns on one thread.
        Assert.True(Summons.Send(folder.Files.Folder, time, pause =>
        {
            time.Advance(pause);
            // Or-ing keeps an arrival once seen, even if later looks find nothing.
            cameForward |= running.Arrived();
        }));
        Assert.True(cameForward);

        // This time nobody looks, so Send gives up and must withdraw its request; otherwise the
        // running window would come forward a second later for no reason.
        Assert.False(Summons.Send(folder.Files.Folder, time, time.Advance));
        time.Advance(TimeSpan.FromSeconds(1));
        Assert.False(running.Arrived());
    }

    [Theory]
    [InlineData(SystemLanguage.German, "Hearthwick läuft bereits mit dem Ordner dieses Reichs.\nWechsle")]
    [InlineData(SystemLanguage.Chinese, "Hearthwick 已在使用这个王国的文件夹运行。")]
    [InlineData(SystemLanguage.Other, "Hearthwick is already running with this realm's folder.")]
    public void ASecondCopySaysInThePlayersLanguageWhichFolderIsTaken(SystemLanguage language, string start)
    {
        // The texts are read from the assets beside the test assembly. A language without its own
        // text gets the English one.
        var message = SecondCopy.Message(language, "/home/ada/realm", Path.Combine(AppContext.BaseDirectory, "assets"));
        Assert.StartsWith(start, message, StringComparison.Ordinal);
        Assert.EndsWith("\n\n/home/ada/realm", message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLogStaysBoundedHidesSecretsAndThinsOutRepeats()
    {
        using var folder = new DataFolder(Folder);
        using var file = new FileLog(folder.Files, time, maxBytes: 2000);
        var log = file.CreateLogger("Test");
        // Has to come before the first line that contains the secret. Below, the secret sits in an
        // exception's message, so concealing must reach that too.
        file.Conceal("s3cret");

        for (var i = 0; i < 500; i++) log.LogError("Line {Number}", i);
        // The two messages alternate, so repeats have to be recognised even when they are not
        // adjacent.
        for (var i = 0; i < 5000; i++)
        {
            log.LogError(new IOException("at ?id=s3cret"), "Again");
            log.LogError("And again");
        }

        var text = folder.Files.ReadText(FileLog.OlderFileName) + folder.Files.ReadText(FileLog.FileName);
        // The older and the current file may hold about 2000 bytes each, with 400 allowed for
        // overrun.
        Assert.InRange(text.Length, 2000, 4400);
        Assert.Contains("Line 499", text);
        // 4096 is the largest power of two within the 5000 repeats.
        Assert.Contains("?id=*** (4096 times)", text);
        Assert.DoesNotContain("s3cret", text);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(500)]
    [InlineData(3500)]
    public void NoUpdateIsLostHoweverSeldomTheLoopComesRound(int millisecondsATurn)
    {
        var (pacer, updates) = (new FramePacer(time), 0);
        for (var passed = 0; passed < 70_000; passed += millisecondsATurn)
        {
            time.Advance(TimeSpan.FromMilliseconds(millisecondsATurn));
            updates += pacer.Advance().Updates;
        }
        // 70 seconds at 60 updates a second make 4200, and one may still be pending from rounding.
        // A turn of 7 ms is shorter than an update, while one of 3500 ms has to deliver 210.
        Assert.InRange(updates, 70 * 60 - 1, 70 * 60);
    }

    [Fact]
    public void ALongGapIsSleepAndIsNotCaughtUp()
    {
        var (pacer, fellAsleep) = (new FramePacer(time), time.GetUtcNow());
        time.Advance(TimeSpan.FromHours(8));
        // Catching up would mean 1,728,000 updates. Instead there is one, together with the moment
        // the sleep began.
        Assert.Equal((1, fellAsleep), pacer.Advance());
        Assert.Equal((0, null), pacer.Advance());
    }
}
