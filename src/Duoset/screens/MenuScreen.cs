using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>A screen of the menu that is shown over the ones below it while open.</summary>
public abstract class MenuScreen : Component
{
    public bool IsOpen { get; private set; }

    public void Open()
    {
        IsOpen = true;
        GameObject.SetActive(true);
        OnOpened();
    }

    public void Close()
    {
        IsOpen = false;
        GameObject.SetActive(false);
    }

    /// <summary>Fills the screen for the current card set; runs at every opening.</summary>
    protected abstract void OnOpened();
}
