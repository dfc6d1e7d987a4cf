using Engine.Timelines;

namespace Brookmere.Duoset.UI;

/// <summary>A timeline row whose markers start the particle effect bound to it.</summary>
public sealed class VFXTrack(string name) : TimelineTrack(name);
