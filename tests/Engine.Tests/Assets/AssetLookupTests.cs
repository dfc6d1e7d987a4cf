/*
 * Checks how assets are found by key, by label and by combined terms in catalogs that are read
 * when the host starts. The constructor lists shipped assets in three groups, so no server is
 * needed, and the tests query that host and compare the keys found. Nothing is decoded, which is
 * why one small byte array can stand behind every type.
 */
using System.Text;
using Engine.Assets;
using Engine.Testing;

namespace Engine.Tests.Assets;

public sealed class AssetLookupTests : IDisposable
{
    private const string Forest = "cardset.forest.00001.0";
    private const string Sea = "cardset.sea.00002.0";

    private readonly TestContent content = new();
    private readonly TestHost test;

    public AssetLookupTests()
    {
        // Two bytes, the size the location test expects.
        var bytes = Encoding.UTF8.GetBytes("{}");
        content
            .Add(AssetLocationKind.Shipped, Forest, Forest + "_CardSet", "json", "cardset.json", bytes, "CardSet")
            .Add(AssetLocationKind.Shipped, Forest, Forest, "json", "display.json", bytes)
            .Add(AssetLocationKind.Shipped, Forest, "forest-preview", "texture", "preview/tile.png", bytes, "PreviewCardSet", "locale-en")
            .Add(AssetLocationKind.Shipped, Sea, Sea + "_CardSet", "json", "cardset.json", bytes, "CardSet")
            .Add(AssetLocationKind.Shipped, Sea, "sea-name-en", "text", "name-en.txt", bytes, "locale-en")
            .Add(AssetLocationKind.Shipped, Sea, "sea-name-fr", "text", "name-fr.txt", bytes, "locale-fr")
            .Add(AssetLocationKind.Shipped, "modifiers", "modifier.glow", "json", "glow.json", bytes, "ContentModifier")
            .WriteCatalogs();
        test = content.StartHost();
    }

    /// <summary>
    /// A group's name serves as a label of its assets, so Sea finds three. Matching accepts keys
    /// and labels, needs every term to hold, and ignores their order: 'sea-name-fr+locale-fr' finds
    /// one asset, 'sea-name-fr+locale-en' none. Case counts, so 'cardset' finds nothing.
    /// </summary>
    [Theory]
    [InlineData("label", "CardSet", Forest + "_CardSet," + Sea + "_CardSet")]
    [InlineData("label", Sea, Sea + "_CardSet,sea-name-en,sea-name-fr")]
    [InlineData("label", Forest + "_CardSet", "")]
    [InlineData("key", Forest, Forest)]
    [InlineData("key", "CardSet", "")]
    [InlineData("matching", Forest + "+CardSet", Forest + "_CardSet")]
    [InlineData("matching", "CardSet+" + Forest, Forest + "_CardSet")]
    [InlineData("matching", "sea-name-fr+locale-fr", "sea-name-fr")]
    [InlineData("matching", "sea-name-fr+locale-en", "")]
    [InlineData("matching", "locale-en", "forest-preview,sea-name-en")]
    [InlineData("matching", "modifier.glow", "modifier.glow")]
    [InlineData("matching", "CardSet+ContentModifier", "")]
    [InlineData("matching", "cardset", "")]
    public void LookUpsFindTheAssetsAddressedByKeysAndLabels(string lookUp, string terms, string expectedKeys)
    {
        var assets = test.Host.Assets;
        var split = terms.Split('+');

        IEnumerable<AssetLocation> found = lookUp switch
        {
            "label" => assets.FindByLabel(terms),
            "key" => assets.FindByKey(terms) is { } location ? [location] : [],
            _ => assets.FindMatching(split),
        };

        // Dropping empty entries turns an expected "" into no keys instead of one empty key. The
        // comparison goes by position, so results must come in catalog order.
        Assert.Equal(expectedKeys.Split(',', StringSplitOptions.RemoveEmptyEntries), found.Select(location => location.Key));
    }

    [Fact]
    public void ALocationTellsItsGroupTypeSizeAndThatItIsOnTheDevice()
    {
        var location = test.Host.Assets.FindByKey("forest-preview")!;

        Assert.Equal(Forest, location.Group);
        Assert.Equal(AssetLocationKind.Shipped, location.Kind);
        Assert.Equal("texture", location.Type);
        Assert.Equal(2, location.Size);
        // The group's name follows the labels given in the catalog.
        Assert.Equal(["PreviewCardSet", "locale-en", Forest], location.Labels);
        Assert.True(location.IsLocal);
    }

    [Fact]
    public void LookingUpBeforeTheCatalogsAreReadIsAnError()
    {
        // A bare TestHost has read no catalogs, unlike the one from content.StartHost.
        using var fresh = new TestHost();

        var error = Assert.Throws<InvalidOperationException>(() => fresh.Host.Assets.FindByLabel("CardSet"));

        Assert.Contains("Initialize", error.Message);
    }

    public void Dispose()
    {
        test.Dispose();
        content.Dispose();
    }
}
