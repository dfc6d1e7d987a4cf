using Engine.Core;
using Oakhollow.Audio.Sound;

namespace Oakhollow.Panelwise;

/// <summary>Plays the game's sound effects as its panel opens, closes, gains and loses focus; an unset sound stays quiet.</summary>
public sealed class PanelAudio : Component, IPanelOpenCloseHandler, IPanelFocusChangedHandler
{
    public SoundEffect? OpenAudio { get; set; }

    public SoundEffect? CloseAudio { get; set; }

    public SoundEffect? FocusGainedAudio { get; set; }

    public SoundEffect? FocusLostAudio { get; set; }

    public void OnPanelOpen() => OpenAudio?.RequestPlay();

    public void OnPanelClose() => CloseAudio?.RequestPlay();

    public void OnPanelFocusGained() => FocusGainedAudio?.RequestPlay();

    public void OnPanelFocusLost() => FocusLostAudio?.RequestPlay();
}
