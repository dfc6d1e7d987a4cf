using Duoset.ScreenTests.Collect;
using Engine.Testing;

namespace Duoset.ScreenTests.Interface;

/// <summary>
/// Every screen of the game, in each of its languages, in a wide and a tall window: no text is cut, runs past
/// its box, or leaves its button, panel or the window, except inside a list that shows it scrolls.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class TextFitScreenTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var locale in (string[])["en_GB.UTF-8", "de_DE.UTF-8", "fr_FR.UTF-8", "es_ES.UTF-8", "it_IT.UTF-8"])
        {
            cases.Add(locale, 1280, 800);
            cases.Add(locale, 800, 1200);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryTextOnEveryScreenFitsItsBox(string locale, int width, int height)
    {
        var check = new TextBoxCheck();
        var offenders = new List<string>();
        var screens = new List<string>();
        void Visit(Engine.Core.EngineHost host, string screen)
        {
            screens.Add(screen);
            if (Environment.GetEnvironmentVariable("DUOSET_KEEP_SCREENSHOTS") is { } keep)
            {
                host.Backend.SaveScreenshot(Path.Combine(keep, $"{locale[..2]}-{width}x{height}-{screen.Replace(' ', '-')}.png"));
            }
            offenders.AddRange(check.Check(host).Select(fault => $"{screen}, {locale}, {width}×{height}: {fault}"));
        }
        var walk = new ScreenWalk(width, height, locale, Visit);
        walk.Walk(tricksWon: false);
        walk.Walk(tricksWon: true);
        // The first level with a turn limit, whose counter the players' band shows.
        walk.WalkAdventure("cardset.shapes.10001.0", level: 5);

        Assert.Contains("game table", screens);
        Assert.Contains("statistics with every set's high score", screens);
        Assert.Contains("adventure level 6 of cardset.shapes.10001.0", screens);
        Assert.Contains("win screen", screens);
        Assert.Contains("win screen of adventure level 6", screens);
        Assert.True(offenders.Count == 0, $"{offenders.Count} texts do not fit:\n{string.Join('\n', offenders.Distinct())}");
    }
}
