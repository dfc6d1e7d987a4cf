using ContentBuilder.Generation;
using ContentBuilder.Themes;

namespace ContentBuilder.Tests;

/// <summary>Builds the whole library once for every test class that reads generated assets.</summary>
public sealed class BuiltLibrary
{
    public BuiltLibrary()
    {
        Themes = ThemeLibrary.All();
        Results = ContentGenerator.Generate(Themes, withContactSheets: false);
    }

    public IReadOnlyList<CardSetTheme> Themes { get; }

    public IReadOnlyList<BuildResult> Results { get; }
}
