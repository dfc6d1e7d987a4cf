namespace Brookmere.Duoset.Gameplay;

/// <summary>Decides which input behaviour owns the pointer; only one may at a time.</summary>
public interface IPlayerInput
{
    /// <summary>True when <paramref name="behaviour"/> owns the pointer afterwards; false while another owns it.</summary>
    bool RequestActivation(PlayerInputBehaviour behaviour);

    /// <summary>True when <paramref name="behaviour"/> owned the pointer and has let it go.</summary>
    bool ReleaseActivation(PlayerInputBehaviour behaviour);
}
