/*
 * Checks that sprites reach the renderer as flat, blended, unlit pictures, that sprites with the
 * same picture are batched, and that one without a picture draws nothing. AddSprite gives its
 * sprites the same texture instance, which the batching test depends on. Results are read from the
 * headless backend's recorded commands or from a frame prepared directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SpriteRendererTests : IDisposable
{
    private readonly TopDownScene scene = new();
    private readonly Texture star = Texture.FromPixels("Star", 1, 1, [255, 255, 0, 255]);

    /// <summary>
    /// The sun shines straight down with soft shadows on, so a sprite that cast a shadow would have
    /// the light to do it.
    /// </summary>
    public SpriteRendererTests() => scene.AddSun(new Vector3(90f, 0f, 0f));

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ASpriteIsDrawnBlendedWithItsPictureAndColourAndCastsNoShadow()
    {
        var sprite = AddSprite("Glow", new Vector3(1f, 0.5f, 2f));
        sprite.Color = new Color(1f, 1f, 1f, 0.5f);

        // Single also proves the missing shadow, which would show up as a further command.
        var command = Assert.Single(scene.DrawFrame());

        Assert.Equal((DrawPass.Transparent, "Star", 0.5f), (command.Pass, command.TextureName, command.Alpha));
        Assert.Equal(new Vector3(1f, 0.5f, 2f), command.Position);
        Assert.False(sprite.GetMaterial(0)!.IsLit);
    }

    [Fact]
    public void ItsSizeSpansTheXzPlane()
    {
        var sprite = AddSprite("Badge", new Vector3(0f, 1f, 0f));
        sprite.Size = new Vector2(2f, 4f);
        sprite.Transform.LocalScale = new Vector3(3f, 1f, 1f);

        var bounds = sprite.Bounds;

        // The size of 2 × 4 is scaled by 3 along X to 6 × 4, so the bounds reach 3 and 2 from the
        // centre. They have no thickness at y = 1.
        Assert.Equal(new Vector3(-3f, 1f, -2f), bounds.Min);
        Assert.Equal(new Vector3(3f, 1f, 2f), bounds.Max);
    }

    [Fact]
    public void SpritesWithOnePictureShareOneDraw()
    {
        AddSprite("A", new Vector3(-1f, 0.5f, 0f));
        AddSprite("B", new Vector3(1f, 0.5f, 0f));
        var frame = new RenderFrame();

        frame.Prepare(scene.Host.Rendering);

        // Two sprites in one batch of count 2 means a single draw.
        var batch = Assert.Single(frame.GetDrawList(0).Batches.ToArray());
        Assert.Equal(2, batch.Count);
    }

    [Fact]
    public void WithoutAPictureNothingIsDrawn()
    {
        // The object and its component stay active; only the picture is taken away.
        AddSprite("Empty", Vector3.Zero).Sprite = null;

        Assert.Empty(scene.DrawFrame());
    }

    private SpriteRenderer AddSprite(string name, Vector3 position)
    {
        var sprite = scene.Scene.CreateObject(name).AddComponent<SpriteRenderer>();
        sprite.Sprite = star;
        sprite.Transform.Position = position;
        return sprite;
    }
}
