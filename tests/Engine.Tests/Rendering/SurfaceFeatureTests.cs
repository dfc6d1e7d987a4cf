/*
 * Checks how material settings and per-renderer property blocks turn into the items and batches of
 * a draw list. Each drawing test sets up a material, places quads that use it, overrides
 * properties through blocks, and calls Build to collect the list for the scene's camera. The last
 * test needs no scene and checks that copying a material carries its overlay, slide and scale
 * along.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Overlays, sliding and scaled textures and additive surfaces, as the draw list hands them to the backend.</summary>
public sealed class SurfaceFeatureTests : IDisposable
{
    private readonly TopDownScene scene = new();
    private readonly Mesh quad = Mesh.CreatePlane(Vector2.One);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AnOverlayComesFromTheBlockBeforeTheMaterialAndOnlyEqualOverlaysShareADraw()
    {
        var plainIcon = Pixel("plain icon");
        var bomb = Pixel("bomb");
        var back = new Material("Back") { OverlayTextureProperty = "_Icon", TextureScale = 1.2f };
        // The material's own icon is the fallback for a renderer without a block, which here is
        // the third one.
        back.SetTexture("_Icon", plainIcon);
        var first = scene.AddRenderer("First", quad, back, new Vector3(-2f, 0f, 0f));
        var second = scene.AddRenderer("Second", quad, back, new Vector3(0f, 0f, 0f));
        scene.AddRenderer("Third", quad, back, new Vector3(2f, 0f, 0f));
        foreach (var marked in new[] { first, second })
        {
            // Each renderer gets its own block, so the two can share a draw only if overlays are
            // compared by their texture and not by block instance.
            var block = new MaterialPropertyBlock();
            block.SetTexture("_Icon", bomb);
            marked.SetPropertyBlock(block);
        }

        var list = Build();

        // Sorting by name keeps the order of the draw list out of this check.
        Assert.Equal(
            [("First", "bomb"), ("Second", "bomb"), ("Third", "plain icon")],
            list.Items.ToArray().Select(i => (i.Renderer.GameObject.Name, i.OverlayTexture!.Name)).OrderBy(p => p.Item1));
        // First and Second share the bomb and form one batch; Third keeps the plain icon and needs
        // its own.
        Assert.Equal(2, list.Batches.Length);
        Assert.All(list.Items.ToArray(), item => Assert.Equal(1.2f, item.TextureScale));
    }

    /// <summary>
    /// The offset is -0.9 + 1.8 × progress, so a progress of 0.5 lands on 0, the middle of the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.9f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 0.9f)]
    public void ASlidingTextureMovesThroughItsRangeAsItsPropertyGoesFromZeroToOne(float progress, float offset)
    {
        // The material only names the property that drives the slide; the value comes from the
        // renderer's block.
        var shine = new Material("Shine", ShaderKind.Additive) { TextureOffsetProperty = "_Animate", TextureOffsetRange = new FloatRange(-0.9f, 0.9f) };
        var renderer = scene.AddRenderer("Shine", quad, shine, Vector3.Zero);
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Animate", progress);
        renderer.SetPropertyBlock(block);

        var item = Assert.Single(Build().Items.ToArray());

        Assert.Equal(offset, item.TextureOffset, 5);
        Assert.Equal(DrawPass.Transparent, item.Pass);
        // Choosing the additive shader is enough to make the material transparent and unlit, with
        // no further setting.
        Assert.True(shine.IsTransparent && shine.IsAdditive && !shine.IsLit);
    }

    [Fact]
    public void ACopiedMaterialKeepsItsOverlaySlideAndScale()
    {
        var source = new Material("Face")
        {
            OverlayTextureProperty = "_Frame",
            TextureOffsetProperty = "_Slide",
            TextureOffsetRange = new FloatRange(-1f, 1f),
            TextureScale = 1.16f,
        };

        var copy = new Material("Copy", source);

        Assert.Equal(("_Frame", "_Slide", new FloatRange(-1f, 1f), 1.16f), (copy.OverlayTextureProperty, copy.TextureOffsetProperty, copy.TextureOffsetRange, copy.TextureScale));
        // A scale of zero is refused by the setter itself, and on a copy just as on a material
        // built from scratch.
        Assert.Throws<ArgumentOutOfRangeException>(() => copy.TextureScale = 0f);
    }

    private DrawList Build()
    {
        // The frame is run first so that the scene is up to date before a separate list is built
        // from its render world.
        scene.Test.RunFrames(1);
        var list = new DrawList();
        list.Build(scene.Host.Rendering, scene.Camera);
        return list;
    }

    private static Texture Pixel(string name) => Texture.FromPixels(name, 1, 1, [255, 255, 255, 255]);
}
