using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;

namespace Duoset.Tests.Input;

/// <summary>A player turn that writes down what the input asked of it, and the turn source that hands it out.</summary>
internal sealed class RecordingTurn : IPlayerTurnInput, ITurnSource
{
    public List<string> Requests { get; } = [];

    public PlayerInputBehaviour? ActiveInput { get; set; }

    public IPlayerTurnInput? ActivePlayerTurn => this;

    public bool RequestCardReveal(CardBehaviour card, CardInputSource inputSource, bool changeRotationType)
    {
        Requests.Add($"reveal {card.GameObject.Name} {inputSource} {changeRotationType}");
        return true;
    }

    public bool RequestEndWinAnimation()
    {
        Requests.Add("end");
        return true;
    }
}
