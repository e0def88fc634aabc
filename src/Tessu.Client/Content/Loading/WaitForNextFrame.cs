namespace Tessu.Content;

public static class WaitForNextFrame
{
    /// <summary>Runs an action one frame later.</summary>
    public static void Start(Action action) => RoutineHost.Instance.CallAfter(0, action);
}
