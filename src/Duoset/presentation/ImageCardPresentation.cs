using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// Shows a card's motif and back pictures on its model through the renderer's property block. Every write reads
/// the renderer's current block, changes one entry and writes it back, so what other components wrote survives.
/// </summary>
public sealed class ImageCardPresentation : CardPresentation
{
    private readonly MaterialPropertyBlock scratch = new();

    /// <summary>Scene data: the card model's renderer.</summary>
    public MeshRenderer? CardRenderer { get; set; }

    /// <summary>Raised with the angle whenever the motif is turned.</summary>
    public event Action<float>? OnMotifRotated;

    /// <summary>Turns the motif picture on the card face, in degrees.</summary>
    public void RotateMotif(float angle)
    {
        SetFloat(CardMaterialProperties.MotifRotation, angle);
        OnMotifRotated?.Invoke(angle);
    }

    /// <summary>Turns the back picture, in degrees.</summary>
    public void RotateBackground(float angle) => SetFloat(CardMaterialProperties.BackgroundRotation, angle);

    public void SetMotif(Texture texture) => SetTexture(CardMaterialProperties.Motif, texture);

    public void SetBackside(Texture texture) => SetTexture(CardMaterialProperties.Background, texture);

    public void SetFloat(string name, float value)
    {
        var block = ReadBlock();
        block.SetFloat(name, value);
        RequireRenderer().SetPropertyBlock(block);
    }

    public void SetTexture(string name, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var block = ReadBlock();
        block.SetTexture(name, texture);
        RequireRenderer().SetPropertyBlock(block);
    }

    protected override void OnInitialize(CardData data)
    {
        var renderer = RequireRenderer();
        if (data.CardMesh is { } mesh)
        {
            renderer.Mesh = mesh;
        }
        if (data is not IMotifData motifData)
        {
            return;
        }
        if (motifData.Motif is { } motif)
        {
            SetMotif(motif);
        }
        // Without a back of its own the card keeps the material's.
        if (motifData.BacksideTexture is { } back)
        {
            SetBackside(back);
        }
    }

    private MaterialPropertyBlock ReadBlock()
    {
        RequireRenderer().GetPropertyBlock(scratch);
        return scratch;
    }

    private MeshRenderer RequireRenderer() =>
        CardRenderer ?? throw new InvalidOperationException($"[Image Card Presentation] '{GameObject.Name}' has no card renderer set.");
}
