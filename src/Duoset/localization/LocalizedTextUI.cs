using Engine.UI.Text;

namespace Oakhollow.TarnLocalization;

/// <summary>A localised text in a plain label: shown exactly as written, angle brackets and all.</summary>
public sealed class LocalizedTextUI : LocalizedText
{
    public Label? Target { get; set; }

    protected override void SetString(string text)
    {
        if (Target is not null)
        {
            Target.RichText = false;
            Target.Text = text;
        }
    }
}
