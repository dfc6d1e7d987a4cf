/*
 * Turns one frame into a flat list of commands that a test can inspect without a window. Record
 * empties the list, prepares the draw lists for the world and walks the cameras, then hands itself
 * to each overlay as the canvas to paint on. The canvas methods append to the same list and label
 * their commands from a field Record sets before each painter runs, so the labels are right only
 * during that painter's Paint.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Text;

namespace Engine.Testing;

/// <summary>
/// Writes down a frame as draw commands, in the order a window backend draws it: per camera by depth, its draw list
/// (opaque renderers, shadows, opaque renderers lying in the shadow plane, transparent, particles), then the overlay
/// painters. The list is refilled each frame without allocating once it has grown.
/// </summary>
public sealed class DrawCommandRecorder : IOverlayCanvas
{
    /// <summary>Texts kept for reuse; a counter that changes every frame should not grow the set for ever.</summary>
    private const int MaxKeptTexts = 4096;

    /// <summary>
    /// Commands hands out this same list, so a caller that keeps the reference sees the next Record
    /// replace its contents.
    /// </summary>
    private readonly List<DrawCommand> commands = [];
    private readonly RenderFrame frame = new();
    /// <summary>
    /// The ordinal comparer also supports the lookup by character span that Intern asks for.
    /// </summary>
    private readonly HashSet<string> texts = new(StringComparer.Ordinal);
    private string overlayPainter = "";

    /// <summary>The commands of the last recorded frame.</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Record(RenderWorld world, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(world);
        commands.Clear();
        Width = width;
        Height = height;
        frame.Prepare(world);
        for (var i = 0; i < frame.CameraCount; i++)
        {
            RecordCamera(frame.GetDrawList(i), frame.GetCamera(i).GameObject.Name);
        }
        for (var i = 0; i < world.Overlays.Count; i++)
        {
            // The canvas calls do not say who is painting, so the type name is stored first and
            // becomes the ObjectName of the commands that painter adds.
            overlayPainter = world.Overlays[i].GetType().Name;
            world.Overlays[i].Paint(this);
        }
    }

    public void FillRectangle(ViewportRect rect, Color color) =>
        commands.Add(new DrawCommand(DrawPass.Overlay, "", overlayPainter, "Rectangle", 0, "", null, new Vector3(rect.X, rect.Y, 0f), color));

    public void DrawTexture(Texture texture, ViewportRect rect, Color tint)
    {
        ArgumentNullException.ThrowIfNull(texture);
        commands.Add(new DrawCommand(DrawPass.Overlay, "", overlayPainter, "Texture", 0, "", texture.Name, new Vector3(rect.X, rect.Y, 0f), tint));
    }

    public void DrawQuad(Texture? texture, in OverlayQuad quad, Color tint) =>
        commands.Add(new DrawCommand(DrawPass.Overlay, "", overlayPainter, "Quad", 0, "", texture?.Name, new Vector3(quad.BottomLeft, 0f), tint));

    /// <summary>
    /// The characters are kept as a string through Intern, and the size is stored after scaling: 16
    /// pixels at scale 1.5 is recorded as 24.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, FontFace face, float pixelSize, Vector2 topLeft, Color color, float scale = 1f) =>
        commands.Add(new DrawCommand(DrawPass.Overlay, "", overlayPainter, "Text", 0, "", null, new Vector3(topLeft, 0f), color,
            Intern(text), pixelSize * scale));

    public void PushClip(ViewportRect pixels) =>
        commands.Add(new DrawCommand(DrawPass.Overlay, "", overlayPainter, "Clip", 0, "", null, new Vector3(pixels.X, pixels.Y, 0f), Color.Clear));

    public void PopClip() =>
        commands.Add(new DrawCommand(DrawPass.Overlay, "", overlayPainter, "Unclip", 0, "", null, Vector3.Zero, Color.Clear));

    /// <summary>The same string for the same characters every frame, so steady frames allocate nothing.</summary>
    private string Intern(ReadOnlySpan<char> text)
    {
        var lookup = texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!lookup.TryGetValue(text, out var known))
        {
            if (texts.Count >= MaxKeptTexts)
            {
                // Drops the whole set at once; commands already recorded hold their own
                // references, so their text is unaffected.
                texts.Clear();
            }
            known = text.ToString();
            texts.Add(known);
        }
        return known;
    }

    private void RecordCamera(DrawList list, string camera)
    {
        var batches = list.Batches;
        for (var b = 0; b < batches.Length; b++)
        {
            // Shadows go in just before the batch at this index: with three batches and index 1
            // the order is batch 0, shadows, batch 1, batch 2.
            if (b == list.ShadowBatchIndex)
            {
                RecordShadows(list, camera);
            }
            RecordBatch(list, batches[b], camera);
        }
        // An index equal to the batch count puts the shadows after the last batch, which the loop
        // cannot reach; this also covers an empty list with index 0.
        if (list.ShadowBatchIndex == batches.Length)
        {
            RecordShadows(list, camera);
        }
        foreach (var emitter in list.ParticleEmitters)
        {
            commands.Add(new DrawCommand(
                DrawPass.Particles, camera, emitter.GameObject.Name, "", 0, "", emitter.Texture?.Name,
                emitter.Transform.Position, Color.White));
        }
    }

    private void RecordBatch(DrawList list, DrawBatch batch, string camera)
    {
        var items = list.Items.Slice(batch.Start, batch.Count);
        foreach (var item in items)
        {
            commands.Add(new DrawCommand(
                item.Pass, camera, item.Renderer.GameObject.Name, item.Mesh.Name, item.SubMesh, item.Material.Name,
                item.Texture?.Name, item.LocalToWorld.Translation, item.Tint));
        }
    }

    private void RecordShadows(DrawList list, string camera)
    {
        foreach (var caster in list.ShadowCasters)
        {
            // The caster's opacity travels in the tint's alpha, and a renderer with no drawn mesh
            // gets an empty mesh name.
            commands.Add(new DrawCommand(
                DrawPass.Shadow, camera, caster.Renderer.GameObject.Name, caster.Renderer.DrawnMesh?.Name ?? "", 0, "", null,
                caster.LocalToWorld.Translation, Color.Black.WithAlpha(caster.Opacity)));
        }
    }
}
