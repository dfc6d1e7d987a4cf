using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>Builds the layouts of one kind of win screen: one for a tall window and one for a wide one.</summary>
public interface IWinScreenLayouts
{
    /// <summary>The layout under <paramref name="parent"/>, which the win screen shows and hides.</summary>
    WinScreenDisplay Build(GameObject parent, bool tall);
}
