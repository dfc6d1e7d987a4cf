using Brookmere.Duoset;
using Brookmere.Duoset.CardLayout;
using Duoset.Tests.Content;
using Engine.Testing;

namespace Duoset.Tests.Board;

/// <summary>
/// A card layout provider on its own object, over an optional shipped content folder. The game's log goes to the
/// host's, so only tests of the game statics collection use it.
/// </summary>
internal sealed class ProviderHost : IDisposable
{
    public ProviderHost(string? shippedContent = null)
    {
        Test = new TestHost(configure: shippedContent is null ? null : options => options with { ShippedContentDirectory = shippedContent });
        CustomDebug.Target = Test.Host.Log;
        Provider = Test.EmptyScene("Gameplay").CreateObject("Board").AddComponent<CardLayoutProvider>();
    }

    public TestHost Test { get; }

    public CardLayoutProvider Provider { get; }

    /// <summary>Runs one calculation to its end and returns its result.</summary>
    public CardLayout Choose(int cardCount, float aspectRatio)
    {
        var routine = Provider.StartRoutine(Provider.CalculateLayout(cardCount, aspectRatio));
        RealTime.RunUntil(Test, () => !routine.IsRunning, $"the layout for {cardCount} cards at {aspectRatio}");
        return Provider.Result!;
    }

    public void Dispose() => Test.Dispose();
}
