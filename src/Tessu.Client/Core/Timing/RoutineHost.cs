namespace Tessu.Core;

/// <summary>Runs the routines of static code, which has no component of its own.</summary>
public sealed class RoutineHost : Component
{
    public static RoutineHost Instance =>
        field = field.OrNull() ?? new SceneObject("Routine Host") { OutlivesScene = true }.AddComponent<RoutineHost>();
}
