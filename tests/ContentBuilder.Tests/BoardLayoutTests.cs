/*
 * Both tests run the game's CardLayoutProvider on a headless host over the built content and judge
 * a chosen grid by how large its cards come out on screen. DealtCardCounts.For supplies the deals
 * to try, Choose steps frames until the provider's routine has a result, and CardPixels turns that
 * grid into a card width. Problems are gathered in a list and asserted at the end, so one run
 * reports all failing counts.
 */
using Brookmere.Duoset.CardLayout;
using ContentBuilder.Layouts;
using Engine.Testing;

namespace ContentBuilder.Tests;

/// <summary>
/// The grids the game chooses, with the built custom layouts, for every count a free game can deal: the sets'
/// counts alone, with bombs, with jokers and with both.
/// </summary>
[Collection(BuiltLibraryCollection.Name)]
public sealed class BoardLayoutTests(BuiltLibrary library) : IDisposable
{
    /// <summary>A card's edge and the gap between cards, in world units, as the table lays the sets' cards out.</summary>
    private const float CardSize = 2f;
    private const float Spacing = 0.4f;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own host, while the built
    /// library is shared through the collection.
    /// </summary>
    private readonly TestHost test = new(configure: options => options with { ShippedContentDirectory = library.Shipped });

    public static TheoryData<int, int> Boards() => new() { { 1280, 800 }, { 800, 1200 } };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_dealt_count_gets_a_grid_of_rows_and_columns_and_an_odd_count_cards_of_at_least_four_fifths_the_next_even_counts_size(int width, int height)
    {
        var counts = DealtCardCounts.For(library.Results.SelectMany(result => result.Content.CardCounts));
        // 11 and 47 are prime, so no full rectangle of several rows holds them; without such
        // counts the loop would prove little.
        Assert.Contains(11, counts);
        Assert.Contains(47, counts);
        var provider = test.EmptyScene("Gameplay").CreateObject("Board").AddComponent<CardLayoutProvider>();
        var aspect = (float)width / height;
        var problems = new List<string>();
        foreach (var count in counts)
        {
            var layout = Choose(provider, count, aspect);
            if (count > 3 && (layout.Width == 1 || layout.Height == 1))
            {
                problems.Add($"{count} cards lie in a single {(layout.Width == 1 ? "column" : "row")}");
            }
            // An odd count is held against the even one above it on the same board: 11 cards
            // against 12, whether or not 12 is itself in the list.
            if (count % 2 == 1)
            {
                var share = CardPixels(layout, width, height) / CardPixels(Choose(provider, count + 1, aspect), width, height);
                if (share < 0.8f)
                {
                    problems.Add($"{count} cards on {layout} are {share:P0} the size of {count + 1}");
                }
            }
        }
        Assert.Empty(problems);
    }

    /// <summary>The spare-slot grids only add where they help: no count's cards get smaller on any board, and even counts keep their grids.</summary>
    [Fact]
    public void The_shipped_grids_never_show_a_dealt_count_smaller_than_the_games_own_and_the_authored_shapes_do()
    {
        var authored = LayoutLibrary.Custom.Select(layout => layout.Layout.ToCardLayout()).ToList();
        var provider = test.EmptyScene("Gameplay").CreateObject("Board").AddComponent<CardLayoutProvider>();
        var problems = new List<string>();
        foreach (var count in DealtCardCounts.For(library.Results.SelectMany(result => result.Content.CardCounts)))
        {
            foreach (var (width, height) in new[] { (600, 1200), (800, 1200), (1000, 1000), (1280, 800), (1920, 1080), (2400, 1200) })
            {
                var aspect = (float)width / height;
                var candidates = new List<CardLayout>();
                // The baseline is the game's fallback grids plus the authored ones holding exactly
                // this count, picked by aspect ratio.
                CardLayoutProvider.GetFallbackLayouts(count, candidates);
                candidates.AddRange(authored.Where(layout => layout.GetSetCardCount() == count));
                var before = CardLayoutProvider.GetLayoutForAspectRatio(candidates, aspect);
                var now = Choose(provider, count, aspect);
                // Even counts must keep the same mask; odd ones may change grid if cards keep 99.9
                // % of their width, which leaves room for float rounding.
                if (count % 2 == 0 ? !SameMask(before, now) : CardPixels(now, width, height) < CardPixels(before, width, height) * 0.999f)
                {
                    problems.Add($"{count} cards at {width}×{height}: {now} instead of {before}");
                }
            }
        }
        Assert.Empty(problems);
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Sizes are compared first, so each slot's coordinates fit both grids. In a grid 4 wide, slot
    /// 5 is column 1, row 1.
    /// </summary>
    private static bool SameMask(CardLayout first, CardLayout second) =>
        first.Width == second.Width && first.Height == second.Height
        && Enumerable.Range(0, first.Width * first.Height).All(slot => first.GetElement(slot % first.Width, slot / first.Width) == second.GetElement(slot % first.Width, slot / first.Width));

    /// <summary>The grid fills the board one way, edge of first card to edge of last: how wide a card is on screen.</summary>
    private static float CardPixels(CardLayout layout, int width, int height)
    {
        var pitch = CardSize + Spacing;
        var gridWidth = CardSize + pitch * (layout.Width - 1);
        var gridHeight = CardSize + pitch * (layout.Height - 1);
        // The tighter direction sets the scale: a 4 by 3 grid measures 9.2 by 6.8 units, so 1280
        // by 800 gives 139.1 and 117.6 pixels per unit, and a card is about 235 pixels wide.
        return CardSize * MathF.Min(width / gridWidth, height / gridHeight);
    }

    private CardLayout Choose(CardLayoutProvider provider, int count, float aspect)
    {
        var routine = provider.StartRoutine(provider.CalculateLayout(count, aspect));
        var ended = SpinWait.SpinUntil(
            () =>
            {
                test.RunFrames(1);
                return !routine.IsRunning;
            },
            Limit);
        Assert.True(ended, $"the layout for {count} cards did not end within {Limit.TotalSeconds} s");
        // The provider is reused from count to count, so this also catches a result left over from
        // an earlier one.
        Assert.Equal(count, provider.Result!.GetSetCardCount());
        return provider.Result;
    }
}
