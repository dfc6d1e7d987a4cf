/*
 * Checks that the colours handed to the screens keep enough contrast whatever the display data
 * holds. The theory builds JSON through DisplayData and Value, reads it, and measures each pairing
 * in each type of colour set. The facts call ColorSetReadability directly to show what it leaves
 * alone and what it moves, and pin the colours used when the data names none.
 */
using System.Text;
using System.Text.Json.Nodes;
using Brookmere.Duoset.UI;
using Engine.Core;
using Engine.UI.Theme;

namespace Duoset.Tests.Screens;

/// <summary>Colour sets from content the game did not make: whatever colours they hold, the screens get texts that read.</summary>
public sealed class ColorSetReadabilityTests
{
    /// <summary>Background 1, background 2, highlight 1, highlight 2, text.</summary>
    public static TheoryData<string, string[]> Faint => new()
    {
        { "white on white", ["#FFFFFF", "#FFFFFF", "#FFFFFF", "#FFFFFF", "#FFFFFF"] },
        { "black on black", ["#000000", "#000000", "#000000", "#000000", "#000000"] },
        { "one grey", ["#808080", "#808080", "#808080", "#808080", "#808080"] },
        { "white on orange, brown caption on green", ["#F2994A", "#B35C17", "#5DBB63", "#FFE3C4", "#FFFFFF"] },
        { "dark text between a light and a dark background", ["#F0F0F0", "#303030", "#404040", "#505050", "#606060"] },
        { "translucent", ["#FFFFFF80", "#EEEEEE80", "#DDDDDD80", "#CCCCCC80", "#FFFFFF40"] },
    };

    [Theory]
    [MemberData(nameof(Faint))]
    public void Display_data_with_faint_texts_hands_every_screen_a_readable_colour_set(string what, string[] colors)
    {
        var data = CardSetUIDataReader.Read(what, Encoding.UTF8.GetBytes(DisplayData(colors).ToJsonString()));

        foreach (var type in Enum.GetValues<ColorSetType>())
        {
            var shown = data.GetColorSet(type);
            foreach (var pairing in ColorSetReadability.Pairings)
            {
                // The limit comes from the pairing itself, so a pairing added to the list is
                // covered here without a change.
                Assert.True(pairing.RatioIn(shown) >= pairing.Required, $"{what}, {type}: {pairing.Written} on {pairing.Under} {pairing.RatioIn(shown):0.00}:1");
            }
        }
    }

    [Fact]
    public void A_readable_colour_set_is_handed_on_unchanged_and_a_faint_text_keeps_its_hue()
    {
        var readable = new ColorSet { Background01 = Color.FromHex("#1B4F72"), Background02 = Color.FromHex("#154360"), Highlight01 = Color.FromHex("#F7DC6F"), Highlight02 = Color.FromHex("#FDEBD0"), Text = Color.White };
        Assert.Equal(readable, ColorSetReadability.Readable(readable));

        // By the WCAG formula this blue has about 2.6:1 on the second background, #154360, below
        // the 3:1 asked of large text, so it has to be moved.
        var faintCount = readable with { Highlight01 = Color.FromHex("#2E86C1") };
        var moved = ColorSetReadability.Readable(faintCount);
        // The expected set takes only Highlight01 from the result, so equality shows that the
        // other colours were not touched.
        Assert.Equal(faintCount with { Highlight01 = moved.Highlight01 }, moved);
        Assert.True(Contrast.Ratio(moved.Highlight01, moved.Background02) >= Contrast.LargeText);
        // #2E86C1 has more blue than green and more green than red; keeping that order stands for
        // keeping the hue while the lightness changes.
        Assert.True(moved.Highlight01.B > moved.Highlight01.G && moved.Highlight01.G > moved.Highlight01.R, $"{moved.Highlight01} stays blue");
    }

    [Fact]
    public void The_colours_of_a_set_without_colour_sets_read()
    {
        var data = CardSetUIDataReader.Read("plain", Encoding.UTF8.GetBytes("{}"));
        // The two assertions belong together: the default colours read, and data without colour
        // sets gives exactly those defaults.
        Assert.True(ColorSetReadability.IsReadable(new ColorSet()));
        Assert.Equal(new ColorSet(), data.GetColorSet(ColorSetType.DetailView));
    }

    private static JsonObject DisplayData(string[] colors)
    {
        var data = new JsonObject();
        // These names must match the members the reader looks up. A misspelt one would count as
        // absent, and absent sets can fall back to default colours that already read, so its case
        // could pass without testing the faint ones.
        foreach (var name in new[] { "featureBoxColorSet", "detailViewColorSet", "inGameColorSet", "inGameSettingsColorSet", "avatarSelectionColorSet", "winScreenColorSet", "adventureModeOverviewColorSet", "adventureModeLevelmapColorSet" })
        {
            data[name] = new JsonObject
            {
                ["background01"] = Value(colors[0]),
                ["background02"] = Value(colors[1]),
                ["highlight01"] = Value(colors[2]),
                ["highlight02"] = Value(colors[3]),
                ["text"] = Value(colors[4]),
            };
        }
        return data;
    }

    private static JsonObject Value(string hex)
    {
        var color = Color.FromHex(hex);
        return new JsonObject { ["r"] = color.R, ["g"] = color.G, ["b"] = color.B, ["a"] = color.A };
    }
}
