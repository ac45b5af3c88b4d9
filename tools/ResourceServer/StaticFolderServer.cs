using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Logging;

namespace RiduruvOzazeziz.ResourceServer;

/// <summary>
/// Serves one folder over plain HTTP on the loopback address, as a static web server or a CDN would serve a
/// resource-server folder: GET and HEAD of files (with byte ranges), 404 for anything that is not a file (folders
/// are never listed), 405 for other methods, and 400 for a path with a ".." segment, so nothing outside the folder
/// can be reached however the path is written.
/// </summary>
internal static class StaticFolderServer
{
    public static WebApplication Create(string root, int port)
    {
        string folder = Path.GetFullPath(root);
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"There is no folder {folder} to serve.");
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = folder });
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        WebApplication app = builder.Build();
        app.Use(RefuseUnsafeRequests);
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(folder),
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
        app.Run(context =>
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        });
        return app;
    }

    /// <summary>The address the server listens on, once started (with port 0 the system picks one).</summary>
    public static Uri Address(WebApplication app) => new(app.Urls.First());

    private static Task RefuseUnsafeRequests(HttpContext context, RequestDelegate next)
    {
        if (!HttpMethods.IsGet(context.Request.Method) && !HttpMethods.IsHead(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            context.Response.Headers.Allow = "GET, HEAD";
            return Task.CompletedTask;
        }
        // The server tidies "a/../b" before any middleware sees the path, so the request as sent is checked.
        string target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? context.Request.Path.Value ?? "";
        if (ClimbsOut(target))
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return Task.CompletedTask;
        }
        return next(context);
    }

    /// <summary>Whether the path names a parent folder anywhere, also when written with escapes or backslashes.</summary>
    public static bool ClimbsOut(string target)
    {
        int query = target.IndexOf('?');
        string path = Uri.UnescapeDataString(query < 0 ? target : target[..query]);
        return path.Contains('\0') || path.Split('/', '\\').Any(segment => segment == "..");
    }
}
