namespace Engine.Rendering;

/// <summary>A run of <see cref="DrawList.Items"/> that share mesh, sub-mesh, material and texture: one instanced draw.</summary>
public readonly record struct DrawBatch(int Start, int Count, DrawPass Pass);
