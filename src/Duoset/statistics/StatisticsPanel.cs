using System.Collections;
using System.Numerics;
using System.Text;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.Statistics;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The statistics screen. Before it opens it caches the display data of every card set that holds a free-game
/// record and loads the adventure, so each line can show its card set; it opens at the top of its list.
/// </summary>
public sealed class StatisticsPanel : DataLoadingPanel
{
    private const string LogPrefix = "[Statistics Panel] ";

    /// <summary>Scene data.</summary>
    public StatisticsDisplay? Display { get; set; }

    /// <summary>Scene data: scrolled back to the top at every opening.</summary>
    public ScrollView? ScrollView { get; set; }

    /// <summary>Scene data: the adventure whose completed runs are listed.</summary>
    public string AdventureTemplateKey { get; set; } = AdventureLevelStarter.MainTemplateKey;

    /// <summary>Does nothing: the numbers are read anew at each load.</summary>
    public override void TriggerRefresh()
    {
    }

    protected override IEnumerator LoadInternal()
    {
        if (!Services.TryGet<SaveFile>(out var saveFile))
        {
            CustomDebug.LogError($"{LogPrefix}There is no save file to show the statistics of.", this);
            OnLoadingComplete(LoadingResult.Failed);
            yield break;
        }
        foreach (var highscore in saveFile.CardSetHighscores.Values.ToArray())
        {
            yield return SharedUIData.LoadUIData(Host.Assets, highscore.CardSetID);
        }
        if (Display is { AdventureTemplate: null } && saveFile.AdventureLevelScores.Count > 0)
        {
            var loader = new AdventureTemplateLoader(Host.Assets);
            yield return loader.Load(AdventureTemplateKey);
            Display.AdventureTemplate = loader.Template;
            foreach (var cardSetID in saveFile.AdventureLevelScores.Keys.ToArray())
            {
                yield return SharedUIData.LoadUIData(Host.Assets, cardSetID);
            }
        }
        OnLoadingComplete(LoadingResult.Succeeded);
    }

    protected override void OpenPanelInternal(bool informListeners)
    {
        base.OpenPanelInternal(informListeners);
        if (Services.TryGet<SaveFile>(out var saveFile))
        {
            Display?.Display(saveFile);
        }
        if (ScrollView is not null)
        {
            ScrollView.NormalizedPosition = new Vector2(0f, 1f);
        }
        StartRoutine(ReportShown());
    }

    /// <summary>Once laid out, what the screen shows and where, for developers and for the window tests.</summary>
    private IEnumerator ReportShown()
    {
        yield return null;
        if (Display is not { } display || !Services.TryGet<SaveFile>(out var saveFile))
        {
            yield break;
        }
        var screenHeight = Host.Platform.Device.ScreenHeight;
        var line = new StringBuilder($"{LogPrefix}Showing {display.PlayedMatches.Format(saveFile.PlayedMatchesCount)} games, ");
        line.Append(display.CollectedCards.Format(saveFile.CollectedCardsCount)).Append(" cards, favourite '").Append(saveFile.FavoriteAvatar).Append("':");
        foreach (var (name, label) in (ReadOnlySpan<(string, Label?)>)[("Played_Matches", display.PlayedMatches.Label), ("Collected_Cards", display.CollectedCards.Label)])
        {
            if (label is not null)
            {
                LayoutReport.Append(line, name, label.GameObject, screenHeight);
            }
        }
        if (display.FavoriteAvatar.FavoriteAvatarImage is { } avatar)
        {
            LayoutReport.Append(line, "Favorite_Avatar", avatar.GameObject, screenHeight);
        }
        AppendLines(line, "Highscore", display.HighscoresDisplay, screenHeight);
        AppendLines(line, "Adventure", display.AdventureScoresDisplay, screenHeight);
        CustomDebug.Log(line.ToString(), this);
    }

    private static void AppendLines(StringBuilder line, string kind, HighscoresDisplay list, int screenHeight)
    {
        if (list.HighscoresParent is not { ActiveSelf: true } parent)
        {
            line.Append(' ').Append(kind).Append("_None");
            return;
        }
        foreach (var child in parent.Transform.Children)
        {
            if (child.GameObject is { ActiveSelf: true } shown && shown.GetComponent<HighscoreEntryDisplayBase>() is { ScoreLabel: { } score })
            {
                LayoutReport.Append(line, $"{kind}/{score.Text.Replace(' ', '_')}", shown, screenHeight);
            }
        }
    }
}
