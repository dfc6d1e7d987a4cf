using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The plus beside the last player's display: a tap seats another player. It pops away while every display has
/// a player, comes back when one leaves, and is gone for good once the first card is turned over. Its button is
/// the last child of the players' row, so the row's layout keeps it beside the last player; the component itself
/// sits on an object that stays active, so it still hears the players while its button is away.
/// </summary>
public sealed class AddPlayerButton : Component
{
    public const string Name = "Add Player";

    private PlayerManager? players;
    private HUDPlayerDisplayManager? listenedDisplays;
    private GameEvent? listenedStart;
    private Tween? appearance;
    private Routine? report;
    private bool gameHasStarted;

    /// <summary>Scene data: the displays whose count of players the button follows.</summary>
    public HUDPlayerDisplayManager? PlayerDisplayManager { get; set; }

    /// <summary>Scene data: raised at the first reveal.</summary>
    public GameEvent? GameStarted { get; set; }

    /// <summary>Scene data: pressed to add a player; its object is what shows and hides.</summary>
    public Button? Button { get; set; }

    /// <summary>Scene data: what grows in and pops away; the button's rectangle when unset.</summary>
    public RectTransform? AnimationPivot { get; set; }

    public float AppearDuration { get; set; } = 0.15f;

    public Ease AppearCurve { get; set; } = Ease.Linear;

    /// <summary>Whether the button is there to be pressed, or on its way in.</summary>
    public bool IsShown { get; private set; }

    private GameObject Shown => Button?.GameObject ?? throw new InvalidOperationException($"[Add Player Button] '{GameObject.Name}' has no button to show.");

    private RectTransform Pivot => AnimationPivot ?? Shown.Rect();

    public void RequestAddPlayer()
    {
        if (IsShown)
        {
            players?.RequestAddPlayer();
        }
    }

    /// <summary>Shows the button while another player could join, hides it otherwise.</summary>
    public void Refresh()
    {
        var displays = PlayerDisplayManager;
        var canJoin = !gameHasStarted && players is { PlayersCanBeAdded: true } && displays is not null
            && displays.PlayerCount < displays.PlayerDisplayCount;
        if (canJoin)
        {
            Appear();
        }
        else
        {
            Disappear();
        }
        if (!gameHasStarted)
        {
            // One line for the row as it comes to rest, however many changes led there.
            report?.Stop();
            report = StartRoutine(ReportLayout());
        }
    }

    protected override void Start()
    {
        // Hidden until the players are known, so it never flashes up in a game it has no place in.
        Pivot.LocalScale = Vector3.Zero;
        Shown.SetActive(false);
        Button?.OnClick.AddListener(RequestAddPlayer);
        listenedDisplays = PlayerDisplayManager;
        if (listenedDisplays is not null)
        {
            listenedDisplays.PlayerCountChanged += Refresh;
        }
        listenedStart = GameStarted;
        listenedStart?.AddListener(RemoveForGood);
        Services.WhenAvailable<PlayerManager>(Follow);
    }

    protected override void OnDestroy()
    {
        appearance?.Kill();
        Button?.OnClick.RemoveListener(RequestAddPlayer);
        if (listenedDisplays is not null)
        {
            listenedDisplays.PlayerCountChanged -= Refresh;
        }
        listenedStart?.RemoveListener(RemoveForGood);
    }

    private void Follow(PlayerManager manager)
    {
        if (IsDestroyed)
        {
            return;
        }
        players = manager;
        Refresh();
    }

    private void RemoveForGood()
    {
        gameHasStarted = true;
        appearance?.Kill();
        IsShown = false;
        Shown.SetActive(false);
        // The row closes up without the button, so the icons' places change once more.
        report?.Stop();
        report = StartRoutine(ReportLayout());
    }

    /// <summary>Where the button and the players' icons lie once the button has come or gone, for developers and the window tests that press them.</summary>
    private IEnumerator ReportLayout()
    {
        if (PlayerDisplayManager is not { } displays)
        {
            yield break;
        }
        while (appearance is { IsActive: true } || displays.PlayerDisplays.Any(display => display.IsAnimating))
        {
            yield return null;
        }
        yield return null;
        var line = new StringBuilder("[Add Player Button] Players: ").Append(displays.PlayerCount.ToString(CultureInfo.InvariantCulture));
        var screenHeight = Host.Platform.Device.ScreenHeight;
        if (IsShown)
        {
            LayoutReport.Append(line, "Add_Player", Shown, screenHeight);
        }
        for (var i = 0; i < displays.PlayerCount; i++)
        {
            if (displays.GetPlayerDisplay(i).IconButton is { } icon)
            {
                LayoutReport.Append(line, $"Player_Icon_{i}", icon.GameObject, screenHeight);
            }
        }
        CustomDebug.Log(line.ToString(), this);
    }

    private void Appear()
    {
        if (IsShown)
        {
            return;
        }
        IsShown = true;
        appearance?.Kill();
        Shown.SetActive(true);
        appearance = Pivot.ScaleTo(1f, AppearDuration, AppearCurve).SetLink(GameObject);
    }

    private void Disappear()
    {
        if (!IsShown)
        {
            return;
        }
        IsShown = false;
        appearance?.Kill();
        appearance = Pivot.ScaleTo(0f, AppearDuration, AppearCurve).SetLink(GameObject).OnComplete(() => Shown.SetActive(false));
    }
}
