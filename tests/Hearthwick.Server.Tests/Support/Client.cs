/*
 * Sends a ScriptRequest over HTTP and returns the reply's text, failing the test on an error
 * status. With changes a form's field after signing, so that a test can send a form whose
 * signature no longer fits.
 */
namespace Hearthwick.Server.Tests;

static class Client
{
    public static HttpClient For(Uri server) => new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server };

    /// <summary>Fails on any status but 200.</summary>
    public static async Task<string> Send(this HttpClient http, ScriptRequest request)
    {
        // The form decides the method: without one it is a GET, with one a URL-encoded POST.
        using var response = request.Form is null
            ? await http.GetAsync(request.Path)
            : await http.PostAsync(request.Path, new FormUrlEncodedContent(request.Form));
        Assert.True(response.IsSuccessStatusCode, $"{request} gave {response.StatusCode}");
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>The form with one field tampered with, and not signed again.</summary>
    public static ScriptRequest With(this ScriptRequest request, string field, string value) =>
        request with { Form = [.. request.Form!.Select(pair => pair.Key == field ? new(field, value) : pair)] };
}
