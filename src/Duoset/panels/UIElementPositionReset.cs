using Engine.Core;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>At creation makes its rectangle fill what its anchors span, wherever it was placed, as panels do.</summary>
public sealed class UIElementPositionReset : Component
{
    protected override void Awake()
    {
        if (Transform is RectTransform rect)
        {
            rect.OffsetMin = default;
            rect.OffsetMax = default;
        }
    }
}
