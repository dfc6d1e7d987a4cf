/*
 * Checks how the card sets are divided between the shipped content and the server, and how large
 * the remote ones are. The first test joins each build result to the package group named after its
 * id to learn its location. The second adds up entry sizes directly from the package.
 */
using ContentBuilder.CardSets;
using ContentBuilder.Content;
using ContentBuilder.Packaging;
using Engine.Assets;

namespace ContentBuilder.Tests;

[Collection(BuiltLibraryCollection.Name)]
public sealed class ReleasePlanTests(BuiltLibrary library)
{
    [Theory]
    [InlineData(AssetLocationKind.Shipped, CardSetKind.Image, 2)]
    [InlineData(AssetLocationKind.Shipped, CardSetKind.Audio, 1)]
    [InlineData(AssetLocationKind.Remote, CardSetKind.Audio, 1)]
    public void The_game_ships_two_picture_sets_and_one_sound_set_and_the_server_has_the_other_sound_set(AssetLocationKind location, CardSetKind kind, int count) =>
        Assert.Equal(count, library.Results.Count(result => result.Content.Kind == kind && Group(result.Content.Id).Location == location));

    /// <summary>One download long enough to watch its progress and stop it; one whose size reads as a familiar number.</summary>
    [Fact]
    public void The_server_holds_a_set_of_over_20_MB_and_one_of_about_1234567_bytes()
    {
        // The label filter leaves out remote groups that hold no card set.
        var sizes = library.Package.Groups
            .Where(group => group.Location == AssetLocationKind.Remote && group.Entries.Any(entry => entry.Labels.Contains(CardSetKeys.CardSetLabel)))
            .Select(group => group.Entries.Sum(entry => (long)entry.Bytes.Length))
            .ToList();
        Assert.Contains(sizes, size => size >= 20_000_000);
        // Allows about 1 % either way, from 1,222,222 to 1,246,912 bytes.
        Assert.Contains(sizes, size => Math.Abs(size - 1_234_567) < 12_346);
    }

    /// <summary>
    /// Throws unless exactly one group has the id as its name.
    /// </summary>
    private PackageGroup Group(string id) => library.Package.Groups.Single(group => group.Name == id);
}
