namespace Engine.UI.Text;

/// <summary>A font as loaded: the face for plain text and the one for bold text (the same face when it has no bold).</summary>
public readonly record struct FontFaces(FontFace Regular, FontFace Bold)
{
    public FontFace For(bool bold) => bold ? Bold : Regular;
}
