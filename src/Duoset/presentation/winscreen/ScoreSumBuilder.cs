/*
 * Fill puts the title, avatar and text under it on the card, then ScoreSum builds the score lines
 * and the total. The line components go to two places: WinScreenScoreSetter holds them by role,
 * and Director puts them in order on a timeline. An adventure and a free game differ in the text
 * under the avatar and in the third line. Fill hands the finished pieces to the display through
 * its properties and starts nothing itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timelines;
using Engine.UI;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Fills a single player's win screen card: the congratulation, the avatar, the new-record line, and the score
/// sum (cards, turns, then the assistant's or the adventure level's factor, each counted into the total by the
/// card's timeline one after another).
/// </summary>
public sealed class ScoreSumBuilder(WinScreenParts parts, HudPictures pictures)
{
    /// <summary>When each line starts: the previous one has faded in and counted its part.</summary>
    private static readonly float[] LineTimes = [0.4f, 1.7f, 3f];

    /// <summary>
    /// The starts in LineTimes are 1.3 apart, so a line begun at 0.4 reaches 1.3 and leaves 0.4
    /// before the next at 1.7. A duration above 1.3 would make neighbouring lines overlap.
    /// </summary>
    private const float LineDuration = 0.9f;
    private const float LineFontSize = 46f;
    private const float AvatarSize = 300f;

    /// <summary>Builds the card's content above its buttons; <paramref name="adventure"/> ends the sum on the level's factor.</summary>
    public void Fill(WinScreenDisplaySingleplayer display, GameObject card, bool tall, bool adventure)
    {
        ArgumentNullException.ThrowIfNull(display);
        ArgumentNullException.ThrowIfNull(card);
        var size = tall ? WinScreenParts.TallCardSize : WinScreenParts.WideCardSize;
        parts.Text(card, "Title", 72f, tall ? new Vector2(0f, 690f) : new Vector2(0f, 300f), size.X - 100f, key: GameTextKeys.YouWin);
        var avatarAt = tall ? new Vector2(0f, 460f) : new Vector2(-470f, 20f);
        display.PlayerDisplay = Avatar(card, avatarAt);
        // Under the avatar: an adventure level's name, or a free game's new record, which adventures never set.
        var underAvatar = avatarAt - new Vector2(0f, (AvatarSize / 2f) + 70f);
        // In the wide layout 560 centred on -470 ends at -190, just short of the score sum, whose
        // 840 centred on 250 begins at -170. A wider text would run into the sum.
        var width = tall ? size.X - 140f : 560f;
        if (adventure)
        {
            var name = parts.Text(card, "Level Name", 46f, underAvatar, width, key: GameTextKeys.LevelName);
            name.GameObject.AddComponent<LevelNameDisplay>().LevelNameText = name.GetComponent<LocalizedText>();
        }
        else
        {
            var record = parts.Text(card, "New Highscore", 46f, underAvatar, width, key: GameTextKeys.NewHighscore);
            record.Color = parts.Widgets.Palette.Primary;
            display.NewHighscoreLine = record.GameObject;
        }
        ScoreSum(display, card, tall, adventure);
    }

    private PlayerIconDisplay Avatar(GameObject card, Vector2 position)
    {
        var palette = parts.Widgets.Palette;
        var disc = MenuWidgets.Picture(card, "Avatar", pictures.Disc, palette.PanelAlternate);
        MenuWidgets.Place(disc.GameObject.Rect(), new Vector2(0.5f, 0.5f), position, new Vector2(AvatarSize));
        var icon = MenuWidgets.Picture(disc.GameObject, "Icon", pictures.PlaceholderFigure, palette.Muted);
        // Padding of 10 on each side leaves the icon 280 across inside the 300 disc, so a rim of
        // the disc shows around it.
        MenuWidgets.Stretch(icon.GameObject, Engine.UI.Layout.Padding.All(10f));
        var display = icon.GameObject.AddComponent<PlayerIconDisplay>();
        display.IconDisplay = icon;
        display.IconBackground = disc;
        display.Placeholder = pictures.PlaceholderFigure;
        display.PlaceholderColor = palette.Muted;
        return display;
    }

    private void ScoreSum(WinScreenDisplaySingleplayer display, GameObject card, bool tall, bool adventure)
    {
        // The lines sit under the total, which is how each finds what it counts into.
        var sum = card.CreateUiChild("Score Sum");
        MenuWidgets.Place(sum.Rect(), new Vector2(0.5f, 0.5f), tall ? new Vector2(0f, -10f) : new Vector2(250f, 20f), new Vector2(840f, 440f));
        var total = sum.AddComponent<TotalScoreCounterDisplay>();
        var setter = sum.AddComponent<WinScreenScoreSetter>();
        // The three lines step down by 90, at 170, 80 and -10; the total follows 130 lower, at
        // -140, which sets it apart from them.
        var cards = Line<AdvancedScoreSequencePlayer>(sum, "Cards Line", GameTextKeys.WinCards, 170f);
        var turns = Line<AdvancedScoreSequencePlayer>(sum, "Turns Line", GameTextKeys.WinTurns, 80f);
        AdvancedScoreSequencePlayer factor;
        if (adventure)
        {
            // The chained assignment gives the setter the line under its specific type and keeps
            // it in factor under the shared base type for the timeline. Only the setter's property
            // for the current mode is filled here.
            factor = setter.AdventureBonusModeAdvancedScore = Line<AdventureBonusScoreSequencePlayer>(sum, "Adventure Bonus Line", GameTextKeys.WinAdventureBonus, -10f);
        }
        else
        {
            var assistance = Line<AssistanceScoreSequencePlayer>(sum, "Assistance Line", GameTextKeys.WinAssistant, -10f);
            assistance.LocaKeyAssistOn = GameTextKeys.WinAssistOn;
            assistance.LocaKeyAssistOff = GameTextKeys.WinAssistOff;
            factor = setter.AssistanceModeAdvancedScore = assistance;
        }
        setter.CardNumberAdvancedScore = cards;
        setter.TurnNumberAdvancedScore = turns;
        parts.Text(sum, "Total Title", 56f, new Vector2(-170f, -140f), 500f, Alignment.MiddleLeft, GameTextKeys.WinScore);
        total.ScoreDisplay = parts.Text(sum, "Total", 96f, new Vector2(270f, -140f), 300f, Alignment.MiddleRight);
        total.ScoreDisplay.Color = parts.Widgets.Palette.Primary;
        total.ScoreCalculationDisplay = parts.Text(sum, "Calculation", 44f, new Vector2(270f, -225f), 300f, Alignment.MiddleRight);
        total.ScoreCalculationDisplay.Color = parts.Widgets.Palette.Muted;
        total.ScoreCalculationDisplay.GameObject.SetActive(false);
        display.Total = total;
        // Position in this list decides the start: cards at 0.4, turns at 1.7, the factor at 3.
        display.Director = Director(display.GameObject, [cards, turns, factor]);
    }

    private TLine Line<TLine>(GameObject sum, string name, string titleKey, float y)
        where TLine : AdvancedScoreSequencePlayer, new()
    {
        var line = sum.CreateUiChild(name);
        // The line covers the whole sum, so y counts from the sum's middle and all lines share the
        // same columns.
        line.Rect().Stretch();
        var step = line.AddComponent<TLine>();
        step.Duration = LineDuration;
        step.Title = parts.Text(line, "Title", LineFontSize, new Vector2(-170f, y), 500f, Alignment.MiddleLeft, titleKey);
        // The score spans 180 to 420 and the title -420 to 80, filling the sum's 840 with a gap
        // between. The total, 300 wide at 270, also ends at 420, so the figures align on the
        // right.
        step.Score = parts.Text(line, "Score", LineFontSize, new Vector2(300f, y), 240f, Alignment.MiddleRight);
        return step;
    }

    private static TimelinePlayer Director(GameObject layout, IReadOnlyList<AdvancedScoreSequencePlayer> lines)
    {
        var timeline = new Timeline();
        var director = layout.AddComponent<TimelinePlayer>();
        director.Timeline = timeline;
        // LineTimes holds three starts, so a fourth line would index past its end and throw; add a
        // time along with any new line.
        for (var i = 0; i < lines.Count; i++)
        {
            var track = timeline.AddTrack(new SequenceTrack(lines[i].GameObject.Name));
            track.AddMarker(new SequenceMarker { Time = LineTimes[i] });
            // The track carries just a name and a start time; this binding is what ties it to the
            // component to play.
            director.Bind(track, lines[i]);
        }
        return director;
    }
}
