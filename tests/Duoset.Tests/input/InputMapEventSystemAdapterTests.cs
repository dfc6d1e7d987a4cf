/*
 * Checks that a button takes clicks while the UI input map is on and ignores them while it is off,
 * with an InputMapEventSystemAdapter in the scene. A test builds a ButtonBoard, moves and presses
 * the pointer through its board, and reads the recorded clicks. The map is switched either by the
 * test itself between pointer steps or by MapSwitcher from inside a frame.
 */
using System.Numerics;
using Brookmere.Duoset.Input;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Duoset.Tests.Input;

[Collection(GameStaticsCollection.Name)]
public sealed class InputMapEventSystemAdapterTests : GameStaticsTest
{
    [Fact]
    public void ButtonsStopWhileTheUiMapIsOffAndWorkAgainOnceItIsOn()
    {
        using var ui = new ButtonBoard();
        ui.Board.Ui.SetEnabled(false);
        ui.Board.Pointer.Click(ui.Button);
        var whileOff = ui.Clicks.Count;

        ui.Board.Ui.SetEnabled(true);
        ui.Board.Pointer.Click(ui.Button);

        Assert.Equal(0, whileOff);
        Assert.Equal(["clicked"], ui.Clicks);
    }

    [Fact]
    public void APressMadeBeforeTheMapWentOffDoesNotClickOnReleaseLater()
    {
        using var ui = new ButtonBoard();
        var centre = UiInput.CentreOf(ui.Button);
        ui.Board.Pointer.Hover(centre);
        ui.Board.Pointer.Pointer(centre, pressed: true);
        // Switch just stores the request; the map goes off when the component's Update next runs,
        // in the middle of a frame and with the pointer held.
        ui.Board.Scene.CreateObject("Locker").AddComponent<MapSwitcher>().Switch(ui.Board.Ui, enabled: false);
        ui.Board.Pointer.Pointer(centre, pressed: true);
        ui.Board.Pointer.Pointer(centre, pressed: true);
        ui.Board.Ui.SetEnabled(true);

        // The pointer is still held when the map is back on, so the release that follows ends a
        // press begun before the switch and must not count as a click.
        ui.Board.Pointer.Pointer(centre, pressed: true);
        ui.Board.Pointer.Pointer(centre, pressed: false);

        Assert.Empty(ui.Clicks);
        Assert.False(ui.Board.Test.Host.UiEvents.GetPointer(0)!.IsPressed);
    }

    [Fact]
    public void RemovingTheAdapterGivesTheEventSystemBackItsPlace()
    {
        using var ui = new ButtonBoard();
        // The map stays off to the end of this test, so a click that gets through shows that the
        // adapter no longer holds it back.
        ui.Board.Ui.SetEnabled(false);
        ui.Adapter.GameObject.Destroy();
        ui.Board.Test.RunFrames(1);

        ui.Board.Pointer.Click(ui.Button);

        Assert.Same(ui.Board.Test.Host.UiEvents, ui.Board.Test.Host.InputRouters[0]);
        Assert.Equal(["clicked"], ui.Clicks);
    }

    /// <summary>The board scene with the adapter on the UI map and one button that writes down its clicks.</summary>
    private sealed class ButtonBoard : IDisposable
    {
        /// <summary>
        /// Board and Clicks are set by their initialisers before this body runs, so the adapter and
        /// the canvas can be built on them here.
        /// </summary>
        public ButtonBoard()
        {
            Adapter = Board.Scene.CreateObject("Adapter").AddComponent<InputMapEventSystemAdapter>();
            Adapter.UiInputMap = Board.Ui;
            var canvas = Board.Scene.CreateUiObject("Canvas");
            canvas.AddComponent<Canvas>();
            var element = canvas.CreateUiChild("Button");
            var rect = element.Rect();
            // With anchors and pivot at zero, position and size give the rectangle directly: x
            // from 100 to 300 and y from 100 to 200, with its centre at (200, 150).
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(100f, 100f);
            rect.SizeDelta = new Vector2(200f, 100f);
            element.AddComponent<Image>();
            Button = element.AddComponent<Button>();
            Button.OnClick.AddListener(() => Clicks.Add("clicked"));
            Board.Test.RunFrames(1);
        }

        public BoardScene Board { get; } = new();

        public InputMapEventSystemAdapter Adapter { get; }

        public Button Button { get; }

        public List<string> Clicks { get; } = [];

        public void Dispose() => Board.Dispose();
    }

    /// <summary>Switches a map from inside a frame's update, the way game code does.</summary>
    private sealed class MapSwitcher : Component
    {
        private InputMap? map;
        private bool value;

        public void Switch(InputMap inputMap, bool enabled)
        {
            map = inputMap;
            value = enabled;
        }

        protected override void Update()
        {
            map?.SetEnabled(value);
            // Forgetting the map makes the switch happen once; otherwise a later frame would undo
            // the test's own SetEnabled(true).
            map = null;
        }
    }
}
