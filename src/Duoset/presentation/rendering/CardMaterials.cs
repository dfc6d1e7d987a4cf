using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// The materials every card of a board shares: the face prints the motif over a warm white card with a thin rim
/// and a slight sheen, the back shows the card set's back with any icon over it, the shadow fades by its alpha,
/// and the shine adds a tilted light band that slides across the face. Per-card values go into property blocks.
/// </summary>
public sealed class CardMaterials
{
    public static readonly Color FaceColor = Color.FromHex("#FFFDF8");
    public static readonly Color RimColor = Color.FromHex("#D9D2C3");

    /// <summary>The motif is drawn a little smaller than the face, leaving a margin inside the rim.</summary>
    public const float MotifScale = 1.16f;

    public const float FaceGloss = 0.35f;
    public const float BackGloss = 0.25f;
    public const float ShineTilt = -30f;

    public CardMaterials()
    {
        Face = new Material("Card Face")
        {
            TextureProperty = CardMaterialProperties.Motif,
            TextureRotationProperty = CardMaterialProperties.MotifRotation,
            OverlayTextureProperty = CardMaterialProperties.FaceFrame,
            TextureScale = MotifScale,
            Color = FaceColor,
        };
        Face.SetTexture(CardMaterialProperties.FaceFrame, CardFaceFrame.Create(RimColor));
        Face.SetFloat(MaterialProperties.Glossiness, FaceGloss);

        Back = new Material("Card Back")
        {
            TextureProperty = CardMaterialProperties.Background,
            TextureRotationProperty = CardMaterialProperties.BackgroundRotation,
            OverlayTextureProperty = CardMaterialProperties.BackgroundIcon,
        };
        Back.SetTexture(CardMaterialProperties.Background, PlainCardBack.Create());
        Back.SetFloat(MaterialProperties.Glossiness, BackGloss);

        Shadow = new Material("Card Shadow", ShaderKind.UnlitTransparent);
        Shadow.SetFloat(CardMaterialProperties.ShadowAlpha, 1f);

        // The band starts and ends just off the face whichever way the card lies.
        Shine = new Material("Card Shine", ShaderKind.Additive)
        {
            MainTexture = ShineBand.Create(),
            TextureRotationProperty = CardMaterialProperties.ShineAngle,
            TextureOffsetProperty = CardMaterialProperties.ShineProgress,
            TextureOffsetRange = new FloatRange(-0.9f, 0.9f),
            Color = new Color(1f, 1f, 1f, 0.85f),
        };
        Shine.SetFloat(CardMaterialProperties.ShineAngle, ShineTilt);
    }

    public Material Face { get; }

    public Material Back { get; }

    /// <summary>The authored material of a card's fading shadow; each card draws with its own copy.</summary>
    public Material Shadow { get; }

    public Material Shine { get; }
}
