using System.Collections;

namespace Brookmere.Duoset;

/// <summary>
/// One place the metadata file can come from. <see cref="Load"/> is a routine body: the caller runs it (or yields
/// it from its own routine) and reads <see cref="Text"/> and <see cref="Success"/> when it has ended. Both keep
/// the values of the last load until the next one starts.
/// </summary>
public abstract class TextFileSource
{
    /// <summary>The text the last load delivered; empty before and when it delivered none.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Whether the last load delivered text.</summary>
    public bool Success { get; private set; }

    public abstract IEnumerator Load();

    /// <summary>Called first by every load, so a failed load never shows the text of an earlier one.</summary>
    protected void Reset()
    {
        Text = "";
        Success = false;
    }

    protected void Deliver(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Text = text;
        Success = true;
    }
}
