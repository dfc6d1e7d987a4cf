using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brookmere.Duoset.CardLayout;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Duoset.Benchmarks.Board;

/// <summary>
/// The board area of a 1280 × 720 window under a camera looking straight down: one projection of the area, and
/// the fit search for the grid of a 48-card deal (8 × 6 cards of 1.5 with a spacing of 1), which the board runs
/// at set-up and on every frame the window is being resized.
/// </summary>
[MemoryDiagnoser]
public class FitBenchmarks
{
    private static readonly Vector2 GridOf48 = new(1.5f + 2.5f * 7f, 1.5f + 2.5f * 5f);

    private TestHost test = null!;
    private WorldLayoutScreenRect area = null!;

    [GlobalSetup]
    public void SetUp()
    {
        test = new TestHost();
        test.Host.DrawingEnabled = false;
        var scene = test.EmptyScene("Bench");
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.SetLocalPositionAndRotation(new Vector3(0f, 30f, 0f), EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)));
        cameraObject.AddComponent<Camera>();
        var canvas = scene.CreateUiObject("HUD").AddComponent<Canvas>();
        var areaObject = canvas.GameObject.CreateUiChild("Game Layout Rect");
        areaObject.Rect().Stretch();
        areaObject.Rect().OffsetMin = new Vector2(40f, 60f);
        areaObject.Rect().OffsetMax = new Vector2(-40f, -160f);
        area = areaObject.AddComponent<WorldLayoutScreenRect>();
        test.RunFrames(1);
        if (!WorldLayoutUtility.FindBestFittingWorldSpacePos(GridOf48, area, 1f, 50f, out _))
        {
            throw new InvalidOperationException("the grid does not fit the board area");
        }
    }

    [GlobalCleanup]
    public void TearDown() => test.Dispose();

    [Benchmark]
    public Vector2 ProjectTheBoardArea() => area.ProjectLayoutToWorldSpace(20f).Size;

    [Benchmark]
    public Vector3 FitA48CardGrid()
    {
        WorldLayoutUtility.FindBestFittingWorldSpacePos(GridOf48, area, 1f, 50f, out var position);
        return position;
    }
}
