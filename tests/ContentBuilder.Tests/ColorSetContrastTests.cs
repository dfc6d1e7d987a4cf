/*
 * Reads the display-data files from the built output and measures the contrast of each text and
 * background pair in TextsOnColours, for each colour set type. Colours come straight from the
 * stored sets through StoredColorSet, so an adjustment made by the game at display time cannot
 * hide a faint pair. The theory runs once per output location, and a separate fact compares the
 * number of files with the number of themes.
 */
using Brookmere.Duoset.UI;
using Engine.UI.Theme;

namespace ContentBuilder.Tests;

/// <summary>Every colour set the builder writes, shipped or served, reads as the menu draws it, before the game moves a colour.</summary>
[Collection(BuiltLibraryCollection.Name)]
public sealed class ColorSetContrastTests(BuiltLibrary library)
{
    /// <summary>Which colour the tiles and the detail view write on which, and what the smallest text there needs.</summary>
    private static readonly (ColorID Written, ColorID Under, double Required, string Where)[] TextsOnColours =
    [
        (ColorID.Text, ColorID.Background01, Contrast.BodyText, "the detail view's name and description"),
        (ColorID.Text, ColorID.Background02, Contrast.BodyText, "a tile's name and description, the overview's card names"),
        (ColorID.Highlight01, ColorID.Background02, Contrast.LargeText, "a tile's card count"),
        (ColorID.Background02, ColorID.Highlight01, Contrast.LargeText, "the play caption"),
        (ColorID.Background02, ColorID.Highlight02, Contrast.LargeText, "the new game caption"),
    ];

    /// <summary>
    /// These are folder names under the output root, and each becomes a test case of its own.
    /// </summary>
    public static TheoryData<string> Locations() => ["shipped", "remote"];

    [Theory]
    [MemberData(nameof(Locations))]
    public void Every_text_of_every_colour_set_of_every_card_set_reads_on_what_it_is_written_on(string location)
    {
        var files = Directory.GetFiles(Path.Combine(library.Output, location), "display-data.json", SearchOption.AllDirectories);
        // With no files the loops below would find nothing faint and the test would pass without
        // checking anything.
        Assert.NotEmpty(files);
        var faint = new List<string>();
        foreach (var file in files)
        {
            var data = CardSetUIDataReader.Read(file, File.ReadAllBytes(file));
            // The types come from the enum itself, so one added without an arm in StoredColorSet
            // throws here instead of going unchecked.
            foreach (var type in Enum.GetValues<ColorSetType>())
            {
                var stored = StoredColorSet(data, type);
                foreach (var (written, under, required, where) in TextsOnColours)
                {
                    var ratio = Contrast.Ratio(stored.GetColor(written), stored.GetColor(under));
                    // A ratio exactly at the requirement passes.
                    if (ratio < required)
                    {
                        // The file name is the same for each card set, so the folder around it
                        // tells which set failed.
                        faint.Add($"{Path.GetFileName(Path.GetDirectoryName(file))} {type}: {written} on {under} ({where}) {ratio:0.00}:1, needs {required}:1");
                    }
                }
            }
        }
        Assert.True(faint.Count == 0, string.Join('\n', faint));
    }

    [Fact]
    public void Both_locations_together_hold_a_colour_set_for_every_theme()
    {
        var files = Directory.GetFiles(library.Output, "display-data.json", SearchOption.AllDirectories);
        // The search covers both locations at once, so a theme missing from both lowers the count,
        // and one written to both raises it.
        Assert.Equal(library.Themes.Count, files.Length);
    }

    /// <summary>The colours as the file holds them, not as the game would show them.</summary>
    private static ColorSet StoredColorSet(CardSetUIData data, ColorSetType type) => type switch
    {
        ColorSetType.FeatureBox => data.FeatureBoxColorSet,
        ColorSetType.DetailView => data.DetailViewColorSet,
        ColorSetType.InGame => data.InGameColorSet,
        ColorSetType.Winscreen => data.WinScreenColorSet,
        ColorSetType.InGameSettings => data.InGameSettingsColorSet,
        ColorSetType.AvatarSelection => data.AvatarSelectionColorSet,
        ColorSetType.AdventureModeOverview => data.AdventureModeOverviewColorSet,
        ColorSetType.AdventureModeLevelmap => data.AdventureModeLevelmapColorSet,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no such colour set"),
    };
}
