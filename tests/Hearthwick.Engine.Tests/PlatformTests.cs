/*
 * Checks the engine's dealings with the network, links and stored preferences. Timeouts, links and
 * preferences run through a HeadlessHost, while the address and reply rules are put straight to
 * HttpNetwork, with a one-shot loopback server giving the replies. Failures are compared as whole
 * WebReply values, so an error that carried part of the address would not match.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hearthwick.Engine.Tests;

public sealed class PlatformTests
{
    [Fact]
    public void ARequestWithoutAnAnswerFailsAfterThirtySeconds()
    {
        using var host = new HeadlessHost();
        host.Network.Ignores = _ => true;
        var request = host.Stage.Http.Get("https://example.test/");

        // The two waits bracket the limit: at 29.9 s the request is still pending, at 30.1 s it
        // has failed.
        host.Wait(29.9);
        Assert.False(request.IsDone);
        host.Wait(0.2);
        Assert.Equal((true, "Request timed out"), (request.IsDone, request.Error));
    }

    /// <summary>
    /// The last row shows that plain HTTP to loopback passes the HTTPS rule and fails only at
    /// connecting.
    /// </summary>
    [Theory]
    [InlineData("http://example.test/?id=secret", "Only HTTPS may leave this machine")]
    [InlineData("file:///etc/passwd", "Only HTTPS may leave this machine")]
    [InlineData("not an address", "Malformed address")]
    [InlineData("http://127.0.0.1:1/?id=secret", "ConnectionError")]
    public async Task BadAddressesFailWithoutNamingThemselves(string url, string error)
    {
        using var network = new HttpNetwork();
        Assert.Equal(WebReply.Failed(error), await network.SendAsync(new WebCall(url, null), default));
    }

    [Theory]
    [InlineData("200 OK", 5, null)]
    [InlineData("200 OK", HttpNetwork.MaxReplyBytes + 1, "ConfigurationLimitExceeded")]
    [InlineData("302 Found\r\nLocation: /elsewhere", 0, "HTTP 302")]
    public async Task OnlyASuccessOfBoundedSizeIsAReply(string status, int length, string? error)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var network = new HttpNetwork();
        // Left unawaited, because this same method must still accept the connection and answer it.
        var reply = network.SendAsync(new WebCall($"http://{listener.LocalEndpoint}/", null), default);

        using var client = await listener.AcceptSocketAsync();
        await client.ReceiveAsync(new byte[1024]);
        // The body sent is five bytes whatever the header claims, so the oversized case must fail
        // on Content-Length alone.
        await client.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {length}\r\n\r\nhello"));

        Assert.Equal(new WebReply(error is null ? "hello" : "", error), await reply);
    }

    [Fact]
    public void OnlyWebMailAndTextLinksAreOpened()
    {
        using var host = new HeadlessHost();
        string[] allowed = ["https://example.test/a", "mailto:?subject=a", "sms:?body=a"];
        foreach (var link in allowed.Concat(["file:///bin/sh", "--help", "calc.exe", "https://a\nb", ""]))
            host.Stage.Links.Open(link);
        Assert.Equal(allowed, host.OpenedLinks);
    }

    [Fact]
    public void PreferencesOutliveTheRunAndADamagedFileIsSurvived()
    {
        using var first = new HeadlessHost();
        File.WriteAllText(first.Stage.Files.PathOf("preferences.json"), "{ damaged");
        first.Stage.Preferences.SetInt("UseGyro", -1);

        // The first host is not yet disposed, so the value must already be on disk in place of the
        // damaged text.
        using var second = new HeadlessHost(new() { DataDir = first.Stage.Files.Folder });
        Assert.Equal((-1, 7), (second.Stage.Preferences.GetInt("UseGyro"), second.Stage.Preferences.GetInt("Other", 7)));
    }
}
