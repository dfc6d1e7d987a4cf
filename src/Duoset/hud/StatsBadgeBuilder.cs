using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Theme;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Builds the HUD's variants in the top right corner of the gameplay canvas, each a light badge with the turns on
/// the left and the pairs on the right, a number above its word, and the selector that switches one on.
/// </summary>
public static class StatsBadgeBuilder
{
    public const string RegularName = "Regular HUD";
    public const string AdventureName = "Adventure HUD";

    public static readonly Vector2 BadgeSize = new(300f, TurnCounterDisplay.BadgeSize.Y);

    private const float Margin = 16f;

    /// <summary>In levels with a turn limit the adventure badge stands left of the turn counter in the corner.</summary>
    private const float Gap = 12f;

    public static HudSelector Build(GameObject canvas, UiTheme theme, GameEvent gameStarted)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(theme);
        ArgumentNullException.ThrowIfNull(gameStarted);
        var selector = canvas.AddComponent<HudSelector>();
        selector.RegularHUD = Variant<SingleplayerHUDStatsDisplay>(canvas, theme, RegularName, gameStarted).GameObject;
        var adventure = Variant<AdventureHUDStatsDisplay>(canvas, theme, AdventureName, gameStarted);
        adventure.TurnsHalf = adventure.TurnDisplay!.Transform.Parent!.GameObject;
        adventure.PairsHalf = (RectTransform)adventure.PairDisplay!.Transform.Parent!;
        adventure.BesideTurnCounter = Margin + TurnCounterDisplay.BadgeSize.X + Gap;
        selector.AdventureHUD = adventure.GameObject;
        return selector;
    }

    private static T Variant<T>(GameObject canvas, UiTheme theme, string name, GameEvent gameStarted)
        where T : HUDStatsDisplay, new()
    {
        var root = canvas.CreateUiChild(name);
        root.Rect().Stretch();
        root.SetActive(false);
        var badge = root.CreateUiChild("Stats");
        var rect = badge.Rect();
        rect.AnchorMin = Vector2.One;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-Margin, -Margin);
        rect.SizeDelta = BadgeSize;
        UiTheme.Paint(badge, theme.ButtonSprite, theme.Palette.Panel).RaycastTarget = false;
        var stats = root.AddComponent<T>();
        stats.Body = badge;
        stats.GameStartedEvent = gameStarted;
        (stats.TurnDisplay, stats.TurnNameDisplay) = Counter(badge, theme, "Turns", 0f, GameTextKeys.TurnPlural);
        (stats.PairDisplay, stats.PairNameDisplay) = Counter(badge, theme, "Pairs", 0.5f, GameTextKeys.PairPlural);
        return stats;
    }

    /// <summary>One half of the badge, from <paramref name="left"/> of its width: the number and its word below.</summary>
    private static (Label Number, LocalizedTextUI Word) Counter(GameObject badge, UiTheme theme, string name, float left, string key)
    {
        var half = badge.CreateUiChild(name);
        var rect = half.Rect();
        rect.AnchorMin = new Vector2(left, 0f);
        rect.AnchorMax = new Vector2(left + 0.5f, 1f);
        // The picture's shadow lies inside the badge; the text keeps clear of it.
        rect.OffsetMin = new Vector2(12f, 14f);
        rect.OffsetMax = new Vector2(-12f, -6f);
        var number = Text(half, "Number", 36f, theme.Palette.Text, new Vector2(0f, 0.42f), Vector2.One);
        number.Text = "0";
        var word = Text(half, "Word", 24f, theme.Palette.Muted, Vector2.Zero, new Vector2(1f, 0.42f));
        return (number, LocalizedTextUI.AddTo(word.GameObject, key));
    }

    private static Label Text(GameObject parent, string name, float size, Color color, Vector2 anchorMin, Vector2 anchorMax)
    {
        var element = parent.CreateUiChild(name);
        var rect = element.Rect();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        var label = element.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Alignment = Alignment.MiddleCenter;
        label.RaycastTarget = false;
        label.Wrap = false;
        // A long word or a count against a limit shrinks rather than running out of the badge.
        label.BestFit = true;
        label.MinFontSize = size * 0.6f;
        label.MaxFontSize = size;
        label.Overflow = TextOverflow.Truncate;
        return label;
    }
}
