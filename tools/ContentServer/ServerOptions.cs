/*
 * Turns the command line into the settings Program starts the server with. Parse reads the
 * arguments as pairs of option and value, then checks that the required ones were given and that
 * the folder exists. On failure it returns null and a message, which Program prints with the usage
 * line before exiting with code 2.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace ContentServer;

/// <summary>The command line: <c>--root DIR --port N [--log-level debug|info|warning|error]</c>.</summary>
internal sealed record ServerOptions(string Root, int Port, LogLevel LogLevel)
{
    public const string Usage = "usage: ContentServer --root DIR --port N [--log-level debug|info|warning|error]";

    /// <summary>The options, or null and what is wrong with the command line.</summary>
    public static ServerOptions? Parse(IReadOnlyList<string> args, out string problem)
    {
        string? root = null;
        int? port = null;
        var level = LogLevel.Warning;
        for (var i = 0; i < args.Count; i += 2)
        {
            // With three arguments, i reaches 2 and has no partner, so the third is reported.
            if (i + 1 >= args.Count)
            {
                problem = $"{args[i]} needs a value";
                return null;
            }
            var value = args[i + 1];
            switch (args[i])
            {
                case "--root":
                    root = value;
                    break;
                // NumberStyles.None allows digits only, so "-1" falls to the default case, as does
                // 65536. Port 0 passes, and Kestrel then picks a free port.
                case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number <= 65535:
                    port = number;
                    break;
                case "--log-level" when Enum.TryParse<LogLevel>(value, ignoreCase: true, out var parsed):
                    level = parsed;
                    break;
                default:
                    problem = $"'{args[i]} {value}' is not understood";
                    return null;
            }
        }
        if (root is null || port is null)
        {
            problem = "--root and --port are required";
            return null;
        }
        if (!Directory.Exists(root))
        {
            problem = $"the folder '{root}' does not exist";
            return null;
        }
        problem = string.Empty;
        // PhysicalFileProvider needs an absolute path, so a relative root is resolved here.
        return new ServerOptions(Path.GetFullPath(root), port.Value, level);
    }
}
