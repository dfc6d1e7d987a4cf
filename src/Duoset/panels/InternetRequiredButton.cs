using Engine.Core;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>Lets its button be pressed only while the device can reach the internet.</summary>
public sealed class InternetRequiredButton : Component
{
    private Button? button;

    protected override void Update()
    {
        if ((button ??= GetComponent<Button>()) is { } found)
        {
            found.Interactable = Host.Platform.Device.InternetReachable;
        }
    }
}
