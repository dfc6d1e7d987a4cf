using ContentBuilder.Themes;

namespace ContentBuilder.Generation;

/// <summary>Builds every set, one per core at a time; results keep the library's order whatever finishes first.</summary>
public static class ContentGenerator
{
    public static IReadOnlyList<BuildResult> Generate(IReadOnlyList<CardSetTheme> themes, bool withContactSheets)
    {
        var results = new BuildResult[themes.Count];
        Parallel.For(0, themes.Count, index => results[index] = CardSetBuilder.Build(themes[index], withContactSheets));
        return results;
    }
}
