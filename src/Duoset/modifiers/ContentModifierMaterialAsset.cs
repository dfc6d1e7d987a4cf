namespace Brookmere.Duoset.DataLoading;

/// <summary>A modifier's material as its asset names it: the shader and its numeric settings by property name.</summary>
public sealed record ContentModifierMaterialAsset
{
    public string? Shader { get; init; }

    public Dictionary<string, float>? Floats { get; init; }
}
