using Engine.Routines;

namespace Brookmere.Duoset.Gameplay;

/// <summary>The localisation, as far as the card set loader needs it.</summary>
public interface ICardSetStringTables
{
    /// <summary>Adds the card set's own string table, if its display data has one; the result completes when it is in.</summary>
    IWaitCondition AddTableOf(string cardSetID);
}
