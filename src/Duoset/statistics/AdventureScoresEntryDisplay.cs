using System.Globalization;
using Brookmere.Duoset.UI;
using Engine.UI.Images;

using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset;

/// <summary>A completed adventure: the card set's feature picture and its total score in the player's words.</summary>
public sealed class AdventureScoresEntryDisplay : HighscoreEntryDisplayBase
{
    /// <summary>Scene data: a format with one item, the score.</summary>
    public string ScoreLocalizationKey { get; set; } = "";

    /// <summary>The adventure row's own picture is not cached with the display data; its feature picture is, and tells the set as well.</summary>
    protected override Sprite? SelectImage(CardSetUIData uiData) => uiData.FeaturePicture ?? uiData.SignaturePicture;

    protected override string FormatScore(int score) =>
        SafeTextFormat.Format(MenuText.Of(ScoreLocalizationKey, "{0}"), score.ToString(CultureInfo.InvariantCulture));
}
