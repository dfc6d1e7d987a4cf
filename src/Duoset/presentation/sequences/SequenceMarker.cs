using Engine.Timelines;

namespace Brookmere.Duoset.UI;

/// <summary>Starts the step its track is bound to.</summary>
public sealed class SequenceMarker : TimelineMarker;
