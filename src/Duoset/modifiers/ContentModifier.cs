using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// A different look for image cards' motifs. Applied to one card of every tuple, the two cards of a pair no longer
/// look alike. Its card material is the card's own face material with the look added, made once per face material.
/// </summary>
public sealed class ContentModifier : Modifier
{
    private readonly Dictionary<Material, Material> cardMaterials = new(ReferenceEqualityComparer.Instance);

    public ContentModifier(ModifierDescription description, MotifLook look, MotifLook iconLook)
        : base(description)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(iconLook);
        Look = look;
        UiIconMaterial = new Material($"{ID} Icon", ShaderKind.UnlitTransparent);
        iconLook.ApplyTo(UiIconMaterial);
    }

    public MotifLook Look { get; }

    /// <summary>The material of the icon in menus, so the icon shows the effect.</summary>
    public Material UiIconMaterial { get; }

    /// <summary>The material that replaces <paramref name="face"/> on a modified card.</summary>
    public Material MaterialFor(Material face)
    {
        ArgumentNullException.ThrowIfNull(face);
        if (!cardMaterials.TryGetValue(face, out var material))
        {
            material = new Material($"{face.Name} ({ID})", face);
            Look.ApplyTo(material);
            cardMaterials.Add(face, material);
        }
        return material;
    }
}
