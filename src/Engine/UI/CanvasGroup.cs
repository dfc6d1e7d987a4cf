namespace Engine.UI;

/// <summary>
/// Fades and gates a whole branch of the interface: alpha multiplies down the tree, and a group that is not
/// interactable or does not block ray-casts turns that off for everything under it.
/// </summary>
public sealed class CanvasGroup : Core.Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }
}
