namespace Engine.UI.Layout;

/// <summary>
/// What an element tells the layout about its size along each axis: the least it accepts, what it would like,
/// and its share of any space left over. Negative means "no opinion". Layout reads these during its measure
/// pass; an element whose answers change calls <see cref="UiSystem.MarkLayoutDirty"/> on its rectangle.
/// Only components in effect answer, read through <see cref="LayoutQuery"/>. Widths are read before the
/// element's width is set and heights after it, so a height may depend on the current width (wrapped text).
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>When several components of one object answer, the highest priority wins.</summary>
    int LayoutPriority { get; }
}
