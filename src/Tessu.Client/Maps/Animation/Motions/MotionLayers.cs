namespace Tessu.Maps;

/// <summary>Builds layers of the shape that a <see cref="MotionController"/> drives.</summary>
public static class MotionLayers
{
    private const string RestState = "(rest)";

    /// <summary>Adds a silent layer with one state for each motion, which repeats while the layer's loop parameter is set.</summary>
    public static StateMachine AddMotionLayer(
        this StateMachine machine, MotionController.MotionLayer kind, params IEnumerable<(string Name, Motion? Motion)> states)
    {
        string name = kind.ToString().ToLowerInvariant();
        string loop = name + MotionController.LoopSuffix;
        string timeScale = name + MotionController.TimeScaleSuffix;
        var layer = machine.Bool(loop).Float(timeScale, 1).Layer(name, weight: 0);

        layer.State(RestState);
        foreach (var (state, motion) in states)
        {
            layer.State(state, motion).AtSpeed(1, timeScale).With<MotionCallback>().Then(state, When.On(loop)).Then(RestState);
        }

        return machine;
    }
}
