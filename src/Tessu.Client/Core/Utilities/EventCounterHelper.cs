using System.Diagnostics.CodeAnalysis;

namespace Tessu.Core;

/// <summary>Counts calls, or only those whose count so far passes a test, and calls back whenever the count stands at the target.</summary>
public sealed class EventCounterHelper
{
    private Action mCallback;
    private Func<int, bool>? mExpression;
    private int mCount;
    private int mFinish;

    public EventCounterHelper(Action callback, int max, Func<int, bool>? expression = null) => Setup(callback, max, expression);

    [MemberNotNull(nameof(mCallback))]
    public void Setup(Action callback, int max, Func<int, bool>? expression = null)
    {
        mCallback = callback;
        mExpression = expression;
        mCount = 0;
        mFinish = max;
    }

    public void Next()
    {
        if (mExpression?.Invoke(mCount) ?? true)
        {
            mCount++;
        }

        if (mCount == mFinish)
        {
            mCallback();
        }
    }
}
