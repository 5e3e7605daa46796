/*
 * Builds the web application that GameServer maps its routes on and starts: Kestrel, https,
 * logging, routing and a limit on requests. Build starts from an empty builder, so whatever the
 * server uses has to be added here by hand. The nested classes leave logging and the process's
 * lifetime to whoever owns the server.
 */
using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Https;

namespace Hearthwick.Server;

/// <summary>Sets up the web server with no more of the framework than the game needs, so that it starts quickly.</summary>
static class WebHosting
{
    /// <summary>
    /// A match at its longest is 33 KB of prefix and actions, which form encoding can triple to
    /// about 99 KB, so this leaves room for it. Raise it along with the limits in MatchScripts.
    /// </summary>
    const int LargestRequest = 128 * 1024;

    public static WebApplication Build(ServerOptions options, ILoggerFactory loggers)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Addresses).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = LargestRequest;
            if (options.Certificate != "")
                kestrel.ConfigureHttpsDefaults(https => LoadCertificate(https, options));
        });
        // UseKestrelCore leaves https out, so it is added only when there is a certificate to
        // serve it with.
        if (options.Certificate != "")
            builder.WebHost.UseKestrelHttpsConfiguration();

        // Below warnings the framework logs whole request lines, and those hold device identifiers.
        builder.Logging.AddProvider(new OwnersLog(loggers)).SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        // Stopping waits at most two seconds for requests in hand, which also bounds that step of
        // GameServer.DisposeAsync.
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnersLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        // Registering the limiter doesn't turn it on; UseRateLimiter below does. So a
        // RequestsPerMinute of 0 never reaches PermitLimit, which has to be positive.
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, IPAddress>(
                http => Allowance(http.Connection.RemoteIpAddress ?? IPAddress.None, options));
        });

        var app = builder.Build();
        // This has to come before the limiter. Otherwise everyone behind the proxy would be
        // counted as the proxy's one address.
        if (options.Proxy != "")
            app.UseForwardedHeaders(Trusting(IPAddress.Parse(options.Proxy)));
        // The limiter wakes up ten times a second, which a game left running for days can do without.
        if (options.RequestsPerMinute > 0 && (options.Proxy != "" || !options.Addresses.All(IsLoopback)))
            app.UseRateLimiter();
        return app;
    }

    /// <summary>
    /// An address that doesn't parse, such as one with * for its host, counts as open to others,
    /// which keeps the limiter on.
    /// </summary>
    static bool IsLoopback(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback;

    /// <summary>
    /// With a proxy set, loopback is counted too, since the proxy itself may run on this machine.
    /// Windows are fixed, so 600 requests at the end of one and 600 at the start of the next can
    /// all pass.
    /// </summary>
    static RateLimitPartition<IPAddress> Allowance(IPAddress address, ServerOptions options) =>
        options.Proxy == "" && IPAddress.IsLoopback(address)
            ? RateLimitPartition.GetNoLimiter(address)
            : RateLimitPartition.GetFixedWindowLimiter(Senders.Network(address), _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = options.RequestsPerMinute,
                Window = TimeSpan.FromMinutes(1),
            });

    static ForwardedHeadersOptions Trusting(IPAddress proxy)
    {
        var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        // The framework believes loopback by default. Clearing both lists leaves the named proxy
        // as the only one whose header is read.
        forwarding.KnownIPNetworks.Clear();
        forwarding.KnownProxies.Clear();
        forwarding.KnownProxies.Add(proxy);
        return forwarding;
    }

    static void LoadCertificate(HttpsConnectionAdapterOptions https, ServerOptions options)
    {
        // Without a key file, the key is looked for in the certificate's own file. An unreadable
        // file throws here, and GameServer.StartAsync reports it as a failure to start.
        using var pem = X509Certificate2.CreateFromPemFile(
            options.Certificate, options.CertificateKey == "" ? null : options.CertificateKey);
        // Windows can't serve with a key that came straight from PEM.
        https.ServerCertificate = X509CertificateLoader.LoadPkcs12(pem.Export(X509ContentType.Pkcs12), password: null);
        https.ServerCertificateChain = [];
        // CreateFromPemFile takes only the first certificate. The whole file is read again so that
        // clients are sent the intermediate ones too.
        https.ServerCertificateChain.ImportFromPemFile(options.Certificate);
    }

    sealed class OwnersLog(ILoggerFactory loggers) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => loggers.CreateLogger(categoryName);

        /// <summary>
        /// The factory belongs to the caller and outlives the application, so it isn't disposed
        /// here.
        /// </summary>
        public void Dispose() { }
    }

    /// <summary>Replaces the default lifetime, which would take over Ctrl+C and SIGTERM.</summary>
    sealed class OwnersLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
