using System.Numerics;
using Brookmere.Duoset;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Duoset.ScreenTests.Rendering;

/// <summary>The felt table with its lights, under a camera looking straight down from close by, for window tests of cards.</summary>
internal static class TableInView
{
    public static Camera Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Transform.SetLocalPositionAndRotation(new Vector3(0f, 13f, 0f), EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)));
        new TableLook().Build(scene);
        return camera;
    }
}
