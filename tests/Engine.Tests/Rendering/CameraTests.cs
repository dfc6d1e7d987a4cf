/*
 * Checks the camera's conversions between world, viewport, screen and ray, its clip planes, its
 * limits on the field of view, and the choice of main camera. Each test gets its own TopDownScene,
 * whose camera starts 10 units above the origin looking straight down on a 1280 by 800 screen.
 * Some tests compare against worked pixel positions, while others move the camera with Place and
 * check that two routes to the same point agree. AssertClose does the vector comparisons with a
 * tolerance that scales with the expected value.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly TopDownScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// One straight-down pose and two tilted ones, the last with roll as well, so an error that
    /// cancels out on a single axis still shows.
    /// </summary>
    public static TheoryData<Vector3, Vector3> CameraPoses => new()
    {
        { new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f) },
        { new Vector3(2f, 6f, -7f), new Vector3(40f, 15f, 0f) },
        { new Vector3(-3f, 4f, 5f), new Vector3(70f, 200f, 10f) },
    };

    /// <summary>
    /// At 10 units' distance one world unit covers 100 pixels around the centre (640, 400). So x =
    /// 5 lands at 640 + 500 = 1140 and z = 3 at 400 + 300 = 700.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1140f, 400f)] // +X is towards the right edge
    [InlineData(0f, 3f, 640f, 700f)] // +Z is towards the top edge
    [InlineData(-6f, -4f, 40f, 0f)]
    public void LookingDownTheGroundIsSeenUnmirrored(float x, float z, float screenX, float screenY)
    {
        var screen = scene.Camera.WorldToScreenPoint(new Vector3(x, 0f, z));

        // The third component is the distance in front of the camera, 10 for points on the ground.
        AssertClose(new Vector3(screenX, screenY, 10f), screen);
    }

    [Theory]
    [MemberData(nameof(CameraPoses))]
    public void AScreenPointsRayPassesThroughTheWorldPointAtAnyDepth(Vector3 position, Vector3 angles)
    {
        Place(position, angles);
        foreach (var screen in new[] { new Vector3(0f, 0f, 2f), new Vector3(1280f, 800f, 7.5f), new Vector3(321f, 654f, 30f) })
        {
            var world = scene.Camera.ScreenToWorldPoint(screen);
            var ray = scene.Camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

            AssertClose(screen, scene.Camera.WorldToScreenPoint(world), 1e-2f);
            // Projects the point onto the ray. The result is a distance usable with GetPoint only
            // because the direction has unit length.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            AssertClose(world, ray.GetPoint(along), 1e-3f);
            Assert.True(along > 0f, "the world point lies ahead of the ray");
        }
    }

    [Theory]
    [MemberData(nameof(CameraPoses))]
    public void ConversionsAgreeWithTheMatricesTheBackendDrawsWith(Vector3 position, Vector3 angles)
    {
        Place(position, angles);
        var world = scene.Camera.ViewportToWorldPoint(new Vector3(0.3f, 0.8f, 12f));

        var clip = Vector4.Transform(new Vector4(world, 1f), scene.Camera.ViewProjectionMatrix);

        // Viewport coordinates run from 0 to 1 and clip space from -1 to 1, so 0.3 becomes -0.4
        // and 0.8 becomes 0.6 after the divide by W.
        AssertClose(new Vector3(0.3f * 2f - 1f, 0.8f * 2f - 1f, 0f), new Vector3(clip.X / clip.W, clip.Y / clip.W, 0f));
        // W carries the view depth, so the 12 units asked for must come back unchanged.
        Assert.Equal(12f, clip.W, 3);
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }

    [Fact]
    public void TheNearAndFarPlanesMapToTheEndsOfTheDepthRange()
    {
        scene.Camera.NearClip = 0.5f;
        scene.Camera.FarClip = 50f;

        float DepthAt(float distance)
        {
            // The camera looks down from height 10, so a point at a given distance has y = 10 -
            // distance; the far plane at 50 is tested at y = -40.
            var clip = Vector4.Transform(new Vector4(0f, 10f - distance, 0f, 1f), scene.Camera.ViewProjectionMatrix);
            return clip.Z / clip.W;
        }

        Assert.Equal(-1f, DepthAt(0.5f), 4);
        Assert.Equal(1f, DepthAt(50f), 4);
    }

    [Fact]
    public void ViewportPointsFollowTheCamerasPartOfTheScreen()
    {
        // On the 1280 by 800 screen this covers x from 640 to 1280 and y from 200 to 600. Its
        // centre is therefore (960, 400), its lower corner (640, 200) and its aspect 640 / 400 =
        // 1.6.
        scene.Camera.Viewport = new ViewportRect(0.5f, 0.25f, 0.5f, 0.5f);

        var center = scene.Camera.WorldToViewportPoint(new Vector3(0f, 0f, 0f));
        var screen = scene.Camera.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 3f));
        var back = scene.Camera.ScreenToViewportPoint(new Vector3(640f, 200f, 3f));

        AssertClose(new Vector3(0.5f, 0.5f, 10f), center);
        AssertClose(new Vector3(960f, 400f, 3f), screen);
        AssertClose(new Vector3(0f, 0f, 3f), back);
        Assert.Equal(640, scene.Camera.PixelWidth);
        Assert.Equal(1.6f, scene.Camera.Aspect, 4);
    }

    [Fact]
    public void AViewportRayStartsOnTheNearPlane()
    {
        var ray = scene.Camera.ViewportPointToRay(new Vector2(1f, 1f));

        var depth = Vector3.Dot(ray.Origin - scene.Camera.Transform.Position, scene.Camera.Transform.Forward);

        Assert.Equal(scene.Camera.NearClip, depth, 4);
        // The top right corner of the view lies 6.4 across and 4 up at a depth of 10, which gives
        // the direction before it is normalised.
        AssertClose(Vector3.Normalize(new Vector3(6.4f, -10f, 4f)), ray.Direction);
    }

    [Fact]
    public void TheMainCameraIsTheTaggedOneElseTheOneDrawnFirst()
    {
        var early = scene.Scene.CreateObject("Early").AddComponent<Camera>();
        // The lower depth makes this camera draw first, yet the tagged one must still win until
        // its tag is taken away below.
        early.Depth = -1f;
        Assert.Same(scene.Camera, scene.Host.Rendering.MainCamera);

        scene.Camera.GameObject.Tag = "Untagged";
        Assert.Same(early, scene.Host.Rendering.MainCamera);

        early.Enabled = false;
        scene.Camera.Enabled = false;
        Assert.Null(scene.Host.Rendering.MainCamera);
    }

    /// <summary>
    /// Both ends of the range are excluded: 0 and 180 degrees are refused just like a negative
    /// angle.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(-5f)]
    public void AFieldOfViewOutsideItsRangeIsRefused(float degrees) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Camera.FieldOfView = degrees);

    private void Place(Vector3 position, Vector3 angles)
    {
        scene.Camera.Transform.Position = position;
        scene.Camera.Transform.LocalEulerAngles = angles;
    }

    /// <summary>
    /// The tolerance grows with the expected length but never drops below its base value. For a
    /// screen point such as (1140, 400, 10), about 1208 long, 1e-3 allows roughly 1.2 pixels.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
}
