namespace Engine.Core;

/// <summary>Frame step 9: rebuilds layout that changed this frame, just before drawing.</summary>
public interface ILayoutPass
{
    void Rebuild();
}
