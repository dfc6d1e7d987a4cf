namespace Oakhollow.TarnLocalization;

/// <summary>A localised text in a label that reads its markup; the format arguments are escaped first.</summary>
public sealed class LocalizedRichText() : LocalizedLabelText(richText: true)
{
    private protected override object?[] Arguments(string[] args) => Array.ConvertAll(args, RichTextEscape.Escape);
}
