using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Brookmere.Duoset;

/// <summary>
/// Lets a card's shadow fade while it is lifted off the table. At rest the card casts its ordinary shadow; while
/// fading, a child that draws only a shadow takes over, its darkness set by "_Alpha".
/// </summary>
public sealed class CardShadow : Component, ICardShadow
{
    public const string ShadowMeshSuffix = "_ShadowMesh";
    public const float DefaultFadeOutDuration = 0.4f;

    private MeshRenderer? meshRenderer;
    private MeshRenderer? shadowMeshRenderer;
    private Material? shadowMaterial;
    private Tween? fade;
    private float fadeOutDuration = DefaultFadeOutDuration;

    /// <summary>Scene data: the authored material of the fading shadow; each card draws with its own copy.</summary>
    public Material? ShadowMaterialReference { get; set; }

    /// <summary>Scene data: seconds the shadow fades out or in over; never negative.</summary>
    public float FadeOutDuration
    {
        get => fadeOutDuration;
        set => fadeOutDuration = Math.Max(0f, value);
    }

    /// <summary>How dark the shadow is against its ordinary darkness, 0 to 1.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Whether the fading shadow stands in for the ordinary one.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The child that draws the fading shadow; null when the card has no model to throw it.</summary>
    public GameObject? ShadowMesh => shadowMeshRenderer?.GameObject;

    public void DisableShadow() => FadeTo(0f);

    public void EnableShadow() => FadeTo(1f);

    protected override void Awake()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        if (meshRenderer?.Mesh is null)
        {
            CustomDebug.LogError("[Card Shadow] DitherShadow is missing mesh, mesh Filter or mesh Renderer.", this);
            meshRenderer = null;
            Enabled = false;
            return;
        }
        // A copy of a card that had already woken brings its shadow child along.
        var name = GameObject.Name + ShadowMeshSuffix;
        shadowMeshRenderer = Transform.Find(name)?.GameObject.GetComponent<MeshRenderer>()
            ?? GameObject.CreateChild(name).AddComponent<MeshRenderer>();
        shadowMeshRenderer.Mesh = meshRenderer.Mesh;
        shadowMeshRenderer.CastShadows = ShadowCasting.ShadowsOnly;
        var template = ShadowMaterialReference ?? new Material("Card Shadow", ShaderKind.UnlitTransparent);
        shadowMaterial = new Material($"{template.Name} ({GameObject.Name})", template);
        shadowMeshRenderer.Material = shadowMaterial;
        SwitchFadingShadow(false);
        Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (Alpha < 1f)
        {
            SwitchFadingShadow(true);
            shadowMaterial!.SetFloat(CardMaterialProperties.ShadowAlpha, Alpha);
        }
        else
        {
            SwitchFadingShadow(false);
            Enabled = false;
        }
    }

    protected override void OnDestroy() => fade?.Kill();

    private void FadeTo(float target)
    {
        if (meshRenderer is null)
        {
            return;
        }
        fade?.Kill();
        Enabled = true;
        fade = Host.Tweens.To(() => Alpha, value => Alpha = value, target, fadeOutDuration).SetLink(GameObject);
    }

    private void SwitchFadingShadow(bool on)
    {
        IsActive = on;
        meshRenderer!.CastShadows = on ? ShadowCasting.Off : ShadowCasting.On;
        // The card set's mesh may have replaced the template's since the child was made.
        shadowMeshRenderer!.Mesh = meshRenderer.Mesh;
        shadowMeshRenderer.GameObject.SetActive(on);
    }
}
