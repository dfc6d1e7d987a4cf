using System.Numerics;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Theme;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The turns taken against the level's limit ("7 / 20") in the top right corner of the gameplay canvas; hidden in
/// games without a turn limit. The text is formatted only when the count changes.
/// </summary>
public sealed class TurnCounterDisplay : Component
{
    public const string Name = "Turn Counter";

    public static readonly Vector2 BadgeSize = new(200f, 84f);

    private const float Margin = 16f;

    private TemplateLevel? level;
    private int shownTurnCount = -1;

    /// <summary>Scene data: whose turns are counted.</summary>
    public TurnManager? TurnManager { get; set; }

    /// <summary>Scene data: the text.</summary>
    public Label? CountLabel { get; set; }

    /// <summary>The text now shown; empty before the game has a limit to count against.</summary>
    public string Text => CountLabel?.Text ?? "";

    public static TurnCounterDisplay Build(GameObject canvas, UiTheme theme)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(theme);
        var badge = canvas.CreateUiChild(Name);
        var rect = badge.Rect();
        rect.AnchorMin = Vector2.One;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-Margin, -Margin);
        rect.SizeDelta = BadgeSize;
        UiTheme.Paint(badge, theme.ButtonSprite, theme.Palette.Panel).RaycastTarget = false;
        var label = badge.CreateUiChild("Count").AddComponent<Label>();
        label.GameObject.Rect().Stretch();
        label.FontSize = 44f;
        label.Color = theme.Palette.Text;
        label.Alignment = Alignment.MiddleCenter;
        label.Wrap = false;
        var display = badge.AddComponent<TurnCounterDisplay>();
        display.CountLabel = label;
        return display;
    }

    protected override void Start()
    {
        level = TemplateLevelProvider.FetchTemplateLevel();
        if (level is not { HasTurnLimit: true })
        {
            GameObject.SetActive(false);
            return;
        }
        Show(0);
    }

    protected override void Update()
    {
        if (TurnManager?.CurrentPlayer is { } player && player.TurnCount != shownTurnCount)
        {
            Show(player.TurnCount);
        }
    }

    private void Show(int turnCount)
    {
        shownTurnCount = turnCount;
        if (CountLabel is not null && level is not null)
        {
            CountLabel.Text = level.FormattedTurnCountSymbol(turnCount);
        }
    }
}
