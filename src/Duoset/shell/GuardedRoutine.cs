using System.Collections;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// A routine body that steps the enumerators it nests itself, so that an exception anywhere inside reaches
/// <c>onFailure</c> instead of silently stopping the routine with its work half done.
/// </summary>
internal sealed class GuardedRoutine : IEnumerator
{
    private readonly Stack<IEnumerator> nested = new();
    private readonly Action<Exception> onFailure;

    public GuardedRoutine(IEnumerator body, Action<Exception> onFailure)
    {
        nested.Push(body);
        this.onFailure = onFailure;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        while (nested.Count > 0)
        {
            var top = nested.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                nested.Clear();
                Current = null;
                onFailure(exception);
                return false;
            }
            if (!moved)
            {
                nested.Pop();
            }
            else if (top.Current is IEnumerator child)
            {
                nested.Push(child);
            }
            else
            {
                Current = top.Current;
                return true;
            }
        }
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
