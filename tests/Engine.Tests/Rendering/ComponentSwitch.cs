/*
 * Turns a component off, and on again, in a way chosen by name, so that a test can run the same
 * check over each entry of WaysOff. Off and On must be given the same component, parent and way,
 * because On reverses just the one switch that Off changed.
 */
using Engine.Core;

namespace Engine.Tests.Rendering;

/// <summary>The ways a component goes out of effect and comes back, for tests of what follows them.</summary>
internal static class ComponentSwitch
{
    public static readonly string[] WaysOff = ["disable", "deactivate", "deactivate parent", "destroy"];

    public static void Off(Component component, GameObject parent, string way)
    {
        switch (way)
        {
            case "disable":
                component.Enabled = false;
                break;
            case "deactivate":
                component.GameObject.SetActive(false);
                break;
            case "deactivate parent":
                parent.SetActive(false);
                break;
            // Takes "destroy", and any misspelt name as well, so a typo in a test would destroy
            // the object.
            default:
                component.GameObject.Destroy();
                break;
        }
    }

    public static void On(Component component, GameObject parent, string way)
    {
        switch (way)
        {
            case "disable":
                component.Enabled = true;
                break;
            case "deactivate":
                component.GameObject.SetActive(true);
                break;
            // Meant for "deactivate parent". "destroy" also ends up here, but activating the
            // parent does not bring a destroyed object back.
            default:
                parent.SetActive(true);
                break;
        }
    }
}
