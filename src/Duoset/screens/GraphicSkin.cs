using Engine.Core;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>Gives the graphic on its object one colour of the colour set handed to it; with <see cref="PreserveAlpha"/> the graphic keeps its alpha.</summary>
public sealed class GraphicSkin : Component, IColorSetHandler
{
    public ColorID ColorID { get; set; }

    public bool PreserveAlpha { get; set; }

    public void HandleColorSet(ColorSet colorSet)
    {
        ArgumentNullException.ThrowIfNull(colorSet);
        if (GetComponent<Graphic>() is not { } graphic)
        {
            return;
        }
        var color = colorSet.GetColor(ColorID);
        graphic.Color = PreserveAlpha ? color.WithAlpha(graphic.Color.A) : color;
    }
}
