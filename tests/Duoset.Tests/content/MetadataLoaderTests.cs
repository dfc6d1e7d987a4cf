/*
 * Checks what MetadataLoader answers after a load from the shipped file alone, with no content
 * server. The scene writes the file and creates the loader; a test then loads explicitly or lets
 * the loader start itself, and queries the ids, dates and availability.
 */
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using static Duoset.Tests.Content.MetadataText;

namespace Duoset.Tests.Content;

[Collection(GameStaticsCollection.Name)]
public sealed class MetadataLoaderTests : GameStaticsTest
{
    [Fact]
    public void WithdrawnSetsAreListedButNotAvailableAndQuestionsAreAnsweredForTheFirstEntry()
    {
        // Alpha is listed twice with different dates; the first, 2021-12-01, must win. Gamma
        // starts in 2030, after the scene's clock of 2024-06-01.
        using var scene = new CardSetDataScene(shippedMetadata: With(
            Entry(Alpha, start: "2021-12-01T00:00:00"),
            Entry(Beta, available: false),
            Entry(Gamma, start: "2030-01-01T00:00:00"),
            Entry(Alpha, start: "2022-06-01T00:00:00")));

        scene.LoadMetadata();

        Assert.Equal([Alpha, Beta, Gamma], scene.Loader.AllCardSets);
        Assert.Equal(new DateTime(2021, 12, 1, 0, 0, 0, DateTimeKind.Utc), scene.Loader.ReleaseDate(Alpha));
        // Availability follows the entry's flag and not its date, so Gamma counts as available
        // before its start. Delta is not listed and gives false.
        Assert.Equal((true, false, true, false), (scene.Loader.IsAvailable(Alpha), scene.Loader.IsAvailable(Beta), scene.Loader.IsAvailable(Gamma), scene.Loader.IsAvailable(Delta)));
        // An unlisted id and a listed one without a start date both give DateTime.MinValue.
        Assert.Equal(DateTime.MinValue, scene.Loader.ReleaseDate(Delta));
        Assert.Equal(DateTime.MinValue, scene.Loader.ReleaseDate(Beta));
    }

    [Fact]
    public void TheListViewIsTakenOnceAndAlwaysShowsTheLastLoad()
    {
        using var scene = new CardSetDataScene(shippedMetadata: Of(Alpha));
        // The view is fetched before the first load and not again, so the later checks prove that
        // the same object follows each load.
        var view = scene.Loader.AllCardSets;
        Assert.Empty(view);

        scene.LoadMetadata();
        Assert.Equal([Alpha], view);
        scene.ShipMetadata(Of(Beta, Gamma));
        scene.LoadMetadata();

        Assert.Equal([Beta, Gamma], view);
    }

    [Fact]
    public void ALoaderSetToLoadInStartLoadsOnceByItselfAndRegisters()
    {
        using var scene = new CardSetDataScene(shippedMetadata: Of(Alpha));
        var loads = 0;
        scene.Loader.AvailableSetsLoaded += _ => loads++;
        // Set before the first frame runs, so that the loader sees it when it starts.
        scene.Loader.LoadInStart = true;

        // The frames after the load would expose a second one.
        scene.Test.RunFrames(3);

        Assert.Equal(1, loads);
        Assert.Same(scene.Loader, Services.Get<MetadataLoader>());
    }
}
