namespace Engine.UI.Layout;

/// <summary>Lays its children out in a row, left to right (right to left when reversed).</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    public HorizontalLayoutGroup()
        : base(0)
    {
    }
}
