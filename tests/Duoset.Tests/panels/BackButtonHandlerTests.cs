/*
 * Checks which panel answers the Escape key, and when none may. Each test builds a PanelScene,
 * gives some panels a BackButtonHandler whose event asks the panel to close, and presses the key.
 * Panel requests are queued and carried out later, so the tests run frames or call Settle before
 * they look at the open panels and the focus.
 */
using Duoset.Tests.Foundation;
using Engine.Input;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Panels;

[Collection(GameStaticsCollection.Name)]
public sealed class BackButtonHandlerTests : GameStaticsTest
{
    [Fact]
    public void One_press_closes_only_the_top_panel_and_the_panel_below_does_not_answer_the_same_press()
    {
        using var scene = new PanelScene();
        var menu = scene.Add("Menu", InitialPanelState.Open);
        var settings = ClosesOnBack(scene.Add("Settings"));
        var confirm = ClosesOnBack(scene.Add("Confirm"));
        scene.Test.RunFrames(1);
        settings.ID!.RequestShow();
        confirm.ID!.RequestShow();
        scene.Settle();

        // Three frames follow a single press, enough for Settings to gain focus and wrongly answer
        // it as well.
        scene.Input.Press(Key.Escape);
        scene.Test.RunFrames(3);

        // Open panels are listed from bottom to top.
        Assert.Equal([menu.ID!, settings.ID!], PanelManager.OpenPanels);
        Assert.True(settings.HasFocus);

        scene.Input.Press(Key.Escape);
        scene.Test.RunFrames(3);

        Assert.Equal([menu.ID!], PanelManager.OpenPanels);
    }

    [Fact]
    public void The_root_menu_without_a_back_handler_stays_open()
    {
        using var scene = new PanelScene();
        var menu = scene.Add("Menu", InitialPanelState.Open);
        scene.Settle();

        scene.Input.Press(Key.Escape);
        scene.Test.RunFrames(3);

        Assert.Equal([menu.ID!], PanelManager.OpenPanels);
        Assert.True(menu.HasFocus);
    }

    [Fact]
    public void A_press_while_a_transition_covers_the_screen_does_nothing()
    {
        using var scene = new PanelScene();
        var settings = ClosesOnBack(scene.Add("Settings", InitialPanelState.Open));
        scene.Settle();

        // The switch is static and holds for all handlers, so it is turned back on before the
        // second press, which shows that the panel itself could have closed.
        BackButtonHandler.DisableGlobally = true;
        scene.Input.Press(Key.Escape);
        scene.Test.RunFrames(3);
        Assert.True(settings.HasFocus);

        BackButtonHandler.DisableGlobally = false;
        scene.Input.Press(Key.Escape);
        scene.Test.RunFrames(3);
        Assert.Equal(PanelState.Closed, settings.State);
    }

    [Fact]
    public void A_press_while_panel_requests_are_still_queued_does_nothing()
    {
        using var scene = new PanelScene();
        var settings = ClosesOnBack(scene.Add("Settings", InitialPanelState.Open));
        scene.Settle();
        var removed = scene.Test.Host.FindObjectOfType<PanelManager>()!;
        // With the manager gone nothing works through the queue, so the request made below stays
        // pending while the key is pressed.
        removed.GameObject.Destroy();
        scene.Test.RunFrames(1);

        new Identifier("Pending").RequestShow();
        scene.Input.Press(Key.Escape);
        scene.Test.RunFrames(2);

        Assert.Equal(1, PanelManager.PendingRequests);
        Assert.True(settings.HasFocus);
    }

    [Fact]
    public void A_handler_whose_press_closes_nothing_answers_again_once_its_requests_have_run()
    {
        using var scene = new PanelScene();
        var menu = scene.Add("Menu", InitialPanelState.Open);
        var quit = ClosesOnBack(scene.Add("Quit"));
        var handler = menu.GameObject.AddComponent<BackButtonHandler>();
        // This handler opens another panel and leaves its own open, so the close that normally
        // ends a handler's wait never happens.
        handler.OnBackRequested.AddListener(quit.RequestOpen);
        scene.Settle();

        scene.Input.Press(Key.Escape);
        scene.Settle();
        Assert.True(quit.HasFocus);

        scene.Input.Press(Key.Escape);
        scene.Settle();
        Assert.True(menu.HasFocus);
        // If the handler still waited for a close, the third press would be swallowed and Quit
        // couldn't be opened again.
        Assert.False(handler.IsWaitingForClose);

        scene.Input.Press(Key.Escape);
        scene.Settle();
        Assert.True(quit.HasFocus);
    }

    /// <summary>
    /// Returns the panel it was given, so the call can wrap scene.Add.
    /// </summary>
    private static Panel ClosesOnBack(Panel panel)
    {
        panel.GameObject.AddComponent<BackButtonHandler>().OnBackRequested.AddListener(panel.RequestClose);
        return panel;
    }
}
