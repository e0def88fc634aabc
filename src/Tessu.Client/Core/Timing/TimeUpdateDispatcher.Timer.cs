namespace Tessu.Core;

public sealed partial class TimeUpdateDispatcher
{
    /// <summary>Calls back every period, at most once a frame, and keeps its phase when frames come late.</summary>
    public sealed class Timer
    {
        private const int Endless = -1;

        private readonly string caller = "";

        // Made once: timers are started and stopped again and again.
        private readonly UpdateEvent step;

        /// <summary>With a count of 0 or no callback the timer stays inert until it is reset.</summary>
        public Timer(string caller, float begin, float period, int count, Action? callback)
        {
            step = Step;
            if (count != 0 && callback is not null)
            {
                this.caller = caller;
                Reset(begin, period, count, callback);
            }
        }

        public Timer(string caller, float period, int count, Action? callback) : this(caller, Clock.Time, period, count, callback)
        {
        }

        public Timer(string caller, float period, Action? callback) : this(caller, Clock.Time, period, Endless, callback)
        {
        }

        /// <summary>The start of the current period.</summary>
        public float Begin { get; set; }

        /// <summary>Calls still to make; zero or less means without end.</summary>
        public int Count { get; set; }

        public float Period { get; set; }

        public bool Running { get; set; }

        public Action? Callback { get; set; }

        public void Reset(float begin, float period, int count, Action? callback)
        {
            (Begin, Period, Count, Callback) = (begin, period, count, callback);
            if (!Running)
            {
                Running = true;
                AddUpdateEvent(step, caller);
            }
        }

        public void Reset(float period, int count, Action? callback) => Reset(Clock.Time, period, count, callback);

        public void Reset(float period, Action? callback) => Reset(Clock.Time, period, Endless, callback);

        public void Destroy()
        {
            if (Running)
            {
                Running = false;
                RemoveUpdateEvent(step, caller);
            }
        }

        private void Step(float time, float deltaTime)
        {
            var elapsed = time - Begin;
            if (elapsed < Period)
            {
                return;
            }

            // A period of zero would leave no grid at all (and a start of NaN); it fires every frame from where it is.
            Begin = Period != 0 ? time - ((elapsed - Period) % Period) : time;
            if (Count > 0 && --Count == 0)
            {
                Destroy();
            }

            try
            {
                Callback?.Invoke();
            }
            catch (Exception failure)
            {
                GameManager.DebugLogError(failure);
                GameManager.DebugLogError(caller);
            }
        }
    }
}
