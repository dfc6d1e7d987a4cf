/*
 * Reads the arguments in one pass and returns null for any unknown argument or when no output
 * directory was named.
 */
namespace ContentBuilder.Generation;

/// <summary>The builder's command line: --out DIR and --contact-sheets.</summary>
public sealed record BuilderOptions(string OutputDirectory, bool ContactSheets)
{
    public static BuilderOptions? Parse(IReadOnlyList<string> args)
    {
        string? output = null;
        var sheets = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // The guard needs a following value, so a trailing "--out" falls to the default
                // case and the result is null.
                case "--out" when i + 1 < args.Count:
                    output = args[++i];
                    break;
                case "--contact-sheets":
                    sheets = true;
                    break;
                default:
                    return null;
            }
        }
        return output is null ? null : new BuilderOptions(output, sheets);
    }
}
