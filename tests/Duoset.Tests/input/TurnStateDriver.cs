using Brookmere.Duoset.Gameplay;
using Engine.Core;

namespace Duoset.Tests.Input;

/// <summary>Stands in for a turn state: steps its player input once a frame.</summary>
internal sealed class TurnStateDriver : Component
{
    public PlayerInput? Input { get; set; }

    protected override void Update() => Input?.StateUpdate();
}
