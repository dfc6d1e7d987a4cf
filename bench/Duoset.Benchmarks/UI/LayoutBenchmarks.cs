using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Building;
using Engine.UI.Layout;

namespace Duoset.Benchmarks.UI;

/// <summary>
/// A canvas of 501 laid-out elements: a stretched vertical list of 100 rows, each a horizontal group of four
/// cells. A rebuild after the list's padding changes (every row and cell moves and resizes), and a steady frame
/// with nothing dirty and nothing drawn.
/// </summary>
[MemoryDiagnoser]
public class LayoutBenchmarks
{
    private TestHost test = null!;
    private VerticalLayoutGroup list = null!;
    private bool wide;

    [GlobalSetup]
    public void SetUp()
    {
        test = new TestHost();
        test.Host.DrawingEnabled = false;
        var canvas = test.EmptyScene("Bench").CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        list = new VerticalLayoutGroup { Spacing = 4, ChildForceExpandWidth = true };
        var root = new UiNode("List") { Anchors = Anchors.Stretch, Layout = list };
        for (var r = 0; r < 100; r++)
        {
            var row = new UiNode($"Row {r}") { Layout = new HorizontalLayoutGroup { Spacing = 8, Padding = Padding.All(2) } };
            for (var c = 0; c < 4; c++)
            {
                row.Children.Add(new UiNode($"Cell {c}") { Element = new LayoutElement { MinWidth = 40, PreferredWidth = 120, FlexibleWidth = c, PreferredHeight = 8 } });
            }
            root.Children.Add(row);
        }
        root.Build(canvas);
        test.RunFrames(2);
        if (test.Host.Ui.LayoutDirty.Count != 0 || list.Transform.ChildCount != 100)
        {
            throw new InvalidOperationException("the list did not settle");
        }
    }

    [GlobalCleanup]
    public void TearDown() => test.Dispose();

    /// <summary>Frame step 9 after a change that moves and resizes every row and cell.</summary>
    [Benchmark]
    public void RebuildAfterAChange()
    {
        wide = !wide;
        list.Padding = Padding.All(wide ? 20 : 10);
        test.Host.Ui.Rebuild();
    }

    [Benchmark]
    public void SteadyLayoutPass() => test.Host.Ui.Rebuild();

    [Benchmark]
    public void SteadyFrame() => test.Host.RunFrame();
}
