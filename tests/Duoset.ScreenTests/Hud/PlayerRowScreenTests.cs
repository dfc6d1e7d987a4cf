using System.Globalization;
using System.Text.RegularExpressions;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Menu;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Hud;

/// <summary>
/// The players' row of a three-player game in a real window, shot just after the first pair is collected: three
/// badges with their avatars, the player on turn larger than the others and ringed, and the pair on the stack of
/// the player who collected it.
/// </summary>
public sealed partial class PlayerRowScreenTests
{
    private const string RowLine = "[Add Player Button] Players: 3";

    private static readonly Rgba Accent = new(0xCA, 0x80, 0x3E, 255);
    private static readonly Rgba StackCard = new(0x27, 0x82, 0x75, 255);

    [Theory]
    [InlineData(1280, 800, "en_US.UTF-8")]
    [InlineData(1600, 600, "en_US.UTF-8")]
    [InlineData(800, 1200, "de_DE.UTF-8")]
    public void The_player_on_turn_stands_out_and_a_collected_pair_lies_on_its_players_stack(int width, int height, string language)
    {
        using var run = new GameRun(new Dictionary<string, string?> { ["LANG"] = language });
        File.WriteAllLines(run.PathTo("hud.txt"),
        [
            "1 wait [Turn Manager] The table is set",
            "1 wait [Player Display] Player",
            // The pair has landed on the stack by then; the bot plays on, so the turn may have passed.
            "30 screenshot hud.png",
            "31 quit",
        ]);
        var printed = run.Run(
            "--content-dir", BuiltContent.ShippedDirectory, "--play", "cardset.shapes.10001.0", "--cards", "16", "--autoplay", "--players", "3",
            "--seed", "4", "--window", $"{width}x{height}", "--log-level", "info", "--script", run.PathTo("hud.txt"));

        var icons = MenuLayout.Controls(printed, RowLine).Where(control => control.Name.StartsWith("Player_Icon_", StringComparison.Ordinal)).Select(control => control.Area).ToList();
        Assert.Equal(3, icons.Count);
        var collector = int.Parse(Collected().Match(printed).Groups["player"].Value, CultureInfo.InvariantCulture);
        var shot = Screenshot.Load(run.PathTo("hud.png"));
        var felt = shot[2, height / 2];

        var badges = icons.Select(icon => Badge(shot, icon, felt)).ToList();
        Assert.True(badges.Zip(badges.Skip(1)).All(pair => pair.First.Right < pair.Second.Left), $"three badges side by side: {string.Join(", ", badges)}");
        Assert.All(badges, badge => Assert.InRange(badge.Top, 0, height / 4));
        for (var i = 0; i < icons.Count; i++)
        {
            // A waiting player's avatar is greyed, darker but still apart from the felt.
            var drawn = MenuLayout.InkShare(shot, icons[i], felt, 30);
            Assert.True(drawn > 0.5, $"avatar {i} is drawn in {icons[i]}: {drawn:P0} of it stands out from the felt {felt}");
        }
        // The player on turn is the one badge larger than both others, and the only one ringed.
        var onTurn = Enumerable.Range(0, 3).MaxBy(i => badges[i].Width);
        var others = Enumerable.Range(0, 3).Where(i => i != onTurn).ToList();
        Assert.All(others, i => Assert.True(badges[onTurn].Width > badges[i].Width * 1.08, $"the player on turn, {onTurn}, is larger: {string.Join(", ", badges)}"));
        var rings = badges.Select((badge, i) => Pixels(shot, badge, Accent, 50, icons[i])).ToList();
        Assert.True(rings[onTurn] > 40, $"the player on turn is ringed, {rings[onTurn]} ring pixels");
        Assert.All(others, i => Assert.True(rings[i] < rings[onTurn] / 4, $"only the player on turn is ringed: {string.Join(", ", rings)}"));
        var right = badges[collector] with { Left = icons[collector].Right + 2 };
        var stack = Pixels(shot, right, StackCard, 40, icons[collector]);
        Assert.True(stack > 30, $"the collected pair lies on the stack of player {collector}: {stack} card pixels");
    }

    [Fact]
    public void Two_clicks_on_the_plus_seat_three_players_and_the_plus_stays_beside_the_last()
    {
        string[] game = ["--content-dir", BuiltContent.ShippedDirectory, "--play", "cardset.shapes.10001.0", "--cards", "12", "--seed", "3", "--log-level", "info"];
        List<string> steps = ["1 wait [Turn Manager] The table is set", "1 wait [Card Spawner] All 12 cards have landed.", "1 wait [Add Player Button] Players: 1"];
        var printed = "";
        // Where the plus lies depends on the players already seated; each run learns it for the next click.
        for (var seated = 1; seated < 3; seated++)
        {
            using var learn = new GameRun();
            printed = Script(learn, game, [.. steps, $"{3 * seated} quit"]);
            var plus = MenuLayout.Find(printed, $"[Add Player Button] Players: {seated}", "Add_Player");
            steps.AddRange([$"{3 * seated} click {plus.Centre.X} {plus.Centre.Y}", $"{3 * seated + 1} wait [Add Player Button] Players: {seated + 1}"]);
        }
        using var run = new GameRun();
        printed = Script(run, game, [.. steps, "20 screenshot three.png", "21 quit"]);

        var controls = MenuLayout.Controls(printed, "[Add Player Button] Players: 3");
        var icons = controls.Where(control => control.Name.StartsWith("Player_Icon_", StringComparison.Ordinal)).Select(control => control.Area).ToList();
        Assert.Equal(3, icons.Count);
        var last = controls.Single(control => control.Name == "Add_Player").Area;
        Assert.True(last.Left > icons[2].Right, $"the plus {last} stands after the third player's avatar {icons[2]}");
        var shot = Screenshot.Load(run.PathTo("three.png"));
        var felt = shot[2, shot.Height / 2];
        var badges = icons.Select(icon => Badge(shot, icon, felt)).ToList();
        Assert.True(badges.Zip(badges.Skip(1)).All(pair => pair.First.Right < pair.Second.Left), $"three badges side by side: {string.Join(", ", badges)}");
        Assert.True(MenuLayout.InkShare(shot, last, felt, 60) > 0.5, $"the plus {last} is drawn on the felt");
    }

    private static string Script(GameRun run, string[] game, IEnumerable<string> steps)
    {
        File.WriteAllLines(run.PathTo("steps.txt"), steps);
        return run.Run([.. game, "--script", run.PathTo("steps.txt")]);
    }

    /// <summary>
    /// The badge around an avatar: how far its light face stands out from the felt to the left and right of the
    /// avatar and up and down beside it. The avatar itself is left out: a waiting player's is greyed nearly to the
    /// felt's darkness.
    /// </summary>
    private static Region Badge(Screenshot shot, Region icon, Rgba felt)
    {
        var y = icon.Centre.Y;
        var beside = icon.Right + 3;
        bool Felt(int px, int py) => shot[px, py].DistanceTo(felt) < 45;
        var left = icon.Left - 2;
        while (left > 0 && !Felt(left - 1, y))
        {
            left--;
        }
        var right = beside;
        while (right < shot.Width - 1 && !Felt(right + 1, y))
        {
            right++;
        }
        var top = y;
        while (top > 0 && !Felt(beside, top - 1))
        {
            top--;
        }
        var bottom = y;
        while (bottom < shot.Height - 1 && !Felt(beside, bottom + 1))
        {
            bottom++;
        }
        return new Region(left, top, right, bottom, 0);
    }

    /// <summary>Pixels of <paramref name="area"/> near <paramref name="colour"/>, leaving out the avatar, whose picture may hold any colour.</summary>
    private static int Pixels(Screenshot shot, Region area, Rgba colour, int threshold, Region avatar)
    {
        var count = 0;
        for (var y = Math.Max(0, area.Top - 8); y <= Math.Min(shot.Height - 1, area.Bottom + 8); y++)
        {
            for (var x = Math.Max(0, area.Left - 8); x <= Math.Min(shot.Width - 1, area.Right + 8); x++)
            {
                var inAvatar = x >= avatar.Left && x <= avatar.Right && y >= avatar.Top && y <= avatar.Bottom;
                count += !inAvatar && shot[x, y].DistanceTo(colour) < threshold ? 1 : 0;
            }
        }
        return count;
    }

    [GeneratedRegex(@"\[Player Display\] Player (?<player>\d) has collected 1 pairs\.")]
    private static partial Regex Collected();
}
