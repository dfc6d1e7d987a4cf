using ContentBuilder.Generation;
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

    [Theory]
    [InlineData("")]
    [InlineData("--out")]
    [InlineData("--contact-sheets")]
    [InlineData("--out dir --colour")]
    public void Options_without_an_output_folder_or_with_unknown_words_are_refused(string commandLine) =>
        Assert.Null(BuilderOptions.Parse(Words(commandLine)));

    [Fact]
    public void Writer_puts_each_asset_under_its_set_and_sheets_and_effects_in_their_folders()
    {
        var theme = ThemeLibrary.All().First(candidate => candidate.Kind == Content.CardSetKind.Audio);
        var results = ContentGenerator.Generate([theme], withContactSheets: true);
        OutputWriter.Write(root, results, SoundEffects.All());
        var content = results[0].Content;
        Assert.All(content.Assets, asset => Assert.True(File.ReadAllBytes(Path.Combine(root, content.Id, asset.Name)).AsSpan().SequenceEqual(asset.Bytes.Span)));
        using var sheet = PictureProbe.Decode(File.ReadAllBytes(Path.Combine(root, OutputWriter.ContactSheetFolder, content.Id + ".png")));
        Assert.True(sheet.Width > 1000);
        Assert.Equal(5, Directory.GetFiles(Path.Combine(root, OutputWriter.SoundEffectFolder), "*.wav").Length);
    }

    private static string[] Words(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
