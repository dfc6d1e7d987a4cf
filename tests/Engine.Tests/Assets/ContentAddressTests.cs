/*
 * Checks how a content host and an assets path join into the addresses of the catalog and of a
 * group's files. One theory runs accepted pairs through TryCreate and measures both addresses
 * against the same expected folder. The other feeds it paths that are not plain relative folders
 * and expects an exception.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

public sealed class ContentAddressTests
{
    /// <summary>
    /// A slash missing at either end of the path is supplied, the host's own base path is kept, and
    /// an empty path leaves just that base.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8765", "game/assets/", "http://127.0.0.1:8765/game/assets/")]
    [InlineData("http://127.0.0.1:8765/", "game/assets", "http://127.0.0.1:8765/game/assets/")]
    [InlineData("https://cdn.example.org/base", "one/two/three/", "https://cdn.example.org/base/one/two/three/")]
    [InlineData("http://127.0.0.1:8765/base/", "", "http://127.0.0.1:8765/base/")]
    [InlineData("http://127.0.0.1:8765", "my content/", "http://127.0.0.1:8765/my%20content/")]
    public void TheCatalogAndGroupFilesLieInTheAssetsFolderTheCallerNames(string contentHost, string assetsPath, string folder)
    {
        var address = ContentAddress.TryCreate(contentHost, assetsPath, out var problem);

        Assert.NotNull(address);
        Assert.Empty(problem);
        Assert.Equal(folder + "catalog.json", address.Catalog.AbsoluteUri);
        var entry = new CatalogEntryData("wave", [], "bytes", "pictures/big wave.png", 1, new string('0', 64));
        var location = new AssetLocation("sea", AssetLocationKind.Remote, entry, new ShippedContent(null));
        // The group name sits between folder and file; the file's slash stays while its space
        // becomes %20.
        Assert.Equal(folder + "sea/pictures/big%20wave.png", address.FileOf(location).AbsoluteUri);
    }

    [Theory]
    [InlineData("/game/assets/")]
    [InlineData("../assets/")]
    [InlineData("game/../../assets/")]
    [InlineData("game/./assets/")]
    [InlineData("game//assets/")]
    [InlineData("game\\assets/")]
    [InlineData("game/assets?x=1")]
    [InlineData("http://elsewhere/assets/")]
    [InlineData("game/%2e%2e/assets/")]
    public void AnAssetsPathThatIsNoRelativeFolderIsTheProgramsFault(string assetsPath)
    {
        // The host is one accepted above, so only the path can cause the throw.
        var error = Assert.Throws<ArgumentException>(() => ContentAddress.TryCreate("http://127.0.0.1:8765", assetsPath, out _));
        Assert.Equal("assetsPath", error.ParamName);
    }
}
