/*
 * Brings components in and out of effect as objects are switched, and ends their lives.
 * RefreshActiveInHierarchy walks a subtree and RefreshComponent handles one enabled flag; both go
 * through ActivateComponent and DeactivateComponent. Awoken and InEffect change before the
 * matching callback runs, so a callback that switches something re-enters these methods with
 * current state.
 */
namespace Engine.Core;

public sealed partial class GameObject
{
    /// <summary>Re-evaluates whether this subtree is active and runs the callbacks of what changed, parents first.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        // The parent's ActiveInHierarchy is read, not recomputed, so a parent must be settled
        // before its children are visited.
        var now = activeSelf && !IsDestroyed && Scene.IsLoaded && (parent is null || parent.GameObject.ActiveInHierarchy);
        // Children derive their state from this one, so an unchanged result leaves the whole
        // subtree alone.
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        // Index loops: a callback may add components or children while we walk.
        for (var i = 0; i < components.Count; i++)
        {
            if (now)
            {
                ActivateComponent(components[i]);
            }
            else
            {
                DeactivateComponent(components[i]);
            }
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Applies a change of one component's enabled flag.</summary>
    internal void RefreshComponent(Component component)
    {
        if (!ActiveInHierarchy)
        {
            return;
        }
        if (component.Enabled)
        {
            ActivateComponent(component);
        }
        else
        {
            DeactivateComponent(component);
        }
    }

    private void ActivateComponent(Component component)
    {
        // A component queued for destruction is turned away only once awoken; one queued before
        // its Awake still gets it.
        if (component.IsDestroyed || component.DestroyQueued && component.Awoken)
        {
            return;
        }
        if (!component.Awoken)
        {
            component.Awoken = true;
            Host.Callbacks.Run(component, CallbackKind.Awake);
        }
        // Tested after Awake, which may itself have disabled, deactivated or destroyed the
        // component, or already brought it into effect.
        if (component.Enabled && !component.InEffect && ActiveInHierarchy && !component.IsDestroyed)
        {
            component.InEffect = true;
            Host.Runner.Enable(component);
            Host.Callbacks.Run(component, CallbackKind.OnEnable);
        }
    }

    private void DeactivateComponent(Component component)
    {
        if (!component.InEffect || component is Transform)
        {
            return;
        }
        component.InEffect = false;
        // Routines and delayed calls end before OnDisable runs, so whatever that callback starts
        // is not cancelled here.
        Host.Runner.MarkSweepNeeded();
        Host.Routines.StopAll(component);
        Host.DelayedCalls.CancelAll(component);
        Host.Callbacks.Run(component, CallbackKind.OnDisable);
    }

    /// <summary>Ends this object's life: OnDisable where in effect, then OnDestroy for what was awoken; children first.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        var children = Transform.Children;
        // Backwards, because each child removes itself from this list as it is destroyed, and the
        // lower indexes stay valid.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].GameObject.DestroyNow();
        }
        var wasActive = ActiveInHierarchy;
        // Cleared before the callbacks, so enabling a component from OnDisable cannot bring it
        // back into effect.
        ActiveInHierarchy = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (wasActive)
            {
                DeactivateComponent(component);
            }
        }
        // A second pass, so the OnDisable calls are over before the first OnDestroy; a component
        // never awoken is marked destroyed without a callback.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Awoken && !component.IsDestroyed)
            {
                Host.Callbacks.Run(component, CallbackKind.OnDestroy);
            }
            component.IsDestroyed = true;
        }
        IsDestroyed = true;
        IsDestroyQueued = false;
        if (Transform.Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Transform.DetachFromParentOnDestroy();
        }
    }

    /// <summary>Ends one component's life; the transform goes only with its object.</summary>
    internal void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        DeactivateComponent(component);
        if (component.Awoken)
        {
            Host.Callbacks.Run(component, CallbackKind.OnDestroy);
        }
        component.IsDestroyed = true;
        components.Remove(component);
    }
}
