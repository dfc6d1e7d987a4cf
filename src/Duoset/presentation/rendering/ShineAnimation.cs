using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Brookmere.Duoset;

/// <summary>
/// A light band that sweeps once across a card's face when its set is collected, with a burst of glow. Hidden
/// except during the sweep; while shown it lies flat on the card, turned only as the card lies turned on the table.
/// </summary>
public sealed class ShineAnimation : Component
{
    public const float DefaultDuration = 0.25f;

    private readonly MaterialPropertyBlock block = new();
    private MeshRenderer? rend;
    private Tween? sweep;
    private bool playing;
    private float duration = DefaultDuration;

    /// <summary>Scene data: eases the sweep's progress over its duration.</summary>
    public AnimationCurve ShineProgressCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Scene data: seconds of one sweep; never negative.</summary>
    public float Duration
    {
        get => duration;
        set => duration = Math.Max(0f, value);
    }

    /// <summary>Scene data: the card model's renderer, whose mesh the shine takes.</summary>
    public MeshRenderer? CardMeshFilter { get; set; }

    /// <summary>Scene data: the card's scatter transform, whose turn the shine follows.</summary>
    public Transform? OffsetTransform { get; set; }

    /// <summary>Scene data: the glow that bursts as the sweep starts; optional.</summary>
    public ParticleEmitter? GlowEffect { get; set; }

    /// <summary>How far the band has swept, 0 to 1, as its material reads it under "_Animate".</summary>
    public float Progress
    {
        get => rend is not null && ReadBlock().TryGetFloat(CardMaterialProperties.ShineProgress, out var value) ? value : 0f;
        private set
        {
            var renderer = RequireRenderer();
            ReadBlock().SetFloat(CardMaterialProperties.ShineProgress, value);
            renderer.SetPropertyBlock(block);
        }
    }

    public bool IsPlaying => playing;

    public void Play()
    {
        playing = true;
        GameObject.SetActive(true);
        var renderer = RequireRenderer();
        if (CardMeshFilter?.Mesh is { } mesh)
        {
            renderer.Mesh = mesh;
        }
        GlowEffect?.Play();
        sweep?.Kill();
        FollowCard();
        sweep = Host.Tweens.To(() => Progress, value => Progress = value, 1f, duration)
            .SetEase(ShineProgressCurve)
            .SetLink(GameObject)
            .OnComplete(Hide);
    }

    protected override void Awake()
    {
        rend = GetComponent<MeshRenderer>();
        if (!playing)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void LateUpdate() => FollowCard();

    protected override void OnDestroy() => sweep?.Kill();

    private void Hide()
    {
        playing = false;
        Progress = 0f;
        GameObject.SetActive(false);
    }

    /// <summary>Lies as the card lies on the table: the scatter's turn, reduced to its turn about the vertical axis.</summary>
    private void FollowCard()
    {
        if (OffsetTransform is null)
        {
            return;
        }
        Transform.Rotation = OffsetTransform.LocalRotation;
        var forward = Vector3.Transform(Vector3.UnitZ, Transform.LocalRotation);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }

    private MaterialPropertyBlock ReadBlock()
    {
        RequireRenderer().GetPropertyBlock(block);
        return block;
    }

    private MeshRenderer RequireRenderer() =>
        rend ??= GetComponent<MeshRenderer>()
            ?? throw new InvalidOperationException($"[Shine Animation] '{GameObject.Name}' has no renderer to draw the shine with.");
}
