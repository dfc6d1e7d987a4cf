/*
 * Sets up the engine, scene, audio pool and manager that the sound tests share, and reads back
 * what the recording device heard. The constructor runs one frame so that the manager is in place
 * before a test requests anything; after that the test advances frames itself through Test.
 * Disposing the scene disposes the host.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Headless;
using Engine.Scenes;
using Engine.Testing;
using Oakhollow.Audio.Sound;

namespace Duoset.Tests.Audio;

/// <summary>A headless scene with a sound manager whose pool starts with two sources, and requesters placed along X.</summary>
internal sealed class SoundScene : IDisposable
{
    private readonly Scene scene;

    public SoundScene()
    {
        scene = Test.EmptyScene();
        var managerObject = scene.CreateObject("Sfx Manager");
        managerObject.AddComponent<AudioPool>().DefaultPoolSize = 2;
        Manager = managerObject.AddComponent<SfxManager>();
        Test.RunFrames(1);
    }

    /// <summary>
    /// Created by a property initializer, which runs before the constructor body, so the
    /// constructor can already build its scene from it.
    /// </summary>
    public TestHost Test { get; } = new();

    public SfxManager Manager { get; }

    public RecordingAudioDevice Device => Test.Backend.Audio;

    public static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[8000], 1, 8000);

    public static SoundEffect Effect(string name, bool spatialize = true, bool loop = false)
    {
        var effect = new SoundEffect(name, Clip(name)) { Spatialize = spatialize, Loop = loop };
        // Effects built by hand are initialized here, before a test requests them.
        effect.Initialize();
        return effect;
    }

    public Transform At(float x)
    {
        var requester = scene.CreateObject("requester").Transform;
        requester.Position = new Vector3(x, 0f, 0f);
        return requester;
    }

    public List<RecordedAudioEvent> Plays(string clip) =>
        Device.Events.Where(e => e.Kind == AudioEventKind.Play && e.ClipName == clip).ToList();

    public void Dispose() => Test.Dispose();
}
