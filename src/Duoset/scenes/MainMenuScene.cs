using System.Numerics;
using Brookmere.Duoset.DataLoading;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.UI;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Theme;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.Scenes;

/// <summary>
/// The menu: the card set data with its services and the menu's panels: the main menu's rows, a card set's
/// detail view, and over it the game preparation, the avatar choice and the question before a saved game is replaced.
/// </summary>
public static class MainMenuScene
{
    public const string SceneName = "MainMenu";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(SceneName, Build);
        host.Scenes.PersistentScene.CreateObject("Gameplay Back Key").AddComponent<GameplayBackKey>();
    }

    private static void Build(Scene scene)
    {
        var widgets = new MenuWidgets(new UiTheme());
        var pictures = new MenuPictures();
        var camera = scene.CreateObject("Menu Camera").AddComponent<Camera>();
        camera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        camera.ClearColor = widgets.Palette.Backdrop;
        BuildCardSetData(scene);

        var canvas = scene.CreateUiObject("Menu Canvas");
        canvas.AddComponent<Canvas>();
        // The persistent scene holds the run's panel manager; a menu opened without it brings its own.
        if (scene.Host.FindObjectOfType<PanelManager>() is null)
        {
            canvas.AddComponent<PanelManager>();
        }
        var starter = canvas.AddComponent<GameStarter>();
        var avatars = canvas.AddComponent<MenuAvatars>();
        var menu = new MainMenuBuilder(widgets, pictures).Build(canvas);
        avatars.LoadsAfter = menu;
        new DetailViewBuilder(widgets, pictures).Build(canvas, starter);
        var preparation = new GamePreparationBuilder(widgets, pictures).Build(canvas, starter, avatars);
        new AvatarSelectionBuilder(widgets, pictures).Build(canvas, () => avatars.Players);
        new ReplaceSavedGameBuilder(widgets).Build(canvas, starter, preparation);
        new StatisticsBuilder(widgets).Build(canvas, avatars);
        var trigger = canvas.AddComponent<MainMenuLoadTrigger>();
        trigger.Menu = menu;
        if (Services.TryGet<SceneLoader>(out _))
        {
            // The cover clears once the rows are filled and the screens a game was left from are open again.
            trigger.UILoaded += canvas.AddComponent<FadeClearer>().OnUILoaded;
        }
    }

    /// <summary>The metadata loader and the services of the rows, on one object with their repository.</summary>
    private static void BuildCardSetData(Scene scene)
    {
        var data = scene.CreateObject("Card Set Data");
        var metadata = data.AddComponent<MetadataLoader>();
        metadata.Sources = MetadataSources.For(scene.Host);
        if (Services.TryGet<LoadedContent>(out var loadedContent))
        {
            metadata.AvailableSetsLoaded += loadedContent.RecordCardSets;
        }
        data.AddComponent<MyCollectionService>();
        data.AddComponent<RecentlyPlayedService>();
        data.AddComponent<WhatsNewService>();
        data.AddComponent<CardSetDataRepository>().MetadataLoader = metadata;
    }
}
