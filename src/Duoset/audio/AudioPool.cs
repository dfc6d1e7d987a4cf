using Engine.Audio;
using Engine.Core;

namespace Oakhollow.Audio.Sound;

/// <summary>Audio sources kept for reuse: made up front, handed out one playback at a time, taken back when silent.</summary>
public sealed class AudioPool : Component
{
    private readonly List<AudioSource> playingSources = [];
    private readonly Stack<AudioSource> freeSources = new();
    private int created;

    public int DefaultPoolSize { get; set; } = 16;

    public int FreeCount => freeSources.Count;

    /// <summary>A source reserved for one playback; the pool grows when every source is busy.</summary>
    public AudioSource GetAudioSource()
    {
        if (freeSources.Count == 0)
        {
            CreateSource();
        }
        var source = freeSources.Pop();
        playingSources.Add(source);
        return source;
    }

    protected override void Awake()
    {
        for (var i = 0; i < Math.Max(DefaultPoolSize, 0); i++)
        {
            CreateSource();
        }
    }

    protected override void Update()
    {
        for (var i = playingSources.Count - 1; i >= 0; i--)
        {
            var source = playingSources[i];
            if (source.IsPlaying)
            {
                continue;
            }
            playingSources.RemoveAt(i);
            source.Clip = null;
            source.OutputGroup = null;
            source.PanStereo = 0f;
            freeSources.Push(source);
        }
    }

    private void CreateSource()
    {
        var source = GameObject.CreateChild($"Pooled Source_{created++:00}").AddComponent<AudioSource>();
        freeSources.Push(source);
    }
}
