using Engine.Core;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>Makes its own canvas group follow another one, for an element that lives outside the panel it belongs to.</summary>
public sealed class ParentCanvasGroupMirror : Component
{
    private CanvasGroup? ownGroup;

    /// <summary>Scene data: the group followed.</summary>
    public CanvasGroup? ParentGroup { get; set; }

    protected override void Update()
    {
        if (ParentGroup is not { } parent || (ownGroup ??= GetComponent<CanvasGroup>()) is not { } own)
        {
            return;
        }
        own.Alpha = parent.Alpha;
        own.Interactable = parent.Interactable;
        own.BlocksRaycasts = parent.BlocksRaycasts;
    }
}
