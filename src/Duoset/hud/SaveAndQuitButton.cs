using System.Collections;
using System.Numerics;
using System.Text;
using Brookmere.Duoset.SceneLoading;
using Engine.Core;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Theme;
using Engine.UI.Widgets;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The top left button of the table: the game is saved and the menu opens at the screen the game was started
/// from. What the back key does, for a player who only has the mouse; the keyboard keeps Escape for it.
/// </summary>
public sealed class SaveAndQuitButton : Component
{
    public const string Name = "Save And Quit";

    public static readonly Vector2 ButtonSize = new(250f, 84f);

    private const float Margin = 16f;
    private const float CaptionSize = 34f;

    /// <summary>Scene data: the button pressed.</summary>
    public Button? Button { get; set; }

    public static SaveAndQuitButton Build(GameObject canvas, UiTheme theme)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(theme);
        var element = canvas.CreateUiChild(Name);
        var rect = element.Rect();
        rect.AnchorMin = Vector2.UnitY;
        rect.AnchorMax = Vector2.UnitY;
        rect.Pivot = Vector2.UnitY;
        rect.AnchoredPosition = new Vector2(Margin, -Margin);
        rect.SizeDelta = ButtonSize;
        var background = UiTheme.Paint(element, theme.ButtonSprite, Color.White);
        var button = element.AddComponent<Button>();
        button.TargetGraphic = background;
        // Tab and the arrows walk the board, and a pop-up's buttons over it; the keyboard has Escape for this.
        button.Navigable = false;
        // The panel colour, as the turn counter opposite: dark text on light stands out on the felt.
        button.Colors = UiTheme.ButtonColors(theme.Palette.Panel);
        var caption = element.CreateUiChild("Caption");
        var captionRect = caption.Rect();
        captionRect.Stretch();
        captionRect.OffsetMin = new Vector2(24f, 8f);
        captionRect.OffsetMax = new Vector2(-24f, -6f);
        var label = caption.AddComponent<Label>();
        label.FontSize = CaptionSize;
        label.Color = theme.Palette.Text;
        label.Alignment = Alignment.MiddleCenter;
        label.RaycastTarget = false;
        // A long caption (a German one) takes two lines and shrinks rather than running out of the button.
        label.Wrap = true;
        label.BestFit = true;
        label.MinFontSize = CaptionSize * 0.6f;
        label.MaxFontSize = CaptionSize;
        label.Overflow = TextOverflow.Truncate;
        LocalizedTextUI.AddTo(caption, GameTextKeys.SaveAndQuit);
        var quit = element.AddComponent<SaveAndQuitButton>();
        quit.Button = button;
        return quit;
    }

    protected override void Start()
    {
        Button?.OnClick.AddListener(SaveAndQuit);
        StartRoutine(ReportLayout());
    }

    protected override void OnDestroy() => Button?.OnClick.RemoveListener(SaveAndQuit);

    private static void SaveAndQuit() => SaveAndQuitRequest.Current.Invoke();

    /// <summary>Where the button lies, for developers and the window tests that press it; laid out by the end of the next frame.</summary>
    private IEnumerator ReportLayout()
    {
        yield return null;
        var line = new StringBuilder("[Save And Quit Button] Shown:");
        LayoutReport.Append(line, "Save_And_Quit", GameObject, Host.Platform.Device.ScreenHeight);
        CustomDebug.Log(line.ToString(), this);
    }
}
