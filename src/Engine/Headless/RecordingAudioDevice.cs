/*
 * Each request becomes an event stamped with the frame number last given to BeginFrame, so that
 * call has to come before the frame's requests. Start creates a voice and hands out its id;
 * Update, Pause, Resume and Stop look the voice up by that id, change it and record the result.
 * BeginFrame also moves the voices' playback on, which is how they finish. A finished voice stays
 * registered until Stop removes it, and running out records no event.
 */
using Engine.Audio;
using Engine.Diagnostics;

namespace Engine.Headless;

/// <summary>
/// The headless backend's audio: plays nothing, writes down every request as a <see cref="RecordedAudioEvent"/>,
/// and lets voices run out by their clip's length and pitch as a real device would, so tests can assert on both.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<RecordedAudioEvent> events = [];
    private readonly Dictionary<int, RecordedVoice> voices = [];
    private int nextVoice;
    private long frame;

    /// <summary>
    /// A live view, not a copy: later requests show up in it and ClearEvents empties it.
    /// </summary>
    public IReadOnlyList<RecordedAudioEvent> Events => events;

    /// <summary>True from a voice's start until it is stopped or has played to its end.</summary>
    public bool IsPlaying(AudioVoiceId voice) => voices.TryGetValue(voice.Value, out var recorded) && !recorded.Finished;

    /// <summary>Forgets the events so far; voices go on.</summary>
    public void ClearEvents() => events.Clear();

    public void Attach(EngineLog log)
    {
    }

    public void BeginFrame(long frame, float unscaledDeltaTime)
    {
        this.frame = frame;
        foreach (var voice in voices.Values)
        {
            voice.Advance(unscaledDeltaTime);
        }
    }

    public void Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        events.Add(new RecordedAudioEvent(AudioEventKind.Load, frame, default, clip.Name, 0f, 0f, 0f, false, ""));
    }

    public AudioVoiceId Start(AudioClip clip, VoiceMix mix, bool loop, AudioMixerGroup? group)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Incremented before use, so the first voice is 1 and a load's default id matches no
        // started voice.
        var id = new AudioVoiceId(++nextVoice);
        var voice = new RecordedVoice(id, clip, loop, group?.Path ?? "") { Mix = mix };
        voices.Add(id.Value, voice);
        Record(AudioEventKind.Play, voice);
        return id;
    }

    public void Update(AudioVoiceId voice, VoiceMix mix)
    {
        var recorded = Find(voice);
        // The mix is stored before recording, so the event shows the new values; a changed pitch
        // affects playback from the next BeginFrame.
        recorded.Mix = mix;
        Record(AudioEventKind.Update, recorded);
    }

    public void Pause(AudioVoiceId voice)
    {
        var recorded = Find(voice);
        recorded.Paused = true;
        Record(AudioEventKind.Pause, recorded);
    }

    public void Resume(AudioVoiceId voice)
    {
        var recorded = Find(voice);
        recorded.Paused = false;
        Record(AudioEventKind.Resume, recorded);
    }

    public void Stop(AudioVoiceId voice)
    {
        // Find runs first, so stopping a voice twice throws and records nothing the second time.
        Record(AudioEventKind.Stop, Find(voice));
        voices.Remove(voice.Value);
    }

    /// <summary>
    /// True only between running out and Stop; after Stop this throws, whereas IsPlaying returns
    /// false.
    /// </summary>
    public bool HasFinished(AudioVoiceId voice) => Find(voice).Finished;

    private RecordedVoice Find(AudioVoiceId voice) =>
        voices.TryGetValue(voice.Value, out var recorded)
            ? recorded
            : throw new InvalidOperationException($"Voice {voice.Value} is not playing on this device.");

    private void Record(AudioEventKind kind, RecordedVoice voice) =>
        events.Add(new RecordedAudioEvent(kind, frame, voice.Id, voice.Clip.Name, voice.Mix.Gain, voice.Mix.Pitch, voice.Mix.Pan, voice.Loop, voice.GroupPath));

    private sealed class RecordedVoice(AudioVoiceId id, AudioClip clip, bool loop, string groupPath)
    {
        private PlaybackCursor cursor;

        public AudioVoiceId Id { get; } = id;

        public AudioClip Clip { get; } = clip;

        public bool Loop { get; } = loop;

        public string GroupPath { get; } = groupPath;

        public VoiceMix Mix { get; set; }

        public bool Paused { get; set; }

        public bool Finished { get; private set; }

        public void Advance(float unscaledDeltaTime)
        {
            // A paused voice keeps its position, and Finished never goes back to false, so
            // resuming or updating a finished voice does not restart it.
            if (!Paused && !Finished)
            {
                Finished = !cursor.Advance(unscaledDeltaTime, Mix.Pitch, Clip.LengthSeconds, Loop);
            }
        }
    }
}
