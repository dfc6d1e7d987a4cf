using Engine.Core;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Tells its screen when the window turns from wide to tall or back, so the screen can rearrange itself;
/// once at start, then at every change.
/// </summary>
public sealed class OrientationSwitch : Component
{
    private bool? tall;

    /// <summary>Scene data: rearranges the screen; true for a window taller than wide.</summary>
    public Action<bool>? Arrange { get; set; }

    public bool IsTall => tall ?? false;

    protected override void LateUpdate() => Check();

    protected override void OnEnable() => Check();

    private void Check()
    {
        var size = GameObject.Rect().Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        var isTall = size.Y > size.X;
        if (tall == isTall)
        {
            return;
        }
        tall = isTall;
        Arrange?.Invoke(isTall);
    }
}
