using System.Collections;
using Brookmere.Duoset.SceneLoading;
using Engine.Core;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.UI;

/// <summary>Shows or closes a screen behind the circle: covers, asks for the screen, then clears. Wired to buttons.</summary>
public class UIScreenTrigger : Component
{
    /// <summary>Scene data: the screen to show or close.</summary>
    public Identifier? UIScreenIdentifier { get; set; }

    /// <summary>Scene data: how the circle covers; the circle's own fallback when empty.</summary>
    public CircleTransitionPreset? TransitionPreset { get; set; }

    /// <summary>The running cover; invalid before the first one.</summary>
    protected AnimationHandle TransitionHandle { get; set; }

    public virtual void ShowUIScreen() => StartRoutine(Switch(ScreenAction.Show));

    public void CloseUIScreen() => StartRoutine(Switch(ScreenAction.Close));

    /// <summary>The loader's circle; null when the scene has no loader, and the screen then changes uncovered.</summary>
    protected static TransitionAnimationCircle? FindCircle() =>
        Services.TryGet<SceneLoader>(out var loader) ? loader.GetTransition<TransitionAnimationCircle>() : null;

    private IEnumerator Switch(ScreenAction action)
    {
        var circle = FindCircle();
        if (circle is not null)
        {
            TransitionHandle = circle.AnimateToOpaque(TransitionPreset);
            yield return TransitionHandle;
        }
        if (action == ScreenAction.Show)
        {
            UIScreenIdentifier?.RequestShow();
        }
        else
        {
            UIScreenIdentifier?.RequestClose();
        }
        circle?.AnimateToClear(null);
    }
}
