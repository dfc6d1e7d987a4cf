namespace Engine.Rendering;

/// <summary>What the backend draws: cameras, renderers, lights and emitters that are in effect.</summary>
public sealed class RenderWorld
{
}
