namespace Brookmere.Duoset.UI;

/// <summary>Starts every move step among its children.</summary>
public sealed class MultipleTransformSequencePlayer : ChildStepsSequencePlayer<TransformSequencePlayer>;
