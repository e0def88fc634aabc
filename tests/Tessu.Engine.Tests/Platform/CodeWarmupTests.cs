/*
 * Checks which methods a warm-up collects from a type and that it can compile them all. The
 * private classes at the end form a small graph: a window holds slots, rows and a shape, and a
 * slot holds an icon, so the depth decides how far the search gets.
 */
using System.Reflection;
using Tessu.Engine.Platform;

namespace Tessu.Engine.Tests.Platform;

public sealed class CodeWarmupTests
{
    [Fact]
    public void A_window_brings_its_lambdas_and_what_its_fields_hold_as_far_as_the_depth_and_nothing_that_cannot_be_compiled()
    {
        var near = Names(CodeWarmup.MethodsOf([typeof(Window)], depth: 1));
        Assert.Contains($"{nameof(Window)}.{nameof(Window.Open)}", near);
        // C# puts lambdas that capture nothing into a nested class of this name, so they are
        // missed if only the window's own methods are taken.
        Assert.Contains(near, name => name.StartsWith("<>c.", StringComparison.Ordinal));
        Assert.Contains($"{nameof(Slot)}.{nameof(Slot.Fill)}", near);
        Assert.Contains($"{nameof(Row)}.{nameof(Row.Lay)}", near);
        Assert.Contains($"{nameof(Frame)}.{nameof(Frame.Titled)}", near);
        // The icon is two steps away, through the slot, and so comes only with a depth of 2.
        Assert.DoesNotContain($"{nameof(Icon)}.{nameof(Icon.Draw)}", near);
        Assert.DoesNotContain($"{nameof(Window)}.{nameof(Window.Pick)}", near);
        Assert.DoesNotContain($"{nameof(Shape)}.{nameof(Shape.Draw)}", near);
        // Two fields lead to the slot, yet its methods may be listed only once.
        Assert.Equal(near.Count, near.Distinct().Count());

        var far = CodeWarmup.MethodsOf([typeof(Window)], depth: 2);
        Assert.Contains($"{nameof(Icon)}.{nameof(Icon.Draw)}", Names(far));
        foreach (var method in far)
        {
            CodeWarmup.Compile(method);
        }

        // Two filled slots and one row make 3, so the compiled methods still run as written.
        Assert.Equal(3, new Window().Open());
    }

    private static List<string> Names(List<MethodBase> methods) =>
        methods.ConvertAll(method => $"{method.DeclaringType!.Name}.{method.Name}");

    private class Frame
    {
        public static int Titled(string title) => title.Length;
    }

    /// <summary>
    /// Each field is a way to another type: through an array, a list's element, directly, and to an
    /// abstract class.
    /// </summary>
    private sealed class Window : Frame
    {
        private readonly Slot[] slots = [new(), new()];
        private readonly List<Row> rows = [new()];
        private readonly Slot again = new();
        private readonly Shape? shape = null;

        public int Open() => slots.Sum(slot => slot.Fill()) + rows.Count + (again is null || shape is not null ? 1 : 0) + Titled("");

        /// <summary>
        /// Has no code of its own to compile until T is known, so it must be left out.
        /// </summary>
        public T Pick<T>(T item) => item;
    }

    private sealed class Slot
    {
        private readonly Icon icon = new();

        public int Fill() => icon.Draw();
    }

    private sealed class Row
    {
        public void Lay()
        {
        }
    }

    private sealed class Icon
    {
        public int Draw() => 1;
    }

    private abstract class Shape
    {
        /// <summary>
        /// Has no body, so asking for it to be compiled could not work.
        /// </summary>
        public abstract void Draw();
    }
}
