using Brookmere.Duoset.AdventureMode;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// Every card set of the metadata can be played as an adventure. Progress is read from the save file at each
/// load, so it shows what the file held then.
/// </summary>
public sealed class AdventureService : CardSetDataServiceBase, IAdventureService
{
    private Dictionary<string, AdventureProgressHelper> progressHelpers = [];

    /// <summary>Scene data: the template every card set's adventure follows.</summary>
    public AdventureTemplate? AdventureTemplate { get; set; }

    public override Type InterfaceKeyType => typeof(IAdventureService);

    public float AdventureProgress(string cardSetID) =>
        progressHelpers.TryGetValue(cardSetID, out var helper) ? helper.GetProgressForAdventure() : 0f;

    protected override List<string> LoadData(List<string> allCardSetIDs)
    {
        var template = AdventureTemplate ?? throw new InvalidOperationException("[Adventure Service] No adventure template is set.");
        var helpers = new Dictionary<string, AdventureProgressHelper>(allCardSetIDs.Count);
        foreach (var cardSetID in allCardSetIDs)
        {
            helpers[cardSetID] = new AdventureProgressHelper(template, cardSetID);
        }
        progressHelpers = helpers;
        return allCardSetIDs;
    }
}
