using System.Collections;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>
/// Gives the game's layout modifier its chance after every turn, once the turn's cards are collected or turned
/// back and every card lies face down, and never after the game is decided. The board input is held while the
/// cards move, and the saved game records every new arrangement as soon as the grid shows it. The modifier is the level's, else the scene's demonstration one;
/// the game plays on a private copy.
/// </summary>
public sealed class LayoutModifierSystem : Component
{
    private const string LogPrefix = "[Layout Modifier System] ";

    private readonly List<SoundEffect> sounds = [];
    private readonly List<AssetOperation<AudioClip>> soundLoads = [];
    private GameEvent.EventHandler? onAttempt;
    private GameEvent.EventHandler? onGameEnded;
    private Action? onFinished;
    private bool started;
    private bool modifying;
    private bool attemptPending;
    private bool tearingDown;

    /// <summary>Scene data: raised when a turn's collect or turn-back animation has finished.</summary>
    public GameEvent? CardWinOrResetFinished { get; set; }

    /// <summary>Scene data: raised when the game has ended.</summary>
    public GameEvent? GameEnded { get; set; }

    /// <summary>Scene data, optional: the modifier of a game without an adventure level.</summary>
    public LayoutModifierBase? DemoLayoutModifier { get; set; }

    /// <summary>Scene data: the board input, held while the board changes.</summary>
    public InputMap? GameInput { get; set; }

    /// <summary>Scene data, optional: asked whether the game is decided; found by type when not set.</summary>
    public TurnManager? Turns { get; set; }

    /// <summary>Scene data, optional: the board; found by type when not set.</summary>
    public CardLayouter? Layouter { get; set; }

    /// <summary>The copy this game plays with; null without a modifier.</summary>
    public LayoutModifierBase? ModifierInstance { get; private set; }

    /// <summary>Whether the board is changing now.</summary>
    public bool IsModifying => modifying;

    protected override void Start()
    {
        Layouter ??= Host.FindObjectOfType<CardLayouter>();
        Turns ??= Host.FindObjectOfType<TurnManager>();
        started = true;
        Begin();
    }

    /// <summary>A demonstration modifier that arrives once the scene runs: a game without a level plays with it.</summary>
    public void UseDemoLayoutModifier(LayoutModifierBase modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        DemoLayoutModifier = modifier;
        if (started)
        {
            Begin();
        }
    }

    protected override void OnDestroy()
    {
        tearingDown = true;
        ModifierInstance?.CancelLayoutModification();
        ModifierInstance = null;
        GameInput?.Unblock(this);
        StopAttempts();
        if (onGameEnded is not null)
        {
            GameEnded?.RemoveListener(onGameEnded);
        }
        foreach (var load in soundLoads)
        {
            if (load.IsValid)
            {
                Host.Assets.Release(load);
            }
        }
        soundLoads.Clear();
    }

    /// <summary>
    /// The turn that just ended may be the one that decides the game, which the turns learn a step after this
    /// event, and a player may already be turning cards while a collect plays on: the board changes at the
    /// first step after the turns have dealt with the ended turn in which every card lies face down and still.
    /// </summary>
    protected override void Update()
    {
        if (!attemptPending || Turns?.CurrentPlayer is { IsTurnOver: true } || !IsBoardAtRest())
        {
            return;
        }
        attemptPending = false;
        AttemptModification();
    }

    private void RequestModification() => attemptPending = true;

    private void Begin()
    {
        if (ModifierInstance is not null)
        {
            return;
        }
        var modifier = Services.TryGet<SessionInfo>(out var session) && session.TemplateLevel is { } level
            ? level.LayoutModifier
            : DemoLayoutModifier;
        if (modifier is null)
        {
            return;
        }
        if (Layouter is null)
        {
            CustomDebug.LogError($"{LogPrefix}There is no board for '{modifier.ID}' to change; the game plays without it.", this);
            return;
        }
        var copy = modifier.CreateInstance();
        ModifierInstance = copy;
        copy.OnLevelStart();
        onAttempt = RequestModification;
        onGameEnded = StopAttempts;
        onFinished = OnModificationFinished;
        CardWinOrResetFinished?.AddListener(onAttempt);
        GameEnded?.AddListener(onGameEnded);
        copy.CollectSoundEffects(sounds);
        StartRoutine(LoadSounds());
        CustomDebug.Log($"{LogPrefix}'{modifier.ID}' rearranges the board.", this);
    }

    private void AttemptModification()
    {
        if (ModifierInstance is not { } modifier || modifying || Turns?.IsGameDecided == true)
        {
            return;
        }
        GameInput?.Block(this);
        modifying = true;
        modifier.ModifyLayout(Layouter!, onFinished!);
        // The grid shows the new arrangement while the cards are still moving: a game saved now resumes with it.
        RecordArrangement();
    }

    private void OnModificationFinished()
    {
        modifying = false;
        GameInput?.Unblock(this);
        RecordArrangement();
    }

    /// <summary>A scene being torn down has no saved game left to keep in step with.</summary>
    private void RecordArrangement()
    {
        if (!tearingDown && Layouter is { IsDestroyed: false } board)
        {
            board.SaveCurrentCardLayout();
        }
    }

    private bool IsBoardAtRest()
    {
        if (Layouter?.LayoutedCards is not { } grid)
        {
            return false;
        }
        foreach (var card in grid)
        {
            if (card?.GetComponent<CardBehaviour>() is { } behaviour && (behaviour.Side != CardSide.Back || behaviour.IsAnimating))
            {
                return false;
            }
        }
        return true;
    }

    private void StopAttempts()
    {
        attemptPending = false;
        if (onAttempt is not null)
        {
            CardWinOrResetFinished?.RemoveListener(onAttempt);
        }
    }

    private IEnumerator LoadSounds()
    {
        yield return Host.Assets.Initialize();
        foreach (var sound in sounds)
        {
            var load = Host.Assets.Load<AudioClip>(sound.Name);
            soundLoads.Add(load);
            yield return load;
            if (load.Status == AssetStatus.Succeeded && load.Result is { } clip)
            {
                sound.Initialize([clip]);
            }
            else
            {
                CustomDebug.LogWarning($"{LogPrefix}The sound '{sound.Name}' could not be loaded; the board changes silently ({load.Error}).", this);
            }
        }
    }
}
