/*
 * Gives scene tests a fresh headless world and a record of the hooks their components receive.
 * Watch attaches a Probe whose Report appends "name.hook" to Heard. AssertHeard compares that
 * list, joined by blanks, and empties it, so a check covers what came since the last one. Dispose
 * then compares the number of logged errors with ExpectedErrors.
 */
using Tessu.Engine.Platform;

namespace Tessu.Engine.Tests.Scenes;

/// <summary>An empty world with components that say what happens to them. An error that is not expected fails the test.</summary>
public abstract class SceneTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected List<string> Heard { get; } = [];

    protected int ExpectedErrors { get; set; }

    public void Dispose()
    {
        // Read before the host goes, and judged after it, so a wrong count still leaves the host
        // disposed.
        var errors = Host.Errors;
        Host.Dispose();
        Assert.True(errors.Length == ExpectedErrors, $"Logged {errors.Length} errors: {string.Join('\n', errors)}");
    }

    /// <summary>An object whose hooks are heard as "name.hook": those that are listed, or all of them.</summary>
    protected Probe Watch(string name, SceneObject? parent = null, bool active = true, string? only = null) =>
        new SceneObject(name, parent, active).AddComponent(new Probe
        {
            Report = hook => Heard.AddRange(only is null || only.Split(' ').Contains(hook) ? [$"{name}.{hook}"] : []),
        });

    protected void AssertHeard(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Heard));
        Heard.Clear();
    }

    protected sealed class Probe : Component
    {
        /// <summary>
        /// Watch sets this in the initializer, before AddComponent receives the probe, so that even
        /// "created" finds it set.
        /// </summary>
        public Action<string>? Report { get; set; }

        /// <summary>
        /// Adds to Report instead of replacing it: the hook is noted in Heard first, then the
        /// action runs.
        /// </summary>
        public void When(string hook, Action action) => Report += heard => (heard == hook ? action : null)?.Invoke();

        protected override void OnCreated() => Report?.Invoke("created");

        protected override void OnEnabled() => Report?.Invoke("enabled");

        protected override void OnStart() => Report?.Invoke("start");

        protected override void OnFixedUpdate() => Report?.Invoke("fixed");

        protected override void OnUpdate() => Report?.Invoke("update");

        protected override void OnLateUpdate() => Report?.Invoke("late");

        protected override void OnDisabled() => Report?.Invoke("disabled");

        protected override void OnDestroyed() => Report?.Invoke("destroyed");
    }
}
