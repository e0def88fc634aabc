namespace Tessu.Session;

/// <summary>Something that appears and disappears. The caller prepares it and places the sequences in one of its own.</summary>
public interface ISimpleUIAnim
{
    /// <param name="isTotalTime">Whether the time is the budget of a whole chain rather than of each link.</param>
    Sequence PlayAppearAnim(bool isTotalTime, float animTime);

    void OnBeforeAppear()
    {
        // What appears at once needs no preparing either.
    }

    Sequence PlayDisAppearAnim();

    void OnBeforeDisAppear()
    {
        // Most things need no preparing to go.
    }

    int GetChainCount() => 1;
}
