/*
 * Drives an AdventureService through two metadata loads and checks the progress it reports for
 * each card set. The progress is a snapshot of the save file taken while the HandleLoadedMetadata
 * routine runs, so a later win shows only after the next load.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.DataLoading;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Foundation;
using Engine.Testing;

namespace Duoset.Tests.Adventure;

/// <summary>The adventure row offers every card set and reports each one's progress as the save file held it at the load.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdventureServiceTests : GameStaticsTest
{
    private const string Fox = "cardset.fox.00001.0";
    private const string Owl = "cardset.owl.00002.1";

    [Fact]
    public void ProgressIsReadAtEachLoadAndZeroForSetsItDoesNotKnow()
    {
        using var test = new TestHost();
        var saveFile = new SaveFile();
        // Index 14 means 15 levels won. In a template of 30 levels, 10 to a stage, that is 1.5 of
        // 3 stages, or 0.5.
        saveFile.HighestWonAdventureLevelIndex[Fox] = 14;
        Services.Register(saveFile);
        var service = test.EmptyScene().CreateObject("Adventure").AddComponent<AdventureService>();
        service.AdventureTemplate = AdventureTemplates.Plain(30, 10);
        Assert.Equal(0f, service.AdventureProgress(Fox));

        Drain(service.HandleLoadedMetadata([Owl, Fox]));
        saveFile.HighestWonAdventureLevelIndex[Fox] = 29;

        Assert.Equal([Owl, Fox], service.CardSetIDs);
        Assert.Equal(1.5f / 3f, service.AdventureProgress(Fox), 5);
        Assert.Equal((0f, 0f), (service.AdventureProgress(Owl), service.AdventureProgress("cardset.elk.00003.0")));
        Drain(service.HandleLoadedMetadata([Fox]));
        Assert.Equal(1f, service.AdventureProgress(Fox));
    }

    private static void Drain(System.Collections.IEnumerator routine)
    {
        // The yielded values are ignored, so the routine runs to its end without any host frames.
        while (routine.MoveNext())
        {
        }
    }
}
