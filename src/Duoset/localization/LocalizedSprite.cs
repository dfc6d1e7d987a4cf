using Engine.Rendering;

namespace Oakhollow.TarnLocalization;

/// <summary>A picture in the current language's variant, handed to whoever shows it.</summary>
public sealed class LocalizedSprite : LocalizedAsset<Texture>
{
    private string address = string.Empty;

    public event Action<Texture>? Action;

    public override string Address => address;

    public void SetAddress(string value) => address = value ?? string.Empty;

    protected override void OnComplete(Texture result) => Action?.Invoke(result);
}
