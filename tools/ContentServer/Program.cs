using System.Net;
using ContentServer;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.FileProviders;

// Serves a folder of built content over HTTP on the loopback interface only, until Ctrl+C or SIGTERM.
// Files only: no directory listings, no default documents, nothing outside the root.
var options = ServerOptions.Parse(args, out var problem);
if (options is null)
{
    Console.Error.WriteLine($"ContentServer: {problem}");
    Console.Error.WriteLine(ServerOptions.Usage);
    return 2;
}

var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [], ContentRootPath = options.Root });
builder.Logging.ClearProviders();
// Logs go to standard error, so standard output carries only the "listening" line scripts wait for.
builder.Logging.AddSimpleConsole().SetMinimumLevel(options.LogLevel).AddFilter("Microsoft", LogLevel.Warning);
builder.Services.Configure<Microsoft.Extensions.Logging.Console.ConsoleLoggerOptions>(console => console.LogToStandardErrorThreshold = LogLevel.Trace);
builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port));

var app = builder.Build();
var requests = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Requests");
app.Use(async (context, next) =>
{
    await next(context);
    requests.LogDebug("{Method} {Path} {Range} -> {Status} {Length}", context.Request.Method, context.Request.Path, context.Request.Headers.Range.ToString(), context.Response.StatusCode, context.Response.ContentLength);
});
app.UseStaticFiles(new StaticFileOptions
{
    FileProvider = new PhysicalFileProvider(options.Root),
    ServeUnknownFileTypes = true,
    DefaultContentType = "application/octet-stream",
});
app.Lifetime.ApplicationStarted.Register(() =>
{
    var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
    Console.WriteLine($"listening on {address}");
});
app.Run();
return 0;
