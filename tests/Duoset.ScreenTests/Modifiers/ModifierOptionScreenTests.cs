/*
 * Plays whole games through GameRun with different --modifier lists and judges them by the text
 * they print. The autoplay bot and a fixed seed take the place of a player, and the assertions
 * look for lines from the modifier systems and for the bot's closing line. The three tests cover
 * rule modifiers, their mix with layout and content modifiers, and a name that cannot be loaded.
 */
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Modifiers;

/// <summary>The game started with --modifier in a real window: the bot plays it, bombs, jokers, layout and content modifiers and all, to its end.</summary>
public sealed class ModifierOptionScreenTests
{
    /// <summary>
    /// The second value is the card key expected in a "turns over" line; the combined case asks for
    /// the bomb alone, so a joker need not turn up there.
    /// </summary>
    [Theory]
    [InlineData("bombs", "duoset-adventure_bomb")]
    [InlineData("jokers", "duoset-adventure_joker")]
    [InlineData("bombs,jokers", "duoset-adventure_bomb")]
    public void TheBotPlaysAFreeGameWithTheModifiersAskedFor(string modifiers, string turnedOver)
    {
        using var run = new GameRun();

        var printed = run.Run(
            "--content-dir", BuiltContent.ShippedDirectory, "--play", "cardset.shapes.10001.0", "--cards", "12",
            "--modifier", modifiers, "--autoplay", "--seed", "6");

        Assert.Contains("[Rule Modifier System] '", printed, StringComparison.Ordinal);
        Assert.Contains($"turns over {turnedOver}", printed, StringComparison.Ordinal);
        // Either ending will do, since the point is that the game reaches one.
        Assert.Matches(@"\[Autoplay\] The game is (won|lost)\.", printed);
    }

    /// <summary>
    /// The second value repeats the layout entry of the list, because the layout system logs that
    /// name when it rearranges the board.
    /// </summary>
    [Theory]
    [InlineData("bombs,rows-alternate,card-set-modifier", "rows-alternate")]
    [InlineData("bombs,jump-corner,card-set-modifier", "jump-corner")]
    public void TheSetsOwnContentModifierPlaysBesideTheRuleAndLayoutModifiers(string modifiers, string layout)
    {
        using var run = new GameRun();

        var printed = run.Run(
            "--content-dir", BuiltContent.ShippedDirectory, "--play", "cardset.shapes.10001.0", "--cards", "16",
            "--modifier", modifiers, "--autoplay", "--seed", "6");

        Assert.Contains("[Content Modifier System] 'shapes-mirror' applied to 1 card(s)", printed, StringComparison.Ordinal);
        Assert.Contains($"[Layout Modifier System] '{layout}' rearranges the board.", printed, StringComparison.Ordinal);
        Assert.Contains("[Rule Modifier System] 'bombs' applied.", printed, StringComparison.Ordinal);
        // Guards against a listed modifier being reported as one without effect on the rules.
        Assert.DoesNotContain("changes no rule", printed, StringComparison.Ordinal);
        Assert.Matches(@"\[Autoplay\] The game is (won|lost)\.", printed);
    }

    [Fact]
    public void AnUnknownModifierIsLoggedAndTheGameIsPlayedWithout()
    {
        using var run = new GameRun();

        var printed = run.Run(
            "--content-dir", BuiltContent.ShippedDirectory, "--play", "cardset.shapes.10001.0", "--cards", "8",
            "--modifier", "no-such-modifier", "--autoplay", "--seed", "6");

        Assert.Contains("[Rule Modifier System] The modifier 'no-such-modifier' could not be loaded", printed, StringComparison.Ordinal);
        // Stricter than the tests above: with the modifier left out, this eight-card game has to
        // be won.
        Assert.Contains("[Autoplay] The game is won.", printed, StringComparison.Ordinal);
    }
}
