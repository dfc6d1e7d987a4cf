namespace Engine.Rendering;

/// <summary>Names of the material properties the built-in shaders read.</summary>
public static class MaterialProperties
{
    /// <summary>The tint multiplied with the texture; its alpha fades transparent materials.</summary>
    public const string Color = "_Color";

    /// <summary>The texture a material shows unless it names another one.</summary>
    public const string MainTexture = "_MainTex";

    /// <summary>0 for a matt surface, 1 for a glossy one.</summary>
    public const string Glossiness = "_Glossiness";

    /// <summary>Scales the opacity of the drop shadow a renderer casts.</summary>
    public const string ShadowAlpha = "_Alpha";
}
