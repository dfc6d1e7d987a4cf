namespace Brookmere.Duoset.Gameplay;

/// <summary>What the player's input asks of the turn being played.</summary>
public interface IPlayerTurnInput
{
    /// <summary>The input behaviour that owns the pointer, shared by every state of the turn; null when none does.</summary>
    PlayerInputBehaviour? ActiveInput { get; set; }

    /// <summary>Asks to turn <paramref name="card"/> face up; false when the turn refuses.</summary>
    bool RequestCardReveal(CardBehaviour card, CardInputSource inputSource, bool changeRotationType);

    /// <summary>Asks to cut the win animation short or end the turn; false when there is nothing to end.</summary>
    bool RequestEndWinAnimation();
}
