using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Testing;

/// <summary>
/// One thing the headless backend would have drawn: in which pass and for which camera, which object, mesh,
/// material and texture, where (the object's world position, or an overlay rectangle's corner) and with which tint;
/// for text, the characters and the em size in pixels they were drawn at.
/// </summary>
public readonly record struct DrawCommand(
    DrawPass Pass,
    string CameraName,
    string ObjectName,
    string MeshName,
    int SubMesh,
    string MaterialName,
    string? TextureName,
    Vector3 Position,
    Color Tint,
    string? Text = null,
    float TextPixelSize = 0f)
{
    public float Alpha => Tint.A;
}
