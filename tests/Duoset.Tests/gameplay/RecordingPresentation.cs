using Brookmere.Duoset;

namespace Duoset.Tests.Gameplay;

/// <summary>A presentation that remembers what it was given and whether the data offered a motif.</summary>
internal sealed class RecordingPresentation : CardPresentation
{
    public CardData? Initialized { get; private set; }

    public bool HasMotif { get; private set; }

    protected override void OnInitialize(CardData data)
    {
        Initialized = data;
        HasMotif = TryResolveType<IMotifData>(data, out _);
    }
}
