namespace Oakhollow.TarnLocalization;

/// <summary>A localised text handed to whoever listens, for places that are not a single label.</summary>
public sealed class LocalizedStringAction : LocalizedText
{
    public event Action<string>? Action;

    protected override void SetString(string text) => Action?.Invoke(text);
}
