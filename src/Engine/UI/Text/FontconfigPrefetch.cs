namespace Engine.UI.Text;

/// <summary>
/// fontconfig asked ahead, on a worker: the first questions <see cref="FontDiscovery"/> puts (the families, then
/// the bold face of the family found), so a start can have the answers come in while its window opens. Any other
/// question goes to fontconfig when it is asked.
/// </summary>
public sealed class FontconfigPrefetch
{
    private readonly Func<string, string?> match;
    private readonly Task<Dictionary<string, string?>> answers;

    /// <param name="match">fontconfig's answer for a pattern (see <see cref="FontSources.Match"/>).</param>
    public FontconfigPrefetch(Func<string, string?> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        this.match = match;
        answers = Task.Run(() => AskAhead(match));
    }

    /// <summary>Done once every question asked ahead has its answer.</summary>
    public Task Answered => answers;

    /// <summary>The answer asked ahead for <paramref name="pattern"/>, waiting for it if need be; else fontconfig's now.</summary>
    public string? Match(string pattern) =>
        answers.GetAwaiter().GetResult().TryGetValue(pattern, out var answer) ? answer : match(pattern);

    private static Dictionary<string, string?> AskAhead(Func<string, string?> match)
    {
        var families = FontDiscovery.FamiliesPattern(FontDiscovery.Families);
        var answer = match(families);
        var asked = new Dictionary<string, string?>(StringComparer.Ordinal) { [families] = answer };
        if (FontMatch.Parse(answer) is { } found && FontDiscovery.Families.FirstOrDefault(found.IsFamily) is { } family)
        {
            var bold = FontDiscovery.BoldPattern(family);
            asked[bold] = match(bold);
        }
        return asked;
    }
}
