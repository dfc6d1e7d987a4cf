using System.Collections;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Panels;

/// <summary>A data-loading panel whose load is whatever the test gives it; counts how often a load began.</summary>
internal sealed class ScriptedLoadingPanel : DataLoadingPanel
{
    public Func<ScriptedLoadingPanel, IEnumerator> Script { get; set; } = static panel => panel.Finish(LoadingResult.Succeeded);

    public int LoadsStarted { get; private set; }

    /// <summary>Waits <paramref name="frames"/> frames, then reports <paramref name="result"/>.</summary>
    public IEnumerator Finish(LoadingResult result, int frames = 0)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
        OnLoadingComplete(result);
    }

    protected override IEnumerator LoadInternal()
    {
        LoadsStarted++;
        return Script(this);
    }
}
