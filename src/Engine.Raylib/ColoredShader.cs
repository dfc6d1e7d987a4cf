/*
 * Wraps the program that draws per-frame geometry and looks up its matrix location once, at
 * construction; call Use before SetViewProjection.
 */
using System.Numerics;

namespace Engine.RaylibBackend;

/// <summary>The program for per-frame geometry: texture × vertex colour, no lighting.</summary>
internal sealed class ColoredShader : IDisposable
{
    private readonly ShaderProgram program = new("coloured geometry", ShaderSources.ColoredVertex, ShaderSources.ColoredFragment);
    private readonly int viewProjection;

    public ColoredShader()
    {
        viewProjection = program.Location("uViewProjection");
        // A uniform is written to the program in use, so the program is bound before its sampler
        // is pointed at texture unit 0.
        program.Use();
        ShaderProgram.SetInt(program.Location("uTexture"), 0);
    }

    public void Use() => program.Use();

    public void SetViewProjection(Matrix4x4 matrix) => ShaderProgram.SetMatrix(viewProjection, matrix);

    public void Dispose() => program.Dispose();
}
