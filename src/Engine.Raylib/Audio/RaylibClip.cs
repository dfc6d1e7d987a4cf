using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.RaylibBackend.Audio;

/// <summary>
/// A clip's data on the raylib side: its bytes copied to native memory (streams read them while playing),
/// its decoded sound once a short voice needs it, and the sound aliases free for the next voice.
/// </summary>
internal sealed unsafe class RaylibClip : IDisposable
{
    private readonly AudioClip clip;
    private readonly EngineLog log;
    private readonly Stack<Sound> freeAliases = new();
    private readonly List<Sound> aliases = [];
    private byte* data;
    private Sound sound;
    private bool decoded;
    private bool broken;

    public RaylibClip(AudioClip clip, EngineLog log)
    {
        this.clip = clip;
        this.log = log;
        var bytes = clip.EncodedData.Span;
        data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
    }

    // Raylib picks its decoder by file extension.
    private ReadOnlySpan<byte> FileType => clip.Format == AudioClipFormat.Ogg ? ".ogg\0"u8 : ".wav\0"u8;

    /// <summary>A voice that plays the clip from memory; null when raylib could not decode it.</summary>
    public RaylibSoundVoice? RentSoundVoice()
    {
        if (!decoded && !broken)
        {
            Decode();
        }
        if (broken)
        {
            return null;
        }
        if (!freeAliases.TryPop(out var alias))
        {
            alias = Raylib.LoadSoundAlias(sound);
            aliases.Add(alias);
        }
        return new RaylibSoundVoice(this, alias);
    }

    /// <summary>A voice that streams the clip; null when raylib could not open it.</summary>
    public RaylibMusicVoice? OpenMusicVoice(bool loop)
    {
        if (broken)
        {
            return null;
        }
        Music music;
        fixed (byte* fileType = FileType)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, data, clip.EncodedData.Length);
        }
        if (!Raylib.IsMusicValid(music))
        {
            Break();
            return null;
        }
        music.Looping = loop;
        return new RaylibMusicVoice(music);
    }

    public void ReturnAlias(Sound alias) => freeAliases.Push(alias);

    /// <summary>Called once every voice has stopped.</summary>
    public void Dispose()
    {
        foreach (var alias in aliases)
        {
            Raylib.UnloadSoundAlias(alias);
        }
        aliases.Clear();
        freeAliases.Clear();
        if (decoded)
        {
            Raylib.UnloadSound(sound);
            decoded = false;
        }
        NativeMemory.Free(data);
        data = null;
    }

    private void Decode()
    {
        Wave wave;
        fixed (byte* fileType = FileType)
        {
            wave = Raylib.LoadWaveFromMemory((sbyte*)fileType, data, clip.EncodedData.Length);
        }
        if (!Raylib.IsWaveValid(wave))
        {
            Break();
            return;
        }
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            Break();
            return;
        }
        decoded = true;
    }

    private void Break()
    {
        broken = true;
        log.Warning($"[Audio] Raylib could not decode clip '{clip.Name}'; it plays silent.");
    }
}
