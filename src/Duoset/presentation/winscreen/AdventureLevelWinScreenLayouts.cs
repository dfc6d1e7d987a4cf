using System.Numerics;
using Engine.Core;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>The layouts of <see cref="WinScreenDisplayAdventureLevel"/>: the level's score sum over its ways on.</summary>
public sealed class AdventureLevelWinScreenLayouts(WinScreenParts parts, ScoreSumBuilder scoreSum) : IWinScreenLayouts
{
    /// <summary>Where it is kept, per card set, that the adventure's final screen has been shown.</summary>
    public const string FinalScreenShownKeyPrefix = "adventure_finalscreen_shown_";

    /// <summary>At most four show at once: Play again, Main menu, the stage's levels and the next level.</summary>
    private const int MostButtonsShown = 4;

    public WinScreenDisplay Build(GameObject parent, bool tall)
    {
        var (display, card) = parts.Layout<WinScreenDisplayAdventureLevel>(parent, tall);
        scoreSum.Fill(display, card, tall, adventure: true);
        var buttons = tall
            ? parts.ButtonGroup(card, tall, new Vector2(0f, -520f), new Vector2(860f, (WinScreenParts.ButtonHeight * MostButtonsShown) + (WinScreenParts.StackedButtonSpacing * (MostButtonsShown - 1))))
            : parts.ButtonGroup(card, tall, new Vector2(0f, -310f), new Vector2(1360f, WinScreenParts.ButtonHeight));
        parts.ReplayAndMenu(display, buttons);
        display.BackToMainButton = display.MainMenuButton;
        display.CurrentStageLevelSelectButton = parts.Button<AdventureMenuButton>(buttons, "Stage Levels Button", GameTextKeys.LevelSelect, primary: false).GameObject;
        display.StageSelectButton = parts.Button<AdventureMenuButton>(buttons, "Stages Button", GameTextKeys.StageSelect, primary: false).GameObject;
        display.NextLevelButton = parts.Button<NextAdventureLevelButton>(buttons, "Next Level Button", GameTextKeys.NextLevel, primary: true);
        display.OpenFinalWinscreenButton = parts.Button<MainMenuButton>(buttons, "Finale Button", GameTextKeys.AdventureFinale, primary: true).GameObject;
        var saver = display.GameObject.AddComponent<CardSetDependentBoolSaver>();
        saver.SaveKeyPrefix = FinalScreenShownKeyPrefix;
        display.ShowScreenSaver = saver;
        return display;
    }
}
