using Brookmere.Duoset.Gameplay;
using Engine.Core;

namespace Brookmere.Duoset.AdventureMode;

/// <summary>Hands the running adventure level to the components wired to it, once, when the scene starts.</summary>
public sealed class TemplateLevelProvider : Component
{
    /// <summary>Scene data: its listeners receive the level; not raised outside adventures.</summary>
    public TemplateLevelGameEvent OnTemplateLevelFetched { get; set; } = new();

    /// <summary>The level of the registered session when it is an adventure; otherwise null.</summary>
    public static TemplateLevel? FetchTemplateLevel() =>
        Services.TryGet<SessionInfo>(out var session) && session.IsAdventureMode ? session.TemplateLevel : null;

    protected override void Start()
    {
        if (FetchTemplateLevel() is { } level)
        {
            OnTemplateLevelFetched.Value = level;
            OnTemplateLevelFetched.Invoke();
        }
    }
}
