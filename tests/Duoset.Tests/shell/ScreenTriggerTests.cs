/*
 * Checks how screen triggers, the circle transition and the back key work together. The
 * constructor makes a panel scene and builds the loader canvas in it, from which the circle is
 * taken. Tests then show or close a screen through a trigger and step frames, watching the cover
 * and the list of open panels. A trigger needs its screen identifier set before it is used.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Duoset.Tests.Panels;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Shell;

[Collection(GameStaticsCollection.Name)]
public sealed class ScreenTriggerTests : GameStaticsTest, IDisposable
{
    private readonly PanelScene panels;
    private readonly TransitionAnimationCircle circle;

    public ScreenTriggerTests()
    {
        // Made after the base has reset the statics, which field initialisers would run before.
        panels = new PanelScene();
        // Building the canvas registers the loader, so it has to precede the service lookup.
        SceneLoaderCanvas.Build(panels.Scene);
        circle = Services.Get<SceneLoader>().GetTransition<TransitionAnimationCircle>()!;
    }

    [Fact]
    public void AScreenOpensOnlyOnceTheCircleCoversAndTheCircleClearsAfterwards()
    {
        var settings = panels.Add("Settings");
        var trigger = panels.Scene.CreateObject("Trigger").AddComponent<UIScreenTrigger>();
        trigger.UIScreenIdentifier = settings.ID;
        panels.Test.RunFrames(1);

        trigger.ShowUIScreen();
        var fullyCoveredBeforeOpening = false;
        panels.Test.RunUntil(() =>
        {
            // The flag latches once a step finds the circle opaque with the screen still closed; a
            // screen opened too early would leave it false.
            fullyCoveredBeforeOpening |= circle.IsOpaque && !IsOpen(settings);
            return IsOpen(settings);
        }, 300, "the screen to open");

        Assert.True(fullyCoveredBeforeOpening);
        Assert.True(circle.IsCovering);
        panels.Test.RunUntil(() => !circle.IsCovering, 300, "the circle to clear");

        trigger.CloseUIScreen();
        panels.Test.RunUntil(() => !circle.IsCovering, 300, "the circle to clear again");
        // The panel's closing is checked a little after the cover clears, which gives it two
        // frames to leave the open list.
        panels.Test.RunFrames(2);
        Assert.False(IsOpen(settings));
    }

    [Theory]
    [InlineData(LoadingResult.Succeeded, true)]
    [InlineData(LoadingResult.Failed, false)]
    public void ALoadingScreenShowsOnlyWhenItsDataLoadedAndTheCoverClearsEitherWay(LoadingResult result, bool shown)
    {
        var detail = panels.Add<ScriptedLoadingPanel>("Detail");
        // The scripted load ends after five frames with the row's result, so the cover has real
        // waiting to do in both cases.
        detail.Script = panel => panel.Finish(result, frames: 5);
        var trigger = panels.Scene.CreateObject("Trigger").AddComponent<LoadingUIScreenTrigger>();
        trigger.UIScreenIdentifier = detail.ID;
        panels.Test.RunFrames(1);

        trigger.ShowUIScreen();
        Assert.True(circle.IsCovering);
        panels.Test.RunUntil(() => !circle.IsCovering, 300, "the cover to clear");
        panels.Test.RunFrames(2);

        // One load is expected for either result: a failure is not retried, and the screen stays
        // closed.
        Assert.Equal(1, detail.LoadsStarted);
        Assert.Equal(shown, IsOpen(detail));
    }

    [Fact]
    public void TheBackKeyIsIgnoredFromTheStartOfACoverToTheEndOfItsClear()
    {
        circle.AnimateToOpaque(null);
        Assert.True(BackButtonHandler.DisableGlobally);
        panels.Test.RunSeconds(1f);
        circle.AnimateToClear(null);
        // The flag is read right after clearing starts, which shows that the block lasts through
        // the clear and not just while the screen is covered.
        Assert.True(BackButtonHandler.DisableGlobally);

        panels.Test.RunSeconds(1f);

        Assert.False(BackButtonHandler.DisableGlobally);
    }

    private static bool IsOpen(Panel panel) => PanelManager.OpenPanels.Contains(panel.ID!);

    /// <summary>
    /// Disposes the panel scene before the base cleanup; the hidden base method would not run
    /// unless called here.
    /// </summary>
    public new void Dispose()
    {
        panels.Dispose();
        base.Dispose();
    }
}
