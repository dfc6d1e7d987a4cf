using System.Numerics;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SceneLoading;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Theme;
using Engine.UI.Widgets;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.Scenes;

/// <summary>The main menu: the game's title and a button that starts a free game of the fallback card set.</summary>
public static class MainMenuScene
{
    public const string SceneName = "MainMenu";

    /// <summary>The cards dealt by the menu's play button.</summary>
    private const int FreeGameCardCount = 24;

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        var theme = new UiTheme();
        var canvas = scene.CreateUiObject("Main Menu Canvas");
        canvas.AddComponent<Canvas>();
        var backdrop = canvas.CreateUiChild("Backdrop");
        backdrop.Rect().Stretch();
        backdrop.AddComponent<Image>().Color = theme.Palette.Backdrop;

        var title = Place(canvas.CreateUiChild("Title"), new Vector2(0.5f, 0.68f), new Vector2(1200f, 240f));
        var titleLabel = title.AddComponent<Label>();
        titleLabel.Text = "Duoset";
        titleLabel.FontSize = 180f;
        titleLabel.Color = theme.Palette.Primary;
        titleLabel.Alignment = Alignment.MiddleCenter;

        var play = Place(canvas.CreateUiChild("Play"), new Vector2(0.5f, 0.36f), new Vector2(520f, 140f));
        var button = play.AddComponent<Button>();
        button.TargetGraphic = UiTheme.Paint(play, theme.ButtonSprite, Color.White);
        button.Colors = UiTheme.ButtonColors(theme.Palette.Primary);
        button.OnClick.AddListener(StartFreeGame);
        var caption = play.CreateUiChild("Caption");
        caption.Rect().Stretch();
        var captionLabel = caption.AddComponent<Label>();
        captionLabel.FontSize = 64f;
        captionLabel.Color = theme.Palette.TextOnPrimary;
        captionLabel.Alignment = Alignment.MiddleCenter;
        // Woken with its key set, so its first look-up is the real one.
        caption.SetActive(false);
        caption.AddComponent<LocalizedTextUI>().Key = GameTextKeys.NewGame;
        caption.SetActive(true);

        // The menu is built whole, so it is ready for the cover to clear as soon as the scenes and texts are.
        canvas.AddComponent<FadeClearer>().OnUILoaded();
    }

    private static GameObject Place(GameObject element, Vector2 anchor, Vector2 size)
    {
        var rect = element.Rect();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        return element;
    }

    private static void StartFreeGame() =>
        GameNavigation.StartGame(SessionInfo.Create(GameplayScene.FallbackCardSetID, FreeGameCardCount, loadFromDisk: false, assistEnabled: false));
}
