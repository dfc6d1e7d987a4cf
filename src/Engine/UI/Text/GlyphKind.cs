namespace Engine.UI.Text;

internal enum GlyphKind
{
    Letter,

    /// <summary>A place to break a line; hangs past the edge instead of wrapping.</summary>
    Space,

    Newline,

    /// <summary>Takes no room and is not drawn (a carriage return).</summary>
    Skip,
}
