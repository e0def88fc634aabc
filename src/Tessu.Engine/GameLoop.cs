using Tessu.Engine.Animation;
using Tessu.Engine.Audio;
using Tessu.Engine.Input;
using Tessu.Engine.Physics;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Engine.Text;
using Tessu.Engine.Tweens;
using Tessu.Engine.UI;

namespace Tessu.Engine;

/// <summary>The order of a frame. A host starts it, calls <see cref="Step"/> once a frame and stops it.</summary>
public static class GameLoop
{
    /// <summary>Frames a second that the host should not exceed; zero or less leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Raised once before the scene is torn down for good.</summary>
    public static Signal Quitting { get; } = new();

    public static bool IsRunning { get; private set; }

    /// <summary>What the game forgets once the scene has gone; see <see cref="ForgetAtStop"/>.</summary>
    private static readonly Signal Forgetting = new();

    /// <summary>
    /// Has <paramref name="forget"/> run when the engine stops, once however often it is asked: the owner of state that lives as
    /// long as a run asks whenever it takes some, and the next run starts without it. It runs after every object is destroyed,
    /// so it only lets go of data and touches no object. Outside a run there is nothing to end.
    /// </summary>
    public static void ForgetAtStop(Action forget)
    {
        if (!IsRunning)
        {
            return;
        }

        Forgetting.Remove(forget);
        Forgetting.Add(forget);
    }

    /// <summary>Makes the calling thread the main thread of an empty world.</summary>
    public static void Start(IHost host)
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("The engine is already running.");
        }

        IsRunning = true;
        Host.Current = host;
        Clock.Reset(host.Time);
        MainThread.Claim();
    }

    /// <summary>Runs one frame. <paramref name="draw"/> is called at the point where the frame is complete.</summary>
    public static void Step(Action? draw = null)
    {
        Clock.BeginFrame();
        InputFeed.BeginFrame();
        Scene.LoadRequested();
        Lifecycle.RunStarts();

        while (Clock.BeginFixedStep())
        {
            Lifecycle.RunFixedUpdates();
            Physics2D.Step(Clock.FixedDelta);
            RoutineRunner.Resume(ResumePoint.FixedStep);
            Clock.EndFixedStep();
        }

        PointerRouter.Update();
        Lifecycle.RunUpdates();
        MainThread.RunPosted();
        RoutineRunner.Resume(ResumePoint.Update);

        Tween.UpdateAll();

        Lifecycle.RunStarts();

        Animator.UpdateAll();

        Lifecycle.RunLateUpdates();

        AudioMixer.Update();

        Lifecycle.RunStarts();

        Canvas.UpdateLayout();
        draw?.Invoke();
        RoutineRunner.Resume(ResumePoint.EndOfFrame);
        Lifecycle.RunDestruction();
    }

    /// <summary>How long the engine lets background work finish when it stops; only work that hangs takes so long.</summary>
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Destroys every object and returns each system to its first state. Background work still running is let finish, once the
    /// objects that own it are gone, so that none of it lands in the next run; what it posts back to the main thread is dropped.
    /// </summary>
    public static void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        Log.Guard(Quitting.Invoke);
        Quitting.Clear();
        Scene.Reset();
        Lifecycle.Reset();
        Animator.ResetAll();
        Physics2D.Reset();
        AudioMixer.Reset();
        RoutineRunner.Reset();
        if (!Background.WaitIdle(BackgroundPatience))
        {
            Log.Warning($"Stopped with background work still running: {string.Join(", ", Background.Running)}");
        }

        Canvas.Reset();
        InputFeed.Reset();
        Tween.Reset();
        GlyphCache.Reset();
        SpriteSheet.Reset();
        RenderPipeline.Reset();
        Quality.Reset();
        MainThread.Release();
        Clock.Reset(TimeProvider.System);
        TargetFrameRate = 0;
        Log.Guard(Forgetting.Invoke);
        Forgetting.Clear();
        IsRunning = false;
    }
}
