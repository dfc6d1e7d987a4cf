using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.Scenes;
using Brookmere.Duoset.UI;
using Engine.Backends;
using Engine.Input;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;

namespace ContentBuilder.Tests;

/// <summary>
/// The real menu, headless, over the built shipped content, on a window of the interface's base size so that
/// canvas units are pixels. It walks from screen to screen and paints the frame it stands on for measuring.
/// </summary>
internal sealed class MenuOverBuiltContent : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public MenuOverBuiltContent(string shippedFolder)
    {
        Test = new TestHost(configure: options => options with { ShippedContentDirectory = shippedFolder });
        Test.Backend.Screen = new ScreenInfo(1920, 1080, 96f);
        CustomDebug.Target = Test.Host.Log;
        Test.Host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
        Test.Host.Scenes.PersistentScene.CreateObject("Content Modifier Repository").AddComponent<ContentModifierRepository>();
        MainMenuScene.Register(Test.Host);
        GameplayScene.Register(Test.Host);
        Pointer = new UiInput(Test);
    }

    public TestHost Test { get; }

    public UiInput Pointer { get; }

    public T Find<T>()
        where T : Engine.Core.Component => Test.Host.FindObjectOfType<T>(includeInactive: true)!;

    public void OpenMenu()
    {
        Test.Host.Scenes.LoadAsync(MainMenuScene.SceneName, Engine.Scenes.LoadSceneMode.Single);
        RunUntil(() => Test.Host.FindObjectOfType<MainMenu>() is { IsLoaded: true } && Find<MenuAvatars>().Players is not null, "the menu to fill its rows");
        Settle();
    }

    public void OpenDetailView(string cardSetID)
    {
        MenuPanels.ShowDetailView(SharedUIData.GetCachedData(cardSetID) ?? throw new InvalidOperationException($"the menu has no tile of '{cardSetID}'"));
        RunUntil(() => Find<DetailViewPanel>() is { HasFocus: true, IsInTransition: false, LoadedCardSet: not null }, "the detail view of " + cardSetID);
        Settle();
    }

    /// <summary>Asks for the panel and runs until it is in front and at rest.</summary>
    public void Show(Identifier panel)
    {
        panel.RequestShow();
        RunUntil(() => PanelOf(panel) is { HasFocus: true, IsInTransition: false }, "the panel " + panel + " to come to the front");
        Settle();
    }

    /// <summary>The back key, and runs until <paramref name="panel"/> is in front again.</summary>
    public void Back(Identifier panel)
    {
        Pointer.Press(Key.Escape);
        RunUntil(() => PanelOf(panel) is { HasFocus: true, IsInTransition: false }, "the back key to bring " + panel + " to the front");
        Settle();
    }

    /// <summary>Presses <paramref name="button"/> and runs until <paramref name="panel"/> is in front and at rest.</summary>
    public void Press(Button button, Identifier panel)
    {
        Pointer.Click(button);
        RunUntil(() => PanelOf(panel) is { HasFocus: true, IsInTransition: false }, "the panel " + panel + " to come to the front");
        Settle();
    }

    public void AddPlayer()
    {
        var seats = Find<PlayerSeatsDisplay>();
        var before = seats.Seats.Count;
        Pointer.Click(seats.AddPlayerButton!);
        RunUntil(() => seats.Seats.Count > before, "one more seat at the table");
        Settle();
    }

    public void StartGame()
    {
        Pointer.Click(Find<GamePreperationPanel>().StartButton!);
        RunUntil(() => Test.Host.FindObjectOfType<GameStateMachine>()?.CurrentState is TurnManager, "the table to be set");
        Settle();
    }

    /// <summary>The frame as it stands, painted into layers over the clear colour of the camera drawn first.</summary>
    public PaintedLayers Paint()
    {
        var cameras = new List<Camera>();
        Test.Host.FindObjectsOfType(cameras);
        var clear = cameras.Where(camera => camera.IsActiveAndEnabled).OrderBy(camera => camera.Depth).Select(camera => camera.ClearColor).FirstOrDefault(Engine.Core.Color.Black);
        var layers = new PaintedLayers(Test.Backend.Screen.Width, Test.Backend.Screen.Height, clear);
        foreach (var overlay in Test.Host.Rendering.Overlays)
        {
            overlay.Paint(layers);
        }
        return layers;
    }

    public void Dispose() => Test.Dispose();

    private Panel PanelOf(Identifier panel)
    {
        var panels = new List<Panel>();
        Test.Host.FindObjectsOfType(panels, includeInactive: true);
        return panels.Single(found => found.ID == panel);
    }

    /// <summary>Pictures are read off the main thread, so waiting for them takes real time.</summary>
    private void RunUntil(Func<bool> condition, string what)
    {
        var ended = SpinWait.SpinUntil(
            () =>
            {
                Test.RunFrames(1);
                return condition();
            },
            Limit);
        Assert.True(ended, $"gave up waiting for {what} after {Limit.TotalSeconds} s");
    }

    /// <summary>Tweens that close a transition run on the frame clock; a few frames let them land.</summary>
    private void Settle() => Test.RunSeconds(1f);
}
