using System.Text;

namespace Brookmere.Duoset.Desktop;

/// <summary>
/// Stands between the game and a standard stream that may be closed or full: a write that fails is dropped, so the
/// game and its log carry on, and the first failure is kept for the launcher to report when the run ends.
/// </summary>
internal sealed class LossTolerantWriter(TextWriter inner) : TextWriter
{
    private string? failure;

    /// <summary>Why the first lost write was lost; null while every write has gone through.</summary>
    public string? Failure => Volatile.Read(ref failure);

    public override Encoding Encoding => inner.Encoding;

    public override IFormatProvider FormatProvider => inner.FormatProvider;

    public override void Write(char value) => Guard(static (writer, character) => writer.Write(character), value);

    public override void Write(string? value) => Guard(static (writer, text) => writer.Write(text), value);

    public override void Write(char[] buffer, int index, int count) =>
        Guard(static (writer, part) => writer.Write(part.buffer, part.index, part.count), (buffer, index, count));

    public override void WriteLine(string? value) => Guard(static (writer, text) => writer.WriteLine(text), value);

    public override void Flush() => Guard(static (writer, _) => writer.Flush(), 0);

    private void Guard<T>(Action<TextWriter, T> write, T value)
    {
        try
        {
            write(inner, value);
        }
        // A full device fails with an I/O error, a closed descriptor with a denied access.
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Interlocked.CompareExchange(ref failure, exception.Message, null);
        }
    }
}
