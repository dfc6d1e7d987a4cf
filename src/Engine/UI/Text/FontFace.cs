namespace Engine.UI.Text;

/// <summary>A typeface loaded by a backend's text service; the default value is the backend's built-in font.</summary>
public readonly record struct FontFace(int Id)
{
    public static FontFace BuiltIn => default;

    public bool IsBuiltIn => Id == 0;
}
