/*
 * Makes the tweens and drives them frame by frame. The constructor puts each new tween into the
 * shared Running list; UpdateAll advances those present when it begins and then drops the killed
 * and nested ones. Advance counts off the delay and passes the time beyond it to MoveTo, which
 * ends in the setter given here.
 */
namespace Tessu.Engine.Tweens;

public abstract partial class Tween
{
    private static readonly List<Tween> Running = [];

    /// <summary>A tween of a number, from what <paramref name="get"/> gives when it starts.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(get, set, (from, t) => float.Lerp(from, end, t), duration);

    /// <summary>
    /// Rounds to the nearest whole number, and halves to the even one: from 0 to 5, progress 0.5
    /// gives 2.5 and so 2.
    /// </summary>
    public static Tween To(Func<int> get, Action<int> set, int end, float duration) =>
        new ValueTween<int>(get, set, (from, t) => (int)Math.Round(double.Lerp(from, end, t)), duration);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(get, set, (from, t) => Vector2.Lerp(from, end, t), duration);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3>(get, set, (from, t) => Vector3.Lerp(from, end, t), duration);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color>(get, set, (from, t) => from * (1 - t) + end * t, duration);

    /// <summary>Hands every step between two numbers to <paramref name="set"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) => To(() => from, set, to, duration);

    /// <summary>An even move to <paramref name="end"/> in arcs of the given height.</summary>
    public static Tween Jump(Func<Vector2> get, Action<Vector2> set, Vector2 end, float height, int jumps, float duration)
    {
        return new ValueTween<Vector2>(get, set, Along, duration).SetEase(Ease.Linear);

        Vector2 Along(Vector2 from, float t)
        {
            // With 2 jumps, t = 0.75 gives 1.5 and so arc 0.5, the top, where 4 * 0.5 * 0.5 is one
            // full height. At t = 1 arc is 0, so it lands on the end.
            float arc = t * Math.Max(jumps, 1) % 1;
            return Vector2.Lerp(from, end, t) + new Vector2(0, height * 4 * arc * (1 - arc));
        }
    }

    /// <summary>Kills every tween that is tied to an object or component.</summary>
    public static void KillAll(IDestroyable link, bool complete = false)
    {
        // FindAll copies the matches, so kill callbacks can make new tweens without disturbing
        // this loop.
        foreach (var tween in Running.FindAll(tween => tween.Link == link && !tween.IsNested))
        {
            tween.Kill(complete);
        }
    }

    internal static void UpdateAll()
    {
        // Tweens that callbacks make along the way begin with the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Running[i].Advance(Clock.Delta);
        }

        Running.RemoveAll(static tween => tween.IsKilled || tween.IsNested);
    }

    internal static void Reset() => Running.Clear();

    private static void Register(Tween tween) => Running.Add(tween);

    private void Advance(float seconds)
    {
        // A tween put into a sequence stays listed until the next update ends; moving it here as
        // well would play it twice.
        if (IsNested)
        {
            return;
        }

        // With a destroyed link, Kill still runs the kill callbacks; on a tween already killed it
        // does nothing.
        if (!IsActive)
        {
            Kill();
        }
        else if (IsPlaying && (elapsed += seconds) >= Delay - Slack)
        {
            // A getter or setter that throws ends only its own tween, and the others still
            // advance.
            try
            {
                MoveTo(Math.Max(elapsed - Delay, 0), withCallbacks: true);
            }
            catch (Exception failure)
            {
                Log.Error($"A tween of {Link} failed: {failure}");
                Kill();
            }
        }
    }
}
