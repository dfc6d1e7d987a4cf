/*
 * Checks how InputManager and its input maps report pointers and how maps are switched on and off.
 * A map is enabled only while nobody blocks it, and SetEnabled acts as one such owner beside those
 * passed to Block. The manager holds the state of each listed map, so the tests also cover
 * unlisted maps, a second manager and none at all. Pointer state comes from frames sent through
 * BoardScene, with either the mouse or touches as the source.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.Input;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;

namespace Duoset.Tests.Input;

[Collection(GameStaticsCollection.Name)]
public sealed class InputManagerTests : GameStaticsTest
{
    private static readonly Vector2 Spot = new(300f, 200f);

    /// <summary>
    /// The four per-pointer queries, each asking for index 0. The name only labels a failure, and
    /// the results are dropped because the test cares about the exception.
    /// </summary>
    public static TheoryData<string, Action<InputMap>> PointerQueries => new()
    {
        { "down", static map => map.GetPointerDown(0) },
        { "held", static map => map.GetPointer(0) },
        { "up", static map => map.GetPointerUp(0) },
        { "position", static map => map.GetPointerPosition(0) },
    };

    [Fact]
    public void ADisabledGameplayMapReportsNoPointerWhileTheUiMapStillDoes()
    {
        using var board = new BoardScene();
        board.Gameplay.SetEnabled(false);

        board.Pointer.Pointer(Spot, pressed: true);

        Assert.Equal(0, board.Gameplay.PointerCount);
        Assert.Equal(1, board.Ui.PointerCount);
        Assert.True(board.Ui.GetPointerDown(0));
        Assert.Equal(new Vector3(Spot, 0f), board.Ui.GetPointerPosition(0));
    }

    [Theory]
    [MemberData(nameof(PointerQueries))]
    public void AskingForAPointerBeyondTheCountIsRejected(string query, Action<InputMap> ask)
    {
        using var board = new BoardScene();
        board.Pointer.Pointer(Spot, pressed: true);
        // A disabled map counts zero pointers, so even index 0 is out of range. The UI map still
        // counts one, which makes 1 the first invalid index there.
        board.Gameplay.SetEnabled(false);

        var disabled = Assert.Throws<ArgumentOutOfRangeException>(() => ask(board.Gameplay));
        var beyond = Assert.Throws<ArgumentOutOfRangeException>(() => board.Ui.GetPointerDown(1));
        var negative = Assert.Throws<ArgumentOutOfRangeException>(() => board.Ui.GetPointer(-1));

        foreach (var error in new[] { disabled, beyond, negative })
        {
            Assert.Equal("index", error.ParamName);
            Assert.StartsWith("Validate GetPointerCount > 0 before querying pointer state.", error.Message, StringComparison.Ordinal);
        }
        // The valid index must still answer after the rejected queries.
        Assert.True(board.Ui.GetPointer(0), query);
    }

    [Fact]
    public void AnUnlistedMapIsReportedOnceAndReadsAsSwitchedOff()
    {
        using var board = new BoardScene();
        // This map is missing from the manager's InputMapStates. Three accesses follow, yet only
        // one log line may appear.
        var stray = new InputMap("Stray");
        board.Pointer.Pointer(Spot, pressed: true);

        stray.SetEnabled(true);
        var enabled = stray.IsEnabled();
        var count = stray.PointerCount;

        Assert.False(enabled);
        Assert.Equal(0, count);
        Assert.Single(board.Test.LogLines.Lines, line => line.Message.Contains("[Input Manager] Input map is not defined: Stray", StringComparison.Ordinal));
        Assert.Equal(1, board.Ui.PointerCount);
    }

    [Fact]
    public void TheLastSwitchWinsWithoutCounting()
    {
        using var board = new BoardScene();

        board.Gameplay.SetEnabled(false);
        board.Gameplay.SetEnabled(false);
        // Two switch-offs are undone by a single switch-on, so callers need not balance their
        // calls.
        board.Gameplay.SetEnabled(true);

        Assert.True(board.Gameplay.IsEnabled());
    }

    [Fact]
    public void TwoOwnersCannotUndoEachOthersBlock()
    {
        using var board = new BoardScene();
        var layoutModifier = new object();
        var explosion = new object();
        board.Pointer.Pointer(Spot, pressed: true);

        board.Gameplay.Block(explosion);
        board.Gameplay.Block(layoutModifier);
        board.Gameplay.Unblock(layoutModifier);
        var afterLayoutFinished = (board.Gameplay.IsEnabled(), board.Gameplay.PointerCount);
        // The explosion still holds its block, so switching the map on must not open it. Only the
        // explosion's own Unblock does.
        board.Gameplay.SetEnabled(true);
        var afterSwitchedOn = board.Gameplay.IsEnabled();
        board.Gameplay.Unblock(explosion);

        Assert.Equal((false, 0), afterLayoutFinished);
        Assert.False(afterSwitchedOn);
        Assert.True(board.Gameplay.IsEnabled());
        Assert.True(board.Ui.IsEnabled());
    }

    [Fact]
    public void TheSwitchIsOneOwnerAmongTheBlocks()
    {
        using var board = new BoardScene();
        var owner = new object();

        board.Gameplay.SetEnabled(false);
        board.Gameplay.Block(owner);
        board.Gameplay.Block(owner);
        board.Gameplay.Unblock(owner);
        // Holds the result of IsEnabled, so false is the expected value: the switch is still off,
        // whatever the other owner releases.
        var switchStillHolds = board.Gameplay.IsEnabled();
        board.Gameplay.Unblock(owner);
        board.Gameplay.SetEnabled(true);

        Assert.False(switchStillHolds);
        Assert.True(board.Gameplay.IsEnabled());
    }

    [Fact]
    public void AMapAuthoredOffIsSwitchedOnBySetEnabled()
    {
        var state = new InputMapState(new InputMap("Authored"), enabled: false);
        var authoredOff = state.Enabled;

        // A map authored as off is blocked in the name of SwitchOwner, so lifting that one block
        // is enough to enable it.
        state.Unblock(InputMap.SwitchOwner);

        Assert.False(authoredOff);
        Assert.True(state.Enabled);
    }

    [Fact]
    public void BlockingWithoutAnOwnerIsRejected()
    {
        using var board = new BoardScene();

        var error = Assert.Throws<ArgumentNullException>(() => board.Gameplay.Block(null!));

        Assert.Equal("owner", error.ParamName);
        // The rejected call must leave no block behind.
        Assert.True(board.Gameplay.IsEnabled());
    }

    [Fact]
    public void ASecondManagerIsReportedAndIgnoredAndTheFirstStaysInCharge()
    {
        using var board = new BoardScene();
        var second = board.Scene.CreateObject("Second").AddComponent<InputManager>();
        // The second manager lists the same map as disabled. If it had taken over, the pointer
        // count checked below would be 0 instead of 1.
        second.InputMapStates = [new InputMapState(board.Gameplay, enabled: false)];

        Assert.True(board.Test.LogLines.Contains("[Input Manager] Duplicate InputManager.", LogLevel.Error));
        // Removing the duplicate must not unregister the first manager from Services, which the
        // last assertion confirms.
        second.GameObject.Destroy();
        board.Test.RunFrames(1);
        board.Pointer.Pointer(Spot, pressed: true);
        Assert.Equal(1, board.Gameplay.PointerCount);
        Assert.Same(board.Manager, Services.Get<InputManager>());
    }

    [Fact]
    public void WithoutAManagerEveryMapReadsAsSwitchedOffAndAnswersNothing()
    {
        using var board = new BoardScene();
        board.Pointer.Pointer(Spot, pressed: true);
        board.Manager.GameObject.Destroy();
        board.Pointer.Pointer(Spot, pressed: true);

        board.Gameplay.SetEnabled(true);

        Assert.False(Services.TryGet<InputManager>(out _));
        Assert.False(board.Gameplay.IsEnabled());
        Assert.Equal(0, board.Gameplay.PointerCount);
        // With no manager, index 0 gives false and a zero position instead of the exception that a
        // disabled map throws.
        Assert.False(board.Gameplay.GetPointer(0));
        Assert.Equal(Vector3.Zero, board.Gameplay.GetPointerPosition(0));
    }

    [Fact]
    public void TheMouseCountsWhileTheSecondaryButtonIsUsedButOnlyThePrimaryPresses()
    {
        using var board = new BoardScene();
        var frames = new List<string>();
        // Plays one frame and records what the gameplay map reports. A null secondary queues no
        // change, so the button keeps its last state. "none" means no pointer at all, while an
        // empty string means a pointer is present without any primary press state.
        void Frame(bool primary, bool? secondary)
        {
            board.Test.Backend.QueueInput(input =>
            {
                input.SetPointer(0, Spot, primary);
                if (secondary is { } held)
                {
                    input.SetSecondaryButton(held);
                }
            });
            board.Test.RunFrames(1);
            var map = board.Gameplay;
            frames.Add(map.PointerCount == 0 ? "none" : $"{(map.GetPointerDown(0) ? "down " : "")}{(map.GetPointer(0) ? "held " : "")}{(map.GetPointerUp(0) ? "up" : "")}".Trim());
        }

        Frame(primary: false, secondary: null);
        Frame(primary: false, secondary: true);
        // The secondary button is still held from the frame before, so the mouse stays present. It
        // also counts in the frame of its release and disappears one frame later, just as it does
        // after the primary button goes up.
        Frame(primary: false, secondary: null);
        Frame(primary: false, secondary: false);
        Frame(primary: false, secondary: null);
        Frame(primary: true, secondary: null);
        Frame(primary: true, secondary: null);
        Frame(primary: false, secondary: null);
        Frame(primary: false, secondary: null);

        Assert.Equal(["none", "", "", "", "none", "down held", "held", "up", "none"], frames);
    }

    [Fact]
    public void TouchesIgnoreTheMouseAndALiftedTouchCountsAsPresentButNotHeld()
    {
        using var board = new BoardScene();
        board.Manager.ReadsTouches = true;
        var first = new Vector2(100f, 100f);
        var second = new Vector2(500f, 300f);

        // With touches being read, a pressed mouse yields no pointer.
        board.Pointer.Pointer(Spot, pressed: true);
        var mouseOnly = board.Gameplay.PointerCount;
        board.Touch(1, first, pressed: true);
        var began = (board.Gameplay.PointerCount, board.Gameplay.GetPointerDown(0), board.Gameplay.GetPointer(0));
        // Touch ids start at 1 but map indices at 0, so touch 2 appears at index 1. Touch 1 is now
        // merely held and no longer reports down.
        board.Touch(2, second, pressed: true);
        var twoTouches = (board.Gameplay.PointerCount, board.Gameplay.GetPointerDown(0), board.Gameplay.GetPointerDown(1), board.Gameplay.GetPointerPosition(1));
        // In the frame of its lift, touch 1 keeps index 0 and reports up, so touch 2 stays at
        // index 1 and the count remains 2.
        board.Touch(1, first, pressed: false);
        var lifted = (board.Gameplay.PointerCount, board.Gameplay.GetPointer(0), board.Gameplay.GetPointerUp(0), board.Gameplay.GetPointer(1));

        Assert.Equal(0, mouseOnly);
        Assert.Equal((1, true, true), began);
        Assert.Equal((2, false, true, new Vector3(second, 0f)), twoTouches);
        Assert.Equal((2, false, true, true), lifted);
    }
}
