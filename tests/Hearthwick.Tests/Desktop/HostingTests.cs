using Hearthwick.Desktop;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Hearthwick.Tests.Desktop;

public sealed class HostingTests : IDisposable
{
    readonly DirectoryInfo temporary = Directory.CreateTempSubdirectory("hearthwick-");
    readonly FakeTimeProvider time = new();

    string Folder => Path.Combine(temporary.FullName, "data");

    public void Dispose() => temporary.Delete(recursive: true);

    [Fact]
    public void AFolderServesOneGameAtATimeAndKeepsItsIdentifierToItself()
    {
        string id;
        using (var first = new DataFolder(Folder))
        {
            id = first.DeviceId();
            Assert.Contains("already running", Assert.Throws<StartException>(() => new DataFolder(Folder)).Message);
        }

        using var again = new DataFolder(Folder);
        using var other = new DataFolder(Folder + "2");
        Assert.Equal(id, again.DeviceId());
        Assert.NotEqual(id, other.DeviceId());
        if (OperatingSystem.IsWindows()) return;
        foreach (var path in Directory.GetFiles(Folder).Append(Folder))
            Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(path) & (UnixFileMode.GroupRead | UnixFileMode.OtherRead));
    }

    [Fact]
    public void TheLogStaysBoundedHidesSecretsAndThinsOutRepeats()
    {
        using var folder = new DataFolder(Folder);
        using var file = new FileLog(folder.Files, time, maxBytes: 2000);
        var log = file.CreateLogger("Test");
        file.Conceal("s3cret");

        for (var i = 0; i < 500; i++) log.LogError("Line {Number}", i);
        for (var i = 0; i < 5000; i++) log.LogError(new IOException("at ?id=s3cret"), "Again");

        var text = folder.Files.ReadText(FileLog.OlderFileName) + folder.Files.ReadText(FileLog.FileName);
        Assert.InRange(text.Length, 2000, 4400);
        Assert.Contains("Line 499", text);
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
        Assert.InRange(updates, 70 * 60 - 1, 70 * 60);
    }

    [Fact]
    public void ALongGapIsSleepAndIsNotCaughtUp()
    {
        var (pacer, fellAsleep) = (new FramePacer(time), time.GetUtcNow());
        time.Advance(TimeSpan.FromHours(8));
        Assert.Equal((1, fellAsleep), pacer.Advance());
        Assert.Equal((0, null), pacer.Advance());
    }
}
