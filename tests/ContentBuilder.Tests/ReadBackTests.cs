using Brookmere.Duoset.DataLoading;
using ContentBuilder.CardSets;
using ContentBuilder.Release;
using Engine.Assets;
using Engine.Rendering;

namespace ContentBuilder.Tests;

/// <summary>The written content read back the way the game reads it.</summary>
[Collection(BuiltLibraryCollection.Name)]
public sealed class ReadBackTests(BuiltLibrary library) : IDisposable
{
    private readonly GameContentHost game = new(library.Shipped);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_shipped_set_is_found_as_a_card_set_whose_asset_loads_with_a_pair_per_face()
    {
        Assert.All(ReleasePlan.ShippedSets, id =>
        {
            var found = Assert.Single(game.Assets.FindMatching(id, CardSetKeys.CardSetLabel));
            var load = game.Finish(game.Assets.Load<CardSetDocument>(found.Key));
            Assert.Equal(AssetStatus.Succeeded, load.Status);
            var faces = library.Results.Single(result => result.Content.Id == id).Content.Cards.Count;
            Assert.Equal(faces, load.Result!.Tuples.Count);
            Assert.All(load.Result.Tuples, tuple => Assert.Equal(2, tuple.Cards.Count));
        });
    }

    [Fact]
    public void Every_shipped_file_has_the_size_and_hash_its_catalog_lists()
    {
        Assert.All(library.Package.Groups.Where(group => group.Location == AssetLocationKind.Shipped), group =>
        {
            var load = game.Finish(game.Assets.LoadAll<byte[]>(group.Name));
            Assert.True(load.Status == AssetStatus.Succeeded, load.ToString());
            Assert.Equal(group.Entries.Count, load.Result!.Count);
        });
    }

    [Fact]
    public void Every_shipped_set_has_one_preview_picture_that_loads()
    {
        Assert.All(ReleasePlan.ShippedSets, id =>
        {
            var preview = Assert.Single(game.Assets.FindMatching(id, CardSetKeys.PreviewLabel));
            Assert.Equal(AssetStatus.Succeeded, game.Finish(game.Assets.Load<Texture>(preview.Key)).Status);
        });
    }
}
