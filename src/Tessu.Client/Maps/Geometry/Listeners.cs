/*
 * Adds a listener to a caller's delegate field, passed by ref since combining delegates makes a
 * new one; the overloads differ only in argument count.
 */
namespace Tessu.Maps;

/// <summary>Subscribing with the option of hearing the present values first.</summary>
internal static class Listeners
{
    public static void Add<TA>(ref Action<TA>? all, Action<TA> listener, bool trigger, TA a)
    {
        (trigger ? listener : null)?.Invoke(a);
        // Joining comes after the first call, so an event raised during that call does not reach
        // this listener, and one that throws is not added.
        all += listener;
    }

    public static void Add<TA, TB>(ref Action<TA, TB>? all, Action<TA, TB> listener, bool trigger, TA a, TB b)
    {
        (trigger ? listener : null)?.Invoke(a, b);
        all += listener;
    }

    public static void Add<TA, TB, TC>(ref Action<TA, TB, TC>? all, Action<TA, TB, TC> listener, bool trigger, TA a, TB b, TC c)
    {
        (trigger ? listener : null)?.Invoke(a, b, c);
        all += listener;
    }

    public static void Add<TA, TB, TC, TD>(
        ref Action<TA, TB, TC, TD>? all, Action<TA, TB, TC, TD> listener, bool trigger, TA a, TB b, TC c, TD d)
    {
        (trigger ? listener : null)?.Invoke(a, b, c, d);
        all += listener;
    }
}
