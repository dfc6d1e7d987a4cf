using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.CardLayout;

namespace Duoset.Tests.Adventure;

/// <summary>Templates and levels built in code, with real layouts.</summary>
internal static class AdventureTemplates
{
    public static CardLayoutAsset Grid(int width, int height) => new(new CardLayout(width, height, true));

    /// <summary>A template of <paramref name="levelCount"/> plain levels on a 2 × 2 board.</summary>
    public static AdventureTemplate Plain(int levelCount, int levelsPerStage)
    {
        var levels = new TemplateLevel[levelCount];
        for (var i = 0; i < levelCount; i++)
        {
            levels[i] = new TemplateLevel([Grid(2, 2)]);
        }
        var template = new AdventureTemplate();
        template.Initialize(levelsPerStage, levels);
        return template;
    }
}
