namespace Engine.Rendering;

public enum LightShadows
{
    None,

    /// <summary>Soft-edged drop shadows on the shadow plane.</summary>
    Soft,
}
