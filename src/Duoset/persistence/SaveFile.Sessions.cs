using System.Diagnostics.CodeAnalysis;
using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset.SaveSystem;

public sealed partial class SaveFile
{
    private readonly HashSet<SavedGameSession> reportedUnusable = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether a game that can be resumed is saved for the card set in the chosen mode.</summary>
    public bool HasSaveSession(string cardSetID, bool adventureMode) =>
        TryGetUsable(Sessions(adventureMode), cardSetID, adventureMode, out _);

    public bool TryGetRegularSession(string cardSetID, [MaybeNullWhen(false)] out SavedGameSession session) =>
        TryGetUsable(savedSessions, cardSetID, adventureMode: false, out session);

    public bool TryGetAdventureSession(string cardSetID, [MaybeNullWhen(false)] out SavedGameSession session) =>
        TryGetUsable(savedAdventureSessions, cardSetID, adventureMode: true, out session);

    /// <summary>Looks the card set up among the saved games of the registered session's mode.</summary>
    public bool TryGetCurrentSaveGameSession(string cardSetID, [MaybeNullWhen(false)] out SavedGameSession session)
    {
        var adventureMode = CurrentSessionInfo().IsAdventureMode;
        return TryGetUsable(Sessions(adventureMode), cardSetID, adventureMode, out session);
    }

    /// <summary>Stores the game under the card set in the registered session's mode, replacing an older one.</summary>
    public void RecordGameplaySession(string cardSetID, SavedGameSession saveGame)
    {
        if (string.IsNullOrEmpty(cardSetID))
        {
            throw new ArgumentException("cardSetID", nameof(cardSetID));
        }
        ArgumentNullException.ThrowIfNull(saveGame);
        var session = CurrentSessionInfo();
        Sessions(session.IsAdventureMode)[cardSetID] = saveGame;
        RecordRecentlyPlayed(session);
    }

    /// <summary>Forgets the finished game of the card set in the registered session's mode.</summary>
    public void RemoveSession(string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(cardSetID);
        Sessions(CurrentSessionInfo().IsAdventureMode).Remove(cardSetID);
    }

    private static SessionInfo CurrentSessionInfo() => Services.Get<SessionInfo>();

    private Dictionary<string, SavedGameSession> Sessions(bool adventureMode) =>
        adventureMode ? savedAdventureSessions : savedSessions;

    /// <summary>
    /// A saved game that cannot be resumed is reported once and left in the file, so that nothing is lost
    /// until a new game of that card set replaces it.
    /// </summary>
    private bool TryGetUsable(
        Dictionary<string, SavedGameSession> sessions, string cardSetID, bool adventureMode, [MaybeNullWhen(false)] out SavedGameSession session)
    {
        ArgumentNullException.ThrowIfNull(cardSetID);
        if (!sessions.TryGetValue(cardSetID, out session))
        {
            return false;
        }
        if (SavedSessionCheck.FindProblem(cardSetID, session, adventureMode, KnownContent) is not { } problem)
        {
            return true;
        }
        if (reportedUnusable.Add(session))
        {
            var kind = adventureMode ? "adventure" : "free game";
            CustomDebug.LogError($"[Save File] The saved {kind} of '{cardSetID}' cannot be resumed: {problem}. It stays saved until a new game replaces it.");
        }
        session = null;
        return false;
    }
}
