using Brookmere.Duoset;

namespace Duoset.Tests.Presentation.Collect;

/// <summary>Counts the sets the collect animations say have arrived.</summary>
internal sealed class RecordingCollectListener : ICollectListener
{
    public int Arrived { get; private set; }

    public void OnCardAddedToHUD() => Arrived++;
}
