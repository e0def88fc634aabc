namespace Tessu.UI;

/// <summary>Counts a displayed number smoothly from one value to another.</summary>
public static class IAnimateValue
{
    private const float StepSeconds = 0.016f;

    /// <summary>Destroy the returned timer before starting another count on the same widget.</summary>
    public static TimeUpdateDispatcher.Timer AnimateValue(
        float fromThisValue, float toThisValue, float time, Action<float> updateValueAction)
    {
        int expectedRound = Math.Max(0, (int)(time / StepSeconds));
        int taken = 0;
        return new TimeUpdateDispatcher.Timer(nameof(IAnimateValue), StepSeconds, expectedRound + 1, () =>
        {
            float t = taken < expectedRound ? (float)taken++ / expectedRound : 1;
            float eased = t * t * (3 - (2 * t));
            updateValueAction(((1 - eased) * fromThisValue) + (eased * toThisValue));
        });
    }
}
