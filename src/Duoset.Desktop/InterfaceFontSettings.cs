using Engine.UI.Text;

namespace Brookmere.Duoset.Desktop;

/// <summary>The environment variables that choose the interface font file and its bold face, before any font the machine offers.</summary>
internal static class InterfaceFontSettings
{
    public const string Regular = "DUOSET_FONT";
    public const string Bold = "DUOSET_FONT_BOLD";

    /// <summary>This machine's font sources, fontconfig asked ahead, with these variables read first.</summary>
    public static FontSources OnThisMachine() =>
        FontSources.ThisMachineAskedAhead() with { FontSetting = Regular, BoldFontSetting = Bold };
}
