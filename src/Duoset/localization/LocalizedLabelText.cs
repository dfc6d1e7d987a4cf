using Engine.UI.Text;

namespace Oakhollow.TarnLocalization;

/// <summary>A localised text shown in a label: the one set, else the first on the object or below it.</summary>
public abstract class LocalizedLabelText : LocalizedText
{
    private readonly bool richText;

    private protected LocalizedLabelText(bool richText) => this.richText = richText;

    public Label? Target { get; set; }

    protected override void OnEnable()
    {
        Target ??= GetComponentInChildren<Label>(includeInactive: true);
        base.OnEnable();
    }

    protected override void SetString(string text)
    {
        if (Target is not null)
        {
            Target.RichText = richText;
            Target.Text = text;
        }
    }
}
