using System.Collections;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Covers the screen while its screen loads its data, shows it only if the load succeeded, and clears the
/// cover either way.
/// </summary>
public sealed class LoadingUIScreenTrigger : UIScreenTrigger
{
    public override void ShowUIScreen()
    {
        var circle = FindCircle();
        TransitionHandle = circle?.AnimateToOpaque(TransitionPreset) ?? AnimationHandle.Invalid;
        if (UIScreenIdentifier is null)
        {
            circle?.AnimateToClear(null);
            return;
        }
        UIScreenIdentifier.RequestLoadData(result => StartRoutine(ShowWhenCovered(result)));
    }

    private IEnumerator ShowWhenCovered(LoadingResult result)
    {
        if (TransitionHandle.IsValid() && !TransitionHandle.IsDone)
        {
            yield return TransitionHandle;
        }
        if (result == LoadingResult.Succeeded)
        {
            UIScreenIdentifier!.RequestShow();
        }
        FindCircle()?.AnimateToClear(null);
    }
}
