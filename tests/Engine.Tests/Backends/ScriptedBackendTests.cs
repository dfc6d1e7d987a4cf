/*
 * Covers input scripts from text to effect: how InputScript parses lines into steps, and how
 * ScriptedBackend plays those steps into a running host. The playing tests load a scene with a
 * probe that notes input with its frame number, run the host until the script quits or the frame
 * limit is reached, then compare the notes and the final frame count. Wait steps also depend on
 * the log, so their host lists the backend's LogWatch among its sinks and a Reporter component
 * writes the awaited line.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Headless;
using Engine.Input;

namespace Engine.Tests.Backends;

public sealed class ScriptedBackendTests
{
    /// <summary>
    /// Turns the input of each frame into text that starts with the frame number, so one list
    /// comparison checks kind, place, timing and order together.
    /// </summary>
    private sealed class InputProbe : Component
    {
        public List<string> Seen { get; } = [];

        protected override void Update()
        {
            var input = Host.Input;
            // Hover is left out because a pointer that merely rests somewhere would add a line in
            // frame after frame.
            if (input.TryGetPointer(0, out var pointer) && pointer.Phase != PointerPhase.Hover)
            {
                Seen.Add($"{Host.Time.FrameCount} {pointer.Phase} {pointer.Position.X},{pointer.Position.Y}");
            }
            if (input.WheelDelta != 0f)
            {
                Seen.Add($"{Host.Time.FrameCount} wheel {input.WheelDelta} at {input.MousePosition.X},{input.MousePosition.Y}");
            }
            if (input.WasPressed(Key.Escape))
            {
                Seen.Add($"{Host.Time.FrameCount} back");
            }
        }
    }

    [Fact]
    public void ScriptedClicksArriveAsPointerPhasesInBottomLeftPixels()
    {
        // Script points count y from the top, the engine from the bottom: on a 480 high screen y
        // 50 becomes 430 and y 20 becomes 460. A click takes two frames, pressed on 3 and released
        // on 4.
        var script = InputScript.Parse("# a click, the back key and the wheel\n3 click 100 50\n5 key escape\n6 wheel 10 20 -2\n7 quit\n", "/tmp");
        using var host = new EngineHost(new ScriptedBackend(new HeadlessBackend(640, 480), script),
            new EngineHostOptions { DataDirectory = Path.GetTempPath(), ExceptionPolicy = ExceptionPolicy.Rethrow });
        host.Scenes.Register("Probe", scene => scene.CreateObject("probe").AddComponent<InputProbe>());
        host.Scenes.LoadAsync("Probe");
        // The limit is only a ceiling here; the quit step ends the run at frame 7.
        host.Run(maxFrames: 100);
        var probe = host.FindObjectOfType<InputProbe>()!;
        Assert.Equal(["3 Began 100,430", "4 Ended 100,430", "5 back", "6 wheel -2 at 10,460"], probe.Seen);
        Assert.Equal(7, host.Time.FrameCount);
    }

    /// <summary>Stands the screen still for frames 2 to 11, as a cover does while a load runs behind it.</summary>
    private sealed class StillCover : Component
    {
        protected override void Update() => Host.Platform.Device.ScreenStandsStill = Host.Time.FrameCount is >= 2 and <= 11;
    }

    [Fact]
    public void FramesTheScreenStandsStillInCountNeitherForTheScriptNorForTheFramesToRun()
    {
        var script = InputScript.Parse("3 click 100 50\n", "/tmp");
        using var host = new EngineHost(new ScriptedBackend(new HeadlessBackend(640, 480), script),
            new EngineHostOptions { DataDirectory = Path.GetTempPath(), ExceptionPolicy = ExceptionPolicy.Rethrow });
        host.Scenes.Register("Probe", scene =>
        {
            scene.CreateObject("probe").AddComponent<InputProbe>();
            scene.CreateObject("cover").AddComponent<StillCover>();
        });
        host.Scenes.LoadAsync("Probe");

        // The limit of 6 is also counted in drawn frames, which is why the clock ends at 16: ten
        // still frames plus six drawn ones.
        host.Run(maxFrames: 6);

        // Frames 1 and 12 onwards are drawn: the third drawn frame is frame 13, the sixth frame 16.
        Assert.Equal(["13 Began 100,430", "14 Ended 100,430"], host.FindObjectOfType<InputProbe>()!.Seen);
        Assert.Equal(16, host.Time.FrameCount);
    }

    [Theory]
    [InlineData("enter", Key.Enter)]
    [InlineData("LEFT", Key.Left)]
    [InlineData("digit5", Key.Digit5)]
    [InlineData("F12", Key.F12)]
    public void KeysAreNamedInAnyCase(string name, Key expected)
    {
        var step = Assert.Single(InputScript.Parse($"4 key {name}", "/tmp").Steps);
        Assert.Equal(expected, step.Key);
    }

    /// <summary>
    /// The key cases 5, +5 and a,b are forms that .NET's own enum parsing accepts as numbers or
    /// lists, and none names a real member of Key; all four must still be refused. The last case
    /// shows that the message quotes the line without its trailing blanks.
    /// </summary>
    [Theory]
    [InlineData("click 1 2", "line 1: expected 'FRAME action ...', got 'click 1 2'")]
    [InlineData("4 click 1", "line 1: 'click' needs a point 'X Y'")]
    [InlineData("4 key NoSuchKey", "line 1: cannot read '4 key NoSuchKey'")]
    [InlineData("4 key 5", "line 1: cannot read '4 key 5'")]
    [InlineData("4 key +5", "line 1: cannot read '4 key +5'")]
    [InlineData("4 key a,b", "line 1: cannot read '4 key a,b'")]
    [InlineData("4 key none", "line 1: cannot read '4 key none'")]
    [InlineData("4 dance", "line 1: cannot read '4 dance'")]
    [InlineData("4 wheel 1 2", "line 1: cannot read '4 wheel 1 2'")]
    [InlineData("4 wait", "line 1: cannot read '4 wait'")]
    [InlineData("4 wait   ", "line 1: cannot read '4 wait'")]
    public void BadScriptLinesAreNamed(string line, string message)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(line, "/tmp"));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void ScreenshotPathsAreResolvedAgainstTheBaseDirectory()
    {
        var script = InputScript.Parse("9 screenshot shots/a.png", "/work/run");
        Assert.Equal(new ScriptStep(9, ScriptStepKind.Screenshot, Vector2.Zero, Key.None, "/work/run/shots/a.png"), script.Steps.Single());
    }

    /// <summary>Writes "ready" to the log on one frame, as the game reports a screen it has made.</summary>
    private sealed class Reporter : Component
    {
        public long ReadyAt { get; set; }

        protected override void Update()
        {
            // Equality makes the line appear on a single frame, so a wait that is met can be
            // traced to that frame.
            if (Host.Time.FrameCount == ReadyAt)
            {
                Host.Log.Info("[Reporter] the board is ready at last");
            }
        }
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The scripted backend is handed back
    /// as well, because its OpenWait tells whether a wait is still pending.
    /// </summary>
    private static (EngineHost Host, ScriptedBackend Script) HostReportingReadyAt(long frame, string script)
    {
        var scripted = new ScriptedBackend(new HeadlessBackend(640, 480), InputScript.Parse(script, "/tmp"));
        var host = new EngineHost(scripted,
            new EngineHostOptions { DataDirectory = Path.GetTempPath(), ExceptionPolicy = ExceptionPolicy.Rethrow, LogSinks = [scripted.LogWatch] });
        host.Scenes.Register("Probe", scene =>
        {
            scene.CreateObject("probe").AddComponent<InputProbe>();
            scene.CreateObject("reporter").AddComponent<Reporter>().ReadyAt = frame;
        });
        host.Scenes.LoadAsync("Probe");
        return (host, scripted);
    }

    [Fact]
    public void AWaitTakesTheRestOfTheLineAsWritten()
    {
        var step = InputScript.Parse("7 wait  [Main Menu] Tiles: a  b # the menu is filled", "/tmp").Steps.Single();
        // Blanks before the text and the trailing # remark are dropped, while the double blank
        // inside the text is kept.
        Assert.Equal(new ScriptStep(7, ScriptStepKind.Wait, Text: "[Main Menu] Tiles: a  b"), step);
    }

    [Fact]
    public void AWaitHoldsTheScriptAndItsFrameCountUntilTheLineIsLogged()
    {
        // The awaited text is only part of the logged line. Released at frame 21 instead of 2, the
        // script runs 19 frames late: the click moves from 4 to 23 and the quit from 9 to 28.
        var (host, scripted) = HostReportingReadyAt(20, "2 wait board is ready\n2 key escape\n4 click 100 50\n9 quit\n");
        using (host)
        {
            host.Run(maxFrames: 100);

            // Logged in frame 20's update, heard by frame 21's input: the steps after the wait follow from there.
            Assert.Equal(["21 back", "23 Began 100,430", "24 Ended 100,430"], host.FindObjectOfType<InputProbe>()!.Seen);
            Assert.Equal(28, host.Time.FrameCount);
            Assert.Null(scripted.OpenWait);
        }
    }

    [Fact]
    public void ALineLoggedBeforeTheWaitIsReachedLetsItGoOnAtOnce()
    {
        // The line is logged on frame 2, three frames before the wait, so nothing shifts: the
        // click stays on 6 and the quit on 8.
        var (host, scripted) = HostReportingReadyAt(2, "5 wait board is ready\n6 click 100 50\n8 quit\n");
        using (host)
        {
            host.Run(maxFrames: 100);

            Assert.Equal(["6 Began 100,430", "7 Ended 100,430"], host.FindObjectOfType<InputProbe>()!.Seen);
            Assert.Equal(8, host.Time.FrameCount);
            Assert.Null(scripted.OpenWait);
        }
    }

    [Fact]
    public void AWaitNeverMetIsLeftOpenWhenTheRunEndsAndHoldsEveryLaterStep()
    {
        // The reporter does log a line on frame 3, but with other words, so the wait stays open.
        // The quit on 4 is held too, which leaves the frame limit of 40 to end the run.
        var (host, scripted) = HostReportingReadyAt(3, "2 wait the menu is filled\n3 click 100 50\n4 quit\n");
        using (host)
        {
            host.Run(maxFrames: 40);

            Assert.Equal("the menu is filled", scripted.OpenWait);
            Assert.Empty(host.FindObjectOfType<InputProbe>()!.Seen);
            Assert.Equal(40, host.Time.FrameCount);
        }
    }
}
