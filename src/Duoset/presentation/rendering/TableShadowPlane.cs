using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>Keeps the drop shadows on the table's surface, which moves with the board when it is fitted to the screen.</summary>
public sealed class TableShadowPlane : Component
{
    protected override void LateUpdate() => Host.Rendering.Shadows.PlaneHeight = Transform.Position.Y;
}
