namespace Brookmere.Duoset;

/// <summary>The eight ways a card rolls over: towards a side or a corner of its cell.</summary>
public enum RotationType
{
    ToRight = 0,
    RightToFrontLeft = 1,
    ToFront = 2,
    LeftToFrontRight = 3,
    ToLeft = 4,
    LeftToBackRight = 5,
    ToBack = 6,
    RightToBackLeft = 7,
    Invalid = 8,
}
