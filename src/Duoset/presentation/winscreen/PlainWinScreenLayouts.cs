/*
 * Builds the win screen that shows no score, placing the title above and the buttons below by a
 * quarter of the card's height, so one set of formulas serves both window shapes.
 */
using System.Numerics;
using Engine.Core;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>The layouts of <see cref="WinScreenDisplayPlain"/>: the congratulation over the two buttons.</summary>
public sealed class PlainWinScreenLayouts(WinScreenParts parts) : IWinScreenLayouts
{
    public WinScreenDisplay Build(GameObject parent, bool tall)
    {
        var (display, card) = parts.Layout<WinScreenDisplayPlain>(parent, tall);
        var size = tall ? WinScreenParts.TallCardSize : WinScreenParts.WideCardSize;
        parts.Text(card, "Title", 80f, new Vector2(0f, size.Y * 0.25f), size.X - 120f, key: GameTextKeys.YouWin);
        // Tall needs two button heights plus a gap of 24; wide needs a single height.
        var buttonsHeight = tall ? (WinScreenParts.ButtonHeight * 2f) + 24f : WinScreenParts.ButtonHeight;
        var buttons = parts.ButtonGroup(card, tall, new Vector2(0f, -size.Y * 0.25f), new Vector2(tall ? size.X - 160f : size.X - 200f, buttonsHeight));
        parts.ReplayAndMenu(display, buttons);
        return display;
    }
}
