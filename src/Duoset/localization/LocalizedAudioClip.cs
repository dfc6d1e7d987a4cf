using Engine.Audio;

namespace Oakhollow.TarnLocalization;

/// <summary>A sound in the current language's variant, handed to whoever plays it.</summary>
public sealed class LocalizedAudioClip : LocalizedAsset<AudioClip>
{
    private string address = string.Empty;

    public event Action<AudioClip>? Action;

    public override string Address => address;

    public void SetAddress(string value) => address = value ?? string.Empty;

    protected override void OnComplete(AudioClip result) => Action?.Invoke(result);
}
