/*
 * Checks how a material's values and a renderer's property block combine, either by drawing a
 * frame in a headless scene and reading the recorded draw commands, or by reading blocks and
 * materials back. xUnit creates a new instance of the class for each test, so the scene, the
 * textures and the shared material start fresh and a test may change them. The drawing tests add
 * renderers, set blocks, call DrawFrame and then find commands by object name, so names must be
 * unique within a test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class MaterialPropertyTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);

    private readonly TopDownScene scene = new();
    private readonly Mesh quad = Mesh.CreatePlane(Vector2.One);
    private readonly Texture plain = Pixel("Plain");
    private readonly Texture special = Pixel("Special");
    private readonly Material shared;

    public MaterialPropertyTests()
    {
        // Built in the constructor because a field initialiser cannot read another instance field,
        // here the plain texture.
        shared = new Material("Shared", ShaderKind.Unlit) { Color = Red, MainTexture = plain };
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ABlockOverridesTheSharedMaterialForItsRendererOnly()
    {
        var plainOne = scene.AddRenderer("Plain One", quad, shared, new Vector3(-1f, 0f, 0f));
        var marked = scene.AddRenderer("Marked", quad, shared, new Vector3(1f, 0f, 0f));
        var block = new MaterialPropertyBlock();
        // The alpha differs from the shared colour as well, so the tint check proves that the
        // block replaces the whole colour and not just red, green and blue.
        block.SetColor(MaterialProperties.Color, Green.WithAlpha(0.5f));
        block.SetTexture(MaterialProperties.MainTexture, special);

        marked.SetPropertyBlock(block);
        var commands = scene.DrawFrame();

        Assert.Equal((Red, "Plain"), Look(commands, plainOne));
        Assert.Equal((Green.WithAlpha(0.5f), "Special"), Look(commands, marked));
        // The override must stay in the block. Had it been written through to the material, every
        // later user of the shared material would turn green.
        Assert.Equal(Red, shared.Color);
    }

    [Fact]
    public void EachSubMeshShowsTheTexturePropertyItsMaterialNames()
    {
        // TextureProperty names the property a material's texture is read from. The face has no
        // "_Motif" of its own, so "Special" can only come from the block, while the back has its
        // own "_Background", which the block does not mention.
        var face = new Material("Face") { TextureProperty = "_Motif" };
        var back = new Material("Back") { TextureProperty = "_Background" };
        back.SetTexture("_Background", plain);
        var card = scene.Scene.CreateObject("Card").AddComponent<MeshRenderer>();
        card.Mesh = Mesh.CreateRoundedSlab(1f, 1.4f, 0.02f, 0.1f);
        // Materials go to sub-meshes by position: the face to the slab's top, the back to its
        // bottom.
        card.SetMaterials(face, back);
        var block = new MaterialPropertyBlock();
        block.SetTexture("_Motif", special);
        card.SetPropertyBlock(block);

        var commands = scene.DrawFrame();

        // Sorting by sub-mesh makes the check independent of draw order, and comparing the whole
        // list also proves that the card gives exactly two commands.
        Assert.Equal(
            [(Mesh.SlabTopSubMesh, "Special"), (Mesh.SlabBottomSubMesh, "Plain")],
            commands.Where(c => c.ObjectName == "Card").Select(c => (c.SubMesh, c.TextureName)).OrderBy(p => p.SubMesh));
    }

    [Fact]
    public void WritingOneEntryBackKeepsTheOthers()
    {
        var renderer = scene.AddRenderer("Card", quad, shared, Vector3.Zero);
        var first = new MaterialPropertyBlock();
        first.SetTexture(MaterialProperties.MainTexture, special);
        renderer.SetPropertyBlock(first);

        var block = new MaterialPropertyBlock();
        // Get fills the caller's block with the renderer's present entries. Adding the float to
        // that filled block, and not to an empty one, is what carries the texture over when the
        // block is set again.
        renderer.GetPropertyBlock(block);
        block.SetFloat("_MotifRotation", 90f);
        renderer.SetPropertyBlock(block);
        // Changes the first block after it was handed over; the last assertion checks that this
        // does not reach the renderer.
        first.SetColor(MaterialProperties.Color, Green);

        var readBack = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(readBack);
        Assert.True(readBack.TryGetTexture(MaterialProperties.MainTexture, out var texture));
        Assert.Same(special, texture);
        Assert.True(readBack.TryGetFloat("_MotifRotation", out var rotation));
        Assert.Equal(90f, rotation);
        Assert.False(readBack.HasProperty(MaterialProperties.Color), "the renderer keeps a copy, not the caller's block");
    }

    [Fact]
    public void AnInstantiatedRendererHasItsOwnBlock()
    {
        var original = scene.AddRenderer("Original", quad, shared, Vector3.Zero);
        var block = new MaterialPropertyBlock();
        block.SetColor(MaterialProperties.Color, Green);
        original.SetPropertyBlock(block);

        var copy = original.GameObject.Instantiate().GetComponent<MeshRenderer>()!;
        // Reuses the block the original was given. If the copy shared its block with the original,
        // or the original held on to the caller's, the original would read back red instead of
        // green.
        block.SetColor(MaterialProperties.Color, Red);
        copy.SetPropertyBlock(block);

        var readBack = new MaterialPropertyBlock();
        original.GetPropertyBlock(readBack);
        Assert.True(readBack.TryGetColor(MaterialProperties.Color, out var color));
        Assert.Equal(Green, color);
    }

    [Fact]
    public void ACopiedMaterialChangesApartFromItsSource()
    {
        // Set before copying, so these values must carry over, while the colour set on the copy
        // afterwards must not reach the source. The texture is the same object in both, not a
        // duplicate.
        shared.SetFloat(MaterialProperties.Glossiness, 0.4f);
        shared.TextureRotationProperty = "_Turn";

        var copy = new Material("Copy", shared);
        copy.Color = Green;

        Assert.Equal(Red, shared.Color);
        Assert.Equal(0.4f, copy.GetFloat(MaterialProperties.Glossiness));
        Assert.Same(plain, copy.MainTexture);
        Assert.Equal("_Turn", copy.TextureRotationProperty);
        Assert.Equal(ShaderKind.Unlit, copy.Shader);
    }

    [Theory]
    [InlineData(ShaderKind.Unlit, Material.OpaqueQueue)]
    [InlineData(ShaderKind.Lit, Material.OpaqueQueue)]
    [InlineData(ShaderKind.Transparent, Material.TransparentQueue)]
    [InlineData(ShaderKind.UnlitTransparent, Material.TransparentQueue)]
    public void TheRenderQueueFollowsTheShaderUntilSet(ShaderKind shader, int expected)
    {
        var material = new Material("M", shader);
        Assert.Equal(expected, material.RenderQueue);
        Assert.Equal(expected == Material.TransparentQueue, material.IsTransparent);

        material.RenderQueue = 2500;
        // For the two opaque shaders this switch would move an unset queue to TransparentQueue, so
        // reading 2500 afterwards shows that an explicit value wins over the shader.
        material.Shader = ShaderKind.Transparent;
        Assert.Equal(2500, material.RenderQueue);
    }

    [Fact]
    public void UnsetPropertiesReadAsTheirNeutralValues()
    {
        var material = new Material("Bare");

        Assert.Equal(Color.White, material.GetColor(MaterialProperties.Color));
        Assert.Equal(0f, material.GetFloat(MaterialProperties.Glossiness));
        Assert.Null(material.MainTexture);
        // Checked after the reads above, so it also shows that reading a default does not store it
        // as a set property.
        Assert.False(material.HasProperty(MaterialProperties.Color));
    }

    /// <summary>
    /// Single throws unless exactly one command carries the name, so this suits only renderers that
    /// draw one sub-mesh and have a name of their own.
    /// </summary>
    private static (Color Tint, string? Texture) Look(IReadOnlyList<DrawCommand> commands, Renderer renderer)
    {
        var command = commands.Single(c => c.ObjectName == renderer.GameObject.Name);
        return (command.Tint, command.TextureName);
    }

    /// <summary>
    /// One white, opaque pixel of four bytes. Only the name matters, because draw commands are
    /// compared by texture name.
    /// </summary>
    private static Texture Pixel(string name) => Texture.FromPixels(name, 1, 1, [255, 255, 255, 255]);
}
