/*
 * Advances the emitter by one time step. Living particles fill the first count slots of the
 * particles array; Simulate steps and retires those, and only then does EmitForStep work out how
 * many to add, so newcomers are not aged in the step that emits them. cycleTime, emissionDebt and
 * burstsDueFromStart carry the emission state from one step to the next.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public sealed partial class ParticleEmitter
{
    private const float MinimumLifetime = 1e-3f;

    private Random random = new(0);
    private float cycleTime;
    private double emissionDebt;
    private bool burstsDueFromStart;

    /// <summary>Ages, moves and retires the particles, then emits what the rate and bursts ask for.</summary>
    internal void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }
        var gravity = SimulationSpace == ParticleSimulationSpace.World ? Gravity : Transform.InverseTransformDirection(Gravity);
        // Runs backwards because a retired particle's slot is refilled from the last living one,
        // which has then already been stepped. The order of particles is not kept.
        for (var i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            particle.Velocity += gravity * deltaTime;
            particle.Position += particle.Velocity * deltaTime;
            ApplyLifetimeChanges(ref particle);
        }
        if (IsPlaying)
        {
            EmitForStep(deltaTime);
        }
    }

    private void EmitForStep(float deltaTime)
    {
        emissionDebt += EmissionRate * (double)deltaTime;
        // The fraction left over is carried on: 10 per second over 0.25 s owes 2.5, so 2 are
        // emitted now and 3 next step. The 1e-6 stops rounding from delaying a particle that is
        // due.
        var due = (int)Math.Floor(emissionDebt + 1e-6);
        emissionDebt -= due;
        var from = cycleTime;
        var to = cycleTime + deltaTime;
        due += BurstsBetween(from, Math.Min(to, duration), includeStart: burstsDueFromStart);
        burstsDueFromStart = false;
        // With duration 1, a step from 0.9 to 1.2 checks bursts up to 1, then from 0 to 0.2.
        // Looping needs a positive duration to end.
        while (to >= duration)
        {
            if (!Looping)
            {
                IsPlaying = false;
                break;
            }
            to -= duration;
            due += BurstsBetween(0f, Math.Min(to, duration), includeStart: true);
        }
        cycleTime = to;
        Emit(due);
    }

    private int BurstsBetween(float from, float to, bool includeStart)
    {
        var total = 0;
        for (var i = 0; i < bursts.Count; i++)
        {
            var time = bursts[i].Time;
            // The start is normally excluded so that a burst on the boundary between two steps
            // fires once; a new cycle includes it, or bursts at 0 would be missed.
            if ((time > from || (includeStart && time >= from)) && time <= to && time < duration)
            {
                total += bursts[i].Count;
            }
        }
        return total;
    }

    private void Spawn()
    {
        var direction = RandomDirectionInCone();
        var speed = StartSpeed.Lerp(random.NextSingle());
        var offset = direction * ShapeRadius;
        var inWorld = SimulationSpace == ParticleSimulationSpace.World;
        // Needs count to be below the array's length.
        ref var particle = ref particles[count++];
        particle.Position = inWorld ? Transform.TransformPoint(offset) : offset;
        particle.Velocity = (inWorld ? Transform.TransformDirection(direction) : direction) * speed;
        particle.Age = 0f;
        // The minimum keeps ApplyLifetimeChanges from dividing by zero.
        particle.Lifetime = MathF.Max(MinimumLifetime, Lifetime.Lerp(random.NextSingle()));
        particle.StartSize = StartSize.Lerp(random.NextSingle());
        particle.StartColor = StartColor.Lerp(random.NextSingle());
        ApplyLifetimeChanges(ref particle);
    }

    /// <summary>A unit vector around +Y, uniform over the cone's cap.</summary>
    private Vector3 RandomDirectionInCone()
    {
        var minCos = MathF.Cos(spreadAngle * MathF.PI / 180f);
        // Equal steps in cosine cover equal areas of the cap; drawing the angle evenly would crowd
        // the axis.
        var cos = 1f - random.NextSingle() * (1f - minCos);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var turn = random.NextSingle() * 2f * MathF.PI;
        return new Vector3(sin * MathF.Cos(turn), cos, sin * MathF.Sin(turn));
    }

    private void ApplyLifetimeChanges(ref Particle particle)
    {
        var t = particle.Age / particle.Lifetime;
        // SizeAtDeath is a factor: at 0.5, a particle halfway through life has 0.75 of its
        // StartSize.
        particle.Size = particle.StartSize * (1f + (SizeAtDeath - 1f) * t);
        particle.Color = particle.StartColor * Color.LerpUnclamped(Color.White, ColorAtDeath, t);
    }
}
