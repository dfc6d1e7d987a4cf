using System.Globalization;
using System.Text;
using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Engine.Timelines;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The win screen of one player: their avatar, and the score sum the timeline plays line by line into the
/// total. A game that beat the card count's record says so.
/// </summary>
public class WinScreenDisplaySingleplayer : WinScreenDisplay
{
    private const string LogPrefix = "[Win Screen] ";

    private float reportedTarget;
    private bool reportingSequence;

    /// <summary>Scene data: the best player's avatar.</summary>
    public PlayerIconDisplay? PlayerDisplay { get; set; }

    /// <summary>Scene data: plays the score lines; started each time the layout is shown.</summary>
    public TimelinePlayer? Director { get; set; }

    /// <summary>Scene data: the total the lines count into.</summary>
    public TotalScoreCounterDisplay? Total { get; set; }

    /// <summary>Scene data: the line shown when the game set a new record.</summary>
    public GameObject? NewHighscoreLine { get; set; }

    public override string Kind => "single-player";

    public override bool IsAnimating => reportingSequence;

    public override void Display()
    {
        base.Display();
        MultiplayerScoring.GetPlayerWithBestScore(out var best, out _);
        if (PlayerDisplay is { } icon)
        {
            var avatar = Services.TryGet<PlayerManager>(out var players) ? players.GetPlayerAvatar(Math.Max(best, 0)) : null;
            icon.Display(avatar?.IconLarge.Texture);
        }
        var record = GetComponentInParent<NewHighscoreAnnouncement>(includeInactive: true) is { IsNewHighscore: true };
        NewHighscoreLine?.SetActive(record);
        if (record)
        {
            CustomDebug.Log($"{LogPrefix}A new high score is announced.", this);
        }
        PlayScoreSequence();
    }

    protected override void Update()
    {
        if (!reportingSequence || Total is not { } total)
        {
            return;
        }
        if (total.TargetScore != reportedTarget)
        {
            var line = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"{LogPrefix}The total counts from {total.StartScore:0.##} to {total.TargetScore:0.##}:"));
            CustomDebug.Log(AppendLayout(line).ToString(), this);
            reportedTarget = total.TargetScore;
        }
        if (Director is { IsPlaying: false } director && !total.AnimateScore && !AnyStepPlaying(director))
        {
            reportingSequence = false;
            var score = GetComponentInChildren<WinScreenScoreSetter>(includeInactive: true)?.StoredScore;
            var line = new StringBuilder($"{LogPrefix}The score sequence has ended: the total shows {total.ScoreDisplay?.Text} (the stored score is {score}):");
            CustomDebug.Log(AppendLayout(line).ToString(), this);
        }
    }

    /// <summary>Where the total, the lines and the buttons lie, for developers and for the window tests.</summary>
    private StringBuilder AppendLayout(StringBuilder line)
    {
        var screenHeight = Host.Platform.Device.ScreenHeight;
        if (Total?.ScoreDisplay is { } shown)
        {
            LayoutReport.Append(line, "Total", shown.GameObject, screenHeight);
        }
        if (Director?.Timeline is { } timeline)
        {
            foreach (var track in timeline.Tracks)
            {
                if (Director.GetBinding(track) is AdvancedScoreSequencePlayer { Title: { } title, Score: { } score })
                {
                    var name = track.Name.Replace(' ', '_');
                    LayoutReport.Append(line, name + "_Title", title.GameObject, screenHeight);
                    LayoutReport.Append(line, name + "_Score", score.GameObject, screenHeight);
                }
            }
        }
        foreach (var (name, button) in (ReadOnlySpan<(string, GameObject?)>)[("Replay", ReplayButton), ("Main_Menu", MainMenuButton)])
        {
            if (button is { ActiveInHierarchy: true })
            {
                LayoutReport.Append(line, name, button, screenHeight);
            }
        }
        return line;
    }

    /// <summary>Indexed, so the check every frame allocates nothing.</summary>
    private static bool AnyStepPlaying(TimelinePlayer director)
    {
        var tracks = director.Timeline!.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (director.GetBinding(tracks[i]) is SequencePlayer { IsPlaying: true })
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>From a total of 0 with every line hidden, as often as the layout is shown.</summary>
    private void PlayScoreSequence()
    {
        if (Director is not { Timeline: { } timeline } director || Total is not { } total)
        {
            return;
        }
        total.Reset();
        foreach (var track in timeline.Tracks)
        {
            if (director.GetBinding(track) is SequencePlayer step)
            {
                step.ResetAnimation();
            }
        }
        reportedTarget = 0f;
        reportingSequence = true;
        director.Play();
        CustomDebug.Log($"{LogPrefix}The score sequence starts.", this);
    }
}
