/*
 * Checks that building the content is repeatable. One test runs the whole pipeline again into a
 * temporary folder and compares each file's path and hash with the shared library's output. The
 * other builds one theme's card set twice with its contact sheet, which the full rebuild leaves
 * out.
 */
using System.Security.Cryptography;
using ContentBuilder.Avatars;
using ContentBuilder.Generation;
using ContentBuilder.Packaging;
using ContentBuilder.Sound;
using ContentBuilder.Themes;
using Engine.Testing;

namespace ContentBuilder.Tests;

[Collection(BuiltLibraryCollection.Name)]
public sealed class DeterminismTests(BuiltLibrary library)
{
    [Fact]
    public void Writing_the_whole_content_again_gives_the_same_files_byte_for_byte()
    {
        using var again = new TemporaryDirectory("content-builder-again");
        var output = Path.Combine(again.Path, "content");
        PackageWriter.Write(ContentAssembler.Assemble(ContentGenerator.Generate(ThemeLibrary.All(), withContactSheets: false), SoundEffects.All(), AvatarGroupBuilder.Build(AvatarLibrary.All, withContactSheet: false)), output);
        Assert.Equal(FileHashes(library.Output), FileHashes(output));
    }

    [Fact]
    public void Contact_sheets_are_the_same_bytes_every_time()
    {
        var theme = ThemeLibrary.All()[0];
        var first = CardSetBuilder.Build(theme, withContactSheet: true).ContactSheet;
        var second = CardSetBuilder.Build(theme, withContactSheet: true).ContactSheet;
        Assert.NotNull(first);
        // Spans are compared because equality of ReadOnlyMemory asks for the same memory, not the
        // same bytes.
        Assert.True(first.Value.Span.SequenceEqual(second!.Value.Span));
    }

    /// <summary>
    /// Sorting removes the effect of enumeration order; a missing, extra, renamed or changed file
    /// alters the list.
    /// </summary>
    private static List<string> FileHashes(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => $"{Path.GetRelativePath(folder, path)}:{Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)))}")
            .Order(StringComparer.Ordinal)];
}
