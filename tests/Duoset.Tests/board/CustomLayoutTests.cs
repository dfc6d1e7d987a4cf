/*
 * Checks which board shape CardLayoutProvider picks when shipped content adds JSON layouts to the
 * built-in ones. Layouts writes the given documents and their catalog to a content folder, a
 * ProviderHost opens over its path, and Choose runs one calculation for a card count and an aspect
 * ratio. Whether the result is in the provider's CustomLayouts then tells a custom answer from a
 * built-in one. The folder has to be complete before the host is created.
 */
using System.Text;
using Brookmere.Duoset.CardLayout;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;

namespace Duoset.Tests.Board;

[Collection(GameStaticsCollection.Name)]
public sealed class CustomLayoutTests : GameStaticsTest
{
    private const string Group = "duoset-layouts";

    /// <summary>16 slots on 5 × 4: the middle column is left open.</summary>
    private const string Wide16 = """
        {"width": 5, "height": 4, "layout": [
          true, true, false, true, true,
          true, true, false, true, true,
          true, true, false, true, true,
          true, true, false, true, true]}
        """;

    /// <summary>16 slots round the edge of 5 × 5: as square as the built-in 4 × 4.</summary>
    private const string Ring16 = """
        {"width": 5, "height": 5, "layout": [
          true, true, true, true, true,
          true, false, false, false, true,
          true, false, false, false, true,
          true, false, false, false, true,
          true, true, true, true, true]}
        """;

    /// <summary>
    /// By short name: documents that must not load. In "negative", -2 × -2 = 4 matches the four
    /// values, so comparing the product with the list length would not catch it. "huge" asks for
    /// 10,000,000,000 cells, more than an int can count.
    /// </summary>
    private static readonly Dictionary<string, string> Malformed = new()
    {
        ["no-width"] = """{"width": 0, "height": 3, "layout": []}""",
        ["negative"] = """{"width": -2, "height": -2, "layout": [true, true, true, true]}""",
        ["short"] = """{"width": 3, "height": 3, "layout": [true, true]}""",
        ["no-slots"] = """{"width": 2, "height": 2, "layout": [false, false, false, false]}""",
        ["no-list"] = """{"width": 2, "height": 2}""",
        ["huge"] = """{"width": 100000, "height": 100000, "layout": [true]}""",
        ["numbers"] = """{"width": 1, "height": 1, "layout": [1]}""",
        ["broken"] = """{"width": 2, "height": """,
    };

    [Fact]
    public void ACustomLayoutOfCloserAspectIsChosenAndTheBuiltInOneWinsATie()
    {
        using var content = Layouts(("wide-16", Wide16), ("ring-16", Ring16));
        using var host = new ProviderHost(content.Path);

        var wide = host.Choose(16, 1.25f);
        // Wide16 is 5 / 4 = 1.25, an exact match above. Here Ring16 (5 / 5) and the built-in 4 × 4
        // both have aspect 1, so only the tie rule decides.
        var square = host.Choose(16, 1f);

        Assert.Equal(2, host.Provider.CustomLayouts.Count);
        // Index 0 is Wide16 because it is passed to Layouts first; swapping the arguments breaks
        // this line.
        Assert.Same(host.Provider.CustomLayouts[0], wide);
        Assert.False(wide.GetElement(2, 0));
        Assert.Equal((4, 4, 16), (square.Width, square.Height, square.GetSetCardCount()));
        Assert.DoesNotContain(square, host.Provider.CustomLayouts);
    }

    [Fact]
    public void ACustomLayoutServesOnlyItsOwnCardCount()
    {
        using var content = Layouts(("wide-16", Wide16));
        using var host = new ProviderHost(content.Path);

        // 1.25 is exactly Wide16's aspect, so nothing but the card count can rule it out.
        var layout = host.Choose(18, 1.25f);

        Assert.Equal(18, layout.GetSetCardCount());
        Assert.DoesNotContain(layout, host.Provider.CustomLayouts);
    }

    [Fact]
    public void MalformedLayoutsAreLoggedAndLeftOutWhileTheOthersServe()
    {
        using var content = Layouts([("wide-16", Wide16), .. Malformed.Select(pair => (pair.Key, pair.Value))]);
        using var host = new ProviderHost(content.Path);

        var wide = host.Choose(16, 1.25f);

        Assert.Same(host.Provider.CustomLayouts.Single(), wide);
        foreach (var name in Malformed.Keys)
        {
            Assert.True(host.Test.LogLines.Lines.Any(line => line.Level == LogLevel.Error
                && line.Message.StartsWith("[CardLayoutProvider] Custom layout loading failed.", StringComparison.Ordinal)
                && line.Message.Contains($"'{Key(name)}'", StringComparison.Ordinal)), $"No error names {name}.");
        }
        // No custom layout here has 12 slots, so this shows that the built-in shapes still serve
        // after the failed loads.
        Assert.Equal((4, 3), Shape(host.Choose(12, 1.5f)));
    }

    [Fact]
    public void CustomLayoutsAreLoadedOnceAndKept()
    {
        using var content = Layouts(("wide-16", Wide16), ("short", Malformed["short"]));
        using var host = new ProviderHost(content.Path);
        host.Choose(16, 1.25f);
        // Counted after the first calculation, which has already logged the error for "short"; a
        // second load would log it again and raise the count.
        var errors = host.Test.LogLines.Lines.Count(line => line.Level == LogLevel.Error);

        var again = host.Choose(16, 1.25f);

        Assert.Same(host.Provider.CustomLayouts.Single(), again);
        Assert.Equal(errors, host.Test.LogLines.Lines.Count(line => line.Level == LogLevel.Error));
    }

    [Fact]
    public void WithoutCustomLayoutsTheBuiltInOnesServe()
    {
        using var content = new ShippedContentFolder();
        // An entry outside the layout group and without the layout tag, so there is content but no
        // layout in it.
        content.Add("cardset.other.00001.0", "other", "text", "note.txt", Encoding.UTF8.GetBytes("not a layout"));
        content.WriteCatalog();
        using var host = new ProviderHost(content.Path);

        Assert.Equal((2, 6), Shape(host.Choose(12, 0.5f)));
        Assert.Empty(host.Provider.CustomLayouts);
    }

    private static (int, int) Shape(CardLayout layout) => (layout.Width, layout.Height);

    /// <summary>
    /// The content key, which the error messages quote: "short" becomes
    /// "duoset-layouts_layout-short".
    /// </summary>
    private static string Key(string name) => $"{Group}_layout-{name}";

    /// <summary>
    /// The catalog is written last so that it covers the added documents. The caller disposes the
    /// folder.
    /// </summary>
    private static ShippedContentFolder Layouts(params (string Name, string Json)[] layouts)
    {
        var content = new ShippedContentFolder();
        foreach (var (name, json) in layouts)
        {
            content.Add(Group, Key(name), "json", $"layouts/{name}.json", Encoding.UTF8.GetBytes(json), CardLayoutProvider.DefaultCardLayoutTag);
        }
        content.WriteCatalog();
        return content;
    }
}
