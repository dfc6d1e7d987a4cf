using System.Globalization;

namespace Brookmere.Duoset.UI;

/// <summary>The regular HUD's counters: hidden until the first reveal, then shown only to a player playing alone.</summary>
public sealed class SingleplayerHUDStatsDisplay : HUDStatsDisplay
{
    protected override string FormatTurnNumber(int turnNumber) => turnNumber.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        base.Start();
        SetShown(false);
    }
}
