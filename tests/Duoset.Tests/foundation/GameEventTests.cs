/*
 * Checks the order, duplicates and removal of GameEvent listeners, and the value carried by the
 * int and bool events. Listeners add a word to the heard list, so its contents show who ran, how
 * often and in what order.
 */
using Brookmere.Duoset;

namespace Duoset.Tests.Foundation;

public sealed class GameEventTests
{
    private readonly GameEvent gameEvent = new();
    private readonly List<string> heard = [];

    /// <summary>
    /// Being methods, First and Second give equal delegates each time they are named, which
    /// RemoveListener needs to find a subscription.
    /// </summary>
    private void First() => heard.Add("first");

    private void Second() => heard.Add("second");

    [Fact]
    public void ListenersRunInSubscriptionOrder()
    {
        gameEvent.AddListener(Second);
        gameEvent.AddListener(First);

        gameEvent.Invoke();

        Assert.Equal(["second", "first"], heard);
    }

    [Fact]
    public void ATwiceSubscribedListenerRunsTwiceUntilRemovedTwice()
    {
        gameEvent.AddListener(First);
        gameEvent.AddListener(First);

        // The three invocations find two, one and no subscriptions, which makes three entries.
        gameEvent.Invoke();
        gameEvent.RemoveListener(First);
        gameEvent.Invoke();
        gameEvent.RemoveListener(First);
        gameEvent.Invoke();

        Assert.Equal(["first", "first", "first"], heard);
    }

    [Fact]
    public void RemoveListenerTakesTheLastEqualSubscription()
    {
        gameEvent.AddListener(First);
        gameEvent.AddListener(Second);
        gameEvent.AddListener(First);

        // The list is first, second, first. Taking the last match leaves first, second; taking the
        // earliest would leave second, first.
        gameEvent.RemoveListener(First);
        gameEvent.Invoke();

        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void RemovingAnAbsentOrForeignHandlerChangesNothing()
    {
        var other = new GameEventTests();
        gameEvent.AddListener(First);

        gameEvent.RemoveListener(Second);
        // This is the same method on another object, so the delegates are not equal and the
        // subscription must stay.
        gameEvent.RemoveListener(other.First);
        gameEvent.Invoke();

        Assert.Equal(["first"], heard);
        Assert.Empty(other.heard);
    }

    [Fact]
    public void InvokeWithoutListenersDoesNothing()
    {
        gameEvent.AddListener(First);
        gameEvent.RemoveListener(First);

        gameEvent.Invoke();

        Assert.Empty(heard);
    }

    [Fact]
    public void ValueEventsCarryTheValueSetBeforeInvoking()
    {
        var activePlayer = new IntGameEvent();
        var soundOn = new BoolGameEvent();
        var seen = new List<string>();
        // Listeners get no argument and read Value when they run, so a caller has to set Value
        // before Invoke.
        activePlayer.AddListener(() => seen.Add($"player {activePlayer.Value}"));
        soundOn.AddListener(() => seen.Add($"sound {soundOn.Value}"));

        activePlayer.Value = 2;
        activePlayer.Invoke();
        soundOn.Value = true;
        soundOn.Invoke();
        activePlayer.Value = -1;
        activePlayer.Invoke();

        Assert.Equal(["player 2", "sound True", "player -1"], seen);
    }
}
