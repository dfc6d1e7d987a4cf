using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Base of everything drawn on a canvas. Draws in tree order (parents under children, earlier siblings under
/// later ones), tinted by <see cref="Color"/> and the alpha of the canvas groups above it. With
/// <see cref="RaycastTarget"/> it catches pointer input over its rectangle.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier on <see cref="Color"/> owned by widget state transitions, so they never overwrite the colour itself.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The colour to paint with: <see cref="Color"/> under <see cref="StateTint"/>.</summary>
    public Color PaintColor => Color * StateTint;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => GameObject.Rect();

    /// <summary>Whether a screen point hits this graphic; the rectangle by default.</summary>
    public virtual bool IsHitAt(Vector2 screenPoint) => Rect.ContainsScreenPoint(screenPoint);

    /// <summary>Draws the graphic; <paramref name="context"/> carries the canvas and the inherited alpha.</summary>
    protected internal abstract void Paint(UiPaintContext context);
}
