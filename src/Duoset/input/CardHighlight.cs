using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Brookmere.Duoset.Input;

/// <summary>
/// A glowing rounded outline lying on the table under a card, following the card as it moves and fading in and
/// out. It lets go of a card that leaves play by itself. One per kind of highlight, kept on its own object.
/// </summary>
public sealed class CardHighlight : Component
{
    // Above the table, below the card: the card hides the middle, so only the rim shows.
    private const float LiftAboveTable = 0.004f;
    private const float GlideRate = 20f;

    private readonly Material material = new("Card Highlight", ShaderKind.UnlitTransparent);
    private MeshRenderer? quad;
    private CardHighlightStyle style = new HoverGlowStyle();
    private Texture? texture;
    private float textureAspect;
    private float alpha;
    private bool placed;

    public CardHighlightStyle Style
    {
        get => style;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            style = value;
            texture = null;
        }
    }

    /// <summary>The card highlighted, or null.</summary>
    public CardBehaviour? Target { get; private set; }

    /// <summary>How much of the highlight shows, 0 to 1, as it fades.</summary>
    public float Visibility => alpha;

    /// <summary>Highlights <paramref name="card"/>, or fades out with null.</summary>
    public void Follow(CardBehaviour? card)
    {
        if (card == Target)
        {
            return;
        }
        Target = card;
        if (card is not null && !style.Glides)
        {
            // Each card gets its own fade-in rather than the glow jumping across the table.
            alpha = 0f;
            placed = false;
        }
    }

    protected override void Awake()
    {
        quad = GameObject.AddComponent<MeshRenderer>();
        quad.Mesh = Mesh.CreatePlane(Vector2.One, "Card Highlight");
        quad.Material = material;
        quad.CastShadows = ShadowCasting.Off;
        quad.ReceiveShadows = false;
        quad.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (Target is not null && !BoardCards.IsInPlay(Target))
        {
            Target = null;
        }
        var delta = Host.Time.UnscaledDeltaTime;
        if (Target is { } card)
        {
            Place(card, delta);
        }
        var step = style.FadeSeconds > 0f ? delta / style.FadeSeconds : 1f;
        alpha = Math.Clamp(alpha + (Target is null ? -step : step), 0f, 1f);
        if (alpha <= 0f)
        {
            placed = false;
        }
        var shown = quad!;
        shown.Enabled = alpha > 0f;
        var colour = style.Color;
        material.Color = colour.WithAlpha(colour.A * alpha * style.Brightness(Host.Time.UnscaledTime));
    }

    private void Place(CardBehaviour card, float delta)
    {
        var cardTransform = card.Transform;
        var collider = card.GetComponent<BoxCollider>()!;
        var lossy = cardTransform.LossyScale;
        var footprint = new Vector2(MathF.Abs(collider.Size.X * lossy.X), MathF.Abs(collider.Size.Z * lossy.Z));
        if (footprint.X <= 0f || footprint.Y <= 0f)
        {
            return;
        }
        EnsureTexture(footprint.Y / footprint.X);
        var margin = 2f * style.Margin * footprint.X;
        var scale = new Vector3(footprint.X + margin, 1f, footprint.Y + margin);
        var centre = cardTransform.Position;
        // The drop shadows' plane is the table's surface, wherever the board has been fitted to the screen.
        var position = new Vector3(centre.X, Host.Rendering.Shadows.PlaneHeight + LiftAboveTable, centre.Z);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw(cardTransform));
        var transform = Transform;
        if (!placed || !style.Glides)
        {
            transform.SetLocalPositionAndRotation(position, rotation);
            transform.LocalScale = scale;
            placed = true;
            return;
        }
        var follow = 1f - MathF.Exp(-GlideRate * delta);
        transform.SetLocalPositionAndRotation(
            Vector3.Lerp(transform.LocalPosition, position, follow),
            Quaternion.Slerp(transform.LocalRotation, rotation, follow));
        transform.LocalScale = Vector3.Lerp(transform.LocalScale, scale, follow);
    }

    /// <summary>The card's turn about the vertical, from whichever of its flat axes stays level while it flips.</summary>
    private static float Yaw(Transform card)
    {
        var right = card.Right;
        var forward = card.Forward;
        var levelRight = right.X * right.X + right.Z * right.Z;
        var levelForward = forward.X * forward.X + forward.Z * forward.Z;
        return levelRight >= levelForward ? MathF.Atan2(-right.Z, right.X) : MathF.Atan2(forward.X, forward.Z);
    }

    private void EnsureTexture(float aspect)
    {
        if (texture is not null && MathF.Abs(aspect - textureAspect) < 0.01f)
        {
            return;
        }
        if (texture is not null)
        {
            Host.Rendering.Release(texture);
        }
        texture = CardHighlightTexture.Create(style, aspect);
        textureAspect = aspect;
        material.MainTexture = texture;
    }

    protected override void OnDestroy()
    {
        if (texture is not null)
        {
            Host.Rendering.Release(texture);
        }
        if (quad?.Mesh is { } mesh)
        {
            Host.Rendering.Release(mesh);
        }
    }
}
