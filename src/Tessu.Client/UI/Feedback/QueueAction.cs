namespace Tessu.UI;

/// <summary>Runs callbacks in the order in which their places were taken, however late each one becomes ready.</summary>
public sealed class QueueAction
{
    private readonly Queue<Data> queue = [];

    public Data Create(Action? action = null)
    {
        var entry = new Data(this, action);
        queue.Enqueue(entry);
        return entry;
    }

    public bool Running() => queue.Count > 0;

    /// <summary>Drops what is still waiting.</summary>
    public void Destroy() => queue.Clear();

    /// <summary>One place in the queue.</summary>
    public sealed class Data
    {
        private readonly QueueAction main;
        private Action? action;
        private bool triggered;

        internal Data(QueueAction main, Action? action) => (this.main, this.action) = (main, action);

        public void Register(Action callback) => action = callback;

        public void Unregister() => action = null;

        /// <summary>Marks the place ready, and runs every ready one at the head of the queue.</summary>
        public void Trigger()
        {
            triggered = true;
            while (main.queue.TryPeek(out var first) && first.triggered)
            {
                main.queue.Dequeue().action?.Invoke();
            }
        }
    }
}
