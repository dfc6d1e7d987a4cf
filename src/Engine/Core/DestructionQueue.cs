/*
 * Collects destroy requests and carries them out when EngineHost.RunFrame calls Process, once
 * before and once after the scenes advance. Requests without a delay go to due; the others wait in
 * delayed until the clock reaches their time, then pass through Add like new ones. Process moves
 * due into processing before destroying anything, so callbacks can add requests meanwhile.
 */
namespace Engine.Core;

/// <summary>Objects and components asked to be destroyed; they go at frame step 8, all at one point.</summary>
internal sealed class DestructionQueue
{
    private readonly EngineHost host;
    private readonly List<object> due = [];
    private readonly List<(object Target, double At)> delayed = [];
    private readonly List<object> processing = [];

    public DestructionQueue(EngineHost host) => this.host = host;

    public void Enqueue(GameObject target, float delaySeconds) => Add(target, delaySeconds);

    public void Enqueue(Component target, float delaySeconds)
    {
        // Thrown before anything is queued, even when a delay was given.
        if (target is Transform)
        {
            throw new InvalidOperationException("A transform goes only with its object: destroy the object instead.");
        }
        Add(target, delaySeconds);
    }

    private void Add(object target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            // The queued flag stays unset here, so a target waiting on a delay can still be
            // destroyed sooner by another request.
            delayed.Add((target, host.Time.Time + delaySeconds));
            return;
        }
        // A target already queued or destroyed matches no case, so repeated requests are silently
        // dropped.
        switch (target)
        {
            case GameObject gameObject when !gameObject.IsDestroyed && !gameObject.IsDestroyQueued:
                gameObject.IsDestroyQueued = true;
                due.Add(gameObject);
                break;
            case Component component when !component.IsDestroyed && !component.DestroyQueued:
                component.DestroyQueued = true;
                due.Add(component);
                break;
        }
    }

    /// <summary>Destroys everything due; destructions asked for by OnDestroy are handled in the same pass.</summary>
    public void Process()
    {
        if (delayed.Count > 0)
        {
            var now = host.Time.Time;
            // Walks backwards so RemoveAt does not shift entries still to be visited; expired
            // targets therefore reach due in reverse order.
            for (var i = delayed.Count - 1; i >= 0; i--)
            {
                // The small tolerance keeps floating-point rounding from holding a target back for
                // another pass.
                if (delayed[i].At <= now + 1e-9)
                {
                    var target = delayed[i].Target;
                    delayed.RemoveAt(i);
                    Add(target, 0f);
                }
            }
        }
        // Repeats until a round adds nothing; a request with a positive delay made during a round
        // waits for a later Process.
        while (due.Count > 0)
        {
            processing.AddRange(due);
            due.Clear();
            foreach (var target in processing)
            {
                if (target is GameObject gameObject)
                {
                    gameObject.DestroyNow();
                }
                else if (target is Component component)
                {
                    component.GameObject.DestroyComponentNow(component);
                }
            }
            processing.Clear();
        }
    }
}
