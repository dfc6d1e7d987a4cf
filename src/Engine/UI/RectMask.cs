namespace Engine.UI;

/// <summary>Clips everything under this element to its rectangle (scroll views' viewports use it).</summary>
public sealed class RectMask : Core.Component
{
}
