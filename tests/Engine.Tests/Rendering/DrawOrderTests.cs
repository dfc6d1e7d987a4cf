/*
 * Checks what the renderer decides to draw, and in which order, by reading the list of recorded
 * draw commands instead of pixels. Each test gets a fresh scene seen from above with a sun, adds
 * cards and other objects, draws a frame and compares passes, object names, cameras or alpha
 * values. The batching test looks one step earlier, at the draw list prepared for a camera. Cards
 * share one mesh and two materials and differ in the texture set on each renderer, which is what
 * makes batching visible.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class DrawOrderTests : IDisposable
{
    private readonly TopDownScene scene = new();
    /// <summary>
    /// One mesh for all cards, since cards with different meshes could not be expected to share a
    /// batch.
    /// </summary>
    private readonly Mesh cardMesh = Mesh.CreateRoundedSlab(1f, 1.4f, 0.02f, 0.1f);
    /// <summary>
    /// Each material names the texture property that counts as its main texture. The face gets its
    /// motif per card through a property block, while the back has one texture for all.
    /// </summary>
    private readonly Material face = new("Face") { TextureProperty = "_Motif" };
    private readonly Material back = new("Back") { TextureProperty = "_Background" };

    public DrawOrderTests()
    {
        back.SetTexture("_Background", Pixel("Back"));
        scene.AddSun(new Vector3(90f, 0f, 0f));
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AFrameIsRecordedInTheOrderTheWindowDrawsIt()
    {
        scene.AddRenderer("Table", Mesh.CreatePlane(new Vector2(12f, 8f)), new Material("Felt"), Vector3.Zero);
        AddCard("Card A", new Vector3(-1f, 0.01f, 0f), "Motif");
        AddCard("Card B", new Vector3(1f, 0.01f, 0f), "Motif");
        var decal = scene.AddRenderer("Decal", Mesh.CreatePlane(Vector2.One), new Material("Ink"), new Vector3(0f, 0.001f, -2f));
        // Together with its height of 0.001, below the cards at 0.01, this is what moves the decal
        // behind the shadows in the expected order.
        decal.ReceiveShadows = false;
        var glass = new Material("Glass", ShaderKind.Transparent);
        // The higher pane is added first but expected last: seen from above it is nearer, and
        // transparent surfaces have to be blended from far to near. Neither pane casts a shadow,
        // so the shadow pass holds just the cards.
        scene.AddRenderer("Glass High", Mesh.CreatePlane(Vector2.One), glass, new Vector3(0f, 1.5f, 1f)).CastShadows = ShadowCasting.Off;
        scene.AddRenderer("Glass Low", Mesh.CreatePlane(Vector2.One), glass, new Vector3(0f, 0.5f, 1f)).CastShadows = ShadowCasting.Off;
        var sparks = scene.Scene.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        // Turning emission off leaves exactly the three particles emitted by hand, which are
        // expected as a single command.
        sparks.EmissionRate = 0f;
        sparks.Emit(3);
        scene.Host.Rendering.Overlays.Add(new Banner());

        // Two cards give four opaque commands, one for each of their two sub-meshes. Their names
        // are folded into "Card *" below, because the order among them depends on batching and is
        // not part of the rule.
        var commands = scene.DrawFrame();

        // Cards stand above the shadow plane and hide the table and the shadows under them; the decal lies in the
        // plane and, receiving no shadows, is drawn over them.
        Assert.Equal(
            [
                (DrawPass.Opaque, "Card *"), (DrawPass.Opaque, "Card *"), (DrawPass.Opaque, "Card *"), (DrawPass.Opaque, "Card *"),
                (DrawPass.Opaque, "Table"),
                (DrawPass.Shadow, "Card A"), (DrawPass.Shadow, "Card B"),
                (DrawPass.Opaque, "Decal"),
                (DrawPass.Transparent, "Glass Low"), (DrawPass.Transparent, "Glass High"),
                (DrawPass.Particles, "Sparks"),
                (DrawPass.Overlay, nameof(Banner)),
            ],
            commands.Select(c => (c.Pass, c.ObjectName.StartsWith("Card", StringComparison.Ordinal) && c.Pass == DrawPass.Opaque ? "Card *" : c.ObjectName)));
        Assert.All(commands.Take(1), c => Assert.Equal("Main Camera", c.CameraName));
    }

    [Fact]
    public void RenderersSharingMaterialAndTextureBecomeOneBatch()
    {
        AddCard("A", new Vector3(-2f, 0f, 0f), "Lion");
        AddCard("B", new Vector3(0f, 0f, 0f), "Lion");
        AddCard("C", new Vector3(2f, 0f, 0f), "Owl");

        var list = BuildDrawList();

        var batches = new List<(string Material, string? Texture, int Count)>();
        foreach (var batch in list.Batches)
        {
            // A batch is a run of neighbouring items, given by start and count, so its first item
            // stands for the material and texture of them all.
            var first = list.Items[batch.Start];
            batches.Add((first.Material.Name, first.Texture?.Name, batch.Count));
        }
        // Three cards with two sub-meshes each make six items: three backs in one batch, two Lion
        // faces in another and one Owl face alone.
        Assert.Equal(3, batches.Count);
        Assert.Contains(("Back", "Back", 3), batches);
        Assert.Contains(("Face", "Lion", 2), batches);
        Assert.Contains(("Face", "Owl", 1), batches);
    }

    /// <summary>
    /// Unturned, the card draws both sub-meshes. Rolled by 180 degrees its top faces away from the
    /// camera and is dropped, while the bottom one remains.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { Mesh.SlabTopSubMesh, Mesh.SlabBottomSubMesh })]
    [InlineData(180f, new[] { Mesh.SlabBottomSubMesh })]
    public void AFlatSideTurnedAwayFromTheCameraIsLeftOut(float roll, int[] drawnSubMeshes)
    {
        var card = AddCard("Card", Vector3.Zero, "Motif");
        card.Transform.LocalEulerAngles = new Vector3(0f, 0f, roll);

        var commands = scene.DrawFrame();

        // Sorting removes the influence of draw order, so the expected arrays must list their
        // sub-meshes in ascending order.
        Assert.Equal(drawnSubMeshes, commands.Where(c => c.Pass == DrawPass.Opaque).Select(c => c.SubMesh).Order());
    }

    [Fact]
    public void RenderersOutsideTheViewAreNotDrawn()
    {
        var inside = AddCard("Inside", new Vector3(5f, 0f, 3f), "Motif");
        var outside = AddCard("Outside", new Vector3(8f, 0f, 0f), "Motif");

        var commands = scene.DrawFrame();

        // Looks at the opaque pass alone, so a shadow command for the outside card would not
        // matter here.
        Assert.Contains(commands, c => c.ObjectName == "Inside" && c.Pass == DrawPass.Opaque);
        Assert.DoesNotContain(commands, c => c.ObjectName == "Outside" && c.Pass == DrawPass.Opaque);
        // Visibility is read after the frame, so it reflects what was just drawn.
        Assert.True(inside.IsVisible);
        Assert.False(outside.IsVisible);
    }

    /// <summary>
    /// The first row allows everything, and each later row changes one condition. ShadowsOnly is
    /// the case that keeps the shadow but drops the card itself; in the other rows the card is
    /// drawn whether or not it has a shadow.
    /// </summary>
    [Theory]
    [InlineData(true, LightShadows.Soft, ShadowCasting.On, true, true)]
    [InlineData(true, LightShadows.Soft, ShadowCasting.ShadowsOnly, true, false)]
    [InlineData(true, LightShadows.Soft, ShadowCasting.Off, false, true)]
    [InlineData(true, LightShadows.None, ShadowCasting.On, false, true)]
    [InlineData(false, LightShadows.Soft, ShadowCasting.On, false, true)]
    public void ShadowsNeedSettingsLightAndCasterAllToAllowThem(
        bool enabled, LightShadows lightShadows, ShadowCasting casting, bool expectShadow, bool expectDrawn)
    {
        scene.Host.Rendering.Shadows.Enabled = enabled;
        scene.Host.Rendering.Lights[0].Shadows = lightShadows;
        AddCard("Card", new Vector3(0f, 0.01f, 0f), "Motif").CastShadows = casting;

        var commands = scene.DrawFrame();

        Assert.Equal(expectShadow, commands.Any(c => c.Pass == DrawPass.Shadow));
        Assert.Equal(expectDrawn, commands.Any(c => c.Pass == DrawPass.Opaque));
    }

    [Fact]
    public void AShadowIsAsDarkAsTheStrengthTimesTheCastersAlpha()
    {
        scene.Host.Rendering.Shadows.Strength = 0.8f;
        var card = AddCard("Fading", new Vector3(0f, 0.5f, 0f), "Motif");
        var block = new MaterialPropertyBlock();
        // Starts from the block the card already has, so the motif set by AddCard is kept when the
        // alpha is added.
        card.GetPropertyBlock(block);
        block.SetFloat(MaterialProperties.ShadowAlpha, 0.25f);
        card.SetPropertyBlock(block);

        var shadow = scene.DrawFrame().Single(c => c.Pass == DrawPass.Shadow);

        // 0.8 times 0.25 gives 0.2, compared to four decimals because of float rounding.
        Assert.Equal(0.2f, shadow.Alpha, 4);
    }

    [Fact]
    public void CamerasDrawInOrderOfDepth()
    {
        var overlayCamera = scene.Scene.CreateObject("Close-up Camera").AddComponent<Camera>();
        overlayCamera.Transform.Position = new Vector3(0f, 5f, 0f);
        overlayCamera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        overlayCamera.Depth = 1f;
        // The main camera exists first but gets the higher depth, so drawing in order of creation
        // would give the opposite result.
        scene.Camera.Depth = 2f;
        AddCard("Card", Vector3.Zero, "Motif");

        // Distinct keeps the order of first appearance, which turns the command list into the
        // order of the cameras.
        var cameras = scene.DrawFrame().Where(c => c.Pass == DrawPass.Opaque).Select(c => c.CameraName).Distinct();

        Assert.Equal(["Close-up Camera", "Main Camera"], cameras);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        scene.AddRenderer("Table", Mesh.CreatePlane(new Vector2(12f, 8f)), new Material("Felt"), Vector3.Zero);
        for (var i = 0; i < 12; i++)
        {
            // Lays the cards out in four columns and three rows. The division i / 4 is an integer
            // one, so card 7 lands at x = 1.5 and z = 0. Alternating motifs give the batching
            // something to sort.
            AddCard($"Card {i}", new Vector3(i % 4 - 1.5f, 0.01f, i / 4 - 1f), i % 2 == 0 ? "Lion" : "Owl");
        }
        scene.AddRenderer("Glass", Mesh.CreatePlane(Vector2.One), new Material("Glass", ShaderKind.Transparent), Vector3.UnitY);
        var sparks = scene.Scene.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        sparks.EmissionRate = 50f;
        var backend = scene.Test.Backend;
        var world = scene.Host.Rendering;
        // Warms up first, so that buffers and caches that grow on first use are not counted below.
        scene.Test.RunFrames(30);

        // Drives the emitter and the backend directly for 60 steps, about one second, so the count
        // covers simulation and drawing rather than the whole host frame. The emitter keeps
        // emitting, so the number of particles may change while nothing is allocated.
        Assert.Equal(0L, Allocations.Fewest(() =>
        {
            for (var i = 0; i < 60; i++)
            {
                sparks.Simulate(1f / 60f);
                backend.DrawFrame(world);
            }
        }));
    }

    /// <summary>
    /// Builds a card with the shared mesh and materials. The motif goes into a property block
    /// rather than the material, so cards with different motifs still use the same face material.
    /// </summary>
    private MeshRenderer AddCard(string name, Vector3 position, string motif)
    {
        var card = scene.Scene.CreateObject(name).AddComponent<MeshRenderer>();
        card.Mesh = cardMesh;
        card.SetMaterials(face, back);
        card.ReceiveShadows = false;
        card.Transform.Position = position;
        var block = new MaterialPropertyBlock();
        block.SetTexture("_Motif", Motif(motif));
        card.SetPropertyBlock(block);
        return card;
    }

    /// <summary>
    /// Hands out one texture object per name, because two cards called "Lion" can share a batch
    /// only if they share the texture. It starts empty for each test, as xUnit creates a new
    /// instance of the class every time.
    /// </summary>
    private readonly Dictionary<string, Texture> motifs = [];

    private Texture Motif(string name) => motifs.TryGetValue(name, out var texture) ? texture : motifs[name] = Pixel(name);

    /// <summary>
    /// Prepares a frame without drawing it and returns the first list, so a test can see batches
    /// before they become commands.
    /// </summary>
    private DrawList BuildDrawList()
    {
        var frame = new RenderFrame();
        frame.Prepare(scene.Host.Rendering);
        return frame.GetDrawList(0);
    }

    /// <summary>
    /// A single opaque white pixel is enough, since the tests tell textures apart by name.
    /// </summary>
    private static Texture Pixel(string name) => Texture.FromPixels(name, 1, 1, [255, 255, 255, 255]);

    private sealed class Banner : IOverlayPainter
    {
        /// <summary>
        /// Fills a band 40 units high at the full width of the canvas, so that the overlay pass has
        /// something to record. The command is expected under the name of the painter's type.
        /// </summary>
        public void Paint(IOverlayCanvas canvas) => canvas.FillRectangle(new ViewportRect(0f, canvas.Height - 40f, canvas.Width, 40f), Color.Black);
    }
}
