using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Theme;
using Oakhollow.Audio.Sound;

namespace Duoset.Tests.Presentation.WinScreens;

/// <summary>
/// A canvas holding the win screen layouts of a game of several players as the game builds them, and the players'
/// matches counted as the game counts them: <see cref="Show"/> deals out the pairs and displays the result.
/// </summary>
internal sealed class WinScreenStage : IDisposable
{
    public WinScreenStage(params bool[] tallLayouts)
    {
        CustomDebug.Target = Test.Host.Log;
        Scene = Test.EmptyScene("Win Screen");
        var sound = Scene.CreateObject("Sfx Manager");
        sound.AddComponent<AudioPool>().DefaultPoolSize = 2;
        sound.AddComponent<SfxManager>();
        var canvas = Scene.CreateUiObject("Win Canvas");
        canvas.AddComponent<Canvas>();
        var widgets = new MenuWidgets(new UiTheme());
        var layouts = new MultiplayerWinScreenLayouts(new WinScreenParts(widgets), new WinScreenPictures(widgets.Palette.Primary), new HudPictures());
        foreach (var tall in tallLayouts.DefaultIfEmpty(false))
        {
            Layouts.Add((WinScreenDisplayMultiplayer)layouts.Build(canvas, tall));
        }
        Test.RunFrames(1);
    }

    public TestHost Test { get; } = new();

    public Scene Scene { get; }

    public List<WinScreenDisplayMultiplayer> Layouts { get; } = [];

    public WinScreenDisplayMultiplayer Screen => Layouts[0];

    public CardStackWinScreenSupervisor Supervisor => Screen.CardStackSupervisor!;

    public Engine.Timelines.TimelinePlayer Director => Supervisor.Director!;

    public MultiplayerPlayerStatsDisplay[] Displays =>
        [.. Screen.PlayerDisplay!.DisplayInstances.Select(instance => instance.GetComponent<MultiplayerPlayerStatsDisplay>()!)];

    public bool StacksLanded => Supervisor.CardStackCreators.Count > 0 && Supervisor.CardStackCreators.All(creator => creator.Finished);

    /// <summary>The players' pair counts as they stand from left to right.</summary>
    public int[] PairsLeftToRight => [.. Displays.OrderBy(display => display.GameObject.Rect().AnchoredPosition.X).Select(display => display.PairCount)];

    /// <summary>Counts <paramref name="pairs"/> for the players in order, the first to score matching first, and displays the result.</summary>
    public MultiplayerResult Show(params int[] pairs)
    {
        for (var round = 0; round < pairs.Max(); round++)
        {
            for (var player = 0; player < pairs.Length; player++)
            {
                if (round < pairs[player])
                {
                    MultiplayerScoring.OnCardTupleMatchedForPlayer(player);
                }
            }
        }
        MultiplayerScoring.GetWinners(out var winners);
        var result = new MultiplayerResult(new AvatarData?[pairs.Length], new Dictionary<int, int>(MultiplayerScoring.MatchedTuples), winners);
        Display(result);
        return result;
    }

    public void Display(MultiplayerResult result)
    {
        Screen.DisplayResult(result);
    }

    public void RunUntilTimelinePlays() => Test.RunUntil(() => Director.IsPlaying, 1200, "the win screen's timeline to start");

    public bool Logged(string fragment) => Test.LogLines.Contains(fragment, LogLevel.Error);

    public void Dispose() => Test.Dispose();
}
