using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>A compiled GLSL program and typed uniform setters for it.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;

    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // A program that fails to build comes back as the default one; drawing with it would show nonsense.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"[Renderer] The {name} shader did not compile; raylib's log above says why.");
        }
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public int Location(string uniform) => Raylib.GetShaderLocation(shader, uniform);

    /// <summary>Takes a row-vector matrix; GLSL then computes <c>m * v</c> as <c>v * m</c> does here.</summary>
    public static void SetMatrix(int location, Matrix4x4 rowVectorMatrix) =>
        Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(rowVectorMatrix));

    public static void SetInt(int location, int value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    public static void SetVector3(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public static void SetVector4(int location, Vector4 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    public static void SetVector3s(int location, ReadOnlySpan<Vector3> values)
    {
        fixed (Vector3* data = values)
        {
            Rlgl.SetUniform(location, data, (int)ShaderUniformDataType.Vec3, values.Length);
        }
    }

    public static void SetVector4s(int location, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* data = values)
        {
            Rlgl.SetUniform(location, data, (int)ShaderUniformDataType.Vec4, values.Length);
        }
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
