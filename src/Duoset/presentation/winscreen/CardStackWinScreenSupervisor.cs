using Engine.Core;
using Engine.Timelines;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Lets the players' stacks drop in, then sorts the player displays by rank and hands over to the win screen's
/// timeline. It waits for the stacks made below it only: the other orientation's layout has stacks of its own.
/// </summary>
public sealed class CardStackWinScreenSupervisor : Component
{
    private readonly List<CardStackWinScreenCreator> cardStackCreator = [];
    private readonly Action<CardStackWinScreenCreator> register;
    private bool stacksPlaying;
    private bool sorting;
    private bool listening;

    public CardStackWinScreenSupervisor() => register = RegisterCardStack;

    /// <summary>Scene data: the win screen's timeline, played once the displays are sorted.</summary>
    public TimelinePlayer? Director { get; set; }

    /// <summary>Scene data: sorts the player displays.</summary>
    public SortPlayerIcons? SortPlayerIcons { get; set; }

    public IReadOnlyList<CardStackWinScreenCreator> CardStackCreators => cardStackCreator;

    /// <summary>True once every stack has landed; the sorting and the timeline follow.</summary>
    public bool AnimationFinished { get; private set; }

    /// <summary>While the stacks drop in, the row sorts or the timeline plays.</summary>
    public bool IsPlaying => stacksPlaying || sorting || Director is { IsPlaying: true };

    public void RegisterCardStack(CardStackWinScreenCreator creator)
    {
        ArgumentNullException.ThrowIfNull(creator);
        if (creator.Transform.IsChildOf(Transform) && !cardStackCreator.Contains(creator))
        {
            cardStackCreator.Add(creator);
        }
    }

    /// <summary>Drops every registered stack in; from the next frame on the supervisor waits for them to land.</summary>
    public void PlayCardStackAnimations()
    {
        if (cardStackCreator.Count == 0)
        {
            throw new InvalidOperationException($"[Card Stack Win Screen Supervisor] '{GameObject.Name}' has no stacks to play: the player displays are made first.");
        }
        AnimationFinished = false;
        stacksPlaying = true;
        foreach (var creator in cardStackCreator)
        {
            creator.AnimateCardStackIn();
        }
    }

    protected override void Awake()
    {
        CardStackWinScreenCreator.OnStackCreated += register;
        listening = true;
    }

    /// <summary>A hidden layout forgets its stacks and its sorting: shown again, it plays new ones from the start.</summary>
    protected override void OnDisable()
    {
        cardStackCreator.Clear();
        stacksPlaying = false;
        sorting = false;
        SortPlayerIcons?.ResetAnimation();
        Director?.Stop();
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            CardStackWinScreenCreator.OnStackCreated -= register;
            listening = false;
        }
    }

    // Only once the stacks have started: a check before that would find no unfinished stack and start the timeline too soon.
    protected override void Update()
    {
        if (!stacksPlaying || !AllFinished())
        {
            return;
        }
        stacksPlaying = false;
        AnimationFinished = true;
        sorting = true;
        var sorted = SortPlayerIcons?.SortPlayers() ?? AnimationHandle.Invalid;
        if (!sorted.IsValid() || sorted.IsDone)
        {
            PlayTimeline();
            return;
        }
        sorted.Completed += PlayTimeline;
    }

    private bool AllFinished()
    {
        foreach (var creator in cardStackCreator)
        {
            if (!creator.Finished)
            {
                return false;
            }
        }
        return true;
    }

    private void PlayTimeline()
    {
        sorting = false;
        CustomDebug.Log($"[Card Stack Win Screen Supervisor] The stacks of '{GameObject.Name}' have landed and the row is sorted; the timeline starts.", this);
        Director?.Play();
    }
}
