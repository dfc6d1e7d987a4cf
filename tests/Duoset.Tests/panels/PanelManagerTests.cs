/*
 * Checks how PanelManager opens, closes and focuses panels. Requests go into a static queue that a
 * living manager works off at one request per frame, so the tests queue requests, run frames or
 * settle the scene, and then compare states, the open list and the recorded events. The open list
 * runs from the bottom panel to the top one, and once requests have settled the top one holds the
 * focus while those below are in the background. Queue and panel registry are static, hence the
 * shared collection.
 */
using Duoset.Tests.Foundation;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Panels;

[Collection(GameStaticsCollection.Name)]
public sealed class PanelManagerTests : GameStaticsTest
{
    [Fact]
    public void Requests_made_in_one_frame_run_one_per_frame_in_request_order()
    {
        using var scene = new PanelScene();
        var first = scene.Add("First");
        var second = scene.Add("Second");
        var third = scene.Add("Third");
        // Nothing is queued yet, so this frame serves no request and the four frames counted below
        // match the four requests.
        scene.Test.RunFrames(1);
        var results = new List<string>();

        // The queue now holds open First, open Second, close First, open Third. The open list must
        // therefore go First; First, Second; Second; Second, Third, one step a frame.
        first.ID!.RequestShow();
        PanelManager.RequestOpen(second.ID!, null, ok => results.Add($"second {ok}"));
        PanelManager.RequestClose(first.ID!, ok => results.Add($"close first {ok}"));
        PanelManager.RequestOpen(third.ID!, null, ok => results.Add($"third {ok}"));

        scene.Test.RunFrames(1);
        Assert.Equal([first.ID!], PanelManager.OpenPanels);
        scene.Test.RunFrames(1);
        Assert.Equal([first.ID!, second.ID!], PanelManager.OpenPanels);
        scene.Test.RunFrames(1);
        Assert.Equal([second.ID!], PanelManager.OpenPanels);
        Assert.Equal(PanelState.Closed, first.State);
        scene.Test.RunFrames(1);
        Assert.Equal([second.ID!, third.ID!], PanelManager.OpenPanels);
        // Three results for four requests, since RequestShow was given no callback.
        Assert.Equal(["second True", "close first True", "third True"], results);
    }

    [Fact]
    public void Only_the_top_panel_has_focus_and_closing_it_gives_focus_back_to_the_one_below()
    {
        using var scene = new PanelScene();
        var menu = scene.Add("Menu");
        var popUp = scene.Add("PopUp");
        scene.Test.RunFrames(1);
        // Drops the events of the panels' initialisation, so the list compared below starts with
        // the first opening.
        scene.Events.Clear();

        menu.ID!.RequestShow();
        popUp.ID!.RequestShow("payload");
        scene.Settle();

        // A covered panel stays open but must not take input: it is neither interactable nor does
        // its canvas group block raycasts.
        Assert.Equal(PanelState.Background, menu.State);
        Assert.False(menu.IsInteractable);
        Assert.False(menu.CanvasGroup.BlocksRaycasts);
        Assert.True(popUp.HasFocus);
        Assert.True(popUp.IsInteractable && popUp.CanvasGroup.BlocksRaycasts);
        Assert.Equal("payload", popUp.Argument);
        Assert.Equal(popUp.ID, PanelManager.TopMostPanel);
        // The new panel opens before the old one loses focus, and gains it only after that, so the
        // two are not told they have focus at the same time.
        Assert.Equal(["Menu:open", "Menu:gained", "PopUp:open", "Menu:lost", "PopUp:gained"], scene.Events);

        scene.Events.Clear();
        popUp.ID!.RequestClose();
        scene.Settle();

        // Closing runs the other way: focus is taken first, then the panel closes, and only then
        // does the one below regain it.
        Assert.Equal(["PopUp:lost", "PopUp:close", "Menu:gained"], scene.Events);
        Assert.True(menu.HasFocus && menu.IsInteractable);
        Assert.Equal(PanelState.Closed, popUp.State);
    }

    [Fact]
    public void Closing_a_panel_in_the_background_leaves_the_top_panel_as_it_was()
    {
        using var scene = new PanelScene();
        var (below, top) = scene.OpenTwo("Below", "Top");
        scene.Events.Clear();
        // Opening the two panels has filled events and log. Both are emptied so that whatever is
        // found later comes from the close request.
        scene.Test.LogLines.Clear();

        below.ID!.RequestClose();
        scene.Settle();

        Assert.Equal(["Below:close"], scene.Events);
        Assert.True(top.HasFocus);
        // The events alone might hide a needless refocus of a panel that already has focus; the
        // log would show the attempt.
        Assert.False(scene.Logged("Adding focus to 'Top'"));
    }

    [Theory]
    [InlineData("open twice", "Opening a already open panel is not supported!")]
    [InlineData("open unknown", "Requested panel is not available!")]
    [InlineData("close closed", "Can't close panel that is not open.")]
    public void Refused_requests_change_nothing_report_false_and_say_why(string request, string message)
    {
        using var scene = new PanelScene();
        var open = scene.Add("Open");
        scene.Test.RunFrames(1);
        open.ID!.RequestShow();
        scene.Settle();
        scene.Events.Clear();
        // Starts as null so that a callback that never runs is caught: Assert.False fails on null
        // as well as on true.
        bool? result = null;

        switch (request)
        {
            case "open twice":
                PanelManager.RequestOpen(open.ID!, null, ok => result = ok);
                break;
            case "open unknown":
                PanelManager.RequestOpen(new Identifier("Nowhere"), null, ok => result = ok);
                break;
            default:
                // This panel is created after the events were cleared and may record its own.
                PanelManager.RequestClose(scene.Add("Shut").ID!, ok => result = ok);
                break;
        }
        scene.Settle();

        Assert.False(result);
        Assert.True(scene.Logged(message));
        Assert.Equal([open.ID!], PanelManager.OpenPanels);
        Assert.True(open.HasFocus);
        // Looks only at the events of 'Open', because 'Shut' may have added some in the "close
        // closed" case.
        Assert.DoesNotContain(scene.Events, e => e.StartsWith("Open:", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_panels_that_start_open_end_with_the_last_accepted_on_top_and_the_other_told_it_lost_focus()
    {
        using var scene = new PanelScene();
        var first = scene.Add("First", InitialPanelState.Open);
        var second = scene.Add("Second", InitialPanelState.Open);

        // Panels set to start open have focus at once, both of them, before any frame has run and
        // before they are told anything.
        Assert.True(first.HasFocus && second.HasFocus);
        Assert.Empty(scene.Events);

        scene.Settle();

        Assert.Equal([first.ID!, second.ID!], PanelManager.OpenPanels);
        Assert.Equal(PanelState.Background, first.State);
        Assert.True(second.HasFocus);
        // First is accepted and then covered by Second, so it is told of the loss. Second has had
        // focus from the start and gets no "gained" event.
        Assert.Equal(["First:init Open", "Second:init Open", "First:lost"], scene.Events);
    }

    [Fact]
    public void A_destroyed_open_panel_leaves_the_open_list_and_the_panel_below_gains_focus()
    {
        using var scene = new PanelScene();
        var (below, top) = scene.OpenTwo("Below", "Top");

        // Destroyed without a close request, so the list, the registry and the focus have to be
        // put right by the destruction itself.
        top.GameObject.Destroy();
        scene.Test.RunFrames(1);

        Assert.Equal([below.ID!], PanelManager.OpenPanels);
        Assert.False(PanelManager.AvailablePanels.ContainsKey(top.ID!));
        Assert.True(below.HasFocus);
    }

    [Fact]
    public void A_refused_duplicate_is_logged_stays_shut_and_when_destroyed_leaves_the_live_panel_registered()
    {
        using var scene = new PanelScene();
        var id = new Identifier("Settings");
        var live = scene.Add("Live", id: id);
        // Shares the identifier of the live panel and asks to start open. Being refused must
        // override that, or a panel the manager does not know would stand open.
        var duplicate = scene.Add("Duplicate", InitialPanelState.Open, id);
        scene.Settle();

        Assert.True(scene.Logged("already contained 'Settings'"));
        Assert.True(live.IsManaged);
        Assert.False(duplicate.IsManaged);
        Assert.Equal(PanelState.Closed, duplicate.State);
        Assert.Empty(PanelManager.OpenPanels);

        // Destroying a registered panel removes its entry. Here the entry under this identifier
        // belongs to the live panel, so it must stay.
        duplicate.GameObject.Destroy();
        scene.Test.RunFrames(1);
        id.RequestShow();
        scene.Settle();

        Assert.Same(live, PanelManager.AvailablePanels[id]);
        Assert.True(live.HasFocus);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_requests_wait_while_no_manager_lives()
    {
        using var scene = new PanelScene();
        var panel = scene.Add("Panel");
        var second = scene.Scene.CreateObject("Second Manager").AddComponent<PanelManager>();
        scene.Test.RunFrames(1);

        Assert.True(second.IsDestroyed);
        Assert.True(scene.Logged("It is only supported to have 1 panel manager instance"));

        // The second manager is already gone, so this finds and destroys the first one, leaving
        // none.
        scene.Test.Host.FindObjectOfType<PanelManager>()!.GameObject.Destroy();
        scene.Test.RunFrames(1);
        panel.ID!.RequestShow();
        scene.Test.RunFrames(3);
        // Three frames pass without a manager and the request is still queued, because the queue
        // does not belong to a manager instance.
        Assert.Equal(1, PanelManager.PendingRequests);

        scene.Scene.CreateObject("Later Manager").AddComponent<PanelManager>();
        scene.Test.RunFrames(1);
        // The new manager serves the waiting request in its first frame.
        Assert.True(panel.HasFocus);
    }

    [Fact]
    public void A_manager_an_earlier_host_left_alive_does_not_keep_the_next_games_manager_from_serving()
    {
        // Both scenes live within one test, so the reset the base class does before a test does
        // not come between them. The second manager must not take the first host's for a living
        // rival.
        using (var earlier = new PanelScene())
        {
            earlier.Test.RunFrames(1);
        }
        using var scene = new PanelScene();
        var panel = scene.Add("Panel");
        scene.Test.RunFrames(1);
        panel.ID!.RequestShow();
        scene.Settle();

        Assert.False(scene.Logged("It is only supported to have 1 panel manager instance"));
        Assert.True(panel.HasFocus);
    }

    [Fact]
    public void A_load_for_an_unknown_panel_fails_at_once_and_a_plain_panel_succeeds_at_once()
    {
        using var scene = new PanelScene();
        var plain = scene.Add("Plain");
        var results = new List<LoadingResult>();

        // Load requests are answered inside the call, with no frame run, unlike requests to open
        // or close.
        new Identifier("Unregistered").RequestLoadData(results.Add);
        plain.ID!.RequestLoadData(results.Add);

        Assert.Equal([LoadingResult.Failed, LoadingResult.Succeeded], results);
        Assert.True(scene.Logged("Requested panel is not available!"));
    }

    [Fact]
    public void Panel_guards_refuse_what_a_state_does_not_allow()
    {
        using var scene = new PanelScene();
        var shut = scene.Add("Shut");
        scene.Events.Clear();

        // Called on the panel itself, past the manager's queue, so the guards answer at once. A
        // refused call changes no state, raises no event and leaves only a log line.
        shut.AddFocus();
        shut.ClosePanel();
        shut.RemoveFocus();

        Assert.Equal(PanelState.Closed, shut.State);
        Assert.Empty(scene.Events);
        Assert.Equal(BuildConfiguration.GameWritesInfoAndWarnings, scene.Logged("'Shut' is closed. Closed panels can't gain focus."));
        Assert.Equal(BuildConfiguration.GameWritesInfoAndWarnings, scene.Logged("'Shut' is already closed. Ignoring close attempt."));
        Assert.Equal(BuildConfiguration.GameWritesInfoAndWarnings, scene.Logged("'Shut' has no focus. Ignoring remove focus attempt."));

        shut.OpenPanel();
        // The repeats of OpenPanel and AddFocus are the refused calls here, which is why each
        // event appears just once.
        shut.OpenPanel();
        shut.AddFocus();
        shut.AddFocus();

        Assert.True(shut.HasFocus);
        Assert.Equal(["Shut:open", "Shut:gained"], scene.Events);
        Assert.Equal(BuildConfiguration.GameWritesInfoAndWarnings, scene.Logged("'Shut' is not closed. Only closed panels can be opened."));
        Assert.Equal(BuildConfiguration.GameWritesInfoAndWarnings, scene.Logged("'Shut' is already in focus."));
    }

    [Fact]
    public void Undo_runs_the_last_recorded_action_first_and_an_empty_history_runs_nothing()
    {
        using var scene = new PanelScene();
        var history = scene.Scene.CreateObject("History").AddComponent<HistoryTracker>();
        var undone = new List<int>();
        history.RecordAction(() => undone.Add(1));
        history.RecordAction(() => undone.Add(2));

        // Two actions were recorded, so the third call finds the history empty and returns false
        // without running anything.
        Assert.True(history.UndoLastAction());
        Assert.True(history.UndoLastAction());
        Assert.False(history.UndoLastAction());
        Assert.Equal([2, 1], undone);
    }
}
