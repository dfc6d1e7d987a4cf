using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Where sound comes out: the Raylib device, or a recorder on the headless backend. The host's
/// <see cref="AudioSystem"/> is its only caller and talks to it once per frame, at frame step 7.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Called once when a host takes the device; the device reports its own problems there.</summary>
    void Attach(EngineLog log);

    /// <summary>Starts a frame: <paramref name="frame"/> is the host's frame count, the delta is real time.</summary>
    void BeginFrame(long frame, float unscaledDeltaTime);

    /// <summary>Prepares a clip's data; called once per clip, before its first voice.</summary>
    void Load(AudioClip clip);

    /// <summary>
    /// Starts a voice of a non-empty, loaded clip. <paramref name="group"/> is where the mix was taken from;
    /// its gain is already part of <paramref name="mix"/>.
    /// </summary>
    AudioVoiceId Start(AudioClip clip, VoiceMix mix, bool loop, AudioMixerGroup? group);

    void Update(AudioVoiceId voice, VoiceMix mix);

    void Pause(AudioVoiceId voice);

    void Resume(AudioVoiceId voice);

    /// <summary>Ends a voice; its id is not used again by the caller.</summary>
    void Stop(AudioVoiceId voice);

    /// <summary>True once the device has played a voice to its end on its own; a device that plays nothing never finishes one.</summary>
    bool HasFinished(AudioVoiceId voice);
}
