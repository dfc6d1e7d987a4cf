namespace Brookmere.Duoset.AdventureMode;

/// <summary>An event that carries the level about to be played.</summary>
public sealed class TemplateLevelGameEvent : ValueGameEvent<TemplateLevel>
{
}
