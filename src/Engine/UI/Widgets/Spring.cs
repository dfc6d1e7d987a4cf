namespace Engine.UI.Widgets;

/// <summary>A critically damped spring: moves a value towards a target in about the smoothing time, never overshooting.</summary>
internal static class Spring
{
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // A cheap fit of e^-x, good for the steps of a frame.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var next = target + (change + temp) * decay;
        if (target - current > 0f == next > target)
        {
            velocity = 0f;
            return target;
        }
        return next;
    }
}
