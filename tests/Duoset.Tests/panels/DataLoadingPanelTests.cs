/*
 * Checks that a panel which loads data answers those who wait for it once, whatever becomes of the
 * load. A ScriptedLoadingPanel runs the coroutine a test assigns to Script; the test starts a load
 * with a callback, runs frames and compares the list of results received. Comparing whole lists
 * catches a missing report as well as a second one.
 */
using System.Collections;
using Duoset.Tests.Foundation;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Panels;

[Collection(GameStaticsCollection.Name)]
public sealed class DataLoadingPanelTests : GameStaticsTest
{
    /// <summary>
    /// The last value is text expected in the log, or null where the log isn't checked. Throwing
    /// and ending without a result both count as failures, but they log different messages.
    /// </summary>
    public static TheoryData<string, LoadingResult, string?> Endings => new()
    {
        { "succeeds", LoadingResult.Succeeded, null },
        { "fails", LoadingResult.Failed, null },
        { "throws", LoadingResult.Failed, "threw; the load failed" },
        { "ends silently", LoadingResult.Failed, "ended without a result" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Every_load_ends_with_one_report_to_its_waiter(string ending, LoadingResult expected, string? logged)
    {
        using var scene = new PanelScene();
        var panel = scene.Add<ScriptedLoadingPanel>("Detail");
        // The script must be in place before the load is requested. The last arm serves "ends
        // silently".
        panel.Script = ending switch
        {
            "succeeds" => p => p.Finish(LoadingResult.Succeeded, 2),
            "fails" => p => p.Finish(LoadingResult.Failed, 2),
            "throws" => _ => Throwing(),
            _ => _ => Silent(),
        };
        var results = new List<LoadingResult>();

        panel.ID!.RequestLoadData(results.Add);
        scene.Test.RunFrames(5);

        Assert.Equal([expected], results);
        Assert.Equal(expected == LoadingResult.Succeeded, panel.DataLoaded);
        Assert.False(panel.IsLoading);
        if (logged is not null)
        {
            Assert.True(scene.Logged(logged));
        }
    }

    [Fact]
    public void A_new_load_stops_the_running_one_and_both_waiters_hear_the_new_result_once()
    {
        using var scene = new PanelScene();
        var panel = scene.Add<ScriptedLoadingPanel>("Detail");
        // The two loads have opposite results, so a success at the first waiter can only come from
        // the second load.
        panel.Script = p => p.LoadsStarted == 1 ? p.Finish(LoadingResult.Failed, 3) : p.Finish(LoadingResult.Succeeded, 5);
        var first = new List<LoadingResult>();
        var second = new List<LoadingResult>();

        panel.LoadData(first.Add);
        scene.Test.RunFrames(1);
        panel.LoadData(second.Add);
        scene.Test.RunFrames(4);
        // The first load has been replaced, but its waiter isn't told so; it is kept and answered
        // together with the second one.
        Assert.Empty(first);
        Assert.True(panel.IsLoading);

        scene.Test.RunFrames(3);

        Assert.Equal([LoadingResult.Succeeded], first);
        Assert.Equal([LoadingResult.Succeeded], second);
        Assert.True(panel.DataLoaded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_panel_that_goes_away_or_is_switched_off_mid_load_releases_its_waiter_with_a_failure(bool destroy)
    {
        using var scene = new PanelScene();
        var panel = scene.Add<ScriptedLoadingPanel>("Detail");
        // Long enough to be still running after the four frames of this test, and it could only
        // report success, so the failure must come from the panel going away.
        panel.Script = p => p.Finish(LoadingResult.Succeeded, 100);
        var results = new List<LoadingResult>();
        panel.LoadData(results.Add);
        scene.Test.RunFrames(2);

        if (destroy)
        {
            panel.GameObject.Destroy();
        }
        else
        {
            panel.GameObject.SetActive(false);
        }
        scene.Test.RunFrames(2);

        Assert.Equal([LoadingResult.Failed], results);
    }

    [Fact]
    public void A_load_asked_of_a_switched_off_panel_fails_at_once()
    {
        using var scene = new PanelScene();
        var panel = scene.Add<ScriptedLoadingPanel>("Detail");
        panel.Enabled = false;
        var results = new List<LoadingResult>();

        panel.ID!.RequestLoadData(results.Add);

        // No frame has run since the request, so the answer came within the call itself.
        Assert.Equal([LoadingResult.Failed], results);
        Assert.Equal(0, panel.LoadsStarted);
    }

    private static IEnumerator Throwing()
    {
        // Waits a frame first, so that the exception comes out of a load already under way.
        yield return null;
        throw new InvalidOperationException("content missing");
    }

    private static IEnumerator Silent()
    {
        yield return null;
    }
}
