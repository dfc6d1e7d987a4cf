using Brookmere.Duoset.SaveSystem;
using Engine.Core;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// Runs a game: decides whether it is new or resumed, hands the game's record to every state, and steps the
/// current state each frame before ordinary components. A change asked for inside a state's enter runs once that
/// enter has returned, so a run of instant states still completes in one call without nesting enters.
/// </summary>
[ExecutionOrder(-5)]
public sealed class GameStateMachine : Component, IStateMachine
{
    private const int LandscapeOrientation = 3;
    private const int PortraitOrientation = 1;

    private GameState[] states = [];
    private int stateIndex = -1;
    private bool changing;
    private int? pendingIndex;
    private bool subscribedToSaveRequest;
    private bool started;

    /// <summary>Scene data: enter the first state at the end of start-up.</summary>
    public bool AutoStart { get; set; } = true;

    /// <summary>Scene data: the card set played when the scene runs without a session.</summary>
    public string FallbackCardSetID { get; set; } = "";

    public int FallbackCardCount { get; set; } = 24;

    public bool FallbackLoadFromDisk { get; set; }

    public bool FallbackAssistEnabled { get; set; }

    /// <summary>Scene data: the event that asks for the game to be saved.</summary>
    public GameEvent? SaveRequest { get; set; }

    public IReadOnlyList<GameState> States => states;

    public GameState? CurrentState => stateIndex >= 0 && stateIndex < states.Length ? states[stateIndex] : null;

    public SavedGameSession? SavedGameSession { get; private set; }

    public void AdvanceState() => ChangeState(stateIndex + 1);

    public void ChangeState(int index)
    {
        if (changing)
        {
            pendingIndex = index;
            return;
        }
        changing = true;
        try
        {
            int? next = index;
            while (next is { } target)
            {
                pendingIndex = null;
                SwitchTo(target);
                next = pendingIndex;
            }
        }
        finally
        {
            changing = false;
            pendingIndex = null;
        }
    }

    public void ChangeState(GameState newState)
    {
        ArgumentNullException.ThrowIfNull(newState);
        var index = Array.IndexOf(states, newState);
        if (index < 0)
        {
            CustomDebug.LogError($"[Game State] Failed to find state: {newState}", this);
            return;
        }
        ChangeState(index);
    }

    /// <summary>Writes the game: listeners of the record's save hook fill it in first.</summary>
    public void Save()
    {
        if (SavedGameSession is null || !Services.TryGet<SaveFile>(out var saveFile))
        {
            return;
        }
        SavedGameSession.RaiseBeforeSave(SavedGameSession);
        saveFile.Save();
    }

    protected override void OnEnable()
    {
        if (started)
        {
            ListenForSaveRequests();
        }
    }

    protected override void OnDisable()
    {
        if (subscribedToSaveRequest)
        {
            SaveRequest!.RemoveListener(Save);
            subscribedToSaveRequest = false;
        }
        SavedGameSession.AfterLoad -= RestartAfterLoad;
    }

    protected override void Start()
    {
        if (!Services.TryGet<SessionInfo>(out var session))
        {
            session = SessionInfo.Create(FallbackCardSetID, FallbackCardCount, FallbackLoadFromDisk, FallbackAssistEnabled);
            Services.Register(session);
        }
        var found = new List<GameState>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        states = [.. found];
        var saveFile = Services.Get<SaveFile>();
        if (!session.LoadFromDisk)
        {
            StartNewSession(session, saveFile);
        }
        else if (saveFile.TryGetCurrentSaveGameSession(session.CardSetID, out var saved))
        {
            // A resume request may carry no count; the board, the loader and the scoring all go by the saved game's.
            session.CardCount = saved.OriginalCardCount;
            GiveToStates(saved);
            if (!session.IsAdventureMode)
            {
                saveFile.RecordRecentlyPlayed(session);
            }
            SavedGameSession.RaiseAfterLoad(saved);
        }
        else
        {
            CustomDebug.LogError(
                $"Failed to load saved gameplay session with id: {session.CardSetID}\nThis can happen when the requested session was not saved previously or the save file was corrupt.",
                this);
            session.LoadFromDisk = false;
            StartNewSession(session, saveFile);
        }
        SavedGameSession.AfterLoad += RestartAfterLoad;
        started = true;
        ListenForSaveRequests();
        if (AutoStart && states.Length > 0)
        {
            ChangeState(0);
        }
    }

    protected override void Update() => CurrentState?.Execute();

    /// <summary>Scene data is set after the component is added, so the first subscription waits for the start.</summary>
    private void ListenForSaveRequests()
    {
        if (SaveRequest is not null && !subscribedToSaveRequest)
        {
            SaveRequest.AddListener(Save);
            subscribedToSaveRequest = true;
        }
    }

    private void SwitchTo(int index)
    {
        CurrentState?.Exit();
        stateIndex = index;
        if (CurrentState is { } state)
        {
            state.StateMachine = this;
            state.Enter();
        }
    }

    private void StartNewSession(SessionInfo session, SaveFile saveFile)
    {
        var record = new SavedGameSession
        {
            CardSetID = session.CardSetID,
            OriginalCardCount = session.CardCount,
            PlayerCount = 1,
            DigitalAssistEnabled = session.AssistEnabled,
            LevelAdventureIndex = session.TemplateLevelIndex,
            LayoutIndex = session.TemplateLevel?.ActiveLayoutIndex ?? 0,
            ContentModifierID = session.TemplateLevel?.ContentModifier?.ID,
            ContentModifierCardCount = session.TemplateLevel?.ContentModifier is null ? 0 : session.TemplateLevel.ContentModifierCardCount,
            ScreenOrientation = Host.Platform.Device.ScreenWidth >= Host.Platform.Device.ScreenHeight
                ? LandscapeOrientation
                : PortraitOrientation,
        };
        saveFile.RecordGameplaySession(session.CardSetID, record);
        saveFile.Save();
        GiveToStates(record);
    }

    private void GiveToStates(SavedGameSession record)
    {
        SavedGameSession = record;
        foreach (var state in states)
        {
            state.SaveGame = record;
        }
    }

    private void RestartAfterLoad(SavedGameSession record)
    {
        GiveToStates(record);
        ChangeState(0);
    }
}
