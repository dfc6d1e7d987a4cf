namespace Engine.UI.Images;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges stretch one way, the centre both.</summary>
    Sliced,

    /// <summary>Only a part of the sprite, growing with the fill amount.</summary>
    Filled,
}
