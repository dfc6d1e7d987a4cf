using System.Numerics;

namespace Engine.Rendering;

/// <summary>Turns an emitter's particles into quads that face the camera.</summary>
public static class ParticleGeometry
{
    /// <summary>
    /// Appends one quad per particle that fits, spanned by the camera's <paramref name="right"/> and <paramref name="up"/>;
    /// returns how many indices it added.
    /// </summary>
    public static int Append(ParticleEmitter emitter, Vector3 right, Vector3 up, GeometryBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        ArgumentNullException.ThrowIfNull(buffer);
        var before = buffer.IndexCount;
        var toWorld = emitter.SimulationToWorld;
        foreach (var particle in emitter.Particles)
        {
            if (!buffer.HasRoomFor(4))
            {
                break;
            }
            var center = Vector3.Transform(particle.Position, toWorld);
            var across = right * (particle.Size * 0.5f);
            var over = up * (particle.Size * 0.5f);
            var color = particle.Color;
            var topLeft = buffer.AddVertex(center - across + over, new Vector2(0f, 0f), color);
            var topRight = buffer.AddVertex(center + across + over, new Vector2(1f, 0f), color);
            var bottomRight = buffer.AddVertex(center + across - over, new Vector2(1f, 1f), color);
            var bottomLeft = buffer.AddVertex(center - across - over, new Vector2(0f, 1f), color);
            buffer.AddTriangle(topLeft, topRight, bottomRight);
            buffer.AddTriangle(topLeft, bottomRight, bottomLeft);
        }
        return buffer.IndexCount - before;
    }

    /// <summary>A soft round dot, white with alpha falling to the rim: the picture of particles that have none.</summary>
    public static Texture CreateDotTexture()
    {
        const int Size = 32;
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f) / Size * 2f - 1f;
                var dy = (y + 0.5f) / Size * 2f - 1f;
                var t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var i = (y * Size + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(t * t * (3f - 2f * t) * 255f);
            }
        }
        return Texture.FromPixels("Particle Dot", Size, Size, pixels);
    }
}
