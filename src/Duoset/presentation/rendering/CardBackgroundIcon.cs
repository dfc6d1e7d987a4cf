using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>Prints an icon over the back of a special card, through the card renderer's property block.</summary>
public sealed class CardBackgroundIcon : Component
{
    /// <summary>Scene data: the card model's renderer.</summary>
    public Renderer? CardRenderer { get; set; }

    /// <summary>Scene data: the icon.</summary>
    public Texture? Texture { get; set; }

    protected override void Awake()
    {
        if (CardRenderer is null || Texture is null)
        {
            CustomDebug.LogError($"[Card Background Icon] '{GameObject.Name}' needs a card renderer and an icon; its back stays plain.", this);
            return;
        }
        var block = new MaterialPropertyBlock();
        CardRenderer.GetPropertyBlock(block);
        block.SetTexture(CardMaterialProperties.BackgroundIcon, Texture);
        CardRenderer.SetPropertyBlock(block);
    }
}
