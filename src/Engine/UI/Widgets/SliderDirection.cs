namespace Engine.UI.Widgets;

/// <summary>Which way a slider's value grows across its track.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
