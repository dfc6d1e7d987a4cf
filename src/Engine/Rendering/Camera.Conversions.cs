using System.Numerics;
using Engine.Physics;

namespace Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>The viewport point of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var view = Vector3.Transform(worldPoint, ViewMatrix);
        var tan = TanHalfFieldOfView;
        return new Vector3(
            (view.X / (view.Z * tan * Aspect) + 1f) * 0.5f,
            (view.Y / (view.Z * tan) + 1f) * 0.5f,
            view.Z);
    }

    /// <summary>The world point at a viewport point and, in its z, a distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint) =>
        Transform.Position + ViewDirectionThrough(new Vector2(viewportPoint.X, viewportPoint.Y)) * viewportPoint.Z;

    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => ViewportToScreenPoint(WorldToViewportPoint(worldPoint));

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ViewportToWorldPoint(ScreenToViewportPoint(screenPoint));

    public Vector3 ScreenToViewportPoint(Vector3 screenPoint)
    {
        var rect = PixelRect;
        return new Vector3((screenPoint.X - rect.X) / rect.Width, (screenPoint.Y - rect.Y) / rect.Height, screenPoint.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewportPoint)
    {
        var rect = PixelRect;
        return new Vector3(rect.X + viewportPoint.X * rect.Width, rect.Y + viewportPoint.Y * rect.Height, viewportPoint.Z);
    }

    /// <summary>The ray from the near plane through a viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        var through = ViewDirectionThrough(viewportPoint);
        return new Ray(Transform.Position + through * nearClip, through);
    }

    /// <summary>The ray from the near plane through a screen point (pixels from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var viewport = ScreenToViewportPoint(new Vector3(screenPoint, 0f));
        return ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    /// <summary>The world direction through a viewport point, scaled so that its forward component is 1.</summary>
    private Vector3 ViewDirectionThrough(Vector2 viewportPoint)
    {
        var tan = TanHalfFieldOfView;
        var x = (viewportPoint.X * 2f - 1f) * tan * Aspect;
        var y = (viewportPoint.Y * 2f - 1f) * tan;
        var rotation = Transform.Rotation;
        return Vector3.Transform(new Vector3(x, y, 1f), rotation);
    }
}
