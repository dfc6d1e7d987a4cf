using System.Collections;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The win screen of an adventure level: the single player's score sum ending on the level's factor, and the ways
/// on that suit the level: the finale after the last one, the stage selection after a stage's last, else the next
/// level and the stage's levels.
/// </summary>
public sealed class WinScreenDisplayAdventureLevel : WinScreenDisplaySingleplayer
{
    private const string LogPrefix = "[Win Screen] ";

    /// <summary>Scene data: the adventure's template, read when the screen is first shown.</summary>
    public string TemplateKey { get; set; } = AdventureLevelStarter.MainTemplateKey;

    public AdventureTemplate? Template { get; set; }

    public GameObject? BackToMainButton { get; set; }

    public NextAdventureLevelButton? NextLevelButton { get; set; }

    public GameObject? CurrentStageLevelSelectButton { get; set; }

    public GameObject? StageSelectButton { get; set; }

    public GameObject? OpenFinalWinscreenButton { get; set; }

    /// <summary>Scene data: per card set, whether the adventure's final screen has been shown.</summary>
    public CardSetDependentBoolSaver? ShowScreenSaver { get; set; }

    /// <summary>The buttons offered once the level <paramref name="levelIndex"/> (from 0) is won.</summary>
    public static AdventureWinButtons ButtonsFor(int levelIndex, int levelCount, int levelsPerStage, bool finalScreenShown)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(levelsPerStage);
        if (levelIndex >= levelCount - 1)
        {
            return finalScreenShown ? AdventureWinButtons.BackToMain : AdventureWinButtons.OpenFinalWinscreen;
        }
        return (levelIndex % levelsPerStage) + 1 == levelsPerStage
            ? AdventureWinButtons.BackToMain | AdventureWinButtons.StageSelect
            : AdventureWinButtons.BackToMain | AdventureWinButtons.CurrentStageLevelSelect | AdventureWinButtons.NextLevel;
    }

    public override string Kind => "adventure level";

    public override void Display()
    {
        base.Display();
        Show(AdventureWinButtons.None);
        StartRoutine(ShowButtonsForLevel());
    }

    private IEnumerator ShowButtonsForLevel()
    {
        if (Template is null)
        {
            var loader = new AdventureTemplateLoader(Host.Assets);
            yield return loader.Load(TemplateKey);
            Template = loader.Template;
        }
        if (Template is not { } template || !Services.TryGet<SessionInfo>(out var session))
        {
            // Without its adventure the screen still leads back to the menu.
            CustomDebug.LogError($"{LogPrefix}The adventure '{TemplateKey}' is not at hand; only the way back to the menu is offered.", this);
            Show(AdventureWinButtons.BackToMain);
            yield break;
        }
        var finalScreenShown = false;
        if (ShowScreenSaver is { } saver)
        {
            saver.CardSetID = session.CardSetID;
            finalScreenShown = saver.GetSavedValue();
        }
        if (NextLevelButton is not null)
        {
            NextLevelButton.AdventureTemplate = template;
        }
        Show(ButtonsFor(session.TemplateLevelIndex, template.LevelCount, template.LevelsPerStage, finalScreenShown));
    }

    private void Show(AdventureWinButtons buttons)
    {
        BackToMainButton?.SetActive(buttons.HasFlag(AdventureWinButtons.BackToMain));
        NextLevelButton?.GameObject.SetActive(buttons.HasFlag(AdventureWinButtons.NextLevel));
        CurrentStageLevelSelectButton?.SetActive(buttons.HasFlag(AdventureWinButtons.CurrentStageLevelSelect));
        StageSelectButton?.SetActive(buttons.HasFlag(AdventureWinButtons.StageSelect));
        OpenFinalWinscreenButton?.SetActive(buttons.HasFlag(AdventureWinButtons.OpenFinalWinscreen));
        if (buttons != AdventureWinButtons.None)
        {
            CustomDebug.Log($"{LogPrefix}The adventure level offers {buttons}.", this);
        }
    }
}
