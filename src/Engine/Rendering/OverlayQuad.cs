using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A four-cornered patch for the overlay: corners in pixels from the bottom-left, in the order bottom-left,
/// top-left, top-right, bottom-right, each with a texture coordinate (u right, v down from the texture's top).
/// </summary>
public readonly record struct OverlayQuad(
    Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight,
    Vector2 UvBottomLeft, Vector2 UvTopLeft, Vector2 UvTopRight, Vector2 UvBottomRight);
