namespace Brookmere.Duoset.UI;

/// <summary>Starts every fade step among its children.</summary>
public sealed class MultipleFadeGraphicSequencePlayer : ChildStepsSequencePlayer<FadeGraphicSequencePlayer>;
