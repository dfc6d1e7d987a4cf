using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Brookmere.Duoset.CardLayout;

/// <summary>
/// Sits on a user-interface rectangle that marks where the board (or a card brought close) may show, and turns
/// that rectangle into one in the world at a chosen distance in front of the camera. The rectangle's canvas draws
/// in screen space, so its world corners are screen pixels. Projections reuse two corner buffers and allocate
/// nothing.
/// </summary>
public sealed class WorldLayoutScreenRect : Component
{
    public const int CornerCount = 4;

    private const string ProjectionFailed = "Could not convert card layout rect to world space.";

    private Vector3[]? screenSpaceCorners;
    private Vector3[]? worldSpaceCorners;

    /// <summary>Scene data: the rectangle to project; this object's own rectangle when not set.</summary>
    public RectTransform? RectTransform { get; set; }

    /// <summary>Scene data: the camera that sees the board; the scene's main camera when not set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Fills in what the scene left unset; runs when created and again before every projection.</summary>
    public void Initialize()
    {
        RectTransform ??= Transform as RectTransform;
        Camera ??= Host.Rendering.MainCamera;
        screenSpaceCorners ??= new Vector3[CornerCount];
        worldSpaceCorners ??= new Vector3[CornerCount];
    }

    /// <summary>Width over height of the rectangle on the screen, in pixels; not a number for a rectangle of no height.</summary>
    public float GetAspectRatio()
    {
        var corners = ReadScreenCorners();
        return Vector3.Distance(corners[0], corners[3]) / Vector3.Distance(corners[0], corners[1]);
    }

    /// <summary>The rectangle's bounds on the screen, in pixels from the bottom-left.</summary>
    public Rect GetScreenRect()
    {
        Initialize();
        return RequireRectTransform().ScreenRect;
    }

    /// <summary>The camera's viewport in pixels.</summary>
    public ViewportRect GetCameraPixelRect()
    {
        Initialize();
        return RequireCamera().PixelRect;
    }

    /// <summary>
    /// Whether both the rectangle and the camera's view have a size on the screen; a minimised window has
    /// neither, and nothing can be fitted into it. Until the canvases catch up with a new screen size, at the
    /// frame's layout step, the rectangle is that of the old one.
    /// </summary>
    public bool HasScreenArea()
    {
        var area = GetScreenRect();
        var view = GetCameraPixelRect();
        // The rectangle's own size keeps its sign: insets from a canvas of no size turn it inside out.
        var size = RequireRectTransform().Size;
        return size.X > 0f && size.Y > 0f && area.Width > 0f && area.Height > 0f && view.Width > 0f && view.Height > 0f;
    }

    /// <summary>The rectangle, as laid out now, on the plane <paramref name="cameraDistance"/> in front of the camera.</summary>
    public WorldRect ProjectLayoutToWorldSpace(float cameraDistance) => ProjectToWorldSpace(ReadScreenCorners(), cameraDistance);

    /// <summary>The rectangle on the plane through <paramref name="position"/>, facing the camera.</summary>
    public WorldRect ProjectLayoutToWorldSpace(Vector3 position) => ProjectLayoutToWorldSpace(DistanceTo(position));

    /// <summary>The camera's whole view, ignoring the rectangle, on the plane <paramref name="cameraDistance"/> in front of it.</summary>
    public WorldRect ProjectScreenBoundaryToWorldSpace(float cameraDistance)
    {
        Initialize();
        var camera = RequireCamera();
        var corners = screenSpaceCorners!;
        corners[0] = camera.ViewportToScreenPoint(new Vector3(0f, 0f, 0f));
        corners[1] = camera.ViewportToScreenPoint(new Vector3(0f, 1f, 0f));
        corners[2] = camera.ViewportToScreenPoint(new Vector3(1f, 1f, 0f));
        corners[3] = camera.ViewportToScreenPoint(new Vector3(1f, 0f, 0f));
        return ProjectToWorldSpace(corners, cameraDistance);
    }

    public WorldRect ProjectScreenBoundaryToWorldSpace(Vector3 position) => ProjectScreenBoundaryToWorldSpace(DistanceTo(position));

    /// <summary>Casts a camera ray through each screen corner onto the plane perpendicular to the view, <paramref name="cameraDistance"/> ahead.</summary>
    internal WorldRect ProjectToWorldSpace(Vector3[] screenCorners, float cameraDistance)
    {
        Initialize();
        var camera = RequireCamera();
        var forward = camera.Transform.Forward;
        var normal = forward.Length() > 1e-5f ? Vector3.Normalize(-forward) : Vector3.Zero;
        var plane = new Plane(normal, -Vector3.Dot(normal, camera.Transform.Position + forward * cameraDistance));
        var world = worldSpaceCorners!;
        for (var i = 0; i < CornerCount; i++)
        {
            if (!ScreenToWorldPlane(new Vector2(screenCorners[i].X, screenCorners[i].Y), plane, out world[i]))
            {
                throw new InvalidOperationException(ProjectionFailed);
            }
        }
        return new WorldRect(world);
    }

    /// <summary>Where the camera ray through a screen point meets the plane; false when it runs parallel or the plane is behind.</summary>
    internal bool ScreenToWorldPlane(Vector2 screenPoint, Plane plane, out Vector3 worldPoint)
    {
        worldPoint = Vector3.Zero;
        var ray = RequireCamera().ScreenPointToRay(screenPoint);
        var facing = Vector3.Dot(ray.Direction, plane.Normal);
        if (WorldLayoutUtility.Approximately(facing, 0f))
        {
            return false;
        }
        var along = (-Vector3.Dot(ray.Origin, plane.Normal) - plane.D) / facing;
        if (!(along > 0f))
        {
            return false;
        }
        worldPoint = ray.Origin + ray.Direction * along;
        return true;
    }

    protected override void Awake() => Initialize();

    private Vector3[] ReadScreenCorners()
    {
        Initialize();
        RequireRectTransform().GetWorldCorners(screenSpaceCorners!);
        return screenSpaceCorners!;
    }

    private float DistanceTo(Vector3 position)
    {
        Initialize();
        return Vector3.Distance(RequireCamera().Transform.Position, position);
    }

    private RectTransform RequireRectTransform() => RectTransform
        ?? throw new InvalidOperationException($"The board area '{GameObject.Name}' has no user-interface rectangle to project.");

    private Camera RequireCamera() => Camera
        ?? throw new InvalidOperationException($"The board area '{GameObject.Name}' has no camera to project with: the scene has none.");
}
