using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Testing;

/// <summary>
/// Plays the mouse and keyboard into a test host through the real input routing, one frame per step, at the
/// computed screen rectangles of widgets. Each call runs the frames it queued, so its effects are visible after it.
/// </summary>
public sealed class UiInput(TestHost test)
{
    private const int Mouse = 0;

    /// <summary>The centre of an element on screen, pixels from the bottom-left.</summary>
    public static Vector2 CentreOf(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        return element.ScreenRect.Center;
    }

    public static Vector2 CentreOf(Component widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        return CentreOf(widget.GameObject.Rect());
    }

    /// <summary>One frame with the mouse at <paramref name="point"/>, pressed or not.</summary>
    public void Pointer(Vector2 point, bool pressed)
    {
        test.Backend.QueueInput(input => input.SetPointer(Mouse, point, pressed));
        test.RunFrames(1);
    }

    public void Hover(Vector2 point) => Pointer(point, pressed: false);

    /// <summary>Hovers, presses and releases at the centre of <paramref name="widget"/>: three frames.</summary>
    public void Click(Component widget) => ClickAt(CentreOf(widget));

    public void ClickAt(Vector2 point)
    {
        Hover(point);
        Pointer(point, pressed: true);
        Pointer(point, pressed: false);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="frames"/> even steps to <paramref name="to"/>, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, bool release = true)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        Pointer(from, pressed: true);
        for (var i = 1; i <= frames; i++)
        {
            Pointer(Vector2.Lerp(from, to, (float)i / frames), pressed: true);
        }
        if (release)
        {
            Pointer(to, pressed: false);
        }
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive up) with the mouse at <paramref name="point"/>.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        test.Backend.QueueInput(input =>
        {
            input.SetPointer(Mouse, point, false);
            input.AddWheel(notches);
        });
        test.RunFrames(1);
    }

    /// <summary>Presses and releases <paramref name="key"/>, with <paramref name="modifier"/> held around it: two frames.</summary>
    public void Press(Key key, Key modifier = Key.None)
    {
        test.Backend.QueueInput(input =>
        {
            if (modifier != Key.None)
            {
                input.SetKey(modifier, true);
            }
            input.SetKey(key, true);
        });
        test.Backend.QueueInput(input =>
        {
            input.SetKey(key, false);
            if (modifier != Key.None)
            {
                input.SetKey(modifier, false);
            }
        });
        test.RunFrames(2);
    }
}
