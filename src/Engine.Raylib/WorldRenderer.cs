/*
 * Keeps meshes and textures on the GPU and turns a render world into rlgl calls. Draw first frees
 * what the world has released, then has the frame sort the world into one draw list per camera,
 * and finally puts back the state raylib expects. Within a camera the batches come in list order
 * with the shadows slotted in at a given index, and the particles come last. The fields from
 * boundTexture to blendMode mirror the GL state so that repeated settings are skipped; GL changes
 * made past the helpers that keep them must be followed by a reset of the mirror.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the render world camera by camera, straight through rlgl: each batch of the draw list is one instanced
/// draw with the surface shader, the drop shadows and the particles one draw each with the coloured shader.
/// The world is drawn unmirrored (+X right, +Z up the screen when looking down) by our own view and projection
/// matrices rather than raylib's right-handed camera.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly RenderFrame frame = new();
    private readonly UploadCache<Mesh, GpuMesh> meshes;
    private readonly UploadCache<Texture, Texture2D> textures;
    private readonly InstanceBuffer instances = new();
    private readonly GeometryBuffer shadowGeometry = new();
    private readonly GeometryBuffer particleGeometry = new();
    private readonly DynamicGeometry shadowArrays = new();
    private readonly DynamicGeometry particleArrays = new();
    private readonly List<(int Start, int Count, ParticleEmitter Emitter)> particleRuns = [];
    private readonly Texture shadowFalloff = ShadowGeometry.CreateFalloffTexture();
    private readonly Texture particleDot = ParticleGeometry.CreateDotTexture();
    /// <summary>
    /// Scratch arrays handed to the surface shader for each camera, so drawing a frame allocates
    /// none; their length caps the point lights per draw list.
    /// </summary>
    private readonly Vector4[] pointLights = new Vector4[DrawList.MaxPointLights];
    private readonly Vector3[] pointLightColors = new Vector3[DrawList.MaxPointLights];
    private readonly Texture2D white;
    private readonly SurfaceShader surface;
    private readonly ColoredShader colored;
    private uint boundTexture;
    private uint boundOverlay;
    /// <summary>
    /// The switches hold 0 or 1 once sent to the shader. -1 matches neither, so the next batch
    /// sends its value whatever it is.
    /// </summary>
    private int litMode = -1;
    private int overlaidMode = -1;
    private int overColorMode = -1;
    private TextureEffect effectMode = (TextureEffect)(-1);
    private Vector4 effectSettings;
    /// <summary>
    /// Blending on in alpha mode is how rlgl starts out, and RestoreRaylibState returns to it after
    /// each Draw, so these two mirrors stay right from frame to frame without being forgotten per
    /// camera.
    /// </summary>
    private bool blending = true;
    private BlendMode blendMode = BlendMode.Alpha;

    public WorldRenderer(Action<string> reportError)
    {
        // The cache gets the ways to upload, to free and to read a version; the version lets it
        // tell a mesh changed since its upload from one that is still current.
        meshes = new UploadCache<Mesh, GpuMesh>(GpuMesh.Upload, static mesh => mesh.Dispose(), static mesh => mesh.Version);
        textures = new UploadCache<Texture, Texture2D>(
            texture => TextureUpload.Load(texture, reportError), static texture => Raylib.UnloadTexture(texture), static texture => texture.Version);
        white = TextureUpload.LoadWhite();
        surface = new SurfaceShader();
        colored = new ColoredShader();
    }

    /// <summary>
    /// No texture means the white one, so callers can bind the result without a separate untextured
    /// path. A first request may upload, so this needs the graphics context.
    /// </summary>
    public Texture2D GetTexture(Texture? texture) => texture is null ? white : textures.Get(texture);

    public void Draw(RenderWorld world, float framebufferScale)
    {
        FreeReleased(world);
        frame.Prepare(world);
        if (frame.CameraCount == 0)
        {
            // With no camera nothing else would clear the window; otherwise each camera clears its
            // own rectangle as its clear mode says.
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        for (var i = 0; i < frame.CameraCount; i++)
        {
            DrawCamera(frame.GetCamera(i), frame.GetDrawList(i), world.Shadows, framebufferScale);
        }
        RestoreRaylibState();
    }

    /// <summary>Uploads the meshes and textures <see cref="Draw"/> would use for <paramref name="world"/>, and draws nothing.</summary>
    public void Prepare(RenderWorld world)
    {
        FreeReleased(world);
        frame.Prepare(world);
        for (var i = 0; i < frame.CameraCount; i++)
        {
            var list = frame.GetDrawList(i);
            foreach (ref readonly var item in list.Items)
            {
                meshes.Get(item.Mesh);
                GetTexture(item.Texture);
                if (item.OverlayTexture is { } overlay)
                {
                    GetTexture(overlay);
                }
            }
            foreach (var emitter in list.ParticleEmitters)
            {
                GetTexture(emitter.Texture ?? particleDot);
            }
        }
    }

    /// <summary>
    /// GL objects can only be freed while the graphics context exists, so this has to run before
    /// the window closes. The white texture is unloaded by hand because it was loaded outside the
    /// cache.
    /// </summary>
    public void Dispose()
    {
        meshes.Clear();
        textures.Clear();
        Raylib.UnloadTexture(white);
        instances.Dispose();
        shadowArrays.Dispose();
        particleArrays.Dispose();
        surface.Dispose();
        colored.Dispose();
    }

    /// <summary>
    /// Consumes the world's release lists: they are emptied at the end so that the next call does
    /// not release the same assets again. Both Draw and Prepare come through here, and whichever
    /// runs first handles the pending entries.
    /// </summary>
    private void FreeReleased(RenderWorld world)
    {
        for (var i = 0; i < world.ReleasedTextures.Count; i++)
        {
            textures.Release(world.ReleasedTextures[i]);
        }
        for (var i = 0; i < world.ReleasedMeshes.Count; i++)
        {
            meshes.Release(world.ReleasedMeshes[i]);
        }
        world.ClearReleased();
    }

    private void DrawCamera(Camera camera, DrawList list, ShadowSettings shadows, float scale)
    {
        // Whatever raylib has batched so far is drawn now, while its own viewport and state are
        // still in force.
        Rlgl.DrawRenderBatchActive();
        var rect = camera.PixelRect;
        var x = (int)MathF.Round(rect.X * scale);
        var y = (int)MathF.Round(rect.Y * scale);
        // Round takes halves to the even number: a width of 3 at scale 1.5 is 4.5 and becomes 4,
        // and a width of 1 at scale 0.5 becomes 0, which skips the camera.
        var width = (int)MathF.Round(rect.Width * scale);
        var height = (int)MathF.Round(rect.Height * scale);
        if (width <= 0 || height <= 0)
        {
            return;
        }
        Rlgl.Viewport(x, y, width, height);
        Clear(camera, x, y, width, height);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        var viewProjection = camera.ViewProjectionMatrix;
        // All items of the camera go up in one fill; each batch then only picks its starting point
        // in the buffer.
        instances.Fill(list.Items);
        surface.Use();
        surface.SetFrame(viewProjection, camera.Transform.Position, list, pointLights, pointLightColors);
        // The flush above and raylib's drawing between frames may have changed the bound textures,
        // so nothing remembered about them or the shader's switches is relied on for a new camera.
        ForgetSurfaceState();
        var batches = list.Batches;
        for (var b = 0; b < batches.Length; b++)
        {
            // The index names the batch the shadows go in front of. With three batches, 1 draws
            // them between the first and the second, while 3 matches no batch here and is caught
            // by the check after the loop.
            if (b == list.ShadowBatchIndex)
            {
                DrawShadows(list, shadows, viewProjection);
            }
            DrawBatch(list, batches[b]);
        }
        if (list.ShadowBatchIndex == batches.Length)
        {
            DrawShadows(list, shadows, viewProjection);
        }
        DrawParticles(list, camera, viewProjection);
        Rlgl.DisableVertexArray();
    }

    private static void Clear(Camera camera, int x, int y, int width, int height)
    {
        if (camera.ClearMode == CameraClearMode.Nothing)
        {
            return;
        }
        // A clear ignores the viewport and would wipe the other cameras' areas too; only the
        // scissor rectangle confines it.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        var color = camera.ClearColor;
        Rlgl.ClearColor(color.RByte, color.GByte, color.BByte, color.AByte);
        var depthOnly = camera.ClearMode == CameraClearMode.DepthOnly;
        if (depthOnly)
        {
            // ClearScreenBuffers clears colour and depth together, so masking the colour writes is
            // what keeps the picture underneath.
            Rlgl.ColorMask(false, false, false, false);
        }
        // A depth clear obeys the depth mask, and a transparent batch of the previous camera may
        // have left it off.
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        if (depthOnly)
        {
            Rlgl.ColorMask(true, true, true, true);
        }
        Rlgl.DisableScissorTest();
    }

    private unsafe void DrawBatch(DrawList list, DrawBatch batch)
    {
        // The first item speaks for the whole batch: material, textures, mesh and submesh are read
        // from it alone, so all items of a batch must agree on them and a batch must not be empty.
        var first = list.Items[batch.Start];
        var material = first.Material;
        var transparent = batch.Pass == DrawPass.Transparent;
        SetBlending(transparent);
        // This has to come before the texture binds and switches below, because a change of mode
        // undoes them; forgetting the state makes them all be sent again.
        if (ChangeBlendMode(material.IsAdditive ? BlendMode.Additive : BlendMode.Alpha))
        {
            surface.Use();
            ForgetSurfaceState();
        }
        if (transparent)
        {
            Rlgl.DisableDepthMask();
        }
        else
        {
            Rlgl.EnableDepthMask();
        }
        BindTexture(GetTexture(first.Texture).Id);
        SetSurfaceModes(material.IsLit, first.OverlayTexture, !transparent);
        SetEffect(material);
        var subMesh = first.Mesh.SubMeshes[first.SubMesh];
        meshes.Get(first.Mesh).Bind();
        // A batch with start 5 and count 3 draws items 5, 6 and 7: the instance data is bound from
        // item 5 on and three instances are drawn.
        instances.BindFrom(batch.Start);
        Rlgl.DrawVertexArrayElementsInstanced(subMesh.IndexStart, subMesh.IndexCount, null, batch.Count);
    }

    /// <summary>The surface program's switches, set only when they change from one batch to the next.</summary>
    private void SetSurfaceModes(bool lit, Texture? overlay, bool overColor)
    {
        var litValue = lit ? 1 : 0;
        if (litValue != litMode)
        {
            surface.SetLit(lit);
            litMode = litValue;
        }
        var overlaidValue = overlay is null ? 0 : 1;
        if (overlaidValue != overlaidMode)
        {
            surface.SetOverlaid(overlay is not null);
            overlaidMode = overlaidValue;
        }
        // Checked even when the switch stayed on, since two batches in a row can carry different
        // overlays. Without an overlay the old one stays bound, and the switch tells the shader
        // so.
        if (overlay is not null)
        {
            BindOverlay(GetTexture(overlay).Id);
        }
        var overColorValue = overColor ? 1 : 0;
        if (overColorValue != overColorMode)
        {
            surface.SetOverColor(overColor);
            overColorMode = overColorValue;
        }
    }

    private void SetEffect(Engine.Rendering.Material material)
    {
        // Both parts count: the same effect with other settings is sent again. It also means that
        // resetting effectMode alone is enough to force a resend.
        if (material.Effect != effectMode || material.EffectSettings != effectSettings)
        {
            surface.SetEffect(material.Effect, material.EffectSettings);
            effectMode = material.Effect;
            effectSettings = material.EffectSettings;
        }
    }

    private void ForgetSurfaceState()
    {
        effectMode = (TextureEffect)(-1);
        boundTexture = uint.MaxValue;
        boundOverlay = uint.MaxValue;
        litMode = -1;
        overlaidMode = -1;
        overColorMode = -1;
    }

    private void DrawShadows(DrawList list, ShadowSettings settings, Matrix4x4 viewProjection)
    {
        if (list.MainLight is not { } light || list.ShadowCasters.IsEmpty)
        {
            return;
        }
        shadowGeometry.Clear();
        ShadowGeometry.Build(list.ShadowCasters, light.Direction, settings, shadowGeometry);
        // Casters may still yield no geometry, in which case the surface program stays in use and
        // no state is touched.
        if (shadowGeometry.IndexCount == 0)
        {
            return;
        }
        shadowArrays.Upload(shadowGeometry);
        BeginColoredGeometry(viewProjection, shadowFalloff);
        shadowArrays.Draw(0, shadowGeometry.IndexCount);
        EndColoredGeometry();
    }

    private void DrawParticles(DrawList list, Camera camera, Matrix4x4 viewProjection)
    {
        var emitters = list.ParticleEmitters;
        if (emitters.IsEmpty)
        {
            return;
        }
        particleGeometry.Clear();
        particleRuns.Clear();
        // The particle geometry is built from this camera's axes, so it is made anew for each
        // camera.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var emitter in emitters)
        {
            // All emitters share one buffer and one upload, and each keeps its index range. If the
            // first adds 60 indices and the second 30, the runs are (0, 60) and (60, 30). The
            // start must be read before Append grows the buffer.
            var start = particleGeometry.IndexCount;
            particleRuns.Add((start, ParticleGeometry.Append(emitter, right, up, particleGeometry), emitter));
        }
        particleArrays.Upload(particleGeometry);
        // No texture is passed because each run binds its own.
        BeginColoredGeometry(viewProjection, null);
        foreach (var (start, count, emitter) in particleRuns)
        {
            if (ChangeBlendMode(emitter.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha))
            {
                colored.Use();
            }
            BindTexture(GetTexture(emitter.Texture ?? particleDot).Id);
            particleArrays.Draw(start, count);
        }
        // Additive blending must not carry over into later shadows, which are drawn in whatever
        // mode is set.
        if (ChangeBlendMode(BlendMode.Alpha))
        {
            colored.Use();
        }
        EndColoredGeometry();
    }

    /// <summary>Shadows and particles: blended over the opaque world, tested against its depth but not written to it, both sides drawn.</summary>
    private void BeginColoredGeometry(Matrix4x4 viewProjection, Texture? texture)
    {
        colored.Use();
        colored.SetViewProjection(viewProjection);
        SetBlending(true);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (texture is not null)
        {
            BindTexture(GetTexture(texture).Id);
        }
    }

    /// <summary>
    /// Culling must be turned on again here, as DrawBatch does not set it. The remembered switches
    /// stay valid, since uniform values belong to the surface program and survive another program's
    /// use.
    /// </summary>
    private void EndColoredGeometry()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        surface.Use();
    }

    /// <summary>
    /// raylib flushes its own batch when the blend mode changes, which leaves no program in use and the textures
    /// unknown; when this answers true the caller puts its program back, and the textures are bound afresh.
    /// </summary>
    private bool ChangeBlendMode(BlendMode mode)
    {
        if (mode == blendMode)
        {
            return false;
        }
        Rlgl.SetBlendMode(mode);
        blendMode = mode;
        // No texture is expected to have this id, so the next bind goes through.
        boundTexture = uint.MaxValue;
        boundOverlay = uint.MaxValue;
        return true;
    }

    private void BindTexture(uint id)
    {
        if (id != boundTexture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(id);
            boundTexture = id;
        }
    }

    private void BindOverlay(uint id)
    {
        if (id != boundOverlay)
        {
            Rlgl.ActiveTextureSlot(SurfaceShader.OverlaySlot);
            Rlgl.EnableTexture(id);
            // Slot 0 is made active again so that a later bind that names no slot does not replace
            // the overlay.
            Rlgl.ActiveTextureSlot(0);
            boundOverlay = id;
        }
    }

    /// <summary>
    /// Turns blending on or off without touching the mode; unlike a mode change it causes no flush,
    /// so program and textures stay as they are.
    /// </summary>
    private void SetBlending(bool on)
    {
        if (on == blending)
        {
            return;
        }
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
        blending = on;
    }

    /// <summary>Leaves the state raylib's own 2D drawing expects.</summary>
    private void RestoreRaylibState()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(SurfaceShader.OverlaySlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        SetBlending(true);
        // Set directly rather than through ChangeBlendMode, as no program or texture has to be put
        // back here.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        blendMode = BlendMode.Alpha;
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // rlgl's own framebuffer size stays the one the window opened at; the window's render size follows a resize.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }
}
