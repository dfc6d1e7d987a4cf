/*
 * Checks how a timeline player sends markers to the objects bound to its tracks, and how it ends,
 * stops, restarts, pauses while hidden and is copied. Most tests use a Stage, which holds a scene
 * with one player and two listeners; Track fills the timeline and binds a track to a listener. A
 * test then calls Play, runs frames on the test host and compares what the listeners wrote down.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.Timelines;

namespace Engine.Tests.Timelines;

public sealed class TimelinePlayerTests
{
    private sealed class Row(string name) : TimelineTrack(name);

    private sealed class Cue : TimelineMarker;

    /// <summary>Writes down each marker it hears, with the player's time when it heard it.</summary>
    private sealed class Listener : Component, INotificationReceiver
    {
        public List<(TimelineMarker Marker, float Time)> Heard { get; } = [];

        public Action<TimelinePlayer>? OnHeard { get; set; }

        public void OnNotify(TimelinePlayer origin, TimelineMarker notification)
        {
            // Written down before the callback runs, so a callback that stops the player cannot
            // change the recorded time.
            Heard.Add((notification, origin.Time));
            OnHeard?.Invoke(origin);
        }
    }

    /// <summary>
    /// Counts without storing anything, so it can listen during the allocation test without
    /// allocating itself.
    /// </summary>
    private sealed class Counter : Component, INotificationReceiver
    {
        public int Heard { get; private set; }

        public void OnNotify(TimelinePlayer origin, TimelineMarker notification) => Heard++;
    }

    private sealed class Stage : IDisposable
    {
        /// <summary>
        /// Property initialisers run before the constructor body, so Test and Timeline already
        /// exist here although they are declared further down.
        /// </summary>
        public Stage()
        {
            var scene = Test.EmptyScene();
            Player = scene.CreateObject("Director").AddComponent<TimelinePlayer>();
            Player.Timeline = Timeline;
            First = scene.CreateObject("First").AddComponent<Listener>();
            Second = scene.CreateObject("Second").AddComponent<Listener>();
        }

        public TestHost Test { get; } = new();

        public Timeline Timeline { get; } = new();

        public TimelinePlayer Player { get; }

        public Listener First { get; }

        public Listener Second { get; }

        /// <summary>
        /// Returns the cues in the order of the given times, not sorted, so a test's index refers
        /// to the argument's position. A null listener leaves the track unbound.
        /// </summary>
        public Cue[] Track(Listener? boundTo, params float[] times)
        {
            // The count is read before the track is added, so the first track is "Row 0", the name
            // the warning test looks for.
            var track = Timeline.AddTrack(new Row($"Row {Timeline.Tracks.Count}"));
            var cues = times.Select(time => new Cue { Time = time }).ToArray();
            foreach (var cue in cues)
            {
                track.AddMarker(cue);
            }
            if (boundTo is not null)
            {
                Player.Bind(track, boundTo);
            }
            return cues;
        }

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void EachMarkerReachesTheObjectBoundToItsTrackOnceInTimeOrder()
    {
        using var stage = new Stage();
        // The later time comes first, so the expected order, first[1] and then first[0], proves
        // that markers are sent by time and not as they were added.
        var first = stage.Track(stage.First, 0.5f, 0f);
        var second = stage.Track(stage.Second, 0.25f);
        var finished = 0;
        stage.Player.Finished += () => finished++;

        stage.Player.Play();
        stage.Test.RunUntil(() => !stage.Player.IsPlaying, 120, "the timeline to end");
        // Extra frames after the end would reveal a marker sent twice or a second Finished.
        stage.Test.RunFrames(30);

        Assert.Equal([first[1], first[0]], stage.First.Heard.Select(h => h.Marker));
        Assert.Equal([second[0]], stage.Second.Heard.Select(h => h.Marker));
        // A marker may be heard on or after its time, but less than 0.02 seconds late: the one at
        // 0.25 must arrive before 0.27.
        Assert.All(stage.First.Heard.Concat(stage.Second.Heard), h => Assert.True(h.Time >= h.Marker.Time && h.Time < h.Marker.Time + 0.02f, $"{h.Marker.Time} heard at {h.Time}"));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AStoppedRunSendsNothingMoreAndANewPlayStartsOver()
    {
        using var stage = new Stage();
        var cues = stage.Track(stage.First, 0.1f, 0.5f);
        // Stops the player from inside its own notification, while it is still sending markers.
        stage.First.OnHeard = player => player.Stop();
        var finished = 0;
        stage.Player.Finished += () => finished++;

        stage.Player.Play();
        stage.Test.RunUntil(() => stage.First.Heard.Count == 1, 60, "the first marker");
        stage.Test.RunFrames(60);
        Assert.Equal([cues[0]], stage.First.Heard.Select(h => h.Marker));
        // Stopping is not finishing, so the event must not have been raised.
        Assert.Equal(0, finished);

        // Without this the second run would also stop at its first marker and never raise
        // Finished.
        stage.First.OnHeard = null;
        stage.Player.Play();
        stage.Test.RunUntil(() => !stage.Player.IsPlaying, 120, "the second run to end");
        // The listener keeps its list between runs: one cue from the stopped run, then both from
        // the new one, which started again at 0.
        Assert.Equal([cues[0], cues[0], cues[1]], stage.First.Heard.Select(h => h.Marker));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AnEmptyTimelineEndsOnItsFirstFrameSendingNothing()
    {
        using var stage = new Stage();
        var finished = 0;
        stage.Player.Finished += () => finished++;

        stage.Player.Play();
        stage.Test.RunFrames(1);

        Assert.False(stage.Player.IsPlaying);
        // A timeline without tracks still raises Finished, so code that waits for the end is not
        // left waiting.
        Assert.Equal(1, finished);
        Assert.Empty(stage.First.Heard);
    }

    [Fact]
    public void ATrackBoundToNothingIsSkippedWithAWarningAndTheOthersPlay()
    {
        using var stage = new Stage();
        stage.Track(null, 0f);
        var bound = stage.Track(stage.Second, 0f);

        stage.Player.Play();
        stage.Test.RunUntil(() => !stage.Player.IsPlaying, 60, "the timeline to end");

        Assert.Equal([bound[0]], stage.Second.Heard.Select(h => h.Marker));
        // The unbound track is named in the log, and its missing listener must not keep the second
        // track's marker from arriving.
        Assert.True(stage.Test.LogLines.Contains("[Timeline] Track 'Row 0'", LogLevel.Warning));
    }

    [Fact]
    public void AHiddenPlayerStandsStillUntilItIsShownAgain()
    {
        using var stage = new Stage();
        stage.Track(stage.First, 0.2f);
        stage.Player.Play();
        // Hidden after Play but before any frame, so its time must still be 0 after the 60 frames
        // below. The listener is on another object and stays active.
        stage.Player.GameObject.SetActive(false);

        stage.Test.RunFrames(60);
        Assert.Empty(stage.First.Heard);
        Assert.Equal(0f, stage.Player.Time);

        stage.Player.GameObject.SetActive(true);
        // Play is not called again: showing the object is enough for the run to go on.
        stage.Test.RunUntil(() => stage.First.Heard.Count == 1, 60, "the marker after showing the player");
    }

    [Fact]
    public void APlayingTimelineAllocatesNothingFrameByFrame()
    {
        using var stage = new Stage();
        // Shares the object with the Listener, and both are notified, since each is a receiver on
        // the bound object.
        var counter = stage.First.GameObject.AddComponent<Counter>();
        // One marker every 1/60 second for ten seconds, so that sending is part of what is
        // measured and not just idle playing.
        stage.Track(stage.First, [.. Enumerable.Range(0, 600).Select(i => i / 60f)]);
        stage.Player.Play();
        // Lets work done only once at the start happen before measuring.
        stage.Test.RunFrames(2);
        // A growing list allocates. Room for 1000 entries is more than the 600 markers, so adding
        // to it costs nothing during the measurement.
        stage.First.Heard.Capacity = 1000;

        Assert.Equal(0, Allocations.Fewest(() => stage.Test.RunFrames(60)));
        // Guards against a zero that only means no markers were sent.
        Assert.True(counter.Heard > 60, $"the markers kept coming: {counter.Heard}");
    }

    [Fact]
    public void ACopiedPlayerSendsItsMarkersToTheCopiesOfItsBoundObjects()
    {
        using var test = new TestHost();
        var screen = test.EmptyScene().CreateObject("Screen");
        var player = screen.AddComponent<TimelinePlayer>();
        // The listener is on a child of the copied object, so it is copied too and the binding has
        // to move to that copy.
        var listener = screen.CreateChild("Line").AddComponent<Listener>();
        player.Timeline = new Timeline();
        var track = player.Timeline.AddTrack(new Row("Line"));
        track.AddMarker(new Cue { Time = 0f });
        player.Bind(track, listener);

        var copy = screen.Instantiate();
        var copiedListener = copy.Transform.Children[0].GameObject.GetComponent<Listener>()!;
        copy.GetComponent<TimelinePlayer>()!.Play();
        test.RunFrames(3);

        Assert.Single(copiedListener.Heard);
        // Only the copy was played, so a marker here would mean that its binding still pointed at
        // the original listener.
        Assert.Empty(listener.Heard);
        Assert.Same(listener, player.GetBinding(track));
    }

    [Fact]
    public void MarkersAreCheckedAsTheyArePlaced()
    {
        var marker = new Cue { Time = 1f };
        new Row("A").AddMarker(marker);

        // A marker belongs to one track, so adding it to a second is refused.
        Assert.Throws<ArgumentException>(() => new Row("B").AddMarker(marker));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Cue { Time = -0.1f });
        // NaN needs its own case because every ordered comparison with it is false, so a plain
        // check for times below zero would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Cue { Time = float.NaN });
    }
}
