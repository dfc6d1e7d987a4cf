using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.SceneLoading;
using Engine.Core;
using Engine.Scenes;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.Scenes;

/// <summary>
/// The scenes of the start: "Boot", which the run opens; "Persistent", with the save file and its pop-up for a
/// failing disk, the language, the game's texts, the panel manager, the content modifiers and the scene loader; and "Preload", whose hook loads the first scene group behind the splash.
/// </summary>
public static class StartupScenes
{
    public const string BootSceneName = "Boot";

    /// <param name="firstGroup">The group the run opens with: the menu, or a game asked for on the command line.</param>
    public static void Register(EngineHost host, SceneGroup firstGroup)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(firstGroup);
        host.Scenes.Register(BootSceneName, static scene => scene.CreateObject("Boot").AddComponent<Boot>());
        host.Scenes.Register(PersistentScene.Name, BuildPersistent);
        host.Scenes.Register(PreloadScene.Name, scene => scene.CreateObject("Scene Loader Hook").AddComponent<SceneLoaderHook>().SceneGroup = firstGroup);
    }

    private static void BuildPersistent(Scene scene)
    {
        var saveManager = scene.CreateObject("Save Manager").AddComponent<SaveManager>();
        // The language is chosen before the game's own texts load, so they load in it.
        scene.CreateObject("Language Selector").AddComponent<LanguageSelector>();
        scene.CreateObject("Game Texts").AddComponent<StringTableLoader>().Table = Localization.MasterTableAddress;
        scene.CreateObject("Panel Manager").AddComponent<PanelManager>();
        var modifiers = scene.CreateObject("Content Modifier Repository").AddComponent<ContentModifierRepository>();
        // Saved games are checked against the content as it loads; the menu's metadata adds its card sets.
        var loadedContent = new LoadedContent(modifiers);
        saveManager.SaveFile!.KnownContent = loadedContent;
        Services.Register(loadedContent);
        SaveFailurePopUp.Build(scene, saveManager);
        SceneLoaderCanvas.Build(scene);
    }
}
