/*
 * Checks the life of scenes in the host's scene manager: registering a builder, loading and
 * unloading through operations, and the order of builds, events and object destruction. LoadAsync
 * and UnloadAsync only queue work; frames must run before the operation is done, so the tests step
 * frames or use RunUntil. Objects that survive scene loads move to a persistent scene, which
 * stands apart from the loaded ones.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    [Fact]
    public void LoadFinishesOnALaterFrameWithItsEventAfterTheBuild()
    {
        using var test = new TestHost();
        var events = new List<string>();
        test.Host.Scenes.Register("Menu", scene =>
        {
            events.Add($"build {test.Host.Time.FrameCount}");
            scene.CreateObject("title");
        });
        test.Host.Scenes.Loaded += scene => events.Add($"loaded {scene.Name} {test.Host.Time.FrameCount}");
        // Moves the frame count to 1, so that the load requested next can be seen to finish on
        // frame 2.
        test.RunFrames(1);
        var operation = test.Host.Scenes.LoadAsync("Menu");
        Assert.False(operation.IsDone);
        Assert.True(test.Host.Scenes.IsLoadedOrLoading("Menu"));
        // No frame has the number -1, so the later check for 2 also proves that the handler ran.
        // Subscribing after LoadAsync is early enough, since nothing completes until a frame runs.
        var completedOn = -1L;
        operation.Completed += _ => completedOn = test.Host.Time.FrameCount;
        test.RunFrames(1);
        Assert.True(operation.IsDone);
        Assert.Equal(["build 2", "loaded Menu 2"], events);
        Assert.Equal(2, completedOn);
        var menu = test.Host.Scenes.GetLoaded("Menu")!;
        Assert.Equal("title", menu.RootObjects.Single().Name);
        Assert.Same(menu, test.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void UnloadDestroysTheScenesObjectsThenRaisesUnloaded()
    {
        using var test = new TestHost();
        var log = new EventLog();
        var scene = test.LoadScene("Gameplay", s => s.CreateObject("card").AddComponent<LifecycleRecorder>().Log = log);
        var card = scene.RootObjects[0];
        test.Host.Scenes.Unloaded += s => log.Add($"unloaded {s.Name}");
        var operation = test.Host.Scenes.UnloadAsync("Gameplay");
        // The unload has only been requested, so the object is still active until the next frames
        // run.
        Assert.True(card.ActiveInHierarchy);
        test.RunUntil(() => operation.IsDone, 3, "unload");
        // Skips whatever the recorder logged while the scene was built. The Unloaded handler
        // writes to the same log, which is what makes its place after OnDestroy checkable.
        Assert.Equal(["c:OnDisable", "c:OnDestroy", "unloaded Gameplay"], log.Lines.SkipWhile(l => !l.Contains("OnDisable")).ToArray());
        Assert.True(card.IsDestroyed);
        Assert.Empty(test.Host.Scenes.LoadedScenes);
        Assert.Null(test.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void SingleModeUnloadsOthersButObjectsThatSurviveSceneLoadsStay()
    {
        using var test = new TestHost();
        var first = test.LoadScene("First", s =>
        {
            s.CreateObject("keeper").SurviveSceneLoads();
            s.CreateObject("temporary");
        });
        // Single() also proves that "keeper" has already left this scene's roots; with both
        // objects there it would throw.
        var temporary = first.RootObjects.Single();
        test.Host.Scenes.Register("Second", s => s.CreateObject("fresh"));
        var load = test.Host.Scenes.LoadAsync("Second", LoadSceneMode.Single);
        test.RunUntil(() => load.IsDone, 3, "single load");
        // The persistent scene holds "keeper" at this point, yet it is not listed among the loaded
        // scenes.
        Assert.Equal(["Second"], test.Host.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.True(temporary.IsDestroyed);
        var keeper = test.Host.Find("keeper");
        Assert.NotNull(keeper);
        Assert.Same(test.Host.Scenes.PersistentScene, keeper!.Scene);
    }

    [Fact]
    public void UnknownScenesAndThePersistentSceneAreRejected()
    {
        using var test = new TestHost();
        // The calls themselves throw, so a bad request fails at the caller and not later through
        // an operation.
        Assert.Throws<ArgumentException>(() => test.Host.Scenes.LoadAsync("Nowhere"));
        Assert.Throws<ArgumentException>(() => test.Host.Scenes.UnloadAsync(test.Host.Scenes.PersistentScene));
        Assert.Throws<ArgumentException>(() => test.Host.Scenes.UnloadAsync("Nowhere"));
    }

    [Fact]
    public void StartupHooksRunOnceAfterTheFirstSceneLoads()
    {
        using var test = new TestHost();
        var runs = 0;
        test.Host.AddStartupHook(() => runs++);
        // Frames alone must not trigger the hook while no scene has been loaded.
        test.RunFrames(3);
        Assert.Equal(0, runs);
        test.LoadScene("A", _ => { });
        test.LoadScene("B", _ => { });
        Assert.Equal(1, runs);
    }
}
