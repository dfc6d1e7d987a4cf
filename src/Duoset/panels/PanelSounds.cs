using Oakhollow.Audio.Sound;

namespace Oakhollow.Panelwise;

/// <summary>The sounds panels open and close with, loaded from the game's sound group when the scene starts.</summary>
public sealed class PanelSounds
{
    private const string Group = "duoset-sounds_";

    public PanelSounds(SoundEffectLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        Open = loader.Add(new SoundEffect("Panel Open") { Spatialize = false, Volume = new(0.55f, 0.6f), Pitch = new(0.98f, 1.02f) }, Group + "panel-open");
        Close = loader.Add(new SoundEffect("Panel Close") { Spatialize = false, Volume = new(0.5f, 0.55f), Pitch = new(0.98f, 1.02f) }, Group + "panel-close");
    }

    public SoundEffect Open { get; }

    public SoundEffect Close { get; }
}
