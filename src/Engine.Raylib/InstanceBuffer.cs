using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Per-instance data of every item in a draw list, uploaded once per camera: model matrix, tint, and texture
/// rotation, glossiness, texture offset and scale. A batch points the instance attributes at its run of items.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int FloatsPerInstance = 24;
    private const int Stride = FloatsPerInstance * sizeof(float);
    private const float DegreesToRadians = MathF.PI / 180f;

    private float[] data = new float[64 * FloatsPerInstance];
    private uint buffer;
    private int capacity;

    public void Fill(ReadOnlySpan<DrawItem> items)
    {
        if (items.IsEmpty)
        {
            return;
        }
        if (data.Length < items.Length * FloatsPerInstance)
        {
            data = new float[items.Length * 2 * FloatsPerInstance];
        }
        for (var i = 0; i < items.Length; i++)
        {
            Write(items[i], data.AsSpan(i * FloatsPerInstance, FloatsPerInstance));
        }
        fixed (float* values = data)
        {
            if (items.Length > capacity)
            {
                if (buffer != 0)
                {
                    Rlgl.UnloadVertexBuffer(buffer);
                }
                capacity = data.Length / FloatsPerInstance;
                buffer = Rlgl.LoadVertexBuffer(values, capacity * Stride, true);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(buffer, values, items.Length * Stride, 0);
            }
        }
    }

    /// <summary>Points the bound vertex array's instance attributes at the items from <paramref name="first"/> on.</summary>
    public void BindFrom(int first)
    {
        Rlgl.EnableVertexBuffer(buffer);
        var offset = first * Stride;
        for (var column = 0; column < 4; column++)
        {
            Rlgl.SetVertexAttribute((uint)(ShaderSources.InstanceModelLocation + column), 4, Rlgl.FLOAT, false, Stride, offset + column * 16);
        }
        Rlgl.SetVertexAttribute(ShaderSources.InstanceTintLocation, 4, Rlgl.FLOAT, false, Stride, offset + 64);
        Rlgl.SetVertexAttribute(ShaderSources.InstanceParamsLocation, 4, Rlgl.FLOAT, false, Stride, offset + 80);
    }

    public void Dispose()
    {
        if (buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(buffer);
        }
    }

    private static void Write(in DrawItem item, Span<float> target)
    {
        // Rows of the row-vector matrix become the columns of the shader's mat4, so m * v there is v * m here.
        var m = item.LocalToWorld;
        target[0] = m.M11;
        target[1] = m.M12;
        target[2] = m.M13;
        target[3] = m.M14;
        target[4] = m.M21;
        target[5] = m.M22;
        target[6] = m.M23;
        target[7] = m.M24;
        target[8] = m.M31;
        target[9] = m.M32;
        target[10] = m.M33;
        target[11] = m.M34;
        target[12] = m.M41;
        target[13] = m.M42;
        target[14] = m.M43;
        target[15] = m.M44;
        target[16] = item.Tint.R;
        target[17] = item.Tint.G;
        target[18] = item.Tint.B;
        target[19] = item.Tint.A;
        target[20] = item.TextureRotation * DegreesToRadians;
        target[21] = item.Glossiness;
        target[22] = item.TextureOffset;
        target[23] = item.TextureScale;
    }
}
