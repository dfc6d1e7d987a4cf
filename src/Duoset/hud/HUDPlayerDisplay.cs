using System.Globalization;
using System.Numerics;
using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>
/// One player's badge in the top band: the avatar, the stack of collected cards, and the turn highlight. Before the
/// first reveal a tap on the avatar opens the avatar choice for this player.
/// </summary>
public sealed class HUDPlayerDisplay : Component
{
    private Tween? iconTween;

    /// <summary>Scene data: the avatar picture.</summary>
    public PlayerIconDisplay? IconDisplay { get; set; }

    /// <summary>Scene data: the turn highlight.</summary>
    public HUDPlayerIconSelection? IconSelection { get; set; }

    /// <summary>Scene data: the pop as a set arrives.</summary>
    public MatchGainedEffect? MatchGainedEffect { get; set; }

    /// <summary>Scene data: the collected cards.</summary>
    public CardStack? Stack { get; set; }

    /// <summary>Scene data: pressed to change or remove the player; optional.</summary>
    public Button? IconButton { get; set; }

    /// <summary>Scene data: the rectangle collected cards fly into; this object's own when unset.</summary>
    public RectTransform? TargetRect { get; set; }

    /// <summary>Scene data: what grows, shrinks and slides as players come and go; the target rectangle when unset.</summary>
    public RectTransform? IconRect { get; set; }

    public float AnimationDuration { get; set; } = 0.2f;

    public Ease AnimationCurve { get; set; } = Ease.Linear;

    /// <summary>The player shown, or -1 while the display is empty.</summary>
    public int DisplayedPlayerID { get; private set; } = -1;

    public int PairCount => Stack?.CardIndex ?? 0;

    /// <summary>Where collected cards aim, in screen pixels from the bottom-left: the centre of the badge.</summary>
    public Vector2 ScreenCenter => (TargetRect ?? GameObject.Rect()).ScreenRect.Center;

    private RectTransform AnimatedRect => IconRect ?? TargetRect ?? GameObject.Rect();

    public void ShowPlayer(int playerID, Texture? icon)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(playerID);
        DisplayedPlayerID = playerID;
        GameObject.SetActive(true);
        IconDisplay?.Display(icon);
    }

    /// <summary>A display without a player is not shown at all.</summary>
    public void ClearDisplay()
    {
        DisplayedPlayerID = -1;
        GameObject.SetActive(false);
    }

    /// <summary>The icon back at its place and size, with nothing running on it.</summary>
    public void ResetIcon()
    {
        iconTween?.Kill();
        iconTween = null;
        var rect = AnimatedRect;
        rect.LocalScale = Vector3.One;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A joining player's icon grows in from nothing.</summary>
    public void Grow()
    {
        ResetIcon();
        var rect = AnimatedRect;
        rect.LocalScale = Vector3.Zero;
        iconTween = rect.ScaleTo(1f, AnimationDuration, AnimationCurve).SetLink(GameObject);
    }

    /// <summary>The leaving player's icon shrinks away; <paramref name="done"/> then shows who takes the place.</summary>
    public void Shrink(Action done)
    {
        ResetIcon();
        iconTween = AnimatedRect.ScaleTo(0f, AnimationDuration, AnimationCurve).SetLink(GameObject).OnComplete(done);
    }

    /// <summary>The icon slides by <paramref name="offset"/> canvas units to the place of the display before it.</summary>
    public void SlideBy(Vector2 offset, Action done)
    {
        ResetIcon();
        var rect = AnimatedRect;
        iconTween = Host.Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, offset, AnimationDuration)
            .SetEase(AnimationCurve).SetTarget(rect).SetLink(GameObject).OnComplete(done);
    }

    public bool IsAnimating => iconTween is { IsActive: true };

    /// <summary>The collected pairs at once, as a resumed game had them.</summary>
    public void SetPairCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Stack?.SetCardsInstant(count);
    }

    /// <summary>The player's count rose to <paramref name="count"/>: one more card drops on the stack, any other change shows at once.</summary>
    public void ShowCollectedPairs(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (Stack is not { } stack || count == stack.CardIndex)
        {
            return;
        }
        if (count == stack.CardIndex + 1)
        {
            stack.AddCardOnStack();
        }
        else
        {
            stack.SetCardsInstant(count);
        }
        CustomDebug.Log(string.Format(CultureInfo.InvariantCulture, "[Player Display] Player {0} has collected {1} pairs.", DisplayedPlayerID, count), this);
    }

    /// <summary>Marks this display's player as the one being changed and asks for the avatar choice; refused once the game has started.</summary>
    public void RequestChangePlayer()
    {
        if (DisplayedPlayerID < 0 || !Services.TryGet<PlayerManager>(out var players) || !players.RequestsCanBeProcessed())
        {
            return;
        }
        SharedUIData.CurrentModifiedPlayerID = DisplayedPlayerID;
        players.RequestSelectPlayerAvatar();
    }

    /// <summary>From the first reveal on, the players are fixed and the icon no longer takes taps.</summary>
    public void LockPlayer()
    {
        if (IconButton is { } button)
        {
            button.Interactable = false;
        }
    }

    protected override void Start() => IconButton?.OnClick.AddListener(RequestChangePlayer);

    protected override void OnDestroy()
    {
        iconTween?.Kill();
        IconButton?.OnClick.RemoveListener(RequestChangePlayer);
    }
}
