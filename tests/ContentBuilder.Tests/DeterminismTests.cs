using System.Security.Cryptography;
using ContentBuilder.Generation;
using ContentBuilder.Sound;
using ContentBuilder.Themes;

namespace ContentBuilder.Tests;

[Collection(BuiltLibraryCollection.Name)]
public sealed class DeterminismTests(BuiltLibrary library)
{
    [Fact]
    public void Building_the_library_again_gives_the_same_bytes_for_every_asset()
    {
        var again = ContentGenerator.Generate(ThemeLibrary.All(), withContactSheets: false);
        Assert.Equal(Fingerprints(library.Results), Fingerprints(again));
    }

    [Fact]
    public void Sound_effects_are_the_same_bytes_every_time() =>
        Assert.Equal(SoundEffects.All().Select(Hash), SoundEffects.All().Select(Hash));

    [Fact]
    public void Contact_sheets_are_the_same_bytes_every_time()
    {
        var theme = ThemeLibrary.All()[0];
        var first = CardSetBuilder.Build(theme, withContactSheet: true).ContactSheet;
        var second = CardSetBuilder.Build(theme, withContactSheet: true).ContactSheet;
        Assert.NotNull(first);
        Assert.True(first.Value.Span.SequenceEqual(second!.Value.Span));
    }

    private static List<string> Fingerprints(IReadOnlyList<BuildResult> results) =>
        [.. results.SelectMany(result => result.Content.Assets.Select(asset => $"{result.Content.Id}/{asset.Name}:{Hash(asset)}"))];

    private static string Hash(Content.GeneratedAsset asset) => Convert.ToHexString(SHA256.HashData(asset.Bytes.Span));
}
