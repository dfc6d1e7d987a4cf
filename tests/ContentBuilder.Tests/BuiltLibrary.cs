using ContentBuilder.Avatars;
using ContentBuilder.Generation;
using ContentBuilder.Packaging;
using ContentBuilder.Sound;
using ContentBuilder.Themes;
using Engine.Testing;

namespace ContentBuilder.Tests;

/// <summary>Builds the whole library once for every test class that reads generated assets, and writes it as the builder does.</summary>
public sealed class BuiltLibrary : IDisposable
{
    private readonly TemporaryDirectory root = new("content-builder");

    public BuiltLibrary()
    {
        Themes = ThemeLibrary.All();
        Results = ContentGenerator.Generate(Themes, withContactSheets: false);
        Package = ContentAssembler.Assemble(Results, SoundEffects.All(), AvatarGroupBuilder.Build(AvatarLibrary.All, withContactSheet: false));
        PackageWriter.Write(Package, Output);
    }

    public IReadOnlyList<CardSetTheme> Themes { get; }

    public IReadOnlyList<BuildResult> Results { get; }

    public ContentPackage Package { get; }

    /// <summary>The written output folder.</summary>
    public string Output => Path.Combine(root.Path, "content");

    public string Shipped => Path.Combine(Output, OutputLayout.Shipped);

    public void Dispose() => root.Dispose();
}
