using System.Numerics;
using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Engine.Tweens;
using Oakhollow;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset;

/// <summary>
/// Drops a new card onto the table: hidden at first, then after a staggered delay it appears above its cell and
/// falls into place with a small bounce. Moves and scales its own transform only, so it sits on a transform of the
/// card's own between the card root and the scatter.
/// </summary>
public sealed class SpawnAnimation : Component
{
    private const float DropHeight = 0.8f;
    private const float DropSeconds = 0.42f;
    private const float AppearShare = 0.3f;

    // Falls as under gravity, touches down at 70 %, bounces up a little and settles.
    private static readonly AnimationCurve DropCurve = new(
        new Keyframe(0f, 0f),
        new Keyframe(0.7f, 1f, 2.86f, -0.9f),
        new Keyframe(0.84f, 0.94f),
        new Keyframe(1f, 1f));

    private Sequence? wait;
    private Sequence? drop;
    private CardSpawner? spawner;

    /// <summary>Scene data: seconds every card waits before its own delay starts.</summary>
    public float OverallDelay { get; set; } = 0.5f;

    /// <summary>Scene data: the longest random delay of a card on an empty board, seconds.</summary>
    public float MaxDelayBeforeSpawn { get; set; } = 1f;

    /// <summary>Scene data: seconds the longest random delay grows by for every card on the board.</summary>
    public float AdditionalDelayPerCard { get; set; } = 0.025f;

    /// <summary>Scene data: how much faster or slower than usual a card may drop, as a fraction.</summary>
    public float MaxSpawnSpeedVariation { get; set; } = 0.1f;

    /// <summary>Scene data: the sound of this card landing; optional.</summary>
    public SoundEffect? SingleSpawnSound { get; set; }

    /// <summary>Whether the card has started to drop in.</summary>
    public bool HasSpawned { get; private set; }

    /// <summary>Whether the card lies on the table at its full size.</summary>
    public bool HasLanded { get; private set; }

    /// <summary>Starts the drop at once, at a speed of its own.</summary>
    public void SpawnCards()
    {
        HasSpawned = true;
        if (drop is { IsActive: true })
        {
            drop.Kill();
        }
        var speed = 1f + new MinMaxRange(-MaxSpawnSpeedVariation, MaxSpawnSpeedVariation).RandomValue;
        var seconds = DropSeconds / MathF.Max(speed, 0.1f);
        drop = Host.Tweens.Sequence()
            .Append(Transform.MoveLocalY(0f, seconds).From(DropHeight).SetEase(DropCurve))
            .Join(Transform.ScaleTo(1f, seconds * AppearShare, Ease.OutCubic).From(Vector3.Zero))
            .OnComplete(Land)
            .SetLink(GameObject);
        SingleSpawnSound?.RequestPlay();
    }

    /// <summary>The board is dealt by the time cards start, so the spawner already counts all of them.</summary>
    protected override void Start()
    {
        Transform.LocalScale = Vector3.Zero;
        spawner = Host.FindObjectOfType<CardSpawner>();
        var longestDelay = MaxDelayBeforeSpawn + AdditionalDelayPerCard * (spawner?.CurrentCardCount ?? 0);
        var delay = new MinMaxRange(0f, MathF.Max(0f, longestDelay)).RandomValue;
        spawner?.RecordSpawnDelay(delay + OverallDelay);
        // Linked to the card, so a card taken away before it lands stops waiting.
        wait = Host.Tweens.Sequence()
            .AppendInterval(MathF.Max(0f, OverallDelay + delay))
            .AppendCallback(SpawnCards)
            .SetLink(GameObject);
    }

    /// <summary>
    /// Puts the card down on the table at once, whether it is still waiting or already falling: a card turned over
    /// must not be left shrunk above its cell, where it could not be lifted off the board and shown whole.
    /// </summary>
    public void LandNow()
    {
        if (HasLanded)
        {
            return;
        }
        wait?.Kill();
        drop?.Kill();
        HasSpawned = true;
        Transform.LocalPosition = Transform.LocalPosition with { Y = 0f };
        Transform.LocalScale = Vector3.One;
        Land();
    }

    protected override void OnCloned(Component original)
    {
        wait = null;
        drop = null;
        spawner = null;
        HasSpawned = false;
        HasLanded = false;
    }

    private void Land()
    {
        if (!HasLanded)
        {
            HasLanded = true;
            spawner?.RecordLanding();
        }
    }
}
