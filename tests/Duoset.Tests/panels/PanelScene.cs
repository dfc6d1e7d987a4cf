using Brookmere.Duoset;
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Panels;

/// <summary>A headless scene with a canvas and a panel manager; panels record what they are told into <see cref="Events"/>.</summary>
internal sealed class PanelScene : IDisposable
{
    public PanelScene()
    {
        CustomDebug.Target = Test.Host.Log;
        Scene = Test.EmptyScene();
        Canvas = Scene.CreateUiObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Scene.CreateObject("Panel Manager").AddComponent<PanelManager>();
        Input = new UiInput(Test);
    }

    public TestHost Test { get; } = new();

    public Scene Scene { get; }

    public GameObject Canvas { get; }

    public UiInput Input { get; }

    public List<string> Events { get; } = [];

    /// <summary>A panel built switched off, given its identifier and a recorder, then switched on.</summary>
    public Panel Add(string name, InitialPanelState initialState = InitialPanelState.Closed, Identifier? id = null) =>
        Add<Panel>(name, initialState, id);

    public TPanel Add<TPanel>(string name, InitialPanelState initialState = InitialPanelState.Closed, Identifier? id = null)
        where TPanel : Panel, new()
    {
        var element = Canvas.CreateUiChild(name);
        element.SetActive(false);
        element.Rect().Stretch();
        var panel = element.AddComponent<TPanel>();
        panel.ID = id ?? new Identifier(name);
        panel.InitialState = initialState;
        var recorder = element.AddComponent<PanelEventRecorder>();
        recorder.Events = Events;
        recorder.Label = name;
        element.SetActive(true);
        return panel;
    }

    /// <summary>Runs frames until every queued panel request has run.</summary>
    public void Settle() => Test.RunUntil(() => PanelManager.PendingRequests == 0, 20, "the panel requests to run");

    public bool Logged(string fragment) => Test.LogLines.Contains(fragment);

    public void Dispose() => Test.Dispose();
}
