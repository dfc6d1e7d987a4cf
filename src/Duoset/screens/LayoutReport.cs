using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Where the menu put its controls, written into the log for developers and for the window tests that press
/// them: each as "name@x,y,w,h" in window pixels from the top-left, as a screenshot has them.
/// </summary>
internal static class LayoutReport
{
    public static void Append(StringBuilder line, string name, GameObject element, int screenHeight)
    {
        var rect = element.Rect().ScreenRect;
        line.Append(' ').Append(name).Append('@').AppendFormat(
            CultureInfo.InvariantCulture,
            "{0},{1},{2},{3}",
            (int)MathF.Round(rect.X),
            (int)MathF.Round(screenHeight - rect.YMax),
            (int)MathF.Round(rect.Width),
            (int)MathF.Round(rect.Height));
    }
}
