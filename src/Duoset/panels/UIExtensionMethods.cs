using Engine.UI;

namespace Brookmere.Duoset.UI;

public static class UIExtensionMethods
{
    /// <summary>Sets a graphic's alpha, keeping its red, green and blue.</summary>
    public static void SetAlpha(this Graphic graphic, float alpha)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        graphic.Color = graphic.Color with { A = alpha };
    }
}
