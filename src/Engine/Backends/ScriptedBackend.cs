using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Rendering;
using Engine.UI.Text;

namespace Engine.Backends;

/// <summary>
/// Wraps a backend and plays an <see cref="InputScript"/> over it: scripted pointer and key input replaces
/// the real input on the frames it names, screenshots are taken after the frame is drawn, and "quit" closes.
/// A screenshot that cannot be written closes too, and says why in <see cref="ScreenshotFailure"/>.
/// A script counts the frames that are shown: those the screen stands still in come as fast as they are made,
/// and those before the window opens show nothing, so they would make a count of frames mean nothing on screen.
/// A "wait" step holds the script, and its count of frames, until <see cref="LogWatch"/> has heard its text; the
/// host's log must be given that sink. A run that ends while a wait holds says so in <see cref="OpenWait"/>.
/// </summary>
public sealed class ScriptedBackend : IBackend
{
    private readonly IBackend inner;
    private readonly IReadOnlyList<ScriptStep> steps;
    private readonly List<string> screenshotsDue = [];
    private int next;
    private string? waitingFor;
    private long frame;
    private Vector2 pointer;
    private bool pointerDown;
    private bool releaseNextFrame;
    private Key keyUpNextFrame = Key.None;
    private bool quit;

    public ScriptedBackend(IBackend inner, InputScript script)
    {
        ArgumentNullException.ThrowIfNull(inner);
        ArgumentNullException.ThrowIfNull(script);
        this.inner = inner;
        steps = script.Steps;
        LogWatch = new ScriptLogWatch(steps.Where(static step => step.Kind == ScriptStepKind.Wait).Select(static step => step.Text!));
    }

    /// <summary>The sink the host's log writes to, so the script's waits hear what the game reports.</summary>
    public ScriptLogWatch LogWatch { get; }

    /// <summary>The text the script still waits for; null while it waits for nothing.</summary>
    public string? OpenWait => waitingFor;

    /// <summary>Why the first of the script's screenshots could not be written; null while all could.</summary>
    public string? ScreenshotFailure { get; private set; }

    public string Name => inner.Name;

    public ScreenInfo Screen => inner.Screen;

    public bool CloseRequested => quit || inner.CloseRequested;

    public bool HasFocus => inner.HasFocus;

    public int TargetFrameRate
    {
        get => inner.TargetFrameRate;
        set => inner.TargetFrameRate = value;
    }

    public bool ScreenStandsStill
    {
        get => inner.ScreenStandsStill;
        set => inner.ScreenStandsStill = value;
    }

    public bool ShowsFrame => inner.ShowsFrame;

    public IAudioDevice Audio => inner.Audio;

    public ITextService Text => inner.Text;

    public Func<string, byte[], Texture>? TextureDecoder => inner.TextureDecoder;

    public float MeasureFrameDelta() => inner.MeasureFrameDelta();

    public void PollInput(InputState input)
    {
        // A held script goes on with a frame that is shown, as every step does.
        if (waitingFor is not null && inner.ShowsFrame && LogWatch.HasHeard(waitingFor))
        {
            waitingFor = null;
        }
        else if (inner.ShowsFrame && waitingFor is null)
        {
            frame++;
        }
        inner.PollInput(input);
        if (releaseNextFrame)
        {
            pointerDown = false;
            releaseNextFrame = false;
        }
        if (keyUpNextFrame != Key.None)
        {
            input.SetKey(keyUpNextFrame, false);
            keyUpNextFrame = Key.None;
        }
        while (waitingFor is null && next < steps.Count && steps[next].Frame <= frame)
        {
            Apply(steps[next++], input);
        }
        input.SetPointer(0, new Vector2(pointer.X, Screen.Height - pointer.Y), pointerDown);
    }

    public void DrawFrame(RenderWorld world)
    {
        inner.DrawFrame(world);
        foreach (var path in screenshotsDue)
        {
            try
            {
                inner.SaveScreenshot(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The rest of the script would be run for pictures that are not there.
                ScreenshotFailure ??= exception.Message;
                quit = true;
            }
        }
        screenshotsDue.Clear();
    }

    public void SaveScreenshot(string path) => inner.SaveScreenshot(path);

    public void Dispose() => inner.Dispose();

    private void Apply(ScriptStep step, InputState input)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Click:
                pointer = step.Point;
                pointerDown = true;
                releaseNextFrame = true;
                break;
            case ScriptStepKind.Press:
                pointer = step.Point;
                pointerDown = true;
                break;
            case ScriptStepKind.Release:
                pointer = step.Point;
                pointerDown = false;
                break;
            case ScriptStepKind.Wheel:
                pointer = step.Point;
                input.AddWheel(step.Notches);
                break;
            case ScriptStepKind.Key:
                input.SetKey(step.Key, true);
                keyUpNextFrame = step.Key;
                break;
            case ScriptStepKind.Screenshot:
                screenshotsDue.Add(step.Path!);
                break;
            case ScriptStepKind.Wait:
                waitingFor = LogWatch.HasHeard(step.Text!) ? null : step.Text;
                break;
            case ScriptStepKind.Quit:
                quit = true;
                break;
        }
    }
}
