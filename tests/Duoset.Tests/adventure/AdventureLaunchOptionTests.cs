/*
 * Feeds whole command lines, split at spaces, to LaunchOptionsParser.TryParse and checks either
 * the parsed adventure options or that a refusal comes with an error text.
 */
using Brookmere.Duoset.SceneLoading;

namespace Duoset.Tests.Adventure;

/// <summary>The command line that starts an adventure level at once.</summary>
public sealed class AdventureLaunchOptionTests
{
    /// <summary>
    /// The second row leaves out --level and gets level 1; the third shows that the order of the
    /// options does not matter.
    /// </summary>
    [Theory]
    [InlineData("--adventure cardset.shapes.10001.0 --level 3", "cardset.shapes.10001.0", 3)]
    [InlineData("--adventure cardset.shapes.10001.0", "cardset.shapes.10001.0", 1)]
    [InlineData("--level 2 --adventure cardset.fox.00001.0 --autoplay", "cardset.fox.00001.0", 2)]
    public void AnAdventureLevelIsNamedByCardSetAndLevelFromOne(string line, string cardSetID, int level)
    {
        Assert.True(LaunchOptionsParser.TryParse(line.Split(' '), out var options, out var error), error);

        Assert.Equal((cardSetID, level), (options.AdventureCardSetID, options.AdventureLevel));
    }

    /// <summary>
    /// Refused are a card set ID of the wrong form, a level below 1, and --level with no value
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("--adventure fox --level 1")]
    [InlineData("--adventure cardset.fox.00001.0 --level 0")]
    [InlineData("--adventure cardset.fox.00001.0 --level -2")]
    [InlineData("--adventure cardset.fox.00001.0 --level")]
    public void AMistypedLevelOrCardSetIsAMessageForThePlayer(string line)
    {
        Assert.False(LaunchOptionsParser.TryParse(line.Split(' '), out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
