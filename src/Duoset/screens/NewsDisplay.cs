/*
 * Fills a tile in two parts: picture and colours are set only when a card set is displayed, while
 * the texts are also rewritten whenever the localisation table updates. Both parts read the same
 * card set, which is kept between calls for those later rewrites. An element left null is skipped,
 * so a tile may lack some of them.
 */
using Engine.Core;
using Engine.UI.Images;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>A news tile: the set's feature picture, name, short description and contents, in its feature-box colours.</summary>
public sealed class NewsDisplay : Component
{
    /// <summary>
    /// Null until the first Display; ShowTexts then returns early, so enabling the tile before it
    /// has a set is harmless.
    /// </summary>
    private CardSetUIData? data;

    /// <summary>Scene data.</summary>
    public Image? FeatureImage { get; set; }

    /// <summary>Scene data.</summary>
    public Image? Background { get; set; }

    public ColorID BackgroundColor { get; set; } = ColorID.Background02;

    /// <summary>Scene data.</summary>
    public Label? TitleDisplay { get; set; }

    public ColorID TitleColor { get; set; } = ColorID.Text;

    /// <summary>Scene data.</summary>
    public Label? DescriptionDisplay { get; set; }

    public ColorID DescriptionColor { get; set; } = ColorID.Text;

    /// <summary>Scene data.</summary>
    public Label? ContentDisplay { get; set; }

    public ColorID ContentColor { get; set; } = ColorID.Highlight01;

    public void Display(CardSetUIData cardSet)
    {
        ArgumentNullException.ThrowIfNull(cardSet);
        data = cardSet;
        var colors = cardSet.GetColorSet(ColorSetType.FeatureBox);
        if (FeatureImage is not null)
        {
            FeatureImage.Sprite = cardSet.FeaturePicture;
        }
        if (Background is not null)
        {
            Background.Color = colors.GetColor(BackgroundColor);
        }
        Paint(TitleDisplay, colors.GetColor(TitleColor));
        Paint(DescriptionDisplay, colors.GetColor(DescriptionColor));
        Paint(ContentDisplay, colors.GetColor(ContentColor));
        ShowTexts();
    }

    /// <summary>
    /// Table updates are not heard while disabled, so the texts are rewritten here to catch up with
    /// any that were missed.
    /// </summary>
    protected override void OnEnable()
    {
        Localization.TableUpdated += ShowTexts;
        ShowTexts();
    }

    protected override void OnDisable() => Localization.TableUpdated -= ShowTexts;

    private static void Paint(Label? label, Color color)
    {
        if (label is not null)
        {
            label.Color = color;
        }
    }

    private void ShowTexts()
    {
        if (data is null)
        {
            return;
        }
        if (TitleDisplay is not null)
        {
            // Falls back to the set's ID, so a set without a name key still has a title.
            TitleDisplay.Text = MenuText.Of(data.DisplayNameKey, data.CardSetID);
        }
        if (DescriptionDisplay is not null)
        {
            DescriptionDisplay.Text = MenuText.Of(data.ShortDescriptionKey);
        }
        if (ContentDisplay is not null)
        {
            // Uses the last count: 10, 20, 30 puts 30 into the format. The empty check must come
            // first, as [^1] throws on an empty list.
            ContentDisplay.Text = string.IsNullOrEmpty(data.ContentsKey) || data.CardCounts.Count == 0
                ? ""
                : Localization.GetStringFormat(data.ContentsKey, data.CardCounts[^1]);
        }
    }
}
