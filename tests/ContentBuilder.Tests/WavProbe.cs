using System.Buffers.Binary;

namespace ContentBuilder.Tests;

/// <summary>Reads back the 16-bit PCM files the builder writes: format fields and samples in -1..1.</summary>
internal sealed record WavProbe(int Channels, int SampleRate, int BitsPerSample, float[] Samples)
{
    public static WavProbe Read(ReadOnlySpan<byte> file)
    {
        Assert.True(file[..4].SequenceEqual("RIFF"u8) && file.Slice(8, 4).SequenceEqual("WAVE"u8), "not a WAV file");
        var channels = BinaryPrimitives.ReadInt16LittleEndian(file[22..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(file[24..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(file[34..]);
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(file[40..]);
        var samples = new float[dataBytes / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file[(44 + 2 * i)..]) / (float)short.MaxValue;
        }
        return new WavProbe(channels, rate, bits, samples);
    }

    public float Seconds => Samples.Length / (float)SampleRate;

    public float Peak => Samples.Max(MathF.Abs);

    public float Rms => MathF.Sqrt(Samples.Average(sample => sample * sample));

    /// <summary>
    /// A coarse fingerprint of how a sound moves: loudness and brightness (zero crossings) in
    /// eight slices of its length, plus the length itself.
    /// </summary>
    public float[] Fingerprint()
    {
        const int slices = 8;
        var features = new float[slices * 2 + 1];
        var sliceLength = Samples.Length / slices;
        for (var slice = 0; slice < slices; slice++)
        {
            var from = slice * sliceLength;
            var energy = 0f;
            var crossings = 0;
            for (var i = from + 1; i < from + sliceLength; i++)
            {
                energy += Samples[i] * Samples[i];
                crossings += Samples[i - 1] < 0f != Samples[i] < 0f ? 1 : 0;
            }
            features[slice] = MathF.Sqrt(energy / sliceLength) * 4f;
            features[slices + slice] = crossings / (float)sliceLength * 25f;
        }
        features[^1] = Seconds;
        return features;
    }
}
