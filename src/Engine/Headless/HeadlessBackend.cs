using System.Numerics;
using Engine.Audio;
using Engine.Backends;
using Engine.Input;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI.Text;

namespace Engine.Headless;

/// <summary>
/// No window: a fixed clock, input that tests queue up, frames counted instead of drawn, and audio recorded.
/// </summary>
public sealed class HeadlessBackend : IBackend, IPointerInjector
{
    private readonly Queue<Action<InputState>> queuedInput = new();
    private readonly PointerQueue injectedPointer = new();
    private readonly DrawCommandRecorder recorder = new();

    public HeadlessBackend(int width = 1280, int height = 800, float fixedDeltaTime = 1f / 60f)
    {
        Screen = new ScreenInfo(width, height, 96f);
        FixedDeltaTime = fixedDeltaTime;
    }

    public string Name => "headless";

    public ScreenInfo Screen { get; set; }

    public float FixedDeltaTime { get; set; }

    public bool CloseRequested { get; set; }

    public bool HasFocus { get; set; } = true;

    public int TargetFrameRate { get; set; }

    public bool ScreenStandsStill { get; set; }

    public bool ShowsFrame => !ScreenStandsStill;

    /// <summary>Every sound request the host made, for tests to read.</summary>
    public RecordingAudioDevice Audio { get; } = new();

    IAudioDevice IBackend.Audio => Audio;

    /// <summary>Fixed metrics, so text layout in tests is exact.</summary>
    public FixedMetricsTextService Text { get; } = new();

    ITextService IBackend.Text => Text;

    /// <summary>Nothing is drawn, so pictures stay encoded.</summary>
    public Func<string, byte[], Texture>? TextureDecoder => null;

    public long FramesDrawn { get; private set; }

    /// <summary>What the last frame would have drawn, in drawing order.</summary>
    public IReadOnlyList<DrawCommand> DrawCommands => recorder.Commands;

    /// <summary>Held input applied every frame (a key kept down, a pointer kept pressed).</summary>
    public Action<InputState>? HeldInput { get; set; }

    /// <summary>Queues input for one coming frame; each call is one frame, in order.</summary>
    public void QueueInput(Action<InputState> feed) => queuedInput.Enqueue(feed);

    public void InjectPointer(Vector2 screenPosition, bool pressed) => injectedPointer.Enqueue(screenPosition, pressed);

    public float MeasureFrameDelta() => FixedDeltaTime;

    public void PollInput(InputState input)
    {
        if (queuedInput.Count > 0)
        {
            queuedInput.Dequeue()(input);
        }
        injectedPointer.ApplyNext(input);
        HeldInput?.Invoke(input);
        input.CarryOverUnreportedPointers();
    }

    public void DrawFrame(RenderWorld world)
    {
        world.ClearReleased();
        recorder.Record(world, Screen.Width, Screen.Height);
        FramesDrawn++;
    }

    public void SaveScreenshot(string path) =>
        throw new NotSupportedException("The headless backend draws nothing; take screenshots with the Raylib backend.");

    public void Dispose()
    {
    }
}
