/*
 * Checks what PanelBuilder adds to a panel: fades, the pop-up slide, sounds, selection on focus
 * and listeners bound to the time a panel is open. A test builds panels on the canvas of a
 * PanelScene, requests them to open or close, and calls Settle so that the queued requests are
 * carried out. Animations go on after that, so their state is read after a stretch of simulated
 * time chosen to fall in the middle or just past the end. The callback given to Build receives the
 * object that holds the panel's content and is where the tests create their buttons.
 */
using Duoset.Tests.Audio;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Headless;
using Engine.Input;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;
using Oakhollow.Audio.Sound;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Panels;

[Collection(GameStaticsCollection.Name)]
public sealed class PanelCompanionTests : GameStaticsTest
{
    [Fact]
    public void A_fading_screen_starts_hidden_fades_in_as_it_gains_focus_and_out_as_it_closes()
    {
        using var scene = new PanelScene();
        var screen = new PanelBuilder(new Identifier("Settings")).FadesWithFocus(0.5f).Build(scene.Canvas);

        Assert.Equal(0f, screen.CanvasGroup.Alpha);

        screen.RequestOpen();
        scene.Settle();
        scene.Test.RunSeconds(0.25f);
        // Half of the 0.5 second fade gives an alpha near 0.5; the wide range allows for frames
        // that Settle has already used.
        Assert.InRange(screen.CanvasGroup.Alpha, 0.3f, 0.7f);
        Assert.True(screen.IsInTransition);

        // Brings the time to at least 0.55 seconds, just past the end of the fade.
        scene.Test.RunSeconds(0.3f);
        Assert.Equal(1f, screen.CanvasGroup.Alpha);
        Assert.False(screen.IsInTransition);

        screen.RequestClose();
        scene.Settle();
        scene.Test.RunSeconds(0.55f);
        Assert.Equal(0f, screen.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_pop_up_waits_below_the_screen_hidden_then_slides_up_over_a_dimmer_and_back_down()
    {
        using var scene = new PanelScene();
        GameObject? filled = null;
        var popUp = new PanelBuilder(new Identifier("Confirm")).SlidesUpAsPopUp(0.4f, 0.6f).Build(scene.Canvas, content => filled = content);
        var animator = popUp.GetComponent<PopUpPanelAnimator>()!;
        var content = animator.AnimationRectTransform!;
        Assert.Same(content.GameObject, filled);
        // Checked before any frame has run, so the pop-up can't flash up on the screen at first.
        // It waits exactly one panel height below its place.
        Assert.Equal(-popUp.GameObject.Rect().Size.Y, content.AnchoredPosition.Y);
        Assert.Equal(0f, popUp.CanvasGroup.Alpha);

        scene.Test.RunFrames(1);
        // Read again after a frame, as layout may have changed the size; the hidden position has
        // to follow it.
        var height = popUp.GameObject.Rect().Size.Y;
        // With a height of 0 the hidden and shown positions would be the same and the checks would
        // pass without meaning.
        Assert.True(height > 500f);
        Assert.Equal(-height, content.AnchoredPosition.Y);
        Assert.Equal(0f, popUp.CanvasGroup.Alpha);
        Assert.Equal(0f, animator.DarkenImage!.Color.A);

        popUp.RequestOpen();
        scene.Settle();
        Assert.Equal(1f, popUp.CanvasGroup.Alpha);
        scene.Test.RunSeconds(0.2f);
        // Halfway through the 0.4 second slide the content must be strictly between its two ends,
        // at least one unit from each.
        Assert.InRange(content.AnchoredPosition.Y, -height + 1f, -1f);
        scene.Test.RunSeconds(0.25f);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Assert.Equal(0.6f, animator.DarkenImage.Color.A, 3);

        popUp.RequestClose();
        scene.Settle();
        scene.Test.RunSeconds(0.2f);
        // The pop-up stays opaque while it slides down and is hidden only once it is off the
        // screen; hiding it on the close request would cut the animation off.
        Assert.Equal(1f, popUp.CanvasGroup.Alpha);
        scene.Test.RunSeconds(0.25f);
        Assert.Equal(-height, content.AnchoredPosition.Y);
        Assert.Equal(0f, popUp.CanvasGroup.Alpha);
        Assert.Equal(0f, animator.DarkenImage.Color.A);
    }

    [Fact]
    public void The_back_key_is_ignored_while_a_pop_up_slides_in_or_out()
    {
        using var scene = new PanelScene();
        var settings = new PanelBuilder(new Identifier("Settings")).ClosesOnBack().Build(scene.Canvas);
        var popUp = new PanelBuilder(new Identifier("Confirm")).SlidesUpAsPopUp(0.5f).ClosesOnBack().Build(scene.Canvas);
        settings.RequestOpen();
        popUp.RequestOpen();
        scene.Settle();

        // The pop-up has been asked to open but its 0.5 second slide isn't over, so this press
        // must reach neither it nor Settings below.
        scene.Input.Press(Key.Escape);
        scene.Test.RunFrames(2);
        Assert.True(popUp.HasFocus);

        scene.Test.RunSeconds(0.5f);
        scene.Input.Press(Key.Escape);
        scene.Test.RunFrames(2);
        // The state is Closed as soon as the request is handled, while the slide out still runs.
        // That is why the next press is ignored too and Settings keeps its focus until another
        // half second has passed.
        Assert.Equal(PanelState.Closed, popUp.State);

        scene.Input.Press(Key.Escape);
        scene.Test.RunFrames(2);
        Assert.True(settings.HasFocus);

        scene.Test.RunSeconds(0.5f);
        scene.Input.Press(Key.Escape);
        scene.Test.RunFrames(2);
        Assert.Equal(PanelState.Closed, settings.State);
    }

    [Fact]
    public void Open_and_close_sound_through_the_games_sound_effects()
    {
        using var sound = new SoundScene();
        Brookmere.Duoset.CustomDebug.Target = sound.Test.Host.Log;
        // SoundScene brings no panels, so the canvas and its PanelManager are made here; without a
        // manager the requests would stay queued.
        var canvas = sound.Test.Host.Scenes.GetLoaded("Test")!.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<PanelManager>();
        var open = SoundScene.Effect("panel-open", spatialize: false);
        var close = SoundScene.Effect("panel-close", spatialize: false);
        var panel = new PanelBuilder(new Identifier("Settings")).Sounds(open, close).Build(canvas);

        panel.RequestOpen();
        sound.Test.RunFrames(2);
        Assert.Single(sound.Plays("panel-open"));
        Assert.Empty(sound.Plays("panel-close"));

        panel.RequestClose();
        sound.Test.RunFrames(2);
        Assert.Single(sound.Plays("panel-close"));
        // Still a single play: closing must not sound the opening effect again.
        Assert.Single(sound.Plays("panel-open"));
    }

    [Fact]
    public void The_panel_in_focus_selects_its_first_control_and_gets_its_last_one_back_after_a_pop_up()
    {
        using var scene = new PanelScene();
        Button? play = null;
        Button? options = null;
        Button? yes = null;
        var menu = new PanelBuilder(new Identifier("Menu")).StartsOpen().SelectsOnFocus().Build(scene.Canvas, content =>
        {
            play = AddButton(content, "Play", 150f);
            options = AddButton(content, "Options", -150f);
        });
        var popUp = new PanelBuilder(new Identifier("Confirm")).SlidesUpAsPopUp().SelectsOnFocus().Build(scene.Canvas, content =>
            yes = AddButton(content, "Yes", 0f));
        scene.Settle();
        scene.Test.RunFrames(1);
        var events = scene.Test.Host.UiEvents;
        Assert.Same(play!.GameObject, events.Selected);

        // Moves the selection away from the first control. Otherwise getting Options back below
        // couldn't be told apart from selecting the first control anew.
        scene.Input.Press(Key.Down);
        Assert.Same(options!.GameObject, events.Selected);

        popUp.RequestOpen();
        scene.Settle();
        Assert.Same(yes!.GameObject, events.Selected);

        popUp.RequestClose();
        scene.Settle();
        Assert.Same(options.GameObject, events.Selected);
        Assert.True(menu.HasFocus);
    }

    [Fact]
    public void A_closing_panel_lets_go_of_the_selection_so_enter_cannot_press_what_is_hidden()
    {
        using var scene = new PanelScene();
        Button? ok = null;
        var panel = new PanelBuilder(new Identifier("Notice")).SelectsOnFocus().Build(scene.Canvas, content => ok = AddButton(content, "Ok", 0f));
        panel.RequestOpen();
        scene.Settle();
        Assert.Same(ok!.GameObject, scene.Test.Host.UiEvents.Selected);

        panel.RequestClose();
        scene.Settle();

        // No other panel is open to take the selection over, so it must be cleared, not left on
        // the hidden button.
        Assert.Null(scene.Test.Host.UiEvents.Selected);
    }

    [Fact]
    public void A_listener_added_while_open_is_added_once_however_often_the_panel_opens()
    {
        using var scene = new PanelScene();
        Button? next = null;
        var panel = new PanelBuilder(new Identifier("Detail")).Build<RelistenPanel>(scene.Canvas, content => next = AddButton(content, "Next", 0f));
        var presses = 0;
        panel.Listener = () => presses++;
        panel.Button = next!;

        // Three rounds would leave three listeners behind if closing didn't remove them.
        for (var i = 0; i < 3; i++)
        {
            panel.RequestOpen();
            scene.Settle();
            panel.RequestClose();
            scene.Settle();
        }
        scene.Input.Click(next!);
        // The panel is closed, so even a click delivered to its button finds no listener.
        Assert.Equal(0, presses);

        panel.RequestOpen();
        scene.Settle();
        scene.Input.Click(next!);

        Assert.Equal(1, presses);
        // Counts the listeners themselves, as one press alone wouldn't reveal a stale one that
        // does nothing.
        Assert.Equal(1, next!.OnClick.Count);
    }

    [Fact]
    public void Built_panels_register_under_their_identifier_and_one_that_starts_open_ends_on_top()
    {
        using var scene = new PanelScene();
        var menuId = new Identifier("Main Menu");
        var menu = new PanelBuilder(menuId).StartsOpen().FadesWithFocus().Build(scene.Canvas);

        Assert.Equal("Main Menu", menu.GameObject.Name);
        // Registration happens during Build, before any frame or request.
        Assert.Same(menu, PanelManager.AvailablePanels[menuId]);
        // A panel that starts open is fully visible at once, although it fades; one that starts
        // closed begins at alpha 0.
        Assert.Equal(1f, menu.CanvasGroup.Alpha);

        scene.Settle();

        Assert.Equal(menuId, PanelManager.TopMostPanel);
        Assert.True(menu.HasFocus);
    }

    /// <summary>
    /// Sets the button y units from its anchor. Play at 150 and Options at -150 are 300 apart and
    /// 100 high, which leaves a gap of 200 between them for the Down key to cross.
    /// </summary>
    private static Button AddButton(GameObject parent, string name, float y)
    {
        var element = parent.CreateUiChild(name);
        element.Rect().SizeDelta = new System.Numerics.Vector2(300f, 100f);
        element.Rect().AnchoredPosition = new System.Numerics.Vector2(0f, y);
        element.AddComponent<Image>();
        return element.AddComponent<Button>();
    }

    /// <summary>A screen that wires its button each time it opens, as screens are tempted to.</summary>
    private sealed class RelistenPanel : Panel
    {
        /// <summary>
        /// Defaults to an action that does nothing, so opening the panel before a test sets it is
        /// harmless.
        /// </summary>
        public Action Listener { get; set; } = static () => { };

        /// <summary>
        /// Set after Build has returned; while it is null, opening wires nothing.
        /// </summary>
        public Button? Button { get; set; }

        protected override void OpenPanelInternal(bool informListeners)
        {
            base.OpenPanelInternal(informListeners);
            if (Button is not null)
            {
                // Runs on each opening. ListenWhileOpen ties the listener to this one period, so
                // it is gone after the close and repeated openings don't pile up.
                ListenWhileOpen(Button.OnClick, Listener);
            }
        }
    }
}
