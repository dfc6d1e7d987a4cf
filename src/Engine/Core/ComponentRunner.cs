/*
 * Enable queues a component for its Start and, if its type has its own Update or LateUpdate, for
 * joining; it leaves the walked lists alone. EngineHost.RunFrame calls ApplyChanges, RunStarts and
 * RunUpdates in that order, then ApplyChanges again before RunLateUpdates. StartQueued,
 * InUpdateList and InLateUpdateList on the component mirror its place in these lists, so a list
 * and its flag must change together. Callbacks go through host.Callbacks, which applies the
 * exception policy.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Keeps the components that take per-frame callbacks, ordered by execution order and then creation.
/// Components that come into effect mid-frame join at the next phase boundary; those that leave are skipped
/// at once and swept out at the same boundary, so the lists never change under a running walk.
/// </summary>
internal sealed class ComponentRunner
{
    /// <summary>
    /// Shared by all hosts, since the traits depend on the type alone; caching matters because each
    /// comparison in a sort looks them up.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, TypeTraits> Traits = new();
    private static readonly Comparison<Component> ByOrder = CompareOrder;
    private static readonly IComparer<Component> OrderComparer = Comparer<Component>.Create(ByOrder);

    private readonly EngineHost host;
    private readonly List<Component> startQueue = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> joining = [];
    private bool sweepNeeded;

    public ComponentRunner(EngineHost host) => this.host = host;

    public int UpdatingCount => updaters.Count;

    public void Enable(Component component)
    {
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            startQueue.Add(component);
        }
        var traits = TraitsOf(component.GetType());
        // A component disabled and enabled again before the sweep still has its list flags set, so
        // it keeps its place and does not join twice.
        if ((traits.HasUpdate && !component.InUpdateList) || (traits.HasLateUpdate && !component.InLateUpdateList))
        {
            joining.Add(component);
        }
        // ApplyChanges inserts joiners without checking InEffect, so one that left again before
        // the boundary is taken out by the sweep that follows in the same call.
        sweepNeeded = true;
    }

    /// <summary>Start for every component that came into effect since the last call, in execution order.</summary>
    public void RunStarts()
    {
        if (startQueue.Count == 0)
        {
            return;
        }
        // Orders those waiting now; components added during the loop go to the end and start in
        // the order they were enabled.
        startQueue.Sort(ByOrder);
        // Index loop: a Start may bring new components to life; they start in this pass too.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            // Cleared even when Start is then skipped, so a component that left effect before its
            // turn can be queued again by its next Enable.
            component.StartQueued = false;
            if (component.InEffect && !component.Started && !component.IsDestroyed)
            {
                // Set before the call, so a Start that throws is not repeated.
                component.Started = true;
                host.Callbacks.Run(component, CallbackKind.Start);
            }
        }
        startQueue.Clear();
    }

    public void RunUpdates() => Walk(updaters, CallbackKind.Update);

    public void RunLateUpdates() => Walk(lateUpdaters, CallbackKind.LateUpdate);

    /// <summary>Applies joins and removals: called at phase boundaries only.</summary>
    public void ApplyChanges()
    {
        if (joining.Count > 0)
        {
            foreach (var component in joining)
            {
                var traits = TraitsOf(component.GetType());
                // Checked again here because joining can hold the same component twice if it was
                // enabled, disabled and enabled before the boundary.
                if (traits.HasUpdate && !component.InUpdateList)
                {
                    component.InUpdateList = true;
                    Insert(updaters, component);
                }
                if (traits.HasLateUpdate && !component.InLateUpdateList)
                {
                    component.InLateUpdateList = true;
                    Insert(lateUpdaters, component);
                }
            }
            joining.Clear();
        }
        if (sweepNeeded)
        {
            Sweep(updaters, inUpdate: true);
            Sweep(lateUpdaters, inUpdate: false);
            sweepNeeded = false;
        }
    }

    /// <summary>
    /// Only requests the sweep, so it can be called while a walk is running; the lists shrink at
    /// the next ApplyChanges.
    /// </summary>
    public void MarkSweepNeeded() => sweepNeeded = true;

    private void Walk(List<Component> list, CallbackKind kind)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            // Started matters for a component enabled during Update: it is in lateUpdaters by step
            // 6, but gets no LateUpdate until RunStarts has reached it in the next frame.
            if (component.InEffect && component.Started && !component.IsDestroyed)
            {
                host.Callbacks.Run(component, kind);
            }
        }
    }

    /// <summary>
    /// Compacts in place and keeps the order: for A, B, C with B out of effect, C moves to index 1,
    /// kept ends at 2 and one trailing entry is removed.
    /// </summary>
    private static void Sweep(List<Component> list, bool inUpdate)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.InEffect && !component.IsDestroyed)
            {
                list[kept++] = component;
            }
            else if (inUpdate)
            {
                component.InUpdateList = false;
            }
            else
            {
                component.InLateUpdateList = false;
            }
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private static void Insert(List<Component> list, Component component)
    {
        // A miss returns the complement of the insertion point: adding order 5 to orders 0, 0, 10
        // gives -3, which turns into index 2.
        var index = list.BinarySearch(component, OrderComparer);
        list.Insert(index < 0 ? ~index : index, component);
    }

    /// <summary>
    /// List.Sort is not stable, so Sequence is what keeps equal orders in creation order.
    /// </summary>
    private static int CompareOrder(Component a, Component b)
    {
        var byOrder = TraitsOf(a.GetType()).Order.CompareTo(TraitsOf(b.GetType()).Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    private static TypeTraits TraitsOf(Type type) => Traits.GetOrAdd(type, static t => new TypeTraits(
        t.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0,
        Overrides(t, "Update"),
        Overrides(t, "LateUpdate")));

    /// <summary>
    /// The lookup finds the most derived declaration, so a type that inherits its Update from an
    /// intermediate base class also counts.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private sealed record TypeTraits(int Order, bool HasUpdate, bool HasLateUpdate);
}
