using Engine.Core;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Opens after its button is clicked a number of times within a time frame of the first click, as hidden
/// controls (the developer window) want. The default, one click and no time limit, opens on every click.
/// </summary>
public sealed class ButtonRepeatLock : Component
{
    private int requiredClickCount = 1;
    private float timeFrame = float.PositiveInfinity;
    private Button? button;
    private int clickCounter;
    private float timer;

    public int RequiredClickCount
    {
        get => requiredClickCount;
        set => requiredClickCount = Math.Max(1, value);
    }

    /// <summary>Seconds from the first click within which the rest must come.</summary>
    public float TimeFrame
    {
        get => timeFrame;
        set => timeFrame = MathF.Max(0f, value);
    }

    public UiEvent Opened { get; } = new();

    /// <summary>Starts counting afresh.</summary>
    public void RestartCounterAndTimer()
    {
        clickCounter = 0;
        timer = 0f;
    }

    protected override void OnEnable()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnClicked);
    }

    protected override void OnDisable() => button?.OnClick.RemoveListener(OnClicked);

    protected override void Update()
    {
        if (clickCounter == 0)
        {
            return;
        }
        timer += Host.Time.DeltaTime;
        if (timer >= timeFrame)
        {
            RestartCounterAndTimer();
        }
    }

    private void OnClicked()
    {
        if (clickCounter == 0)
        {
            timer = 0f;
        }
        clickCounter++;
        if (clickCounter < requiredClickCount)
        {
            return;
        }
        var inTime = timer < timeFrame;
        RestartCounterAndTimer();
        if (inTime)
        {
            Opened.Invoke();
        }
    }
}
