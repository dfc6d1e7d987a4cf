/*
 * Drives a particle emitter in a headless scene and checks how many particles live and how they
 * move, shrink and fade. The constructor silences the emitter: nothing is emitted by rate, and
 * particles outlast the test runs. Each test then switches on just what it examines, lets
 * simulated time pass through the scene's test host, and reads the particles back. Tests that
 * count particles rely on those two settings.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly TopDownScene scene = new();
    private readonly ParticleEmitter emitter;

    public ParticleEmitterTests()
    {
        emitter = scene.Scene.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        // A life of 100 seconds is longer than any run here, so counts drop only where a test
        // shortens it or clears the emitter.
        emitter.Lifetime = new FloatRange(100f);
        emitter.EmissionRate = 0f;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The expected count is rate times seconds, for example 7.5 × 2 = 15. Nothing dies meanwhile,
    /// so the living count equals the number emitted.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f, 20)]
    [InlineData(30f, 0.5f, 15)]
    [InlineData(7.5f, 2f, 15)]
    [InlineData(0f, 1f, 0)]
    public void TheRateEmitsThatManyParticlesASecond(float rate, float seconds, int expected)
    {
        emitter.EmissionRate = rate;

        scene.Test.RunSeconds(seconds);

        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void ParticlesDieWhenTheirLifetimeIsOver()
    {
        emitter.Lifetime = new FloatRange(0.5f);
        scene.Test.RunFrames(1);
        emitter.Emit(5);

        // The two checks bracket the lifetime of 0.5: at 0.45 seconds the particles still live, at
        // 0.55 they are gone.
        scene.Test.RunSeconds(0.45f);
        Assert.Equal(5, emitter.ParticleCount);

        scene.Test.RunSeconds(0.1f);
        Assert.Equal(0, emitter.ParticleCount);
    }

    /// <summary>
    /// A full cycle gives 10 + 5 = 15. After 2.7 seconds two cycles are complete and the third has
    /// passed both its bursts, at 2.0 and 2.5, so the count is 45.
    /// </summary>
    [Theory]
    [InlineData(true, 0.05f, 10)] // the burst at 0 comes out in the first step
    [InlineData(true, 0.6f, 15)]
    [InlineData(true, 1.1f, 25)] // the second cycle's burst at 0
    [InlineData(true, 2.7f, 45)]
    [InlineData(false, 1.1f, 15)] // one cycle only
    public void BurstsComeOutOnceACycle(bool looping, float seconds, int expected)
    {
        emitter.Looping = looping;
        emitter.Duration = 1f;
        emitter.Bursts.Add(new ParticleBurst(0f, 10));
        emitter.Bursts.Add(new ParticleBurst(0.5f, 5));
        emitter.Play();

        scene.Test.RunSeconds(seconds);

        Assert.Equal(expected, emitter.ParticleCount);
        // The runs of the non-looping case last longer than its one-second duration, so it must
        // have stopped by itself.
        Assert.Equal(looping, emitter.IsPlaying);
    }

    [Fact]
    public void NoMoreThanMaxParticlesLiveAtOnce()
    {
        emitter.MaxParticles = 50;
        emitter.EmissionRate = 1000f;

        // The rate asks for about 500 particles in this time, ten times the limit.
        scene.Test.RunSeconds(0.5f);

        Assert.Equal(50, emitter.ParticleCount);
        Assert.Equal(50, emitter.Particles.Length);
    }

    [Fact]
    public void StoppingEndsEmissionAndClearingEndsTheParticles()
    {
        emitter.EmissionRate = 60f;
        scene.Test.RunSeconds(0.5f);

        emitter.Stop();
        var count = emitter.ParticleCount;
        scene.Test.RunSeconds(0.5f);
        Assert.Equal(count, emitter.ParticleCount);
        // Guards the comparison above, which would also hold if nothing had ever been emitted.
        Assert.True(count > 0);

        emitter.Stop(clear: true);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void GravityPullsParticlesAlong()
    {
        emitter.StartSpeed = new FloatRange(0f);
        emitter.Gravity = new Vector3(0f, -10f, 0f);
        emitter.Emit(1);

        scene.Test.RunSeconds(1f);

        var particle = emitter.Particles[0];
        Assert.Equal(-10f, particle.Velocity.Y, 2);
        // The exact fall is ½ × 10 × 1² = 5; the range leaves room for the error of moving in
        // discrete steps.
        Assert.InRange(particle.Position.Y, -5.2f, -4.9f);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 3f)]
    public void WorldParticlesStayBehindAMovingEmitterLocalOnesGoAlong(ParticleSimulationSpace space, float expectedX)
    {
        emitter.SimulationSpace = space;
        emitter.StartSpeed = new FloatRange(0f);
        emitter.Emit(1);

        emitter.Transform.Position = new Vector3(3f, 0f, 0f);
        scene.Test.RunFrames(1);

        // Positions are stored in the simulation space, so they have to go through this matrix
        // before the two cases can be compared. The particle has no speed, so any shift comes from
        // the emitter's move to x = 3.
        var world = Vector3.Transform(emitter.Particles[0].Position, emitter.SimulationToWorld);
        Assert.Equal(expectedX, world.X, 4);
    }

    [Fact]
    public void SizeAndColourChangeOverALife()
    {
        emitter.Lifetime = new FloatRange(1f);
        emitter.StartSize = new FloatRange(0.4f);
        emitter.StartColor = new ColorRange(new Color(1f, 0.5f, 0f));
        emitter.SizeAtDeath = 0f;
        emitter.ColorAtDeath = Color.White.WithAlpha(0f);
        emitter.Emit(1);

        scene.Test.RunSeconds(0.5f);

        var particle = emitter.Particles[0];
        // Halfway through life the size is midway between 0.4 and 0, and the alpha midway between
        // 1 and 0.
        Assert.Equal(0.2f, particle.Size, 2);
        Assert.Equal(0.5f, particle.Color.A, 2);
        // The death colour multiplies the start colour: green stays 0.5 × 1. A blend from 0.5
        // towards white would give 0.75 here.
        Assert.Equal(0.5f, particle.Color.G, 4);
    }

    [Fact]
    public void ParticlesLeaveWithinTheSpreadConeAtTheirSpeed()
    {
        // Tilting the emitter shows that the cone follows its own up axis and not the world's.
        emitter.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        emitter.SpreadAngle = 30f;
        emitter.StartSpeed = new FloatRange(2f, 3f);
        emitter.Emit(200);

        var axis = emitter.Transform.Up;
        foreach (var particle in emitter.Particles)
        {
            var speed = particle.Velocity.Length();
            Assert.InRange(speed, 2f, 3f);
            // The spread is measured from the axis to the cone's side, so the cosine may not fall
            // below cos 30° ≈ 0.866. Dividing by the speed is sound because the check before it
            // ensures at least 2.
            Assert.True(Vector3.Dot(particle.Velocity / speed, axis) >= MathF.Cos(MathF.PI / 6f) - 1e-4f);
        }
    }

    [Fact]
    public void DisablingTheEmitterClearsIt()
    {
        emitter.Emit(10);

        emitter.Enabled = false;

        // No frame is run in between, so disabling has to clear the particles at once.
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
    }
}
