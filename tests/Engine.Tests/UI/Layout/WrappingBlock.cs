using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI.Layout;

/// <summary>
/// Stands in for wrapped text: a run of <see cref="TextWidth"/> units breaks into as many 20-unit lines as its
/// current width needs, so its preferred height depends on the width layout gave it.
/// </summary>
internal sealed class WrappingBlock : Component, ILayoutElement
{
    public const float LineHeight = 20f;
    private float textWidth;

    public float TextWidth
    {
        get => textWidth;
        set
        {
            textWidth = value;
            Host.Ui.MarkLayoutDirty(GameObject.Rect());
        }
    }

    /// <summary>How many times the layout asked for the preferred height.</summary>
    public int HeightReads { get; private set; }

    public float MinWidth => -1f;

    public float PreferredWidth => textWidth;

    public float FlexibleWidth => -1f;

    public float MinHeight => LineHeight;

    public float PreferredHeight
    {
        get
        {
            HeightReads++;
            var width = GameObject.Rect().Size.X;
            return width <= 0f ? LineHeight : MathF.Max(1f, MathF.Ceiling(textWidth / width)) * LineHeight;
        }
    }

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;
}
