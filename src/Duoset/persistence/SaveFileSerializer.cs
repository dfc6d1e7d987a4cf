namespace Brookmere.Duoset.SaveSystem;

/// <summary>
/// Turns the save file record into the bytes of the file and back. Where the bytes go, and how they replace the
/// file safely, is the save manager's concern, the same for every form.
/// </summary>
public abstract class SaveFileSerializer
{
    public abstract byte[] Save<M>(M instance) where M : class;

    /// <summary>The record in <paramref name="contents"/>, or null when they hold none; damaged contents throw.</summary>
    public abstract M? Load<M>(ReadOnlySpan<byte> contents) where M : class;
}
