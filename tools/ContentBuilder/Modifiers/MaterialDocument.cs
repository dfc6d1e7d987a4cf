namespace ContentBuilder.Modifiers;

/// <summary>A card material: the shader that draws the motif and its numeric settings by property name.</summary>
public sealed record MaterialDocument(string Shader, IReadOnlyDictionary<string, float> Floats);
