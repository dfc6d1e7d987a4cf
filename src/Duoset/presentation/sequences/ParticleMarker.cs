using Engine.Timelines;

namespace Brookmere.Duoset.UI;

/// <summary>Starts the particle effect its track is bound to.</summary>
public sealed class ParticleMarker : TimelineMarker;
