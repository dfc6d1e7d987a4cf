using Engine.Audio;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>The rendering parts <see cref="CardModelBuilder"/> put on one card.</summary>
public sealed record CardModelParts(
    MeshRenderer Model,
    ImageCardPresentation Image,
    AudioSource Sound,
    AudioCardPresentation Audio,
    SharedCardModel Shared,
    CardShadow Shadow,
    ShineAnimation Shine,
    ParticleEmitter Glow);
