/*
 * Checks that a GameEventListener runs its Response only while it is enabled and subscribed to its
 * current GameEvent. CreateListener attaches two actions that write to the shared heard list, and
 * the tests then toggle, destroy, retarget or copy the listener and raise the event. One
 * invocation should leave exactly "sound" and "banner"; a doubled subscription would leave four
 * entries.
 */
using Brookmere.Duoset;
using Engine.Testing;

namespace Duoset.Tests.Foundation;

public sealed class GameEventListenerTests : IDisposable
{
    private readonly TestHost test = new();
    private readonly GameEvent turnEnded = new();
    private readonly List<string> heard = [];

    private GameEventListener CreateListener()
    {
        var listener = test.EmptyScene().CreateObject("listener").AddComponent<GameEventListener>();
        // The event is assigned to a component that has already been added, so the subscription
        // depends on this setter and not only on enabling.
        listener.GameEvent = turnEnded;
        listener.Response.Add(() => heard.Add("sound"));
        listener.Response.Add(() => heard.Add("banner"));
        return listener;
    }

    [Fact]
    public void AnEnabledListenerRunsItsResponseInOrder()
    {
        CreateListener();
        test.RunFrames(1);

        turnEnded.Invoke();

        Assert.Equal(["sound", "banner"], heard);
    }

    [Fact]
    public void ADisabledListenerIsDeafAndHearsOnceAgainWhenReEnabled()
    {
        var listener = CreateListener();

        listener.Enabled = false;
        turnEnded.Invoke();
        Assert.Empty(heard);

        listener.Enabled = true;
        // Adds a second off and on cycle through the object instead of the component. If any cycle
        // subscribed without unsubscribing, the response would be heard more than once.
        listener.GameObject.SetActive(false);
        listener.GameObject.SetActive(true);
        turnEnded.Invoke();
        Assert.Equal(["sound", "banner"], heard);
    }

    [Fact]
    public void ADestroyedListenerUnsubscribes()
    {
        var listener = CreateListener();

        listener.GameObject.Destroy();
        // Gives the destruction a frame to take effect before the event is raised.
        test.RunFrames(1);
        turnEnded.Invoke();

        Assert.Empty(heard);
    }

    [Fact]
    public void ChangingTheEventOfAnEnabledListenerMovesItsSubscription()
    {
        var listener = CreateListener();
        var gameEnded = new GameEvent();

        // The setter must both leave the old event and join the new one, so each is raised in
        // turn.
        listener.GameEvent = gameEnded;
        turnEnded.Invoke();
        Assert.Empty(heard);

        gameEnded.Invoke();
        Assert.Equal(["sound", "banner"], heard);
    }

    [Fact]
    public void ChangingTheEventOfADisabledListenerDoesNotSubscribeIt()
    {
        var listener = CreateListener();
        var gameEnded = new GameEvent();
        listener.Enabled = false;

        // The new event is only remembered while the listener is off; enabling it later must
        // subscribe to this one.
        listener.GameEvent = gameEnded;
        gameEnded.Invoke();
        Assert.Empty(heard);

        listener.Enabled = true;
        gameEnded.Invoke();
        Assert.Equal(["sound", "banner"], heard);
    }

    [Fact]
    public void ACopiedListenerHasItsOwnSubscription()
    {
        var original = CreateListener();
        var copy = original.GameObject.Instantiate().GetComponent<GameEventListener>()!;

        // With the original silenced, the two entries can come only from the copy. Its response
        // runs the same actions but is a separate object, so changing one listener's response
        // leaves the other alone.
        original.Enabled = false;
        turnEnded.Invoke();

        Assert.Equal(["sound", "banner"], heard);
        Assert.NotSame(original.Response, copy.Response);
    }

    public void Dispose() => test.Dispose();
}
