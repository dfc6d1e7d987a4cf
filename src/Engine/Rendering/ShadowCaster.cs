using System.Numerics;

namespace Engine.Rendering;

/// <summary>A renderer whose drop shadow is drawn: its mesh's box in its own space, where it is, and how dark.</summary>
public readonly record struct ShadowCaster(Renderer Renderer, Bounds LocalBounds, Matrix4x4 LocalToWorld, float Opacity);
