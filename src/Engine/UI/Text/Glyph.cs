namespace Engine.UI.Text;

/// <summary>One character of the source as measured: where it is, its style and how far it moves the pen.</summary>
internal readonly record struct Glyph(int Source, int Length, int Style, float Advance, GlyphKind Kind);
