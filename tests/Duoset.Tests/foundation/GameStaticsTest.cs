using Brookmere.Duoset;

namespace Duoset.Tests.Foundation;

/// <summary>
/// Base of tests that use the game's statics: each case starts and ends with them reset.
/// Derived classes also carry <c>[Collection(GameStaticsCollection.Name)]</c>.
/// </summary>
public abstract class GameStaticsTest : IDisposable
{
    protected GameStaticsTest() => GameStatics.ResetForTests();

    public void Dispose()
    {
        GameStatics.ResetForTests();
        GC.SuppressFinalize(this);
    }
}
