/*
 * Compiles the surface program, looks up its uniforms once and turns draw-list state into uniform
 * values. The setters write to whichever program is enabled at that moment, so Use must come
 * before them whenever another program may have been enabled since. Values stay in the program
 * until overwritten, so a switch left on by one batch still holds for the next.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.RaylibBackend;

/// <summary>The instanced surface program: texture × tint, lit by the ambient, main and point lights when asked.</summary>
internal sealed class SurfaceShader : IDisposable
{
    private readonly ShaderProgram program = new("surface", ShaderSources.SurfaceVertex, ShaderSources.SurfaceFragment);
    private readonly int viewProjection;
    private readonly int lit;
    private readonly int ambient;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int cameraPosition;
    private readonly int pointLightCount;
    private readonly int pointLights;
    private readonly int pointLightColors;
    private readonly int overlaid;
    private readonly int overColor;
    private readonly int effect;
    private readonly int effectSettings;

    public SurfaceShader()
    {
        viewProjection = program.Location("uViewProjection");
        lit = program.Location("uLit");
        ambient = program.Location("uAmbient");
        lightDirection = program.Location("uLightDirection");
        lightColor = program.Location("uLightColor");
        cameraPosition = program.Location("uCameraPosition");
        pointLightCount = program.Location("uPointLightCount");
        pointLights = program.Location("uPointLights");
        pointLightColors = program.Location("uPointLightColors");
        overlaid = program.Location("uOverlaid");
        overColor = program.Location("uOverColor");
        effect = program.Location("uEffect");
        effectSettings = program.Location("uEffectSettings");
        // The sampler slots below are written to the enabled program, so it has to be enabled
        // first. They never change, so setting them once is enough.
        program.Use();
        ShaderProgram.SetInt(program.Location("uTexture"), 0);
        ShaderProgram.SetInt(program.Location("uOverlay"), OverlaySlot);
    }

    /// <summary>The texture slot the overlay texture is bound to; the main texture takes slot 0.</summary>
    public const int OverlaySlot = 1;

    public void Use() => program.Use();

    /// <summary>
    /// When off, the vertex stage skips all lights and the highlight, leaving vertex colour times
    /// tint.
    /// </summary>
    public void SetLit(bool on) => ShaderProgram.SetInt(lit, on ? 1 : 0);

    public void SetOverlaid(bool on) => ShaderProgram.SetInt(overlaid, on ? 1 : 0);

    /// <summary>Opaque surfaces show their colour where their texture is clear.</summary>
    public void SetOverColor(bool on) => ShaderProgram.SetInt(overColor, on ? 1 : 0);

    /// <summary>
    /// The enum's number is what the fragment shader compares with 1 to 4, so the two must stay in
    /// step; 0 leaves the picture alone. The meaning of the settings depends on the effect: for 2,
    /// x is a hue turn in whole circles (0.25 is 90 degrees) and y scales the chroma.
    /// </summary>
    public void SetEffect(TextureEffect textureEffect, Vector4 settings)
    {
        ShaderProgram.SetInt(effect, (int)textureEffect);
        ShaderProgram.SetVector4(effectSettings, settings);
    }

    /// <summary>The camera and lights of one draw list; the two arrays are scratch space of <see cref="DrawList.MaxPointLights"/>.</summary>
    public void SetFrame(Matrix4x4 cameraViewProjection, Vector3 cameraAt, DrawList list, Vector4[] pointScratch, Vector3[] colorScratch)
    {
        ShaderProgram.SetMatrix(viewProjection, cameraViewProjection);
        ShaderProgram.SetVector3(cameraPosition, cameraAt);
        ShaderProgram.SetVector3(ambient, Rgb(list.AmbientLight, 1f));
        if (list.MainLight is { } main)
        {
            // The shader wants the direction towards the light, so the light's own direction is
            // reversed: (0, -2, 0) becomes (0, 1, 0). A zero direction would normalise to NaN.
            ShaderProgram.SetVector3(lightDirection, -Vector3.Normalize(main.Direction));
            ShaderProgram.SetVector3(lightColor, Rgb(main.Color, main.Intensity));
        }
        else
        {
            // Black adds nothing whatever the direction, so the old direction can stay; without
            // this the previous list's main light would keep shining.
            ShaderProgram.SetVector3(lightColor, Vector3.Zero);
        }
        var points = list.PointLights;
        // The range travels in w, where the shader fades by distance: at half the range the light
        // keeps 0.5 * 0.5 = 0.25 of its strength. The shader's arrays hold four lights.
        for (var i = 0; i < points.Count; i++)
        {
            pointScratch[i] = new Vector4(points[i].Transform.Position, points[i].Range);
            colorScratch[i] = Rgb(points[i].Color, points[i].Intensity);
        }
        // The count bounds the shader's loop, so entries left from a longer list are not read, and
        // with 0 there is nothing to upload.
        ShaderProgram.SetInt(pointLightCount, points.Count);
        if (points.Count > 0)
        {
            ShaderProgram.SetVector4s(pointLights, pointScratch.AsSpan(0, points.Count));
            ShaderProgram.SetVector3s(pointLightColors, colorScratch.AsSpan(0, points.Count));
        }
    }

    public void Dispose() => program.Dispose();

    /// <summary>
    /// Alpha is dropped and nothing is clamped: a channel of 0.5 at intensity 3 gives 1.5.
    /// </summary>
    private static Vector3 Rgb(Color color, float intensity) => new Vector3(color.R, color.G, color.B) * intensity;
}
