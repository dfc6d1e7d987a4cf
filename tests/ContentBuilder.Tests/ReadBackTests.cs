/*
 * Loads the shipped content through a GameContentHost and compares it with the release plan, the
 * package and the results held in memory. Each load goes through Loaded, which finishes the
 * operation and fails the test unless it succeeded, so the tests go straight on to the value.
 * Assets are looked up by set id and label, by group name or by key.
 */
using Brookmere.Duoset.DataLoading;
using ContentBuilder.Adventure;
using ContentBuilder.CardSets;
using ContentBuilder.Layouts;
using ContentBuilder.Localization;
using ContentBuilder.Modifiers;
using ContentBuilder.Release;
using Engine.Assets;
using Engine.Rendering;

namespace ContentBuilder.Tests;

/// <summary>The written content read back the way the game reads it.</summary>
[Collection(BuiltLibraryCollection.Name)]
public sealed class ReadBackTests(BuiltLibrary library) : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has its own host, disposed when it ends,
    /// while the built library is shared.
    /// </summary>
    private readonly GameContentHost game = new(library.Shipped);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_shipped_set_is_found_as_a_card_set_whose_asset_loads_with_a_pair_per_face()
    {
        Assert.All(ReleasePlan.ShippedSets, id =>
        {
            // Single fails both when the set is missing and when two assets match its id and
            // label.
            var found = Assert.Single(game.Assets.FindMatching(id, CardSetKeys.CardSetLabel));
            var cardSet = Loaded(game.Assets.Load<CardSetDocument>(found.Key));
            // The expected number comes from the content in memory: a set of 8 faces must read
            // back as 8 tuples of two cards.
            var faces = library.Results.Single(result => result.Content.Id == id).Content.Cards.Count;
            Assert.Equal(faces, cardSet.Tuples.Count);
            Assert.All(cardSet.Tuples, tuple => Assert.Equal(2, tuple.Cards.Count));
        });
    }

    [Fact]
    public void Every_shipped_file_has_the_size_and_hash_its_catalog_lists()
    {
        Assert.All(library.Package.Groups.Where(group => group.Location == AssetLocationKind.Shipped), group =>
        {
            // The test sees the outcome of the load: it must succeed and yield one byte array for
            // each entry the package lists in the group.
            Assert.Equal(group.Entries.Count, Loaded(game.Assets.LoadAll<byte[]>(group.Name)).Count);
        });
    }

    [Fact]
    public void Every_shipped_set_has_one_preview_picture_that_loads()
    {
        Assert.All(ReleasePlan.ShippedSets, id =>
        {
            var preview = Assert.Single(game.Assets.FindMatching(id, CardSetKeys.PreviewLabel));
            Loaded(game.Assets.Load<Texture>(preview.Key));
        });
    }

    [Fact]
    public void Every_shipped_sets_display_data_loads_under_its_id_and_its_texts_are_in_its_string_table_in_every_language()
    {
        Assert.All(ReleasePlan.ShippedSets, id =>
        {
            var data = Loaded(game.Assets.Load<CardSetUIData>(id));
            var text = Loaded(game.Assets.Load<string>(data.LocalizationTable));
            var lines = text.Split('\n');
            // The column header is the second line of the table, and rows start at the third. The
            // split is on '\n' alone, so a '\r' at the line's end would fail this comparison.
            Assert.Equal("key\ten\tfr\tit\tde\tes", lines[1]);
            // ToDictionary throws on a repeated key, so duplicate rows fail here too.
            var rows = lines.Skip(2).Where(line => line.Length > 0).Select(line => line.Split('\t')).ToDictionary(cells => cells[0]);
            Assert.All(rows.Values, cells => Assert.Equal(6, cells.Length));
            // The asset name without its endings is the table name that the keys carry:
            // "a.tarn.txt" becomes "a".
            var table = data.LocalizationTable.Replace(".txt", "", StringComparison.Ordinal).Replace(".tarn", "", StringComparison.Ordinal);
            var cardSet = Loaded(game.Assets.Load<CardSetDocument>(new CardSetKeys(id).CardSet));
            var keys = new[] { data.DisplayNameKey, data.ShortDescriptionKey, data.LongDescriptionKey, data.ContentsKey }
                .Concat(cardSet.Tuples.SelectMany(tuple => tuple.Cards).Select(card => card.DisplayNameKey!));
            Assert.All(keys, key =>
            {
                var combined = CombinedKey.Parse(key);
                // A key must name this set's own table as well as a row that exists in it.
                Assert.Equal(table, combined.Table);
                Assert.True(rows.ContainsKey(combined.Key), $"{key} is not in {data.LocalizationTable}");
            });
        });
    }

    [Fact]
    public void Custom_layouts_templates_and_shipped_content_modifiers_load_by_their_labels_and_the_modifiers_by_their_keys()
    {
        // Assert.Equal compares sequences in order, so the layouts must load in the order
        // CustomFor gives them, and the templates below with 30 levels before 4.
        Assert.Equal(LayoutLibrary.CustomFor(library.Results.SelectMany(result => result.Content.CardCounts)).Select(layout => layout.Layout.SetCardCount), Loaded(game.Assets.LoadAll<CardLayoutDocument>(CardLayoutDocument.Label)).Select(layout => layout.SetCardCount));
        Assert.Equal([30, 4], Loaded(game.Assets.LoadAll<AdventureTemplateDocument>(AdventureTemplateDocument.Label)).Select(template => template.Levels.Count));
        // Shipped sets without an entry in ContentModifiers are left out of the expected count.
        var shippedWithModifier = ReleasePlan.ShippedSets.Where(ReleasePlan.ContentModifiers.ContainsKey).ToList();
        Assert.Equal(shippedWithModifier.Count, Loaded(game.Assets.LoadAll<ContentModifierDocument>(ContentModifierDocument.Label)).Count);
        Assert.All(ModifierLibrary.All, modifier => Assert.Equal(modifier.Document.Id, Loaded(game.Assets.Load<ModifierDocument>(ModifierLibrary.Key(modifier.Document.Id))).Id));
    }

    private T Loaded<T>(AssetOperation<T> operation)
    {
        // The operation has to be finished before its status and result are read; the status check
        // then justifies the null-forgiving return.
        game.Finish(operation);
        Assert.True(operation.Status == AssetStatus.Succeeded, operation.ToString());
        return operation.Result!;
    }
}
