using System.Diagnostics;
using System.Text.Json.Nodes;
using Engine.Testing;

namespace Duoset.ScreenTests.Running;

/// <summary>The game's content, made once per test run by the content builder into a temporary folder.</summary>
public static class BuiltContent
{
    private static readonly Lazy<string> Root = new(Build);

    /// <summary>The shipped content folder the game is pointed at with --content-dir.</summary>
    public static string ShippedDirectory => Path.Combine(Root.Value, "shipped");

    /// <summary>What the content server serves: the sets that are not shipped.</summary>
    public static string RemoteDirectory => Path.Combine(Root.Value, "remote");

    /// <summary>The file behind an asset key of the shipped catalog.</summary>
    public static string FileOf(string key)
    {
        var catalog = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedDirectory, "catalog.json")))!;
        foreach (var group in catalog["groups"]!.AsArray())
        {
            foreach (var entry in group!["entries"]!.AsArray())
            {
                if ((string?)entry!["key"] == key)
                {
                    return Path.Combine(ShippedDirectory, (string)group["name"]!, (string)entry["file"]!);
                }
            }
        }
        throw new KeyNotFoundException($"no shipped asset has the key '{key}'");
    }

    private static string Build()
    {
        var output = Path.Combine(Path.GetTempPath(), $"duoset-screen-content-{Guid.NewGuid():N}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(BuiltProgram.Locate("tools/ContentBuilder", "ContentBuilder"));
        start.ArgumentList.Add("--out");
        start.ArgumentList.Add(output);
        using var process = Process.Start(start)!;
        var printed = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)) || process.ExitCode != 0)
        {
            throw new InvalidOperationException($"the content build failed:\n{printed.Result}{errors.Result}");
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(output, recursive: true);
        return output;
    }
}
