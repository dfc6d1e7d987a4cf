using System.Globalization;
using Brookmere.Duoset.UI;
using Engine.UI.Images;

using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset;

/// <summary>A free-game record: the card set's signature pair, its card count and the plain score.</summary>
public sealed class HighscoreEntryDisplay : HighscoreEntryDisplayBase
{
    /// <summary>Scene data.</summary>
    public Label? CardSetSizeLabel { get; set; }

    /// <summary>Scene data: a format with one item, the card count.</summary>
    public string CardSetSizeLocaKey { get; set; } = "";

    public override void Display(CardSetUIData uiData, int cardSetSize, int score)
    {
        base.Display(uiData, cardSetSize, score);
        if (CardSetSizeLabel is not null)
        {
            CardSetSizeLabel.Text = SafeTextFormat.Format(MenuText.Of(CardSetSizeLocaKey), cardSetSize.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override Sprite? SelectImage(CardSetUIData uiData) => uiData.SignaturePicture;

    protected override string FormatScore(int score) => score.ToString(CultureInfo.InvariantCulture);
}
