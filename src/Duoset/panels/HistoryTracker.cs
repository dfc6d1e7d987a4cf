using Engine.Core;

namespace Oakhollow.Panelwise;

/// <summary>A stack of undo actions a screen can record and take back, last first.</summary>
public sealed class HistoryTracker : Component
{
    private readonly Stack<Action> undoActions = new();

    public int Count => undoActions.Count;

    public void RecordAction(Action undo)
    {
        ArgumentNullException.ThrowIfNull(undo);
        undoActions.Push(undo);
    }

    /// <summary>Runs the last recorded action; false when there is none.</summary>
    public bool UndoLastAction()
    {
        if (!undoActions.TryPop(out var undo))
        {
            return false;
        }
        undo();
        return true;
    }

    public void ClearHistory() => undoActions.Clear();
}
