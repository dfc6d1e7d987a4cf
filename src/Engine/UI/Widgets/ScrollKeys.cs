using Engine.Core;
using Engine.Input;

namespace Engine.UI.Widgets;

/// <summary>
/// Page Up and Page Down move the scroll view on its object by most of a view, Home and End to its ends, so a
/// list is read to its end without a wheel. The arrows stay with the selection. Only while its branch takes input
/// and shows: a screen behind another keeps still.
/// </summary>
public sealed class ScrollKeys : Component
{
    /// <summary>The share of the view a page moves, so a line of the last page stays in sight.</summary>
    private const float PageShare = 0.8f;

    protected override void Update()
    {
        if (GameObject.GetComponent<ScrollView>() is not { IsActiveAndEnabled: true } view
            || CanvasGroupState.Of(GameObject) is not { Interactable: true, Alpha: > 0f })
        {
            return;
        }
        var input = Host.Input;
        var axis = view.Vertical ? 1 : 0;
        var page = view.Viewport.Size[axis] * PageShare;
        // The whole content's length takes it to an end: the edges stop it there.
        var whole = view.Content?.Size[axis] ?? 0f;
        if (input.WasPressed(Key.PageDown))
        {
            view.ScrollBy(-page);
        }
        else if (input.WasPressed(Key.PageUp))
        {
            view.ScrollBy(page);
        }
        else if (input.WasPressed(Key.Home))
        {
            view.ScrollBy(whole);
        }
        else if (input.WasPressed(Key.End))
        {
            view.ScrollBy(-whole);
        }
    }
}
