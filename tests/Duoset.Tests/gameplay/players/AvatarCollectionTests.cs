/*
 * Loads avatar collections through PlayersTable and checks what AvatarManager makes of sound and
 * damaged content. A malformed entry is left out, a missing icon is replaced by placeholder art,
 * and a collection that yields no avatars is replaced as a whole by placeholders; each case is
 * logged and the game can still be set up. A test passes its JSON record to the table, calls
 * Start, and only then reads the avatars and the log.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;

namespace Duoset.Tests.Gameplay.Players;

[Collection(GameStaticsCollection.Name)]
public sealed class AvatarCollectionTests : GameStaticsTest
{
    [Fact]
    public void TheCollectionLoadsInAuthoredOrderWithBothIconsAndTheManagerRegistersItself()
    {
        using var table = new PlayersTable(ids: ["owl", "bear", "cat"]);
        table.Start();

        var avatars = table.Avatars;

        Assert.Equal(["owl", "bear", "cat"], Enumerable.Range(0, avatars.Count).Select(avatars.ElementIDAt));
        var bear = avatars.FindAvatar("bear")!;
        Assert.Same(avatars.ElementAt(1), bear);
        // An unknown ID gives null rather than an exception.
        Assert.Null(avatars.FindAvatar("lynx"));
        Assert.Equal((128, 512), (bear.IconSmall.Texture.Width, bear.IconLarge.Texture.Width));
        Assert.Same(bear.IconSmall, bear.SizedIcon(IconDisplaySize.Small));
        Assert.Same(bear.IconLarge, bear.SizedIcon(IconDisplaySize.Large));
    }

    [Fact]
    public void AnIconSizeThatIsNeitherIsLoggedAndHasNoIcon()
    {
        using var table = new PlayersTable();
        table.Start();

        // The cast makes a value that is neither Small nor Large; the lookup must answer null
        // instead of falling back to one of the icons.
        Assert.Null(table.Avatars.ElementAt(0).SizedIcon((IconDisplaySize)7));
        Assert.True(table.Logged("Unknown icon size: 7"));
    }

    /// <summary>
    /// The capital A in a record is swapped for the sound bear entry by the test. The match is
    /// case-sensitive, so the "a" in "avatars" stays; a new row must not contain another capital A.
    /// </summary>
    public static TheoryData<string, string[], string> DamagedEntries => new()
    {
        { """{ "avatars": [ null, A ] }""", ["bear"], "[Avatar Collection] Avatar 0 of 'duoset-avatars_AvatarCollection' is null; it is left out." },
        { """{ "avatars": [ { "iconSmall": "x", "iconLarge": "y" }, A ] }""", ["bear"], "Avatar 0 of 'duoset-avatars_AvatarCollection' has no ID" },
        { """{ "avatars": [ A, { "id": "cat", "iconLarge": "duoset-avatars_cat-large" } ] }""", ["bear"], "Avatar 1 of 'duoset-avatars_AvatarCollection' 'cat' has no small icon" },
        { """{ "avatars": [ A, { "id": "cat", "iconSmall": "duoset-avatars_cat-small" } ] }""", ["bear"], "'cat' has no large icon" },
        { """{ "avatars": [ A, A ] }""", ["bear"], "Avatar 1 of 'duoset-avatars_AvatarCollection' 'bear' has an ID taken by an earlier avatar" },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void AMalformedAvatarIsLoggedAndLeftOutAndTheOthersStay(string record, string[] expected, string logged)
    {
        const string Bear = """{ "id": "bear", "iconSmall": "duoset-avatars_bear-small", "iconLarge": "duoset-avatars_bear-large" }""";
        // Content is made for cat too, so a cat entry is dropped because of its own missing field
        // and not because its icons are absent.
        using var table = new PlayersTable(ids: ["bear", "cat"], collection: record.Replace("A", Bear, StringComparison.Ordinal));
        table.Start();

        Assert.Equal(expected, Enumerable.Range(0, table.Avatars.Count).Select(table.Avatars.ElementIDAt));
        Assert.True(table.Logged(logged), logged);
        // With bear the only avatar left, the first player can get no other.
        Assert.Equal(["bear"], table.AvatarIDs());
    }

    /// <summary>
    /// The row with a single null entry is readable JSON, but leaving that entry out empties the
    /// collection, and an empty collection counts as failed.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("""{ "avatars": null }""")]
    [InlineData("""{ "avatars": [ null ] }""")]
    [InlineData("""{ "avatars": { "id": "bear" } }""")]
    public void ACollectionThatCannotBeReadIsLoggedAndPlaceholdersLetTheGameBeSetUp(string record)
    {
        using var table = new PlayersTable(collection: record);

        var players = table.Start();

        Assert.True(table.Logged("[Avatar Manager] Failed to load the avatar collection 'duoset-avatars_AvatarCollection'"));
        Assert.Equal(AvatarManager.PlaceholderCount, table.Avatars.Count);
        Assert.Equal(1, players.PlayerCount);
        // Adding a player needs a free avatar, so this also shows that there are at least two
        // placeholders with different IDs.
        players.RequestAddPlayer();
        Assert.Equal(2, players.PlayerCount);
    }

    [Fact]
    public void AnIconMissingFromTheContentIsLoggedAndItsAvatarShowsAQuestionMark()
    {
        // Only the reference to the large icon is changed; the small one still resolves, which
        // shows that icons are replaced one by one.
        var record = PlayersTable.Collection(["bear"]).Replace("duoset-avatars_bear-large", "duoset-avatars_gone", StringComparison.Ordinal);
        using var table = new PlayersTable(ids: ["bear"], collection: record);
        table.Start();

        var bear = Assert.Single(Enumerable.Range(0, table.Avatars.Count).Select(table.Avatars.ElementAt));
        Assert.Equal(128, bear.IconSmall.Texture.Width);
        Assert.Equal(PlaceholderArt.Size, bear.IconLarge.Texture.Width);
        Assert.True(table.Logged("[Avatar Manager] The icon 'duoset-avatars_gone' could not be loaded"));
    }

    [Fact]
    public void LeavingTheGameDeregistersTheAvatarManagerAndDropsItsCollection()
    {
        using var table = new PlayersTable();
        table.Start();
        // Keeps hold of the first manager, because Services returns another one after the restart.
        var manager = Services.Get<AvatarManager>();

        table.Restart();

        Assert.Null(manager.AvatarCollection);
        Assert.NotSame(manager, Services.Get<AvatarManager>());
    }
}
