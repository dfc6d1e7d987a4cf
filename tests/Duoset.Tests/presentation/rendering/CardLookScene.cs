using System.Numerics;
using Brookmere.Duoset;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;

namespace Duoset.Tests.Presentation.Rendering;

/// <summary>
/// A "Gameplay" scene with a camera looking down on the table and cards built by the card model builder, each a
/// root with a flip object (its card animation) and the rendering parts. The game's log goes to the host's.
/// </summary>
internal sealed class CardLookScene : IDisposable
{
    public CardLookScene()
    {
        CustomDebug.Target = Test.Host.Log;
        Scene = Test.EmptyScene("Gameplay");
        var cameraObject = Scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 14f, 0f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Camera = cameraObject.AddComponent<Camera>();
        new TableLook().Build(Scene);
        Builder = new CardModelBuilder(Materials);
    }

    public TestHost Test { get; } = new();

    public Scene Scene { get; }

    public Camera Camera { get; }

    public CardMaterials Materials { get; } = new();

    public CardModelBuilder Builder { get; }

    public Texture Back { get; } = Picture("back");

    public static Texture Picture(string name) => Texture.FromPixels(name, 1, 1, [200, 100, 50, 255]);

    public static AudioClip Sound(string name) => AudioClip.FromSamples(name, new float[88200], 1, 44100);

    /// <summary>
    /// A card at <paramref name="position"/>, built asleep, changed by <paramref name="author"/> as a template would
    /// be, then woken and dealt <paramref name="data"/> unless told not to.
    /// </summary>
    public DealtCard AddCard(string name, CardData data, Vector3 position = default, bool deal = true, Action<CardModelParts>? author = null)
    {
        var root = Scene.CreateObject(name);
        root.SetActive(false);
        root.Transform.Position = position + new Vector3(0f, Builder.RestHeight, 0f);
        var behaviour = root.AddComponent<CardBehaviour>();
        var offset = root.CreateChild($"{name} Offset");
        var flip = offset.CreateChild($"{name} Flip");
        behaviour.CardAnimation = flip.AddComponent<CardAnimation>();
        // Turning over at once keeps these tests about the look, not the motion.
        behaviour.CardAnimation.Settings = new CardAnimationSettings { Duration = 0f };
        var parts = Builder.Build(root, flip, offset.Transform);
        author?.Invoke(parts);
        root.SetActive(true);
        if (deal)
        {
            behaviour.Initialize(0, 0, data);
        }
        return new DealtCard(behaviour, parts, flip.Transform);
    }

    public ImageCardData ImageCard(Texture motif) => new() { Motif = motif, BacksideTexture = Back };

    public AudioCardData AudioCard(string sound) => new() { AudioClip = Sound(sound), Motif = Picture($"{sound} icon"), BacksideTexture = Back };

    public IReadOnlyList<DrawCommand> DrawFrame()
    {
        Test.RunFrames(1);
        return Test.Backend.DrawCommands;
    }

    public void Dispose() => Test.Dispose();
}

/// <summary>A card of a <see cref="CardLookScene"/>: its entity and its rendering parts.</summary>
internal sealed record DealtCard(CardBehaviour Behaviour, CardModelParts Parts, Transform FlipTransform)
{
    /// <summary>Turns the card over through its entity, which tells its presentations first; it lands in the next frame.</summary>
    public void Flip() => Assert.True(Behaviour.Flip(changeRotationType: true).IsValid());
}
