namespace Tessu.Houses;

public sealed partial class HierarchyManagerV2
{
    /// <summary>Makes a queue with a start delay for this one step when none is given, and adds the step to it.</summary>
    public static void CreateProcessAction(ActionQueue? buffer, Action? callback, Action<Action>? action) =>
        (buffer ?? new ActionQueue(isDelayWhenStart: true)).Add(action, callback);

    /// <summary>
    /// Runs steps one at a time, in the order they came. A step is handed a completion and the next starts only once it has been
    /// called; every hundred and first start waits a frame, which bounds the nesting of steps that complete at once.
    /// </summary>
    public sealed class ActionQueue(bool isDelayWhenStart)
    {
        public const int PERIOD_DELAY_TRIGGER = 100;

        public readonly Queue<Method> methods = new();
        public int trigger = isDelayWhenStart ? PERIOD_DELAY_TRIGGER : 0;

        public bool Running => methods.Count > 0;

        public void Add(Action<Action>? action, Action? callback)
        {
            bool wasRunning = Running;
            methods.Enqueue(new Method(action, callback));
            if (!wasRunning)
            {
                PullFromQueue();
            }
        }

        public void PullFromQueue()
        {
            trigger = trigger < PERIOD_DELAY_TRIGGER ? trigger + 1 : 0;
            if (trigger != 0)
            {
                OnProcessStart();
            }
            else
            {
                ((Component?)GameManager.Instance ?? RoutineHost.Instance).StartRoutine(DelayBeforeStart());
            }
        }

        /// <summary>A step that fails is logged and counts as done, so that it does not hold back every later change.</summary>
        public void OnProcessStart()
        {
            if (!methods.TryPeek(out var head))
            {
                return;
            }

            if (head.action is null)
            {
                OnProcessComplete();
                return;
            }

            bool done = false;
            void Complete()
            {
                if (!done)
                {
                    done = true;
                    OnProcessComplete();
                }
            }

            try
            {
                head.action(Complete);
            }
            catch (Exception failure)
            {
                GameManager.DebugLogError(failure);
                Complete();
            }
        }

        public void OnProcessComplete()
        {
            if (!methods.TryDequeue(out var removed))
            {
                return;
            }

            bool remaining = methods.Count > 0;
            if (!remaining)
            {
                methods.Clear();
            }

            Log.Guard(() => removed.callback?.Invoke());
            if (remaining)
            {
                PullFromQueue();
            }
        }

        private IEnumerator<Wait> DelayBeforeStart()
        {
            yield return Wait.NextFrame;
            OnProcessStart();
        }

        /// <summary>One step and what runs after it.</summary>
        public readonly record struct Method(Action<Action>? action, Action? callback);
    }
}
