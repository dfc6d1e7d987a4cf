using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Rendering;

/// <summary>
/// A headless 1280 × 800 host with a camera 10 units above the origin looking straight down. Its field of view is
/// chosen so that on the ground (y = 0) one world unit is exactly 100 pixels: ground point (x, z) is at pixel
/// (640 + 100x, 400 + 100z), and at height y a unit spans 1000 / (10 − y) pixels.
/// </summary>
internal sealed class TopDownScene : IDisposable
{
    public static readonly float FieldOfView = 2f * MathF.Atan(0.4f) * 180f / MathF.PI;

    public TopDownScene()
    {
        Scene = Test.EmptyScene();
        var cameraObject = Scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 10f, 0f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = FieldOfView;
    }

    public TestHost Test { get; } = new();

    public Scene Scene { get; }

    public Camera Camera { get; }

    public EngineHost Host => Test.Host;

    public MeshRenderer AddRenderer(string name, Mesh mesh, Material material, Vector3 position)
    {
        var renderer = Scene.CreateObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Transform.Position = position;
        return renderer;
    }

    public Light AddSun(Vector3 eulerAngles, LightShadows shadows = LightShadows.Soft)
    {
        var light = Scene.CreateObject("Sun").AddComponent<Light>();
        light.Transform.LocalEulerAngles = eulerAngles;
        light.Shadows = shadows;
        return light;
    }

    /// <summary>Draws one frame and returns what the headless backend recorded.</summary>
    public IReadOnlyList<DrawCommand> DrawFrame()
    {
        Test.RunFrames(1);
        return Test.Backend.DrawCommands;
    }

    public void Dispose() => Test.Dispose();
}
