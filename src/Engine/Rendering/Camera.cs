using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward (+Z) with its up (+Y) towards the top of the
/// picture and its right (+X) towards the right. Cameras draw in order of <see cref="Depth"/>, each into its
/// viewport. Screen points are pixels from the bottom-left corner; viewport points are fractions of the camera's
/// viewport; the z of either is the distance in front of the camera along its forward.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>The tag that makes a camera the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float nearClip = 0.3f;
    private float farClip = 1000f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            if (!(value > 0f && value < 180f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The field of view is between 0 and 180 degrees.");
            }
            fieldOfView = value;
        }
    }

    public float NearClip
    {
        get => nearClip;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The near clip distance must be positive.");
            }
            nearClip = value;
        }
    }

    public float FarClip
    {
        get => farClip;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The far clip distance must be positive.");
            }
            farClip = value;
        }
    }

    public Color ClearColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.SolidColor;

    /// <summary>Cameras with a lower depth draw first.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the screen this camera draws into, in fractions of the screen.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>The viewport in pixels of the backend's current screen.</summary>
    public ViewportRect PixelRect
    {
        get
        {
            var screen = Host.Backend.Screen;
            return new ViewportRect(
                Viewport.X * screen.Width, Viewport.Y * screen.Height,
                Viewport.Width * screen.Width, Viewport.Height * screen.Height);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the viewport in pixels.</summary>
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height > 0f && rect.Width > 0f ? rect.Width / rect.Height : 1f;
        }
    }

    /// <summary>World to view space (row vectors): x right, y up, z forward.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var rotation = Transform.Rotation;
            var right = Vector3.Transform(Vector3.UnitX, rotation);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            var position = Transform.Position;
            return new Matrix4x4(
                right.X, up.X, forward.X, 0f,
                right.Y, up.Y, forward.Y, 0f,
                right.Z, up.Z, forward.Z, 0f,
                -Vector3.Dot(position, right), -Vector3.Dot(position, up), -Vector3.Dot(position, forward), 1f);
        }
    }

    /// <summary>
    /// View to clip space (row vectors) with OpenGL's depth range: what lies further along forward gets a larger
    /// depth, x stays right and y up, so the picture is not mirrored.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var focal = 1f / TanHalfFieldOfView;
            var depthScale = (farClip + nearClip) / (farClip - nearClip);
            var depthOffset = -2f * farClip * nearClip / (farClip - nearClip);
            return new Matrix4x4(
                focal / Aspect, 0f, 0f, 0f,
                0f, focal, 0f, 0f,
                0f, 0f, depthScale, 1f,
                0f, 0f, depthOffset, 0f);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    private float TanHalfFieldOfView => MathF.Tan(fieldOfView * MathF.PI / 360f);

    protected override void OnEnable() => Host.Rendering.Add(this);

    protected override void OnDisable() => Host.Rendering.Remove(this);
}
