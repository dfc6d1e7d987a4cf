using Brookmere.Duoset.UI;
using Engine.Core;

using Engine.UI.Images;
using Engine.UI.Text;

namespace Brookmere.Duoset;

/// <summary>One line of a score list: the card set's name and picture and the score, each kind of list choosing its picture and score text.</summary>
public abstract class HighscoreEntryDisplayBase : Component
{
    /// <summary>Scene data.</summary>
    public Label? CardSetNameLabel { get; set; }

    /// <summary>Scene data.</summary>
    public Image? CardSetImage { get; set; }

    /// <summary>Scene data.</summary>
    public Label? ScoreLabel { get; set; }

    public virtual void Display(CardSetUIData uiData, int cardSetSize, int score)
    {
        ArgumentNullException.ThrowIfNull(uiData);
        if (CardSetNameLabel is not null)
        {
            CardSetNameLabel.Text = MenuText.Of(uiData.DisplayNameKey, uiData.CardSetID);
        }
        if (ScoreLabel is not null)
        {
            ScoreLabel.Text = FormatScore(score);
        }
        if (CardSetImage is not null)
        {
            CardSetImage.Sprite = SelectImage(uiData);
        }
    }

    protected abstract Sprite? SelectImage(CardSetUIData uiData);

    protected abstract string FormatScore(int score);
}
