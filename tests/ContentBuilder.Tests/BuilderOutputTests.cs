/*
 * Checks the builder from its command line to the folder it writes: how options parse, how a new
 * package replaces an old output, and when contact sheets are made. The writing test generates a
 * single audio theme, assembles it with the sounds and avatars, and inspects the files on disk.
 * Each test case works under its own temporary root, deleted on disposal.
 */
using ContentBuilder.Avatars;
using ContentBuilder.Generation;
using ContentBuilder.Packaging;
using ContentBuilder.Sound;
using ContentBuilder.Themes;

namespace ContentBuilder.Tests;

public sealed class BuilderOutputTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("content-builder-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("--out dir", "dir", false)]
    [InlineData("--contact-sheets --out dir", "dir", true)]
    public void Options_read_the_output_folder_and_the_sheet_switch(string commandLine, string output, bool sheets) =>
        Assert.Equal(new BuilderOptions(output, sheets), BuilderOptions.Parse(Words(commandLine)));

    /// <summary>
    /// Refusal means a null result, not an exception. The cases are no words, a switch without its
    /// value, no output folder, and an unknown word after a valid folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("--out")]
    [InlineData("--contact-sheets")]
    [InlineData("--out dir --colour")]
    public void Options_without_an_output_folder_or_with_unknown_words_are_refused(string commandLine) =>
        Assert.Null(BuilderOptions.Parse(Words(commandLine)));

    [Fact]
    public void Writing_replaces_the_earlier_output_as_a_whole_and_leaves_no_work_folder_behind()
    {
        var output = Path.Combine(root, "content");
        // Stands for a card set from an earlier build that the new package does not contain.
        var stale = Path.Combine(output, OutputLayout.Shipped, "cardset.gone.00001.0", "cardset.json");
        Directory.CreateDirectory(Path.GetDirectoryName(stale)!);
        File.WriteAllText(stale, "{}");
        var theme = ThemeLibrary.All().First(candidate => candidate.Kind == Content.CardSetKind.Audio);
        var results = ContentGenerator.Generate([theme], withContactSheets: true);
        PackageWriter.Write(ContentAssembler.Assemble(results, SoundEffects.All(), AvatarGroupBuilder.Build(AvatarLibrary.All, withContactSheet: false)), output);
        Assert.False(File.Exists(stale));
        // The root may hold the output folder alone, so a work folder left beside it would fail
        // here.
        Assert.Equal([output], Directory.GetFileSystemEntries(root));
        Assert.True(File.Exists(Path.Combine(output, OutputLayout.Shipped, CatalogFile.FileName)));
        // Deployed servers hold this layout and the game asks for it: it stays as it is.
        Assert.True(File.Exists(Path.Combine(output, "remote", "duoset", "assets", CatalogFile.FileName)));
        using var sheet = PictureProbe.Decode(File.ReadAllBytes(Path.Combine(output, ContentAssembler.ContactSheetFolder, theme.Id + ".png")));
        Assert.True(sheet.Width > 1000);
    }

    [Fact]
    public void Without_the_sheet_switch_no_contact_sheet_is_made()
    {
        var theme = ThemeLibrary.All().First(candidate => candidate.Kind == Content.CardSetKind.Audio);
        Assert.Null(CardSetBuilder.Build(theme, withContactSheet: false).ContactSheet);
    }

    /// <summary>
    /// Dropping empty entries makes an empty command line no words at all; a plain split would give
    /// one empty word.
    /// </summary>
    private static string[] Words(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
