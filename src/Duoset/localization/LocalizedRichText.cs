using Engine.UI.Text;

namespace Oakhollow.TarnLocalization;

/// <summary>A localised text in a label that reads its markup; the format arguments are escaped first.</summary>
public sealed class LocalizedRichText : LocalizedText
{
    public Label? Target { get; set; }

    protected override void SetString(string text)
    {
        if (Target is not null)
        {
            Target.RichText = true;
            Target.Text = text;
        }
    }

    private protected override object?[] Arguments(string[] args) => Array.ConvertAll(args, RichTextEscape.Escape);
}
