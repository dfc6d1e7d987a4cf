/*
 * Checks which component AppSingleton keeps as Instance when several of one type are added, and
 * where that component then lives. With App scope the first one wins, moves to the persistent
 * scene, and a later one is destroyed; with Scene scope the newest one wins and stays where it is.
 * The private components below differ mainly in the Scope they report. Tests create their host
 * through StartHost, which also sends the game's log to that host so that its lines can be read
 * back.
 */
using Brookmere.Duoset;
using Engine.Testing;
using Kestrel;

namespace Duoset.Tests.Foundation;

[Collection(GameStaticsCollection.Name)]
public sealed class AppSingletonTests : GameStaticsTest
{
    private sealed class MusicBox : AppSingleton<MusicBox>
    {
        /// <summary>
        /// Counts OnEnable calls, which tells a component that came into effect from one that was
        /// rejected before that.
        /// </summary>
        public int Enables { get; private set; }

        public override SingletonScope Scope => SingletonScope.App;

        protected override void OnEnable() => Enables++;
    }

    private sealed class Darkener : AppSingleton<Darkener>
    {
        public override SingletonScope Scope => SingletonScope.Scene;
    }

    private sealed class Misconfigured : AppSingleton<Misconfigured>
    {
        /// <summary>
        /// A cast can give an enum a value it has no name for, which is how the test reaches the
        /// branch for unhandled scopes.
        /// </summary>
        public override SingletonScope Scope => (SingletonScope)7;
    }

    /// <summary>
    /// No frame is run between adding the component and the checks, so both the assignment and the
    /// move must happen within AddComponent.
    /// </summary>
    [Fact]
    public void TheFirstAppInstanceBecomesInstanceAndMovesToThePersistentScene()
    {
        using var test = StartHost();
        var menu = test.EmptyScene("Menu");

        var box = menu.CreateObject("music").AddComponent<MusicBox>();

        Assert.Same(box, MusicBox.Instance);
        Assert.Same(test.Host.Scenes.PersistentScene, box.GameObject.Scene);
    }

    /// <summary>
    /// The duplicate goes, but its game object stays in its own scene, so other components on that
    /// object would not be lost with it.
    /// </summary>
    [Fact]
    public void ASecondAppInstanceDestroysOnlyItselfAndNamesTheActiveScene()
    {
        using var test = StartHost();
        var menu = test.EmptyScene("Menu");
        var first = menu.CreateObject("music").AddComponent<MusicBox>();
        var gameplay = test.EmptyScene("Gameplay");
        // The expected message names the active scene, so Gameplay is made active explicitly
        // before the duplicate is added.
        test.Host.Scenes.SetActiveScene(gameplay);
        var carrier = gameplay.CreateObject("second music");

        var second = carrier.AddComponent<MusicBox>();
        test.RunFrames(1);

        Assert.Same(first, MusicBox.Instance);
        Assert.True(second.IsDestroyed);
        Assert.False(carrier.IsDestroyed);
        Assert.Same(gameplay, carrier.Scene);
        Assert.Null(carrier.GetComponent<MusicBox>());
        // The line is a warning that exists in debug builds only. Comparing with the build flag
        // checks both cases: present in a debug build, absent otherwise.
        Assert.Equal(BuildConfiguration.GameWritesInfoAndWarnings, test.LogLines.Contains(
            "Destroying instance of MusicBox in the scene 'Gameplay', because there already was one. Make sure that this is intended."));
    }

    [Fact]
    public void ADuplicateAppInstanceNeverComesIntoEffect()
    {
        using var test = StartHost();
        var scene = test.EmptyScene();
        scene.CreateObject("music").AddComponent<MusicBox>();

        var second = scene.CreateObject("second music").AddComponent<MusicBox>();
        test.RunFrames(1);

        // The count can still be read after the component is destroyed, because the C# object
        // lives on. Zero means OnEnable was never reached.
        Assert.Equal(0, second.Enables);
    }

    [Fact]
    public void TheAppInstanceOutlivesTheSceneItCameFrom()
    {
        using var test = StartHost();
        var menu = test.EmptyScene("Menu");
        var box = menu.CreateObject("music").AddComponent<MusicBox>();

        var unload = test.Host.Scenes.UnloadAsync(menu);
        // Unloading finishes while frames run, so the test must wait for it; otherwise the checks
        // could pass with the menu still loaded.
        test.RunUntil(() => unload.IsDone, 5, "unload the menu");

        Assert.False(box.IsDestroyed);
        Assert.True(box.GameObject.ActiveInHierarchy);
        Assert.Same(box, MusicBox.Instance);
    }

    /// <summary>
    /// The component sits on a child, yet the root is what must have changed scene, so the whole
    /// tree moves and the child is not torn out of it.
    /// </summary>
    [Fact]
    public void AnAppInstanceOnAChildKeepsItsWholeTree()
    {
        using var test = StartHost();
        var menu = test.EmptyScene("Menu");
        var root = menu.CreateObject("audio");

        root.CreateChild("music").AddComponent<MusicBox>();

        Assert.Same(test.Host.Scenes.PersistentScene, root.Scene);
    }

    [Fact]
    public void ANewAppInstanceTakesOverOnceTheOldOneIsDestroyed()
    {
        using var test = StartHost();
        var scene = test.EmptyScene();
        var first = scene.CreateObject("music").AddComponent<MusicBox>();
        first.GameObject.Destroy();
        // The frame lets the destruction take effect before the next instance is added, which
        // might otherwise be treated as a duplicate.
        test.RunFrames(1);

        var second = scene.CreateObject("new music").AddComponent<MusicBox>();

        Assert.Same(second, MusicBox.Instance);
        Assert.Equal(1, second.Enables);
    }

    /// <summary>
    /// The reverse of the App rule: the newcomer becomes Instance, and the older component loses
    /// that place without being destroyed.
    /// </summary>
    [Fact]
    public void ANewerSceneInstanceReplacesTheOlderAndStaysInItsScene()
    {
        using var test = StartHost();
        var gameplay = test.EmptyScene("Gameplay");
        var older = gameplay.CreateObject("darkener").AddComponent<Darkener>();

        var newer = gameplay.CreateObject("other darkener").AddComponent<Darkener>();
        test.RunFrames(1);

        Assert.Same(newer, Darkener.Instance);
        Assert.False(older.IsDestroyed);
        Assert.Same(gameplay, newer.GameObject.Scene);
    }

    /// <summary>
    /// The exception comes straight out of AddComponent, and the rejected component must not be
    /// left behind as Instance.
    /// </summary>
    [Fact]
    public void AnUnknownScopeIsAnArgumentError()
    {
        using var test = StartHost();
        var scene = test.EmptyScene();
        var carrier = scene.CreateObject("broken");

        var error = Assert.Throws<ArgumentException>(() => carrier.AddComponent<Misconfigured>());

        Assert.Equal("Unhandled SingletonScope value: 7.", error.Message);
        Assert.Null(Misconfigured.Instance);
    }

    [Fact]
    public void ResettingTheStaticsForgetsEveryInstance()
    {
        using var test = StartHost();
        var scene = test.EmptyScene();
        scene.CreateObject("music").AddComponent<MusicBox>();
        scene.CreateObject("darkener").AddComponent<Darkener>();

        GameStatics.ResetForTests();

        Assert.Null(MusicBox.Instance);
        Assert.Null(Darkener.Instance);
    }

    /// <summary>
    /// Log lines written before this call do not reach the new host's log, so it comes first in a
    /// test. The caller owns the host and disposes it.
    /// </summary>
    private static TestHost StartHost()
    {
        var test = new TestHost();
        CustomDebug.Target = test.Host.Log;
        return test;
    }
}
