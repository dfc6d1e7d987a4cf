namespace Oakhollow.TarnLocalization;

/// <summary>Reads tab-separated lines one at a time; there is no quoting, and empty cells count.</summary>
public sealed class DelimitedStringReader : IDisposable
{
    private const char Delimiter = '\t';

    private readonly StringReader lines;

    public DelimitedStringReader(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        lines = new StringReader(text);
    }

    /// <summary>The cells of the next line, or null at the end of the text.</summary>
    public string[]? ReadRow() => lines.ReadLine()?.Split(Delimiter);

    /// <summary>The raw next line, or null at the end of the text.</summary>
    public string? ReadLine() => lines.ReadLine();

    public IEnumerable<string[]> ReadRows()
    {
        while (ReadRow() is { } row)
        {
            yield return row;
        }
    }

    public void Dispose() => lines.Dispose();
}
