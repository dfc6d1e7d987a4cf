using Engine.Timelines;

namespace Brookmere.Duoset.UI;

/// <summary>A timeline row whose markers start the animation step bound to it.</summary>
public sealed class SequenceTrack(string name) : TimelineTrack(name);
