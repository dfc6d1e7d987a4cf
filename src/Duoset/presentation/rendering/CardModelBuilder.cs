using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// Puts a card's look and sound onto a card object: the model with its face and back, the shared stand-in for
/// resting face down, the fading shadow, the shine with its glow, and the sound source. Build into a card
/// template that is not active yet, so each dealt copy wakes with its own parts.
/// </summary>
public sealed class CardModelBuilder
{
    public const string ModelName = "Card Model";
    public const string SharedModelName = "Shared Card Model";
    public const string ShineName = "Shine";
    public const string GlowName = "Shine Glow";

    /// <summary>How far above the face the shine lies, so the two never fight for depth.</summary>
    private const float ShineLift = 0.004f;

    private readonly CardMaterials materials;

    public CardModelBuilder(CardMaterials materials, float cardSize = 2f)
    {
        ArgumentNullException.ThrowIfNull(materials);
        this.materials = materials;
        CardSize = cardSize;
        TemplateMesh = CardModelMesh.Create(cardSize);
    }

    public float CardSize { get; }

    /// <summary>How high above the table a card's root rests, so the card lies on the table rather than in it.</summary>
    public float RestHeight => CardSize * CardModelMesh.ThicknessShare * 0.5f;

    /// <summary>The mesh the template is drawn with until a card set gives its own.</summary>
    public Mesh TemplateMesh { get; }

    /// <param name="card">The card's root, which stays level on the table.</param>
    /// <param name="flip">The object the flip turns; the model lies on it.</param>
    /// <param name="offset">The card's scatter transform, whose turn on the table the shine follows.</param>
    public CardModelParts Build(GameObject card, GameObject flip, Transform offset)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(flip);
        ArgumentNullException.ThrowIfNull(offset);
        var modelObject = flip.CreateChild(ModelName);
        // Cards are dealt face down: the model lies back up until the flip turns it over.
        modelObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var model = modelObject.AddComponent<MeshRenderer>();
        model.Mesh = TemplateMesh;
        model.SetMaterials(materials.Face, materials.Back);
        // Cards lie above the table; drop shadows from their neighbours would only darken their edges.
        model.ReceiveShadows = false;
        var image = modelObject.AddComponent<ImageCardPresentation>();
        image.CardRenderer = model;
        var shadow = modelObject.AddComponent<CardShadow>();
        shadow.ShadowMaterialReference = materials.Shadow;

        var sharedObject = modelObject.CreateChild(SharedModelName);
        var sharedRenderer = sharedObject.AddComponent<MeshRenderer>();
        sharedRenderer.Mesh = TemplateMesh;
        sharedRenderer.ReceiveShadows = false;
        sharedRenderer.Enabled = false;
        var shared = sharedObject.AddComponent<SharedCardModel>();
        shared.CardModel = modelObject;

        var shineObject = card.CreateChild(ShineName);
        shineObject.Transform.LocalPosition = new Vector3(0f, RestHeight + ShineLift, 0f);
        var shineRenderer = shineObject.AddComponent<MeshRenderer>();
        shineRenderer.Mesh = TemplateMesh;
        shineRenderer.Material = materials.Shine;
        shineRenderer.CastShadows = ShadowCasting.Off;
        shineRenderer.ReceiveShadows = false;
        var glow = CreateGlow(card);
        var shine = shineObject.AddComponent<ShineAnimation>();
        shine.CardMeshFilter = model;
        shine.OffsetTransform = offset;
        shine.GlowEffect = glow;

        var sound = card.AddComponent<AudioSource>();
        var audio = card.AddComponent<AudioCardPresentation>();
        audio.Source = sound;
        return new CardModelParts(model, image, sound, audio, shared, shadow, shine, glow);
    }

    /// <summary>A quick burst of warm sparks over the face; it lives beside the shine so the sparks outlast the sweep.</summary>
    private ParticleEmitter CreateGlow(GameObject card)
    {
        var glow = card.CreateChild(GlowName).AddComponent<ParticleEmitter>();
        glow.Transform.LocalPosition = new Vector3(0f, CardSize * 0.05f, 0f);
        glow.PlayOnEnable = false;
        glow.Looping = false;
        glow.Duration = 0.3f;
        glow.EmissionRate = 0f;
        glow.Bursts.Add(new ParticleBurst(0f, 18));
        glow.MaxParticles = 32;
        glow.Lifetime = new FloatRange(0.35f, 0.7f);
        glow.StartSpeed = new FloatRange(0.6f * CardSize, 1.4f * CardSize);
        glow.StartSize = new FloatRange(0.05f * CardSize, 0.1f * CardSize);
        glow.StartColor = new ColorRange(Color.FromHex("#FFF6D8"), Color.FromHex("#FFD87A"));
        glow.ColorAtDeath = Color.Clear;
        glow.SizeAtDeath = 0.3f;
        glow.ShapeRadius = CardSize * 0.3f;
        glow.SpreadAngle = 80f;
        glow.Gravity = new Vector3(0f, -2f * CardSize, 0f);
        glow.Blend = ParticleBlend.Additive;
        return glow;
    }
}
