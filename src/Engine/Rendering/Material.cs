using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A shader and its properties, set by name. Materials are shared assets: one material serves many renderers,
/// and what differs per renderer goes into the renderer's <see cref="MaterialPropertyBlock"/>.
/// </summary>
public sealed class Material
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private readonly PropertyTable properties = new();
    private int? renderQueue;
    private string textureProperty = MaterialProperties.MainTexture;
    private float textureScale = 1f;

    public Material(string name, ShaderKind shader = ShaderKind.Lit)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Shader = shader;
    }

    /// <summary>A copy of <paramref name="source"/> under a new name, with its own properties.</summary>
    public Material(string name, Material source)
        : this(name, source?.Shader ?? throw new ArgumentNullException(nameof(source)))
    {
        renderQueue = source.renderQueue;
        textureProperty = source.textureProperty;
        TextureRotationProperty = source.TextureRotationProperty;
        OverlayTextureProperty = source.OverlayTextureProperty;
        TextureOffsetProperty = source.TextureOffsetProperty;
        TextureOffsetRange = source.TextureOffsetRange;
        TextureScale = source.TextureScale;
        Effect = source.Effect;
        EffectSettings = source.EffectSettings;
        properties.CopyFrom(source.properties);
    }

    public string Name { get; set; }

    /// <summary>How the main texture is changed as it is drawn; the same for every renderer of the material.</summary>
    public TextureEffect Effect { get; set; }

    /// <summary>The numbers of <see cref="Effect"/>; what each means is told at its value.</summary>
    public Vector4 EffectSettings { get; set; }

    public ShaderKind Shader { get; set; }

    /// <summary>Whether it is blended over what lies behind it, drawn after everything opaque from back to front.</summary>
    public bool IsTransparent => Shader is ShaderKind.Transparent or ShaderKind.UnlitTransparent or ShaderKind.Additive;

    /// <summary>Whether its colour is added to what lies behind it rather than blended over it.</summary>
    public bool IsAdditive => Shader == ShaderKind.Additive;

    /// <summary>Whether lights and the ambient light shade it.</summary>
    public bool IsLit => Shader is ShaderKind.Lit or ShaderKind.Transparent;

    /// <summary>Lower queues draw first; unless set, <see cref="OpaqueQueue"/> or <see cref="TransparentQueue"/> by shader.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (IsTransparent ? TransparentQueue : OpaqueQueue);
        set => renderQueue = value;
    }

    /// <summary>
    /// The texture property this material shows, "_MainTex" unless changed; two materials of one mesh can show
    /// two textures of the same property block this way (the top and bottom of a slab).
    /// </summary>
    public string TextureProperty
    {
        get => textureProperty;
        set => textureProperty = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A float property, in degrees, that turns the texture about its centre; none when null.</summary>
    public string? TextureRotationProperty { get; set; }

    /// <summary>
    /// A second texture property laid over the first by its alpha, turned with it but never scaled or slid (an icon
    /// printed on a tile, a frame round a picture); none when null.
    /// </summary>
    public string? OverlayTextureProperty { get; set; }

    /// <summary>
    /// A float property, 0 to 1, that slides the texture along its (turned) u axis from the start of
    /// <see cref="TextureOffsetRange"/> to its end, in widths of the texture; none when null. A light band sweeps
    /// across a surface this way.
    /// </summary>
    public string? TextureOffsetProperty { get; set; }

    public FloatRange TextureOffsetRange { get; set; } = new(0f, 1f);

    /// <summary>
    /// How many times the texture would fit across the surface: above 1 the picture shrinks about its centre and
    /// what lies outside it shows as clear.
    /// </summary>
    public float TextureScale
    {
        get => textureScale;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A texture scale must be positive.");
            }
            textureScale = value;
        }
    }

    public Color Color
    {
        get => GetColor(MaterialProperties.Color);
        set => SetColor(MaterialProperties.Color, value);
    }

    /// <summary>The texture under <see cref="TextureProperty"/>.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(TextureProperty);
        set
        {
            if (value is null)
            {
                throw new ArgumentNullException(nameof(value));
            }
            SetTexture(TextureProperty, value);
        }
    }

    internal PropertyTable Properties => properties;

    public void SetColor(string name, Color value) => properties.SetColor(name, value);

    public void SetTexture(string name, Texture value)
    {
        ArgumentNullException.ThrowIfNull(value);
        properties.SetTexture(name, value);
    }

    public void SetFloat(string name, float value) => properties.SetFloat(name, value);

    /// <summary>The colour under <paramref name="name"/>, white when unset.</summary>
    public Color GetColor(string name) => properties.TryGetColor(name, out var value) ? value : Color.White;

    public Texture? GetTexture(string name) => properties.TryGetTexture(name, out var value) ? value : null;

    /// <summary>The float under <paramref name="name"/>, 0 when unset.</summary>
    public float GetFloat(string name) => properties.TryGetFloat(name, out var value) ? value : 0f;

    public bool HasProperty(string name) => properties.Has(name);

    public override string ToString() => Name;
}
