using Engine.Core;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>A button of a win screen with the one thing it does; it listens from its start until it goes.</summary>
public abstract class WinScreenButton : Component
{
    private Button? listenedTo;

    /// <summary>Scene data: the button pressed.</summary>
    public Button? Button { get; set; }

    public abstract void OnButtonClicked();

    protected override void Start()
    {
        if (Button is { } button)
        {
            button.OnClick.AddListener(OnButtonClicked);
            listenedTo = button;
        }
    }

    protected override void OnDestroy() => listenedTo?.OnClick.RemoveListener(OnButtonClicked);
}
