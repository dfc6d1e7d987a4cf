/*
 * Checks how the card set repository fills the collection, news and recently played rows, and how
 * it registers, announces and withdraws them. Each test builds a scene from a metadata text, adds
 * the services and the repository to its holder, runs a load and then reads the rows back through
 * the static service registry. Tests that use the recently played service register a save file
 * before they load. Metadata, clock, catalog or listeners are changed between these steps to reach
 * the edge cases, such as failed, overlapping and repeated loads.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.DataLoading;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using static Duoset.Tests.Content.MetadataText;

namespace Duoset.Tests.Content;

/// <summary>
/// The registry and the log target are static, so these tests share one xunit collection, whose
/// tests do not run in parallel with each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CardSetDataRepositoryTests : GameStaticsTest
{
    /// <summary>
    /// The order matters: the components are added in this order, and one test expects the
    /// repository to list its services in the same order.
    /// </summary>
    private static readonly Type[] AllServices = [typeof(MyCollectionService), typeof(RecentlyPlayedService), typeof(WhatsNewService)];

    /// <summary>
    /// Beta is listed but not available, so it separates the two rows: the collection keeps it
    /// between Alpha and Gamma, the news drops it. The save file is registered with no games, which
    /// leaves the third row empty.
    /// </summary>
    [Fact]
    public void TheCollectionHoldsEverySetInFileOrderAndTheNewsOnlyTheAvailableOnes()
    {
        using var scene = new CardSetDataScene(shippedMetadata: With(Entry(Alpha), Entry(Beta, available: false), Entry(Gamma)));
        var repository = scene.AddRepository(AllServices);
        scene.RecentlyPlayed();

        Load(scene, repository);

        Assert.Equal([Alpha, Beta, Gamma], Services.Get<IMyCollectionService>().CardSetIDs);
        Assert.Equal([Alpha, Gamma], Services.Get<IWhatsNewService>().CardSetIDs);
        Assert.Empty(Services.Get<IRecentlyPlayedService>().CardSetIDs);
    }

    [Fact]
    public void IgnoredSetsAreTakenOutOfTheComputedListAndAFallbackListIsReturnedAsItIs()
    {
        using var scene = new CardSetDataScene(shippedMetadata: Of(Alpha, Beta, Gamma));
        var repository = scene.AddRepository(typeof(MyCollectionService), typeof(WhatsNewService));
        // The second identifier is not in the metadata; ignoring a set that is not there must
        // change nothing, so only Gamma drops out.
        scene.Service<MyCollectionService>().IgnoredSets = [Gamma, "cardset.absent.00009.0"];
        var news = scene.Service<WhatsNewService>();
        news.UseFallback = true;
        news.FallbackIdentifiers = ["cardset.x.00010.0", "cardset.y.00011.0"];
        // This set is also in the fallback list and is still expected in the row, because ignoring
        // applies to the computed list only.
        news.IgnoredSets = ["cardset.x.00010.0"];

        Load(scene, repository);

        Assert.Equal([Alpha, Beta], Services.Get<IMyCollectionService>().CardSetIDs);
        Assert.Equal(["cardset.x.00010.0", "cardset.y.00011.0"], Services.Get<IWhatsNewService>().CardSetIDs);
    }

    /// <summary>Ten available sets released in 2010 to 2019, in the file as 2014, 2019, 2011, ...; two share 2019.</summary>
    [Theory]
    [InlineData(WhatsNewService.DefaultMaxItemCount, new[] { 1, 9, 7, 3, 5, 0, 8, 4 })]
    [InlineData(3, new[] { 1, 9, 7 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(20, new[] { 1, 9, 7, 3, 5, 0, 8, 4, 2, 6 })]
    [InlineData(0, new[] { 1 })]
    [InlineData(-1, new[] { 1 })]
    [InlineData(int.MinValue, new[] { 1 })]
    public void TheNewsRowHoldsTheNewestSetsWithTiesInFileOrder(int maxItemCount, int[] expectedEntries)
    {
        // Sorted by year, newest first, the indices are 1, 9, 7, 3, 5, 0, 8, 4, 2, 6. Entries 1
        // and 9 are both from 2019, so only a sort that keeps file order for ties puts 1 first.
        // The default limit cuts this to eight, a limit of 20 leaves all ten, and zero or a
        // negative limit still yields one set.
        int[] years = [2014, 2019, 2011, 2016, 2012, 2015, 2010, 2017, 2013, 2019];
        var ids = years.Select(static (_, i) => $"cardset.set{i}.{i:00000}.0").ToArray();
        using var scene = new CardSetDataScene(shippedMetadata: With([.. ids.Select((id, i) => Entry(id, start: $"{years[i]}-01-01T00:00:00"))]));
        var repository = scene.AddRepository(typeof(WhatsNewService));
        scene.Service<WhatsNewService>().MaxItemCount = maxItemCount;

        Load(scene, repository);

        Assert.Equal(expectedEntries.Select(i => ids[i]), Services.Get<IWhatsNewService>().CardSetIDs);
    }

    [Fact]
    public void TheNewsRowFollowsTheCalendarClock()
    {
        // The scene's clock stands at 2024-06-01 12:00 UTC, the very instant at which Alpha ends
        // and Beta starts. Only Beta is expected, so a start counts as inside the period and an
        // end as outside it.
        using var scene = new CardSetDataScene(shippedMetadata: With(
            Entry(Alpha, "2024-05-01T00:00:00", "2024-06-01T12:00:00"),
            Entry(Beta, "2024-06-01T12:00:00", "2024-07-01T00:00:00")));
        var repository = scene.AddRepository(typeof(WhatsNewService));

        Load(scene, repository);
        Assert.Equal([Beta], Services.Get<IWhatsNewService>().CardSetIDs);

        // One tick, the smallest step of a TimeSpan, takes the clock just before the boundary, and
        // the row swaps to Alpha alone. The row is computed by a load, so a second one is run
        // after the clock moves.
        scene.Clock.Advance(TimeSpan.FromTicks(-1));
        Load(scene, repository);
        Assert.Equal([Alpha], Services.Get<IWhatsNewService>().CardSetIDs);
    }

    [Fact]
    public void TheRecentlyPlayedRowIsTheSaveFilesListEvenForSetsNoLongerInTheMetadata()
    {
        using var scene = new CardSetDataScene(shippedMetadata: Of(Alpha, Beta));
        var repository = scene.AddRepository(AllServices);
        // Delta is missing from the metadata and Alpha is in it; both must come back in the save
        // file's order, most recent first, so this row is not filtered by the metadata.
        scene.RecentlyPlayed(Delta, Alpha);

        Load(scene, repository);

        Assert.Equal([Delta, Alpha], Services.Get<IRecentlyPlayedService>().CardSetIDs);
    }

    [Fact]
    public void AfterAFailedFirstLoadTheRowsAreEmptyButRecentlyPlayedAndTheDataIsStillAnnounced()
    {
        // With neither a shipped copy nor a content server the load has nothing to read, and the
        // loader's repository stays null. Listeners must still be called once and the services
        // registered, so that code waiting for the data is not left waiting.
        using var scene = new CardSetDataScene(shippedMetadata: null);
        var repository = scene.AddRepository(AllServices);
        scene.RecentlyPlayed(Delta);
        var announced = 0;
        repository.DataLoaded += () => announced++;

        Load(scene, repository);

        Assert.Null(scene.Loader.Repository);
        Assert.Empty(Services.Get<IMyCollectionService>().CardSetIDs);
        Assert.Empty(Services.Get<IWhatsNewService>().CardSetIDs);
        Assert.Equal([Delta], Services.Get<IRecentlyPlayedService>().CardSetIDs);
        Assert.Equal(1, announced);
        Assert.Same(repository, Services.Get<CardSetDataRepository>());
    }

    [Fact]
    public void ASetNoCatalogHoldsIsLeftOutOfEveryRowWithOneWarningForTheRunAndNoError()
    {
        // The metadata lists three sets, but the catalog written below holds only Alpha and Gamma.
        // Beta must vanish from the rows while HasCardSet, which goes by the metadata, still
        // answers true for it.
        using var scene = new CardSetDataScene(shippedMetadata: Of(Alpha, Beta, Gamma));
        scene.Shipped
            .Add(Alpha, Alpha, "CardSetUIData", "data.json", "{}"u8.ToArray(), Alpha)
            .Add(Gamma, Gamma, "CardSetUIData", "data.json", "{}"u8.ToArray(), Gamma)
            .WriteCatalog();
        var repository = scene.AddRepository(AllServices);
        scene.RecentlyPlayed();

        // Two loads here and a third by another repository meet the same missing set, yet one
        // warning is expected in total, so the memory of what was reported must outlive a single
        // repository.
        Load(scene, repository);
        Load(scene, repository);
        // The menu is built again after every game, with a repository of its own.
        var rebuilt = scene.Test.EmptyScene("Menu again").CreateObject("Card Set Data");
        // The rebuilt object has a collection service only, so the news row checked below is still
        // the one the first repository filled.
        rebuilt.AddComponent<MyCollectionService>();
        var second = rebuilt.AddComponent<CardSetDataRepository>();
        second.LoadInStart = false;
        second.MetadataLoader = scene.Loader;
        scene.WaitFor(second.Load(), "the rebuilt menu's load");

        Assert.Equal([Alpha, Gamma], Services.Get<IMyCollectionService>().CardSetIDs);
        Assert.Equal([Alpha, Gamma], Services.Get<IWhatsNewService>().CardSetIDs);
        Assert.True(repository.HasCardSet(Beta));
        var warning = Assert.Single(scene.Test.LogLines.Lines, line => line.Message.Contains(Beta, StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.DoesNotContain(scene.Test.LogLines.Lines, line => line.Level >= LogLevel.Error);
    }

    [Fact]
    public void AfterAFailedReloadTheNewsRowShowsNoSetOfTheEarlierLoad()
    {
        using var scene = new CardSetDataScene(shippedMetadata: Of(Alpha, Beta));
        var repository = scene.AddRepository(AllServices);
        scene.RecentlyPlayed();
        Load(scene, repository);
        // This text is valid JSON without a list of sets, so the reload fails after a load that
        // worked. The loader's repository is not null afterwards, unlike after a failed first
        // load, so a null check alone would not reveal the failure; the rows and HasCardSet must
        // show nothing of Alpha or Beta.
        scene.ShipMetadata("{\"cardSets\":null}");

        Load(scene, repository);

        Assert.NotNull(scene.Loader.Repository);
        Assert.Empty(Services.Get<IMyCollectionService>().CardSetIDs);
        Assert.Empty(Services.Get<IWhatsNewService>().CardSetIDs);
        Assert.False(repository.HasCardSet(Alpha));
    }

    [Fact]
    public void ALoadStartedWhileOneRunsStopsItAndTheDataIsAnnouncedOnceAtTheEndOfTheSecond()
    {
        using var scene = new CardSetDataScene(shippedMetadata: Of(Alpha));
        var repository = scene.AddRepository(AllServices);
        scene.RecentlyPlayed();
        // Each announcement records whether the news row was already filled, so the single
        // expected true proves both that there was one call and that it came after the data.
        var announcedAt = new List<bool>();
        repository.DataLoaded += () => announcedAt.Add(Services.Get<IWhatsNewService>().CardSetIDs.Count == 1);

        var first = repository.Load();
        scene.Test.RunFrames(1);
        // Guards the test itself: had the first load already ended, the second would not interrupt
        // anything.
        Assert.True(first.IsRunning);
        var second = repository.Load();
        scene.WaitFor(second, "the second load");
        // The extra frames give a late announcement from the stopped load time to show up in the
        // list.
        scene.Test.RunFrames(5);

        Assert.False(first.IsRunning);
        Assert.Equal([true], announcedAt);
        Assert.False(repository.IsLoading);
    }

    [Fact]
    public void AListenerMayRemoveItselfWhileTheDataIsAnnounced()
    {
        using var scene = new CardSetDataScene(shippedMetadata: Of(Alpha));
        var repository = scene.AddRepository(typeof(MyCollectionService));
        var calls = new List<string>();
        // A named local function, because a listener needs a reference to itself to unsubscribe.
        // It removes itself during the first announcement; the listener behind it must still be
        // called then, and again on the second load, which gives once, always, always.
        void Once()
        {
            calls.Add("once");
            repository.DataLoaded -= Once;
        }
        repository.DataLoaded += Once;
        repository.DataLoaded += () => calls.Add("always");

        Load(scene, repository);
        Load(scene, repository);

        Assert.Equal(["once", "always", "always"], calls);
    }

    [Fact]
    public void ServicesAreRegisteredUnderTheirInterfacesAndLeaveTheRegistryWithTheRepository()
    {
        using var scene = new CardSetDataScene(shippedMetadata: Of(Alpha));
        var repository = scene.AddRepository(AllServices);
        scene.RecentlyPlayed();
        Load(scene, repository);
        Assert.Same(scene.Service<MyCollectionService>(), Services.Get<IMyCollectionService>());
        Assert.Same(scene.Service<RecentlyPlayedService>(), Services.Get<IRecentlyPlayedService>());
        Assert.Same(scene.Service<WhatsNewService>(), Services.Get<IWhatsNewService>());
        Assert.Equal(AllServices, repository.DataServices.Select(static service => service.GetType()));

        scene.Holder.Destroy();
        scene.Test.RunFrames(1);

        Assert.False(Services.TryGet<IMyCollectionService>(out _));
        Assert.False(Services.TryGet<IRecentlyPlayedService>(out _));
        Assert.False(Services.TryGet<IWhatsNewService>(out _));
        Assert.False(Services.TryGet<CardSetDataRepository>(out _));
        // The metadata loader sits on the same holder, so its registration has to go as well.
        Assert.False(Services.TryGet<MetadataLoader>(out _));
    }

    [Fact]
    public void AnOldRepositoryGoingAwayLeavesTheServicesOfANewerOneRegistered()
    {
        using var scene = new CardSetDataScene(shippedMetadata: Of(Alpha));
        var old = scene.AddRepository(typeof(MyCollectionService));
        Load(scene, old);
        var newer = scene.Test.Host.Scenes.GetLoaded("Menu")!.CreateObject("Newer Card Set Data");
        var newerCollection = newer.AddComponent<MyCollectionService>();
        var newerRepository = newer.AddComponent<CardSetDataRepository>();
        newerRepository.MetadataLoader = scene.Loader;
        newerRepository.LoadInStart = false;
        scene.Test.RunFrames(1);
        // This load puts the newer collection and repository in the registry in place of the old
        // ones. When the old repository is destroyed afterwards, it may withdraw only entries that
        // still point to its own objects.
        Load(scene, newerRepository);

        old.Destroy();
        scene.Test.RunFrames(1);

        Assert.Same(newerCollection, Services.Get<IMyCollectionService>());
        Assert.Same(newerRepository, Services.Get<CardSetDataRepository>());
    }

    [Fact]
    public void TheRepositoryLoadsByItselfWhenItStartsAndTellsWhichSetsTheMetadataLists()
    {
        using var scene = new CardSetDataScene(shippedMetadata: Of(Alpha, Beta));
        var repository = scene.AddRepository(typeof(MyCollectionService));
        // AddRepository turns this off, so it is turned on again before the first frame runs.
        repository.LoadInStart = true;

        // The wait ends as soon as the repository is registered and the checks follow at once, so
        // the metadata must be in place by then.
        RealTime.RunUntil(scene.Test, () => Services.TryGet<CardSetDataRepository>(out _), "the repository's own load");

        Assert.True(repository.HasCardSet(Beta));
        Assert.False(repository.HasCardSet(Gamma));
    }

    /// <summary>
    /// Runs a frame before starting the load, then frames until its routine has ended, so a caller
    /// can check the rows straight away.
    /// </summary>
    private static void Load(CardSetDataScene scene, CardSetDataRepository repository)
    {
        scene.Test.RunFrames(1);
        scene.WaitFor(repository.Load(), "the repository's load");
    }
}
