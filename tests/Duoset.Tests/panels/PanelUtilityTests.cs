/*
 * Covers the small components that sit on or around panels: the repeat-click lock, opening
 * triggers, the adventure-mode switch, image fades and pulses, and the close button. Most tests
 * build their objects in a PanelScene, act, run frames or seconds, and then look at the outcome.
 * The once-only test instead starts two separate hosts through ShowsInOneRun, with a shared data
 * directory as the link between them.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.UI;
using Duoset.Tests.Adventure;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Testing;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Panels;

[Collection(GameStaticsCollection.Name)]
public sealed class PanelUtilityTests : GameStaticsTest
{
    /// <summary>
    /// Each number is the wait since the previous click. In the first case five clicks fall at 0 to
    /// 1.2 seconds and open once. In the second the fifth click comes at 2.9, outside the 2
    /// seconds, so it starts a new count that is complete at 4.1. The third case stops at that late
    /// click and opens nothing. With one click required, each of three clicks opens the lock.
    /// </summary>
    [Theory]
    [InlineData(5, 2f, new[] { 0f, 0.3f, 0.3f, 0.3f, 0.3f }, 1)]
    [InlineData(5, 2f, new[] { 0f, 0.3f, 0.3f, 0.3f, 2f, 0.3f, 0.3f, 0.3f, 0.3f }, 1)]
    [InlineData(5, 2f, new[] { 0f, 0.3f, 0.3f, 0.3f, 2f }, 0)]
    [InlineData(1, float.PositiveInfinity, new[] { 0f, 5f, 5f }, 3)]
    public void The_lock_opens_after_enough_clicks_within_the_time_frame_of_the_first(int required, float timeFrame, float[] secondsBeforeEachClick, int expectedOpenings)
    {
        using var scene = new PanelScene();
        var element = scene.Canvas.CreateUiChild("Logo");
        element.Rect().SizeDelta = new System.Numerics.Vector2(200f, 200f);
        element.AddComponent<Image>();
        var button = element.AddComponent<Button>();
        var repeatLock = element.AddComponent<ButtonRepeatLock>();
        repeatLock.RequiredClickCount = required;
        repeatLock.TimeFrame = timeFrame;
        var openings = 0;
        repeatLock.Opened.AddListener(() => openings++);
        scene.Test.RunFrames(1);

        foreach (var seconds in secondsBeforeEachClick)
        {
            scene.Test.RunSeconds(seconds);
            button.OnClick.Invoke();
        }

        Assert.Equal(expectedOpenings, openings);
    }

    [Fact]
    public void A_once_only_pop_up_shows_the_first_time_and_not_again_in_a_later_run()
    {
        using var directory = new TemporaryDirectory();
        var id = new Identifier("Tutorial");
        Assert.Equal(1, ShowsInOneRun(directory.Path, id));
        // Static state is reset between the runs while the directory stays, so what the second run
        // knows about the first has to come from the saved file.
        GameStatics.ResetForTests();
        Assert.Equal(0, ShowsInOneRun(directory.Path, id));
    }

    [Fact]
    public void A_trigger_without_once_only_shows_its_panel_on_every_open()
    {
        using var scene = new PanelScene();
        var tip = scene.Add("Tip");
        var host = scene.Add("Host");
        var trigger = host.GameObject.AddComponent<PanelOpenUITrigger>();
        trigger.Id = tip.ID;
        trigger.OnlyOnce = false;
        var shown = 0;
        tip.GameObject.AddComponent<PanelOpenCloseHandler>().OnPanelOpened.AddListener(() => shown++);

        for (var i = 0; i < 2; i++)
        {
            // Opening the host makes the trigger queue a request for the tip, and Settle runs that
            // one too.
            host.RequestOpen();
            scene.Settle();
            // Both panels must be shut before the next round, since a request to open a panel that
            // is already open is refused and would not count.
            tip.RequestClose();
            host.RequestClose();
            scene.Settle();
        }

        Assert.Equal(2, shown);
    }

    [Fact]
    public void Controls_marked_for_free_games_hide_in_an_adventure_and_show_otherwise()
    {
        using var scene = new PanelScene();
        var panel = scene.Add("Preparation");
        var cardCount = panel.GameObject.CreateUiChild("Card Count");
        panel.GameObject.AddComponent<DisableInAdventure>().ObjectsToDisable.Add(cardCount);

        Services.Register(SessionInfo.CreateAdventure("cardset.shapes.10001.0", 12, false, new TemplateLevel([AdventureTemplates.Grid(4, 3)], TemplateLevel.NoTurnLimit, contentModifierCardCount: 0), null, 0, 10, -1, randomizeLayout: false));
        panel.RequestOpen();
        scene.Settle();
        Assert.False(cardCount.ActiveSelf);

        panel.RequestClose();
        // The close and the open are queued around this call and run only in Settle, so the free
        // session is in place when the panel opens again. The control is brought back by that
        // opening.
        Services.Register(SessionInfo.Create("cardset.shapes.10001.0", 12, false, false));
        panel.RequestOpen();
        scene.Settle();
        Assert.True(cardCount.ActiveSelf);
    }

    [Fact]
    public void A_picture_faded_out_completely_is_switched_off_and_fading_in_switches_it_on()
    {
        using var scene = new PanelScene();
        var element = scene.Canvas.CreateUiChild("Hint");
        var image = element.AddComponent<Image>();
        var fader = element.AddComponent<ImageFader>();

        // The fade to alpha 0 takes 0.2 seconds. After 0.1 the picture must still be drawn; after
        // 0.25 the fade is over and it is switched off.
        fader.Fade(0.2f, 0f, Ease.Linear);
        scene.Test.RunSeconds(0.1f);
        Assert.True(image.Enabled);
        scene.Test.RunSeconds(0.15f);
        Assert.False(image.Enabled);

        fader.Fade(0.2f, 0.8f, Ease.Linear);
        // No frame has run since the call, so the picture is switched on at the start of the fade;
        // otherwise the fade would run unseen.
        Assert.True(image.Enabled);
        scene.Test.RunSeconds(0.25f);
        Assert.Equal(0.8f, image.Color.A, 3);
    }

    /// <summary>
    /// The points fit a sine wave with a cycle of one second: the middle (0.25 + 1) / 2 = 0.625 at
    /// the start, the top at a quarter and the bottom at three quarters.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.625f)]
    [InlineData(0.25, 1f)]
    [InlineData(0.75, 0.25f)]
    public void The_pulse_swings_between_its_alphas_once_a_cycle(double seconds, float alpha)
    {
        using var scene = new PanelScene();
        var pulsator = scene.Canvas.CreateUiChild("Glow").AddComponent<ImageAlphaPulsator>();

        Assert.Equal(alpha, pulsator.AlphaAt(seconds), 3);
    }

    [Theory]
    [InlineData(true, "Unable to close because parent panel wasn't found.")]
    [InlineData(false, "Unable to close because panel ID was not set.")]
    public void A_close_button_outside_a_usable_panel_says_why_it_cannot_close(bool outsideAnyPanel, string message)
    {
        using var scene = new PanelScene();
        var parent = outsideAnyPanel ? scene.Canvas : IdentifierlessPanel(scene.Canvas);

        parent.CreateUiChild("Close").AddComponent<CloseParentPanel>().ClosePanel();

        Assert.True(scene.Logged(message));
        // The attempt has to end in the button itself, without queuing a request the manager would
        // then refuse.
        Assert.Equal(0, PanelManager.PendingRequests);
    }

    [Fact]
    public void A_close_button_closes_the_panel_it_sits_in()
    {
        using var scene = new PanelScene();
        var panel = scene.Add("Notice", InitialPanelState.Open);
        scene.Settle();

        // Box lies between the button and the panel, so the search for the panel must go further
        // up than the direct parent.
        panel.GameObject.CreateUiChild("Box").CreateUiChild("Close").AddComponent<CloseParentPanel>().ClosePanel();
        scene.Settle();

        Assert.Equal(PanelState.Closed, panel.State);
    }

    private static GameObject IdentifierlessPanel(GameObject canvas)
    {
        // Built without PanelScene.Add, because that method gives each panel an identifier.
        var element = canvas.CreateUiChild("Nameless");
        element.AddComponent<Panel>();
        return element;
    }

    /// <summary>One run of the game: a save manager, a panel whose opening wants the tutorial once; how often it showed.</summary>
    private static int ShowsInOneRun(string dataDirectory, Identifier tutorialId)
    {
        using var test = new TestHost(dataDirectory);
        CustomDebug.Target = test.Host.Log;
        var save = test.Host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
        var scene = test.EmptyScene();
        var canvas = scene.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<PanelManager>();
        var tutorial = new PanelBuilder(tutorialId).Build(canvas);
        var shown = 0;
        tutorial.GameObject.AddComponent<PanelOpenCloseHandler>().OnPanelOpened.AddListener(() => shown++);
        var menu = new PanelBuilder(new Identifier("Menu")).With<PanelOpenUITrigger>(trigger =>
        {
            // OnlyOnce is not set here, so the test relies on its default value, unlike the test
            // that turns it off.
            trigger.Id = tutorialId;
            trigger.SaveKey = "tutorial.menu";
        }).Build(canvas);

        menu.RequestOpen();
        // Requests run one per frame: the menu opens first, and its trigger then queues the
        // tutorial for a later frame. Three frames leave room for both.
        test.RunFrames(3);
        // Writes the record to the data directory before the host is disposed; the next run reads
        // it from there.
        save.Save();
        return shown;
    }
}
