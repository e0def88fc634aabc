namespace Tessu.Story;

/// <summary>Something on a comics page that starts after a delay, can be hurried, and tells when it is done.</summary>
public abstract class ComicsAnim : Template
{
    /// <summary>The name its object takes, by which the cutscene's texts find a balloon.</summary>
    public string? ObjectName { get; init; }

    public abstract bool IsAnimFinished();

    public abstract void StartAnimation();

    public abstract void FastForwardAnimation();
}

/// <summary>An entry of a page's list: what starts, and how many seconds after the page does.</summary>
public sealed record AnimInList(float delay, ComicsAnim anim);

/// <summary>
/// A page's motion by name, played from 0 to 1 over its length at a speed that can be raised; it stands for the state machine
/// that the pages' parts are drawn with.
/// </summary>
public sealed class ComicsAnimator : Component
{
    public float Seconds { get; set; } = 0.5f;

    public float speed { get; set; } = 1;

    /// <summary>The state playing; none before the first.</summary>
    public string? State { get; private set; }

    /// <summary>How far the state is, from 0; 1 or more once it has played.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>Called each frame with the state and how far it is, clamped to 1.</summary>
    public Action<string, float>? Pose { get; set; }

    public void SetTrigger(string state)
    {
        (State, NormalizedTime) = (state, 0);
        Pose?.Invoke(state, 0);
    }

    protected override void OnUpdate()
    {
        if (State is null || NormalizedTime >= 1)
        {
            return;
        }

        NormalizedTime += Clock.Delta * speed / Seconds;
        Pose?.Invoke(State, Math.Min(NormalizedTime, 1));
    }
}
