using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A light in the render world while enabled on an active object. A directional light shines along its forward.</summary>
public sealed class Light : Component
{
    private float range = 10f;

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches, in world units.</summary>
    public float Range
    {
        get => range;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A light's range must be positive.");
            }
            range = value;
        }
    }

    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>The direction the light travels, for directional lights.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Host.Rendering.Add(this);

    protected override void OnDisable() => Host.Rendering.Remove(this);
}
