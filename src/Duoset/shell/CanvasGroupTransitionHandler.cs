using Engine.UI;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>Fades a canvas group; it catches pointers only while it is fading.</summary>
public sealed class CanvasGroupTransitionHandler : TransitionHandler
{
    /// <summary>Scene data: the group to fade; the one on the same object when left empty.</summary>
    public CanvasGroup? Group { get; set; }

    public override float Progress
    {
        get => RequireGroup().Alpha;
        set => RequireGroup().Alpha = value;
    }

    public override void StartTransition() => RequireGroup().BlocksRaycasts = true;

    public override void EndTransition() => RequireGroup().BlocksRaycasts = false;

    protected override void Awake() => Group ??= GetComponent<CanvasGroup>();

    private CanvasGroup RequireGroup() =>
        Group ?? throw new InvalidOperationException($"{GameObject.Name} has no canvas group to fade.");
}
