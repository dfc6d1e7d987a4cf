/*
 * Sets up a scene with a sound manager, a canvas and a total score counter with two labels, so
 * that tests can drive the counter without building a win screen themselves. A test starts a count
 * on the counter, then calls RecordLine, which steps frames until the count ends and returns what
 * the labels read on the way. The test host belongs to the stage and goes away with it, so a stage
 * is meant to be held in a using declaration.
 */
using Brookmere.Duoset.UI;
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Text;
using Oakhollow.Audio.Sound;

namespace Duoset.Tests.Presentation.Sequences;

/// <summary>A canvas with a sound manager and a total score counter whose labels' texts are written down every frame.</summary>
internal sealed class ScoreStage : IDisposable
{
    public ScoreStage()
    {
        Scene = Test.EmptyScene();
        var sound = Scene.CreateObject("Sfx Manager");
        sound.AddComponent<AudioPool>().DefaultPoolSize = 2;
        sound.AddComponent<SfxManager>();
        Canvas = Scene.CreateUiObject("Win Canvas");
        Canvas.AddComponent<Canvas>();
        var counter = Canvas.CreateUiChild("Total");
        Counter = counter.AddComponent<TotalScoreCounterDisplay>();
        Counter.ScoreDisplay = counter.CreateUiChild("Score").AddComponent<Label>();
        Counter.ScoreCalculationDisplay = counter.CreateUiChild("Calculation").AddComponent<Label>();
        Test.RunFrames(1);
    }

    /// <summary>
    /// Property initialisers run before the constructor body, which needs the host at once to make
    /// the scene.
    /// </summary>
    public TestHost Test { get; } = new();

    public Scene Scene { get; }

    public GameObject Canvas { get; }

    public TotalScoreCounterDisplay Counter { get; }

    public string Total => Counter.ScoreDisplay!.Text;

    public string Calculation => Counter.ScoreCalculationDisplay!.Text;

    /// <summary>Runs frames while the counter counts, writing down both labels after each frame.</summary>
    public List<(string Total, string Calculation)> RecordLine()
    {
        // The opening entry is read before a frame is stepped here. Twelve points added to a fresh
        // counter therefore give "0" and "+ 12" first.
        var shown = new List<(string, string)> { (Total, Calculation) };
        Test.RunUntil(
            () =>
            {
                // The check comes before the frame, so polling an idle counter adds no entry.
                if (!Counter.AnimateScore)
                {
                    return true;
                }
                Test.Host.RunFrame();
                shown.Add((Total, Calculation));
                return false;
            },
            600,
            "the line to count in");
        return shown;
    }

    public void Dispose() => Test.Dispose();
}
