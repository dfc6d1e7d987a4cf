using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset.AdventureMode;

/// <summary>Finds the level the running game plays, for the parts of the table that only show it.</summary>
public static class TemplateLevelProvider
{
    /// <summary>The level of the registered session when it is an adventure; otherwise null.</summary>
    public static TemplateLevel? FetchTemplateLevel() =>
        Services.TryGet<SessionInfo>(out var session) && session.IsAdventureMode ? session.TemplateLevel : null;
}
