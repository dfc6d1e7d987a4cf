/*
 * Checks the static registry that stores one object per type key and calls back those who wait for
 * a key. Register without a key uses the run-time type of the object, while the overload with a
 * key can file it under an interface. Get throws for a missing key and TryGet answers false;
 * WhenAvailable calls back at once if the key is present and otherwise keeps the callback until
 * the first registration under that key. The registry is process-wide, so the tests rely on the
 * reset in the base class to start empty.
 */
using Brookmere.Duoset;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Foundation;

[Collection(GameStaticsCollection.Name)]
public sealed class ServicesTests : GameStaticsTest
{
    private interface IScoreBoard
    {
    }

    private class Loader
    {
    }

    private sealed class CardLoader : Loader, IScoreBoard
    {
    }

    /// <summary>
    /// Implements nothing, so it can be filed under a key that it cannot be cast to.
    /// </summary>
    private sealed class Unrelated
    {
    }

    [Fact]
    public void ARegisteredServiceIsFoundUnderItsOwnClass()
    {
        var loader = new Loader();
        Services.Register(loader);

        Assert.Same(loader, Services.Get<Loader>());
        Assert.True(Services.TryGet<Loader>(out var found));
        Assert.Same(loader, found);
    }

    /// <summary>
    /// The variable is declared as Loader, but the object is a CardLoader and is filed as such.
    /// Lookups do not search base classes, so asking for Loader fails.
    /// </summary>
    [Fact]
    public void RegisterKeysByTheRunTimeTypeNotTheDeclaredOne()
    {
        Loader loader = new CardLoader();
        Services.Register(loader);

        Assert.Throws<KeyNotFoundException>(() => Services.Get<Loader>());
        Assert.Same(loader, Services.Get<CardLoader>());
    }

    /// <summary>
    /// The explicit key replaces the run-time type rather than adding to it: the same object cannot
    /// be found as CardLoader afterwards.
    /// </summary>
    [Fact]
    public void AnExplicitKeyMakesAServiceFindableUnderAnInterface()
    {
        var loader = new CardLoader();
        Services.Register(typeof(IScoreBoard), loader);

        Assert.Same(loader, Services.Get<IScoreBoard>());
        Assert.False(Services.TryGet<CardLoader>(out _));
    }

    [Fact]
    public void ALaterRegistrationReplacesTheStoredObject()
    {
        var first = new Loader();
        var second = new Loader();
        Services.Register(first);
        Services.Register(second);

        Assert.Same(second, Services.Get<Loader>());
    }

    /// <summary>
    /// Removal goes by the type of the argument, not by its identity. An owner that deregisters
    /// itself late therefore also removes whatever has replaced it under the same key.
    /// </summary>
    [Fact]
    public void DeregisterByAnOldInstanceRemovesTheNewerOne()
    {
        var old = new Loader();
        Services.Register(old);
        Services.Register(new Loader());

        Services.Deregister(old);

        Assert.False(Services.TryGet<Loader>(out _));
    }

    /// <summary>
    /// The callback is registered before the fruitless removal and still fires at the later
    /// registration, so Deregister does not drop those who wait.
    /// </summary>
    [Fact]
    public void DeregisterOfAMissingEntryIsNoErrorAndLeavesWaitingCallbacks()
    {
        var heard = new List<Loader>();
        Services.WhenAvailable<Loader>(heard.Add);
        var loader = new Loader();

        Services.Deregister(loader);
        Services.Register(loader);

        Assert.Equal([loader], heard);
    }

    public static TheoryData<string, Action> NullServiceCalls => new()
    {
        { "generic register", () => Services.Register<Loader>(null!) },
        { "keyed register", () => Services.Register(typeof(Loader), null!) },
        { "deregister", () => Services.Deregister<Loader>(null!) },
    };

    /// <summary>
    /// A valid loader is stored first, so that the last check can show the failed call neither
    /// replaced nor removed it.
    /// </summary>
    [Theory]
    [MemberData(nameof(NullServiceCalls))]
    public void ANullServiceIsRejectedNamingTheParameterAndChangesNothing(string call, Action action)
    {
        var loader = new Loader();
        Services.Register(loader);

        var error = Assert.Throws<ArgumentNullException>(action);

        Assert.True(error.ParamName == "service", call);
        Assert.Same(loader, Services.Get<Loader>());
    }

    [Fact]
    public void GetOfAMissingKeyRaisesKeyNotFound()
    {
        Assert.Throws<KeyNotFoundException>(() => Services.Get<Loader>());
    }

    [Fact]
    public void TryGetOfAMissingKeyAnswersFalseAndNull()
    {
        Assert.False(Services.TryGet<Loader>(out var found));
        Assert.Null(found);
    }

    /// <summary>
    /// Register accepts an object that does not fit its key, so the mistake surfaces at the reader.
    /// TryGet throws here as well: false is its answer for a missing key, not for a wrong type.
    /// </summary>
    [Fact]
    public void AStoredObjectOfAnotherTypeRaisesInvalidCast()
    {
        Services.Register(typeof(IScoreBoard), new Unrelated());

        Assert.Throws<InvalidCastException>(() => Services.Get<IScoreBoard>());
        Assert.Throws<InvalidCastException>(() => Services.TryGet<IScoreBoard>(out _));
        Assert.Throws<InvalidCastException>(() => Services.WhenAvailable<IScoreBoard>(_ => { }));
    }

    [Fact]
    public void WhenAvailableForARegisteredServiceCallsBackAtOnceAndStoresNothing()
    {
        var loader = new Loader();
        Services.Register(loader);
        var calls = 0;

        Services.WhenAvailable<Loader>(found =>
        {
            Assert.Same(loader, found);
            calls++;
        });
        Assert.Equal(1, calls);

        // A second registration would trigger a callback that had been kept. The count staying at
        // 1 shows that it was called directly and not stored.
        Services.Register(new Loader());
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Registering twice separates the two claims: the list shows the order of calling, and the
    /// absence of repeats shows that the waiting callbacks are dropped after the first
    /// registration.
    /// </summary>
    [Fact]
    public void WaitingCallbacksRunOnceInCallOrderAtTheFirstRegistration()
    {
        var heard = new List<string>();
        Services.WhenAvailable<Loader>(_ => heard.Add("first"));
        Services.WhenAvailable<Loader>(_ => heard.Add("second"));

        Services.Register(new Loader());
        Services.Register(new Loader());

        Assert.Equal(["first", "second"], heard);
    }

    /// <summary>
    /// The callback looks the service up itself, which works only if Register stores the object
    /// before it calls those who wait.
    /// </summary>
    [Fact]
    public void AWaitingCallbackSeesTheServiceAlreadyStored()
    {
        Loader? storedDuringCallback = null;
        Services.WhenAvailable<Loader>(_ => storedDuringCallback = Services.Get<Loader>());
        var loader = new Loader();

        Services.Register(loader);

        Assert.Same(loader, storedDuringCallback);
    }

    [Fact]
    public void AWaitingCallbackForAnInterfaceRunsWhenRegisteredUnderThatKey()
    {
        var heard = new List<IScoreBoard>();
        Services.WhenAvailable<IScoreBoard>(heard.Add);
        var loader = new CardLoader();

        // Files the object under CardLoader. Although it implements IScoreBoard, the waiter for
        // that interface is not called, because keys are matched exactly.
        Services.Register(loader);
        Assert.Empty(heard);

        Services.Register(typeof(IScoreBoard), loader);
        Assert.Equal([loader], heard);
    }

    /// <summary>
    /// Covers both paths of WhenAvailable: the first null is passed while the service is missing,
    /// the second when it is present and would be called at once.
    /// </summary>
    [Fact]
    public void ANullWaitingCallbackIsAllowed()
    {
        var loader = new Loader();
        Services.WhenAvailable<Loader>(null);

        Services.Register(loader);
        Services.WhenAvailable<Loader>(null);

        Assert.Same(loader, Services.Get<Loader>());
    }

    /// <summary>
    /// The failing callback stands between two good ones, so "after" being heard shows that the
    /// exception does not end the round. Both entries carry the first loader, and the second
    /// registration adds none, so the failure does not cause a repeat either.
    /// </summary>
    [Fact]
    public void AThrowingCallbackIsLoggedAndEveryWaiterIsServedExactlyOnce()
    {
        var log = new EngineLog(LogLevel.Debug);
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        // The exception is not passed on to the caller of Register, so the log is the place to
        // look for it.
        CustomDebug.Target = log;
        var heard = new List<(string Waiter, Loader Service)>();
        Services.WhenAvailable<Loader>(found => heard.Add(("before", found)));
        Services.WhenAvailable<Loader>(_ => throw new InvalidOperationException("listener failed"));
        Services.WhenAvailable<Loader>(found => heard.Add(("after", found)));
        var first = new Loader();

        Services.Register(first);
        Services.Register(new Loader());

        Assert.Equal([("before", first), ("after", first)], heard);
        var (level, message) = Assert.Single(lines.Lines);
        Assert.Equal(LogLevel.Exception, level);
        Assert.StartsWith("[Services] A callback waiting for Loader failed: System.InvalidOperationException: listener failed", message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The callback registers under the key that is just being announced. Were the waiting
    /// callbacks still stored at that moment, the inner Register would run this one again and
    /// recurse without end. The replacement must also survive, so the outer call may not store its
    /// own object again afterwards.
    /// </summary>
    [Fact]
    public void ACallbackThatRegistersTheSameKeyAgainDoesNotRunTheChainTwice()
    {
        var calls = 0;
        var replacement = new Loader();
        Services.WhenAvailable<Loader>(_ =>
        {
            calls++;
            Services.Register(replacement);
        });

        Services.Register(new Loader());

        Assert.Equal(1, calls);
        Assert.Same(replacement, Services.Get<Loader>());
    }
}
