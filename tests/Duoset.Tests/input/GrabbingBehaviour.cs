using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;

namespace Duoset.Tests.Input;

/// <summary>A stand-in for a drag: takes the pointer when told, lets it go when told, and counts the frames it ran.</summary>
internal sealed class GrabbingBehaviour : PlayerInputBehaviour
{
    public bool GrabNextFrame { get; set; }

    public bool LetGoNextFrame { get; set; }

    public int FramesRun { get; private set; }

    public int Cancels { get; private set; }

    public bool Granted { get; private set; }

    public override void ProcessInput(InputMap inputMap)
    {
        FramesRun++;
        if (GrabNextFrame)
        {
            Granted = RequestActivation();
            GrabNextFrame = false;
        }
        if (LetGoNextFrame)
        {
            ReleaseActivation();
            LetGoNextFrame = false;
        }
    }

    public override void CancelInput() => Cancels++;
}
