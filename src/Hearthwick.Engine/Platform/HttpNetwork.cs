using System.Text;

namespace Hearthwick.Engine;

/// <summary>The real network: HTTPS with checked certificates, and plain HTTP to this machine only.</summary>
public sealed class HttpNetwork : INetwork, IDisposable
{
    public const int MaxReplyBytes = 1 << 20;

    readonly HttpClient local = CreateClient(useProxy: false);
    readonly HttpClient remote = CreateClient(useProxy: true);

    public static bool Allows(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    // On the thread pool from the start: the first request does enough setting up to drop frames.
    public Task<WebReply> SendAsync(WebCall call, CancellationToken cancellation) =>
        Task.Run(() => Exchange(call, cancellation), cancellation);

    public void Dispose()
    {
        local.Dispose();
        remote.Dispose();
    }

    async Task<WebReply> Exchange(WebCall call, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var address)) return WebReply.Failed("Malformed address");
        if (!Allows(address)) return WebReply.Failed("Only HTTPS may leave this machine");

        using var request = new HttpRequestMessage(call.Form is null ? HttpMethod.Get : HttpMethod.Post, address);
        if (call.Form is not null)
            request.Content = new FormUrlEncodedContent(call.Form.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        try
        {
            using var response = await (address.IsLoopback ? local : remote).SendAsync(request, cancellation);
            return response.IsSuccessStatusCode
                ? new WebReply(Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(cancellation)))
                : WebReply.Failed($"HTTP {(int)response.StatusCode}");
        }
        catch (HttpRequestException exception)
        {
            return WebReply.Failed(exception.HttpRequestError.ToString());
        }
    }

    // No redirects: one could lead from an address that is allowed to one that is not.
    static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, AllowAutoRedirect = false, UseCookies = false })
        {
            MaxResponseContentBufferSize = MaxReplyBytes,
        };
}
