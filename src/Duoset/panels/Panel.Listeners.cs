using Engine.UI.Widgets;

namespace Oakhollow.Panelwise;

public partial class Panel
{
    private readonly List<OpenListener> openListeners = [];

    /// <summary>
    /// Listens to <paramref name="uiEvent"/> with <paramref name="listener"/> while the panel is open: added once as
    /// it opens, however often it opens or this is asked, and taken off as it closes.
    /// </summary>
    public void ListenWhileOpen(UiEvent uiEvent, Action listener)
    {
        ArgumentNullException.ThrowIfNull(uiEvent);
        ArgumentNullException.ThrowIfNull(listener);
        foreach (var known in openListeners)
        {
            if (known.Event == uiEvent && known.Listener == listener)
            {
                return;
            }
        }
        var binding = new OpenListener(uiEvent, listener);
        openListeners.Add(binding);
        if (State is PanelState.Open or PanelState.Foreground or PanelState.Background)
        {
            binding.Attach();
        }
    }

    private void AttachOpenListeners()
    {
        foreach (var binding in openListeners)
        {
            binding.Attach();
        }
    }

    private void DetachOpenListeners()
    {
        foreach (var binding in openListeners)
        {
            binding.Detach();
        }
    }

    /// <summary>One listener kept on its event only while the panel is open.</summary>
    private sealed class OpenListener(UiEvent uiEvent, Action listener)
    {
        private bool attached;

        public UiEvent Event => uiEvent;

        public Action Listener => listener;

        public void Attach()
        {
            if (!attached)
            {
                uiEvent.AddListener(listener);
                attached = true;
            }
        }

        public void Detach()
        {
            if (attached)
            {
                uiEvent.RemoveListener(listener);
                attached = false;
            }
        }
    }
}
