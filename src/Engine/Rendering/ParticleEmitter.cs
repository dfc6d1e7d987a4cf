using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// CPU particles: emitted at a rate and in bursts over a cycle of <see cref="Duration"/> seconds, from a sphere of
/// <see cref="ShapeRadius"/> in a cone around the object's up, pulled by gravity, changing size and colour over
/// their life. Simulated on the host's clock after the frame's updates, in arrays made once for
/// <see cref="MaxParticles"/>; the backend draws them as quads facing the camera.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private readonly List<ParticleBurst> bursts = [];
    private Particle[] particles = new Particle[256];
    private int count;
    private float duration = 5f;
    private float spreadAngle = 25f;

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            if (value != particles.Length)
            {
                Array.Resize(ref particles, value);
                count = Math.Min(count, value);
            }
        }
    }

    /// <summary>Starts playing whenever the emitter comes into effect.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether emission starts over at the end of each cycle or stops.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one emission cycle; burst times fall within it.</summary>
    public float Duration
    {
        get => duration;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "An emission cycle must last some time.");
            }
            duration = value;
        }
    }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public IList<ParticleBurst> Bursts => bursts;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = new(1f);

    /// <summary>World units per second at emission.</summary>
    public FloatRange StartSpeed { get; set; } = new(1f);

    /// <summary>Width of a particle at emission, in world units.</summary>
    public FloatRange StartSize { get; set; } = new(0.1f);

    public ColorRange StartColor { get; set; } = new(Color.White);

    /// <summary>Acceleration in world units per second squared, in world space.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>The size a particle reaches at the end of its life, as a multiple of its start size; linear in between.</summary>
    public float SizeAtDeath { get; set; } = 1f;

    /// <summary>The colour a particle's start colour is multiplied by at the end of its life; linear in between.</summary>
    public Color ColorAtDeath { get; set; } = Color.White;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    /// <summary>Particles start this far from the object's position, in their direction of travel.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Half-angle in degrees of the cone of directions around the object's up; 180 sends them every way.</summary>
    public float SpreadAngle
    {
        get => spreadAngle;
        set => spreadAngle = Math.Clamp(value, 0f, 180f);
    }

    /// <summary>The particle picture; a soft round dot when null.</summary>
    public Texture? Texture { get; set; }

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>True while emitting; particles already out live on after <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => count;

    /// <summary>The living particles, in simulation space (see <see cref="SimulationToWorld"/>).</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public Matrix4x4 SimulationToWorld =>
        SimulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>Starts a new emission cycle; bursts at time 0 come out in the next simulation step.</summary>
    public void Play()
    {
        IsPlaying = true;
        cycleTime = 0f;
        emissionDebt = 0d;
        burstsDueFromStart = true;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the living particles go too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not, as far as room allows.</summary>
    public void Emit(int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        for (var i = 0; i < amount && count < particles.Length; i++)
        {
            Spawn();
        }
    }

    protected override void Awake() => random = new Random(Host.Random.Next());

    protected override void OnEnable()
    {
        Host.Rendering.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Host.Rendering.Remove(this);
        Stop(clear: true);
    }

    protected override void LateUpdate() => Simulate(Host.Time.DeltaTime);
}
