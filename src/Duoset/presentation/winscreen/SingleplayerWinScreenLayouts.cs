/*
 * Builds a free game's win screen in order: the bare layout, then the score content from
 * ScoreSumBuilder, then the buttons beneath it.
 */
using System.Numerics;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>The layouts of <see cref="WinScreenDisplaySingleplayer"/>: the score sum over Play again and Main menu.</summary>
public sealed class SingleplayerWinScreenLayouts(WinScreenParts parts, ScoreSumBuilder scoreSum) : IWinScreenLayouts
{
    public WinScreenDisplay Build(GameObject parent, bool tall)
    {
        var (display, card) = parts.Layout<WinScreenDisplaySingleplayer>(parent, tall);
        scoreSum.Fill(display, card, tall, adventure: false);
        // Tall makes room for two button heights and the spacing between them, lower on the card;
        // wide needs one height across 1300.
        var buttons = tall
            ? parts.ButtonGroup(card, tall, new Vector2(0f, -600f), new Vector2(860f, (WinScreenParts.ButtonHeight * 2f) + WinScreenParts.StackedButtonSpacing))
            : parts.ButtonGroup(card, tall, new Vector2(0f, -310f), new Vector2(1300f, WinScreenParts.ButtonHeight));
        parts.ReplayAndMenu(display, buttons);
        return display;
    }
}
