/*
 * Queues components for their start, lists them for per-frame hooks and destroys what is due. A
 * component with a start or update hook waits in Starting when first enabled; StartIfDue then
 * lists it under the update hooks it overrides. Each update pass drains Starting first, so a
 * component started there joins that same pass.
 */
namespace Tessu.Engine.Scenes;

/// <summary>Who is due a start, an update or destruction. Components update in the order in which they started.</summary>
internal static class Lifecycle
{
    private static readonly Queue<Component> Starting = [];
    private static readonly UpdateList Fixed = new(Hook.FixedUpdate);
    private static readonly UpdateList Frame = new(Hook.Update);
    private static readonly UpdateList Late = new(Hook.LateUpdate);
    /// <summary>
    /// Order breaks ties, since PriorityQueue does not return equal priorities in the order they
    /// were added.
    /// </summary>
    private static readonly PriorityQueue<IDestroyable, (double Due, long Order)> Doomed = new();
    private static long doomedSoFar;
    private static int lastInstanceId;

    public static int NextInstanceId() => Interlocked.Increment(ref lastInstanceId);

    public static void StartLater(Component component) => Starting.Enqueue(component);

    public static void List(Component component, Hook hooks)
    {
        Fixed.Offer(component, hooks);
        Frame.Offer(component, hooks);
        Late.Offer(component, hooks);
    }

    public static void DestroyLater(IDestroyable target, float delay) =>
        Doomed.Enqueue(target, (Clock.PreciseTime + (delay > 0 ? delay : 0), doomedSoFar++));

    public static void RunStarts()
    {
        while (Starting.TryDequeue(out var component))
        {
            component.StartIfDue();
        }
    }

    public static void RunFixedUpdates() => Fixed.Run();

    public static void RunUpdates() => Frame.Run();

    public static void RunLateUpdates() => Late.Run();

    public static void RunDestruction()
    {
        while (Doomed.TryPeek(out var target, out var when) && when.Due <= Clock.PreciseTime + Clock.Tolerance)
        {
            // Removed before the teardown hooks run, as these may enqueue more and change which
            // entry is first.
            Doomed.Dequeue();
            (target as SceneObject)?.DestroyNow();
            (target as Component)?.DestroyComponentNow();
        }
    }

    public static void Reset()
    {
        Starting.Clear();
        Doomed.Clear();
        Fixed.Clear();
        Frame.Clear();
        Late.Clear();
    }

    private sealed class UpdateList(Hook hook)
    {
        private readonly List<Component> members = [];

        public void Offer(Component component, Hook hooks)
        {
            // Holds only if the component overrides this hook and is not yet in this list, so
            // repeated offers add no duplicate.
            if ((hooks & ~component.Listed & hook) != 0)
            {
                component.Listed |= hook;
                members.Add(component);
            }
        }

        /// <summary>Visits the members present at the outset, dropping those that were switched off as it goes.</summary>
        public void Run()
        {
            RunStarts();
            var count = members.Count;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var component = members[i];
                if (component.IsUpdating)
                {
                    // kept never exceeds i, so no unvisited member is overwritten. With A, B, C
                    // and B switched off, C moves to slot 1 and RemoveRange(2, 1) drops the
                    // leftover.
                    members[kept++] = component;
                    component.Run(hook);
                }
                else
                {
                    // With the bit cleared, a later List call can add the component again, at the
                    // end.
                    component.Listed &= ~hook;
                }
            }

            // Members added by hooks during the loop lie from count onwards, so they stay for the
            // next pass.
            members.RemoveRange(kept, count - kept);
        }

        public void Clear() => members.Clear();
    }
}
