using Brookmere.Duoset.UI;
using Engine.UI;
using Engine.UI.Theme;
using Oakhollow.Audio.Sound;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.Scenes;

/// <summary>What the gameplay scene adds for the end of a won game: the loader of the win screen it needs.</summary>
internal static class GameplayWinScreen
{
    /// <returns>The identifier the win screen opens by.</returns>
    public static Identifier Build(GameplayHud hud, GameEvent gameStarted, GameEvent newHighscore, SoundEffect winJingle)
    {
        var canvas = hud.Displays.GetComponentInParent<Canvas>()?.GameObject ?? throw new InvalidOperationException("The HUD has no canvas.");
        var widgets = new MenuWidgets(new UiTheme());
        var parts = new WinScreenParts(widgets);
        var discs = new HudPictures();
        var scoreSum = new ScoreSumBuilder(parts, discs);
        var loader = canvas.AddComponent<WinScreenLoader>();
        loader.Canvas = canvas;
        loader.GameStartedEvent = gameStarted;
        loader.NewHighscore = newHighscore;
        loader.WinJingle = winJingle;
        loader.SingleplayerWinScreen = new SingleplayerWinScreenLayouts(parts, scoreSum);
        loader.MultiplayerWinScreen = new MultiplayerWinScreenLayouts(parts, new WinScreenPictures(widgets.Palette.Primary), discs);
        loader.AdventureLevelWinScreen = new AdventureLevelWinScreenLayouts(parts, scoreSum);
        return WinScreen.PanelID;
    }
}
