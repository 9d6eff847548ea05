using Kavrin.Engine.Storage;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Logging;
using Plinkora.LocalServices.Saves;

namespace Plinkora.Server;

/// <summary>The save server and the content server, at one address.</summary>
public static class GameServer
{
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>Uploads under way at once; each holds little memory, and those past it are asked to come back.</summary>
    public const int MostUploads = 64;

    /// <summary>
    /// Bytes that the server holds of a request that it has not read yet. Left at their usual megabyte, a crowd of
    /// uploads that arrive faster than they are written would be held whole.
    /// </summary>
    private const int RequestBuffer = 64 * 1024;

    /// <summary>The one folder of a package that the game asks a content server for.</summary>
    private const string PlatformFolder = "android";

    /// <summary>A server that has not started yet.</summary>
    /// <param name="contentFolder">A built package; without one there is no content to be had.</param>
    /// <param name="mostUploads">Uploads under way at once.</param>
    public static WebApplication Create(
        string dataFolder,
        string? contentFolder,
        string urls,
        int mostUploads = MostUploads
    )
    {
        var content = OpenContent(contentFolder);
        var shelf = new SaveShelf(Path.GetFullPath(dataFolder));
        var movedAside = shelf.Prepare();

        var app = Host(urls).Build();
        foreach (var path in movedAside)
            LogMovedAside(path);
        shelf.MovedAside += LogMovedAside;
        app.Use(RefuseClimbing);
        app.Map("/" + PlatformFolder, branch =>
            branch.UseStaticFiles(new StaticFileOptions { FileProvider = content, ServeUnknownFileTypes = true })
        );
        app.UseRouting();
        app.MapSaves(shelf, new UploadGate(mostUploads), app.Logger);
        return app;

        void LogMovedAside(string path) =>
            app.Logger.LogWarning(
                "Moved aside to \"{Path}\" what stood where the server keeps its own.",
                Kavrin.Engine.Hosting.LogText.Printable(path, longest: int.MaxValue)
            );
    }

    private static WebApplicationBuilder Host(string urls)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Configuration.AddEnvironmentVariables();
        builder
            .WebHost.UseUrls(urls)
            .UseSockets(sockets => sockets.MaxReadBufferSize = RequestBuffer)
            .UseKestrel(server =>
            {
                server.Limits.MaxRequestBodySize = SaveProtocol.LargestUpload;
                server.Limits.MaxRequestBufferSize = RequestBuffer;

                // An https address takes its certificate from here.
                server.Configure(builder.Configuration.GetSection("Kestrel"));
            });
        builder.Services.AddRoutingCore();

        // A failure to start is told in one line by the caller, not with a stack by the host.
        builder
            .Logging.AddSimpleConsole()
            .SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        return builder;
    }

    private static IFileProvider OpenContent(string? package)
    {
        if (package is null)
            return new NullFileProvider();
        var folder = Path.GetFullPath(Path.Combine(package, PlatformFolder));
        return Directory.Exists(folder)
            ? new PhysicalFileProvider(folder)
            : throw new DirectoryNotFoundException(
                $"\"{package}\" is no package: it has no folder \"{PlatformFolder}\"."
            );
    }

    /// <summary>The host resolves ".." before routing, which would turn such a request into one for something else.</summary>
    private static Task RefuseClimbing(HttpContext context, RequestDelegate next)
    {
        var target = Uri.UnescapeDataString(context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget);
        return target.Split('/', '\\').Contains("..") ? Results.BadRequest().ExecuteAsync(context) : next(context);
    }
}
