using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>Runs the actions of <see cref="Response"/>, in order, whenever <see cref="GameEvent"/> is raised while this component is enabled.</summary>
public sealed class GameEventListener : Component
{
    private GameEvent? gameEvent;

    public GameEvent? GameEvent
    {
        get => gameEvent;
        set
        {
            if (ReferenceEquals(gameEvent, value))
            {
                return;
            }
            // An enabled listener moves its subscription, so it never hears the old event again.
            var subscribed = IsActiveAndEnabled;
            if (subscribed)
            {
                Unsubscribe();
            }
            gameEvent = value;
            if (subscribed)
            {
                Subscribe();
            }
        }
    }

    /// <summary>The actions bound when the scene is built.</summary>
    public List<Action> Response { get; } = [];

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    private void Subscribe() => gameEvent?.AddListener(OnEventRaised);

    private void Unsubscribe() => gameEvent?.RemoveListener(OnEventRaised);

    private void OnEventRaised()
    {
        for (var i = 0; i < Response.Count; i++)
        {
            Response[i]();
        }
    }
}
