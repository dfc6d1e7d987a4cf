namespace Duoset.ScreenTests.Menu;

/// <summary>Script steps that hold a run until the game reports its menu ready, for the tests that drive it.</summary>
public static class MenuScript
{
    /// <summary>
    /// The first menu filled and the splash cleared off it: the script holds at frame 1 until the game has said
    /// both, so the steps after it count frames from there.
    /// </summary>
    public static readonly string[] Shown = ["1 wait [Main Menu] Tiles:", "1 wait [Transition] Splash has cleared the screen (1)."];
}
