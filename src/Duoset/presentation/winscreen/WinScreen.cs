using Engine.Core;
using Engine.Rendering;
using Engine.UI.Images;
using Oakhollow.Audio.Sound;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The screen over the table once a game is won: a tall and a wide layout of one <see cref="WinScreenDisplay"/>
/// each, the one that fits the window shown. It opens on the turn manager's request, asks for the win jingle and
/// turns to the other layout when the window does.
/// </summary>
public sealed class WinScreen : Panel
{
    public static readonly Identifier PanelID = new("WinScreen");

    private const string LogPrefix = "[Win Screen] ";

    /// <summary>Scene data: shown in a window taller than wide.</summary>
    public WinScreenDisplay? LayoutPortrait { get; set; }

    /// <summary>Scene data: shown otherwise.</summary>
    public WinScreenDisplay? LayoutLandscape { get; set; }

    /// <summary>Scene data: asked for each time the screen opens; silent while it has no clip.</summary>
    public SoundEffect? WinJingle { get; set; }

    /// <summary>The layout showing; null while closed.</summary>
    public WinScreenDisplay? Shown { get; private set; }

    /// <summary>
    /// A closed win screen on <paramref name="canvas"/> over everything built before it, with both layouts of
    /// <paramref name="layouts"/>, hearing from <paramref name="newHighscore"/> whether the game beat its record.
    /// </summary>
    public static WinScreen Build(GameObject canvas, IWinScreenLayouts layouts, SoundEffect? winJingle, GameEvent? newHighscore)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(layouts);
        return new PanelBuilder(PanelID)
            .SelectsOnFocus()
            .With<OrientationSwitch>()
            .With<NewHighscoreAnnouncement>(announcement => announcement.NewHighscore = newHighscore)
            .Build<WinScreen>(canvas, root =>
        {
            // The won table stays in view behind, dimmed, and takes no presses.
            root.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
            var screen = root.GetComponent<WinScreen>()!;
            screen.WinJingle = winJingle;
            screen.LayoutPortrait = layouts.Build(root, tall: true);
            screen.LayoutLandscape = layouts.Build(root, tall: false);
        });
    }

    /// <summary>Shows the layout for a tall or a wide window, hides the other and fills it with the game's result.</summary>
    public void DisplayForOrientation(bool tall)
    {
        var layout = tall ? LayoutPortrait : LayoutLandscape;
        var other = tall ? LayoutLandscape : LayoutPortrait;
        other?.GameObject.SetActive(false);
        Shown = layout;
        if (layout is null)
        {
            CustomDebug.LogError($"{LogPrefix}There is no {(tall ? "tall" : "wide")} layout to show.", this);
            return;
        }
        layout.GameObject.SetActive(true);
        layout.Display();
        CustomDebug.Log($"{LogPrefix}Showing the {layout.Kind} win screen, {(tall ? "tall" : "wide")}.", this);
    }

    public void DisableAllLayouts()
    {
        LayoutPortrait?.GameObject.SetActive(false);
        LayoutLandscape?.GameObject.SetActive(false);
        Shown = null;
    }

    protected override void Start()
    {
        DisableAllLayouts();
        if (GetComponent<OrientationSwitch>() is { } orientation)
        {
            orientation.Arrange = OnOrientationChanged;
        }
        base.Start();
    }

    protected override void OpenPanelInternal(bool informListeners)
    {
        DisplayForOrientation(IsTall());
        base.OpenPanelInternal(informListeners);
        CanvasGroup.Alpha = 1f;
        if (informListeners)
        {
            WinJingle?.RequestPlay();
            CustomDebug.Log($"{LogPrefix}The win jingle '{WinJingle?.Name ?? "none"}' is asked for.", this);
        }
    }

    protected override void ClosePanelInternal(bool informListeners)
    {
        base.ClosePanelInternal(informListeners);
        CanvasGroup.Alpha = 0f;
        DisableAllLayouts();
    }

    private bool IsTall() => GetComponent<OrientationSwitch>() is { } orientation
        ? orientation.IsTall
        : Host.Platform.Device.ScreenHeight > Host.Platform.Device.ScreenWidth;

    /// <summary>A window turned while the screen shows: the other layout takes over, its sequence from the start.</summary>
    private void OnOrientationChanged(bool tall)
    {
        if (Shown is not null && Shown != (tall ? LayoutPortrait : LayoutLandscape))
        {
            DisplayForOrientation(tall);
        }
    }
}
