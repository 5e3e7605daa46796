/*
 * Checks the server as a host runs it: its pages, address limits, HTTPS, settings, refusals to
 * start and survival of a sudden kill. Most tests start a GameServer inside the test process
 * through Start, while the address test goes through World and the kill test runs the server
 * assembly as a separate dotnet process. xUnit makes a new instance for each test case, so files
 * written through Write live in a folder of that case's own. Dispose deletes the folder
 * afterwards, so a server with its database there must be disposed before the test method ends.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Logging.Abstractions;

namespace Hearthwick.Server.Tests;

public sealed class HostingTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("hearthwick-hosting-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The last two paths have the shape of app store links and must be answered with the game's
    /// own page, whatever id they carry.
    /// </summary>
    [Theory]
    [InlineData(Pages.Game, "idle game")]
    [InlineData(Pages.Help, "Your first minutes")]
    [InlineData(Pages.Licence, "MIT License")]
    [InlineData("/store/apps/details?id=any", "idle game")]
    [InlineData("/app/id123?at=&ct=x", "idle game")]
    public async Task TheBuiltInServerServesTheGamesLinksOnLoopback(string path, string expected)
    {
        await using var server = await Start(new ServerOptions { Database = ServerOptions.InMemory });
        using var http = Client.For(server.BaseAddress);

        // Urls is left unset, so this pins the default: one address, and it can't be reached from
        // another machine.
        Assert.True(Assert.Single(server.Addresses).IsLoopback);
        Assert.Contains(expected, await http.GetStringAsync(path));
    }

    [Theory]
    [InlineData("", "a a a b", "200 200 200 200")]
    [InlineData("127.0.0.1", "a a a b", "200 200 429 200")]
    [InlineData("192.0.2.9", "a b b a", "200 200 429 429")]
    // Addresses of one IPv6 network of 64 bits are one address.
    [InlineData("127.0.0.1", "v6 v6-same v6-same v6-next", "200 200 429 200")]
    public async Task EachAddressIsLimitedAndOnlyTheProxyMayNameOne(string proxy, string callers, string statuses)
    {
        // v6 and v6-same agree in their first four groups, which are the 64 bits of the network.
        // v6-next differs in the fourth.
        var addresses = new Dictionary<string, string>
        {
            ["a"] = "192.0.2.1",
            ["b"] = "192.0.2.2",
            ["v6"] = "2001:db8:1:2::5",
            ["v6-same"] = "2001:db8:1:2:ffff:1:2:3",
            ["v6-next"] = "2001:db8:1:3::5",
        };
        await using var world = await World.StartAsync(new ServerOptions { Proxy = proxy, RequestsPerMinute = 2 });
        var seen = new List<int>();
        foreach (string caller in callers.Split(' '))
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, Scripts.FirstScript);
            request.Headers.Add("X-Forwarded-For", addresses[caller]);
            using var response = await world.Http.SendAsync(request);
            seen.Add((int)response.StatusCode);
        }
        Assert.Equal(statuses, string.Join(' ', seen));
    }

    [Fact]
    public async Task ServesHttpsWithAPemCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // Twenty years either side of the world's start date keep the certificate valid under the
        // machine's real clock.
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(World.Start.AddYears(-20), World.Start.AddYears(20));
        // Port 0 lets the system choose a free port, so the client has to take its address from
        // server.BaseAddress.
        await using var server = await Start(new ServerOptions
        {
            Urls = "https://127.0.0.1:0",
            Database = ServerOptions.InMemory,
            Certificate = Write("chain.pem", certificate.ExportCertificatePem()),
            CertificateKey = Write("key.pem", key.ExportPkcs8PrivateKeyPem()),
        });

        var pinned = new SocketsHttpHandler { UseProxy = false };
        // A self-signed certificate fails the normal chain check. Comparing with the one made
        // above lets it through and also proves that the server presents the certificate from the
        // file.
        pinned.SslOptions.RemoteCertificateValidationCallback = (_, served, _, _) => certificate.Equals(served);
        using var http = new HttpClient(pinned) { BaseAddress = server.BaseAddress };
        Assert.StartsWith("1:", await http.GetStringAsync(Scripts.FirstScript));
    }

    [Fact]
    public void ArgumentsOverrideTheSettingsFile()
    {
        string file = Write("server.json", """{ "Database": "a.db", "Rivals": false, "Tunes": { "TuneArmySize": 1.5 } }""");

        // Covers both spellings of an argument, with a space and with an equals sign, a name in
        // another case, and a nested name with a colon.
        var options = CommandLine.Read(["--Settings", file, "--database=b.db", "--Signing:Leave", "12345678"]);

        // Database is set in both places and the argument wins; Rivals and the tune are set in the
        // file alone and must survive the merge.
        Assert.Equal(("b.db", false, 1.5f), (options.Database, options.Rivals, options.Tunes["TuneArmySize"]));
        Assert.Equal(new SigningSettings { Leave = "12345678" }, options.Signing);
    }

    [Theory]
    [InlineData("--Databse x", "Databse")]
    [InlineData("world.db", "world.db")]
    [InlineData("--Database", "needs a value")]
    [InlineData("--Rivals perhaps", "Rivals")]
    [InlineData("--RequestsPerMinute -1", "RequestsPerMinute")]
    [InlineData("--urls 8080", "8080")]
    [InlineData("--urls https://127.0.0.1:0", "Certificate")]
    [InlineData("--urls https://127.0.0.1:0 --Certificate missing.pem --Database :memory:", "missing.pem")]
    [InlineData("--Proxy nginx", "Proxy")]
    [InlineData("--NewPlayersAtOnce 0", "NewPlayersAtOnce")]
    [InlineData("--Tunes:TuneNothing 1", "TuneNothing")]
    [InlineData("--Tunes:TuneArmySize big", "TuneArmySize")]
    [InlineData("--Tunes:TuneArmySize NaN", "finite")]
    [InlineData("--Tunes:TuneConquestWeek 4", "calendar")]
    [InlineData("--Signing:Pepper x", "Pepper")]
    [InlineData("--Settings missing.json", "missing.json")]
    [InlineData("--Database no/such/folder/world.db", "no/such/folder")]
    public async Task ABadSettingIsOneClearLine(string arguments, string named)
    {
        // Reading and starting both happen inside the lambda, because some settings are refused
        // while being read and others only at the start. The split on spaces means that a value in
        // these rows can't contain one.
        var error = await Assert.ThrowsAsync<ServerStartException>(() => Start(CommandLine.Read(arguments.Split(' '))));

        Assert.Contains(named, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public async Task ATakenPortAForeignFileAndANewerDatabaseAreRefusedAndLeftAlone()
    {
        await using var world = await World.StartAsync();
        // Plain text, not an SQLite file. The server must refuse it without creating its tables in
        // it or shortening it.
        string notes = Write("notes.txt", new string('x', 5000));

        await Assert.ThrowsAsync<ServerStartException>(
            () => Start(new ServerOptions { Urls = world.Http.BaseAddress!.ToString(), Database = ServerOptions.InMemory }));
        await Assert.ThrowsAsync<ServerStartException>(() => Start(new ServerOptions { Database = notes }));
        Assert.Equal(new string('x', 5000), File.ReadAllText(notes));

        // The database's version is kept in user_version. One above what the server knows must
        // stop the restart instead of being opened as if it were current.
        world.Sql("PRAGMA user_version = 999");
        Assert.Contains("newer", (await Assert.ThrowsAsync<ServerStartException>(world.RestartAsync)).Message);
    }

    [Fact]
    public async Task KillingTheProcessLosesNoAcknowledgedWrite()
    {
        string database = Path.Combine(folder.FullName, "world.db");
        // A separate process is needed, because a server inside the test could not be killed
        // without ending the test run too.
        string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--Database", database];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        Ruler ann;
        Task building;
        int acknowledged = 0;
        try
        {
            var http = Client.For(await AnnouncedAddress(process));
            ann = await Ruler.ArriveAsync(request => http.Send(request), "Ann");
            await ann.Create("Oaks");
            building = Task.Run(async () =>
            {
                // Counts after the reply has arrived, so the number never runs ahead of what the
                // server acknowledged. The loop ends on another reply or on an exception.
                while (await ann.BuildTower() is ["1", ..])
                    Interlocked.Increment(ref acknowledged);
            });
            // Waits for a fair number of writes, but gives up if the builder has stopped, so that
            // a failure doesn't hang the test.
            while (Volatile.Read(ref acknowledged) < 50 && !building.IsCompleted)
                await Task.Delay(5);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
        // The builder must have been cut off by the kill, not turned down by the server. Awaiting
        // it also settles the counter before it is read below.
        await Assert.ThrowsAnyAsync<Exception>(() => building);

        await using var server = await Start(new ServerOptions { Database = database });
        using var again = Client.For(server.BaseAddress);
        int height = int.Parse((await again.Send(ann.Requests.CrewCheck())).Split('~')[15], CultureInfo.InvariantCulture);
        // Requests go out one at a time, so at most one write can be stored with its reply lost:
        // after 73 acknowledged writes the height is 73 or 74. The floor of 50 fails a run that
        // stopped early.
        Assert.InRange(height, Math.Max(acknowledged, 50), acknowledged + 1);
    }

    /// <summary>
    /// Reads the server's output until a line of exactly three words, "Listening on" and the
    /// address. A null line means the output has ended, so the server is gone and waiting longer
    /// would be useless.
    /// </summary>
    static async Task<Uri> AnnouncedAddress(Process server)
    {
        while (await server.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.Split(' ') is ["Listening", "on", var address])
                return new Uri(address);
        }
        throw new InvalidOperationException("The server ended without listening.");
    }

    /// <summary>
    /// Uses the system clock and discards logs; tests that need to move time or read the log go
    /// through World.
    /// </summary>
    static Task<GameServer> Start(ServerOptions options) =>
        GameServer.StartAsync(options, TimeProvider.System, NullLoggerFactory.Instance);

    string Write(string name, string text)
    {
        string path = Path.Combine(folder.FullName, name);
        File.WriteAllText(path, text);
        return path;
    }
}
