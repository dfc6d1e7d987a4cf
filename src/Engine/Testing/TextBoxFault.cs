namespace Engine.Testing;

/// <summary>A text that does not fit: where it sits in the tree, what it says, and how it fails.</summary>
public sealed record TextBoxFault(string Path, string Text, string Problem)
{
    public override string ToString() => $"'{Text}' ({Path}) {Problem}";
}
