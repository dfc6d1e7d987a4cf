using ContentBuilder.CardSets;
using Engine.Core;
using Engine.UI.Focus;
using Engine.UI.Theme;
using GameColorSetType = Brookmere.Duoset.UI.ColorSetType;
using GameUiDataReader = Brookmere.Duoset.UI.CardSetUIDataReader;

namespace ContentBuilder.Tests;

/// <summary>The keyboard focus ring against the colours every card set brings to the screens, read as the game reads them.</summary>
[Collection(BuiltLibraryCollection.Name)]
public sealed class FocusRingContrastTests(BuiltLibrary library)
{
    [Fact]
    public void On_every_colour_set_each_ring_line_stands_out_three_to_one_from_the_side_it_touches()
    {
        var entries = library.Package.Groups.SelectMany(group => group.Entries).Where(entry => entry.File == CardSetUIData.FileName).ToList();
        Assert.NotEmpty(entries);
        var failures = new List<string>();
        foreach (var entry in entries)
        {
            var data = GameUiDataReader.Read(entry.Key, entry.Bytes.ToArray());
            foreach (var type in Enum.GetValues<GameColorSetType>())
            {
                var set = data.GetColorSet(type);
                // A screen may lay any of a set's colours on any other: a chip of one on a panel of another.
                Color[] colors = [set.Background01, set.Background02, set.Highlight01, set.Highlight02, set.Text];
                foreach (var fill in colors)
                {
                    foreach (var background in colors)
                    {
                        var ring = FocusRingColors.For(fill, background);
                        var (inner, outer) = (Contrast.Ratio(ring.Inner, fill), Contrast.Ratio(ring.Outer, background));
                        if (inner < 3f || outer < 3f)
                        {
                            failures.Add($"{entry.Key} {type}: fill {fill} {inner:0.00}:1, background {background} {outer:0.00}:1");
                        }
                    }
                }
            }
        }
        Assert.Empty(failures);
    }
}
