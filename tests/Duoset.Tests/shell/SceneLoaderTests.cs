/*
 * Tests the loader that swaps groups of scenes behind a covering transition. The constructor
 * builds a headless host with empty scenes and the persistent scene that carries the loader, then
 * clears the start-up splash so that each test begins uncovered. A load covers the screen, swaps
 * the scenes and leaves the cover up until FadeToClear, a menu gate or the cover's own patience
 * removes it. Time runs on two clocks: frames advance one, and the tests move the wall clock by
 * hand through Wait.
 */
using System.Collections;
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;

namespace Duoset.Tests.Shell;

[Collection(GameStaticsCollection.Name)]
public sealed class SceneLoaderTests : GameStaticsTest, IDisposable
{
    /// <summary>
    /// Two scenes against one in the other group, so counts and lists show which group was loaded.
    /// The names must match those registered in the constructor.
    /// </summary>
    private static readonly SceneGroup GroupA = new("A", ["A1", "A2"], typeof(TransitionAnimationBlackFade));
    private static readonly SceneGroup GroupB = new("B", ["B1"], typeof(TransitionAnimationBlackFade));

    private readonly TestHost test;
    /// <summary>
    /// Stands still unless Advance is called, so running frames alone does not use up patience on
    /// the wall clock.
    /// </summary>
    private readonly ManualClock wall = new(new DateTime(2026, 5, 2, 10, 0, 0, DateTimeKind.Utc));
    private readonly SceneLoader loader;
    private readonly TransitionAnimationBlackFade curtain;

    public SceneLoaderTests()
    {
        // One test makes a load throw on purpose, so exceptions are logged and the host can go on
        // running frames afterwards.
        test = new TestHost(exceptionPolicy: ExceptionPolicy.Log);
        CustomDebug.Target = test.Host.Log;
        test.Host.Platform.Device.Clock = wall;
        foreach (var name in (string[])["A1", "A2", "B1"])
        {
            test.Host.Scenes.Register(name, static _ => { });
        }
        // Has to come before the lookups below, since building this canvas is what creates the
        // loader and its transitions.
        test.LoadScene(PersistentScene.Name, static scene => SceneLoaderCanvas.Build(scene));
        loader = Services.Get<SceneLoader>();
        curtain = test.Host.FindObjectOfType<TransitionAnimationBlackFade>()!;
        // The start-up splash covers from the first frame; these tests are about the loads after it.
        test.RunFrames(1);
        loader.GetTransition<SplashscreenAnimation>()!.AnimateToClear(null);
        test.RunSeconds(1f);
    }

    [Fact]
    public void TheCurtainStartsInTheCallThatAsksForTheLoadAndNothingIsUnloadedBeforeItIsOpaque()
    {
        Load(GroupA);
        // The load leaves the curtain opaque. It is cleared here so that the next request has to
        // cover the screen from the start.
        curtain.AnimateToClear(null);
        test.RunSeconds(1f);

        Assert.True(GroupB.RequestLoad());

        Assert.True(curtain.IsCovering);
        Assert.True(loader.IsLoading);
        var unloadedWhileCovering = new List<float>();
        test.Host.Scenes.Unloaded += _ => unloadedWhileCovering.Add(curtain.Progress);
        RunUntilLoaded();
        // Three scenes go: A1, A2 and the "Empty" one that is loaded in between. A progress of 1
        // for each means that none was unloaded while the curtain was still partly open.
        Assert.Equal([1f, 1f, 1f], unloadedWhileCovering);
        Assert.Equal([PersistentScene.Name, "B1"], LoadedScenes());
        Assert.True(curtain.IsOpaque);
    }

    [Fact]
    public void ALoadAskedForWhileOneRunsIsRefusedWithALogLineAndTheFirstOneFinishes()
    {
        Assert.True(GroupA.RequestLoad());
        test.RunFrames(2);

        Assert.False(GroupB.RequestLoad());
        Assert.False(loader.Reload(null));

        // The line is expected only in builds that write information and warnings, so its presence
        // is compared with that setting, not simply required.
        Assert.Equal(BuildConfiguration.GameWritesInfoAndWarnings, test.LogLines.Contains("[Scene Loader] B was asked for while A is still loading; the request is refused."));
        RunUntilLoaded();
        Assert.Equal([PersistentScene.Name, "A1", "A2"], LoadedScenes());
        Assert.Same(GroupA, loader.CurrentStage);
    }

    [Fact]
    public void TheCurrentStageIsLoadedAgainOnlyWhenForcedOrReloaded()
    {
        Load(GroupA);
        var loads = 0;
        // Subscribed after the first load, which is therefore not counted. The unforced request
        // adds nothing, the forced one and the reload add one each, which gives the 2 below.
        test.Host.Scenes.Loaded += scene => loads += scene.Name == "A1" ? 1 : 0;

        Assert.False(loader.LoadStage(GroupA, GroupA.TransitionType, null, forceReload: false));
        Assert.True(loader.LoadStage(GroupA, GroupA.TransitionType, null, forceReload: true));
        RunUntilLoaded();
        Assert.True(loader.Reload(null));
        RunUntilLoaded();

        Assert.Equal(2, loads);
        Assert.Equal([PersistentScene.Name, "A1", "A2"], LoadedScenes());
    }

    [Fact]
    public void ALoadThatBreaksOffStopsLoadingAndClearsTheCurtain()
    {
        Assert.True(loader.LoadStage(new BrokenStage(), typeof(TransitionAnimationBlackFade), null, forceReload: false));
        test.RunSeconds(3f);

        Assert.False(loader.IsLoading);
        Assert.False(curtain.IsCovering);
        Assert.True(test.LogLines.Contains("[Scene Loader] Loading the broken stage broke off; the screen is cleared.", LogLevel.Error));
        // A loading flag left set by the failure would have this request refused, as any request
        // is while a load runs.
        Assert.True(GroupA.RequestLoad());
    }

    /// <summary>
    /// Each row gives the cover, the seconds on the frame clock, the seconds on the wall clock and
    /// whether the cover gives up. The patience is 15 seconds and both clocks must pass it, so 16
    /// and 0.5 is not enough, nor is 1 and 16.
    /// </summary>
    public static TheoryData<Type, float, float, bool> CoversNobodyClears => new()
    {
        // Frames at the display's pace: both clocks pass the patience together.
        { typeof(TransitionAnimationBlackFade), 16f, 16f, true },
        { typeof(SplashscreenAnimation), 16f, 16f, true },
        // Frames behind a still cover come unpaced; a headless start makes a thousand while its content decodes.
        { typeof(TransitionAnimationBlackFade), 16f, 0.5f, false },
        { typeof(SplashscreenAnimation), 16f, 0.5f, false },
        // The game itself was held up: no frames came while the wall clock went on.
        { typeof(SplashscreenAnimation), 1f, 16f, false },
    };

    [Theory]
    [MemberData(nameof(CoversNobodyClears))]
    public void ACoverNobodyClearsIsReportedAndClearedOnlyOnceFifteenSecondsPassedOnTheFrameAndTheWallClock(Type coverType, float frameSeconds, float wallSeconds, bool givesUp)
    {
        Load(new SceneGroup("C", ["B1"], coverType));
        var cover = (TransitionAnimation)loader.CurrentTransition!;
        Assert.IsType(coverType, cover);
        // A second short of the patience on either clock it still covers.
        var framesFirst = Math.Min(frameSeconds, TransitionAnimation.CoveredPatienceSeconds - 1f);
        // With a patience of 15, a row of 16 and 0.5 waits 14 and 0.5 first, then 2 and 0. The
        // minimum keeps the second wait from going negative on the shorter clock.
        var wallFirst = Math.Min(wallSeconds, TransitionAnimation.CoveredPatienceSeconds - 1f);
        Wait(framesFirst, wallFirst);
        Assert.True(cover.IsOpaque);

        Wait(frameSeconds - framesFirst, wallSeconds - wallFirst);

        Assert.Equal(givesUp, test.LogLines.Contains("covered the screen for over 15 seconds", LogLevel.Error));
        // Giving up starts the clearing, so the cover stops being opaque at once but goes on
        // covering until the animation has run, which the next second allows for.
        Assert.Equal(!givesUp, cover.IsOpaque);
        test.RunSeconds(1f);
        Assert.Equal(!givesUp, cover.IsCovering);
        if (!givesUp)
        {
            // The load's owner clears it as usual.
            loader.FadeToClear();
            test.RunSeconds(1f);
            Assert.False(cover.IsCovering);
            Assert.False(test.LogLines.Contains("covered the screen"));
        }
    }

    [Fact]
    public void TheCurtainCatchesPointersOnlyWhileItCoversOrUncovers()
    {
        // The transition's first child takes the pointers. Reordering the canvas's children would
        // make this test aim at another object.
        var catcher = curtain.GameObject.Transform.Children[0].GameObject;
        Assert.Null(test.Host.UiEvents.Raycast(UiInput.CentreOf(catcher.Rect())));

        Assert.True(GroupA.RequestLoad());
        Assert.NotNull(test.Host.UiEvents.Raycast(UiInput.CentreOf(catcher.Rect())));
        RunUntilLoaded();
        // Clearing has only begun here and the catcher must still be hit, so that a click does not
        // reach the new screen through a half-open curtain.
        loader.FadeToClear();
        Assert.NotNull(test.Host.UiEvents.Raycast(UiInput.CentreOf(catcher.Rect())));
        test.RunSeconds(1f);

        Assert.Null(test.Host.UiEvents.Raycast(UiInput.CentreOf(catcher.Rect())));
    }

    [Fact]
    public void TheScreenStandsStillFromTheFullCurtainUntilItStartsToClear()
    {
        var still = new List<bool>();
        // A named local function, so that it can be unsubscribed after the first load; otherwise
        // the later loads would add entries and shift the expected list.
        void OnLoaded(Scene _) => still.Add(test.Backend.ScreenStandsStill);
        test.Host.Scenes.Loaded += OnLoaded;
        Assert.True(GroupA.RequestLoad());
        still.Add(test.Backend.ScreenStandsStill);
        RunUntilLoaded();
        test.Host.Scenes.Loaded -= OnLoaded;
        // The new scenes fill themselves in behind the curtain before their owner clears it.
        still.Add(test.Backend.ScreenStandsStill);
        loader.FadeToClear();
        still.Add(test.Backend.ScreenStandsStill);

        Assert.True(GroupB.RequestLoad());
        test.RunUntil(() => !loader.IsLoading, 600, "the load behind the curtain");
        still.Add(test.Backend.ScreenStandsStill);
        // Nobody clears it: the curtain's own patience does, and the screen moves again with it.
        Wait(TransitionAnimation.CoveredPatienceSeconds + 1f, TransitionAnimation.CoveredPatienceSeconds + 1f);
        still.Add(test.Backend.ScreenStandsStill);

        Assert.True(GroupA.RequestLoad());
        test.RunUntil(() => curtain.IsOpaque && test.Backend.ScreenStandsStill, 600, "the third load behind the curtain");
        // Destroys the loader while the curtain is opaque. The backend must be told that the
        // screen moves again even though no clearing ever ran.
        loader.GameObject.Destroy();
        test.RunFrames(1);
        still.Add(test.Backend.ScreenStandsStill);

        // Covering, then "Empty", A1 and A2 loaded behind the curtain.
        Assert.Equal([false, true, true, true, true, false, true, false, false], still);
    }

    [Fact]
    public void TheCircleGrowsFromTheLastTouchInTheFallbackColourUntilItCoversTheFarthestCorner()
    {
        var circle = loader.GetTransition<TransitionAnimationCircle>()!;
        var disc = circle.CircleImage!;
        var touch = new Vector2(200f, 150f);
        new UiInput(test).ClickAt(touch);

        var covering = circle.AnimateToOpaque(null);
        test.RunUntil(() => covering.IsDone, 120, "the circle to cover the screen");

        // Touches and the screen size are in pixels while the disc is laid out in canvas units, so
        // positions are divided by this factor and sizes multiplied by it.
        var scale = disc.GetComponentInParent<Canvas>()!.ScaleFactor;
        var screen = new Vector2(test.Host.Platform.Device.ScreenWidth, test.Host.Platform.Device.ScreenHeight);
        Assert.Equal(SceneLoaderCanvas.CircleColor, disc.Color);
        Assert.Equal(touch / scale, disc.Rect.AnchoredPosition);
        // Half the disc's width is its radius, which must reach the corner opposite the origin.
        // That corner is the farthest from (200, 150) as long as the screen is more than 400 wide
        // and 300 high.
        Assert.True(disc.Rect.SizeDelta.X * scale / 2f >= (screen - touch).Length());

        var clearing = circle.AnimateToClear(null);
        test.RunUntil(() => clearing.IsDone, 120, "the circle to clear");
        Assert.False(disc.GameObject.ActiveSelf);

        // No frames run before the checks, so the preset's colour and centre must be applied
        // within the call. The centre is in canvas units, hence no scale factor.
        circle.AnimateToOpaque(new CircleTransitionPreset { Color = Color.White, AnimateFromCenter = true });
        Assert.Equal(Color.White, disc.Color);
        Assert.Equal(disc.GetComponentInParent<Canvas>()!.Rect.Size / 2f, disc.Rect.AnchoredPosition);
    }

    [Fact]
    public void TheMenuGateClearsTheCurtainOnlyOnceTheStageAndTheFirstScreensAreBothReady()
    {
        Assert.True(GroupA.RequestLoad());
        test.RunFrames(1);
        // The gate sits in the persistent scene because the group's own scenes are not loaded yet.
        // Here the screens report ready first and the stage follows.
        var gate = test.Host.Scenes.GetLoaded(PersistentScene.Name)!.CreateObject("Gate").AddComponent<FadeClearer>();
        gate.OnUILoaded();
        RunUntilLoaded();
        test.RunSeconds(1f);
        Assert.True(gate.SceneLoadingFinished);
        Assert.False(curtain.IsCovering);

        Load(GroupB);
        // The opposite order: this gate is created after the load has finished, so it must notice
        // that by itself and not wait for an event that has already passed. The curtain stays
        // opaque until the screens report.
        var late = test.Host.Scenes.GetLoaded("B1")!.CreateObject("Gate").AddComponent<FadeClearer>();
        test.RunSeconds(1f);
        Assert.True(curtain.IsOpaque);

        late.OnUILoaded();
        test.RunSeconds(1f);
        Assert.False(curtain.IsCovering);
    }

    [Fact]
    public void ASecondLoaderGoesAndTheFirstStaysRegistered()
    {
        // The duplicate must remove itself without taking over or dropping the registration, since
        // callers find the loader through Services.
        var second = test.Host.Scenes.GetLoaded(PersistentScene.Name)!.CreateObject("Second").AddComponent<SceneLoader>();
        test.RunFrames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(loader, Services.Get<SceneLoader>());
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and not on the
    /// base method this one hides. The host goes first, while the statics that the base class looks
    /// after are still in place.
    /// </summary>
    public new void Dispose()
    {
        test.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Returns with the cover still up; clearing it is left to the caller.
    /// </summary>
    private void Load(SceneGroup group)
    {
        Assert.True(group.RequestLoad());
        RunUntilLoaded();
    }

    /// <summary>Runs frames for <paramref name="frameSeconds"/> on the frame clock while the wall clock moves <paramref name="wallSeconds"/>.</summary>
    private void Wait(float frameSeconds, float wallSeconds)
    {
        // The wall clock moves after the frames, so one more frame is needed for the cover to see
        // the new time.
        test.RunSeconds(frameSeconds);
        wall.Advance(TimeSpan.FromSeconds(wallSeconds));
        test.RunFrames(1);
    }

    private void RunUntilLoaded() => test.RunUntil(() => !loader.IsLoading, 600, "the load to finish");

    private List<string> LoadedScenes()
    {
        var names = new List<string>();
        SceneUtility.GetLoadedScenes(test.Host.Scenes, names);
        return names;
    }

    private sealed class BrokenStage : IStage
    {
        public IEnumerator LoadAsync(SceneManager scenes)
        {
            // Yielding once puts the exception in a later step of the load, after LoadStage has
            // already returned true.
            yield return null;
            throw new InvalidOperationException("the content is gone");
        }

        public override string ToString() => "the broken stage";
    }
}
