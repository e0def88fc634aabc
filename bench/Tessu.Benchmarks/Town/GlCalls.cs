using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tessu.Benchmarks.Town;

/// <summary>
/// Counts the OpenGL calls that tell what a frame gives the rasteriser (draws, texture uploads, copies between textures,
/// changes of target, shaders compiled) and the time spent inside them, which is where the game's thread waits whenever the
/// rasteriser must finish something first.
/// </summary>
internal static unsafe class GlCalls
{
    /// <summary>
    /// Each name must be the OpenGL function's name without its "gl", since Wrap parses it, and the
    /// values index the arrays below, so they must run from 0 without gaps. A new member also needs
    /// its own arm in Wrap, or it falls to the last one, LinkProgram.
    /// </summary>
    private enum Call
    {
        TexImage2D,
        TexSubImage2D,
        DrawArrays,
        DrawElements,
        DrawRangeElements,
        DrawArraysInstancedBaseInstance,
        DrawElementsInstancedBaseVertexBaseInstance,
        BindFramebuffer,
        CompileShader,
        LinkProgram,
        CopyTexSubImage2D,
        BlitFramebuffer,
        BindTexture,
        Clear,
        Flush,
        ClientWaitSync,
    }

    /// <summary>
    /// Static fields are set in the order they are written, so this has to stand above the arrays
    /// sized by it.
    /// </summary>
    private static readonly int Count = Enum.GetValues<Call>().Length;
    /// <summary>
    /// The real addresses, filled in by Wrap; an entry is 0 until its function has been looked up.
    /// </summary>
    private static readonly nint[] Original = new nint[Count];
    private static readonly long[] Calls = new long[Count];
    private static readonly long[] Ticks = new long[Count];
    private static readonly Call[] Draws =
        [Call.DrawArrays, Call.DrawElements, Call.DrawRangeElements, Call.DrawArraysInstancedBaseInstance, Call.DrawElementsInstancedBaseVertexBaseInstance];

    private static readonly Call[] Uploads = [Call.TexImage2D, Call.TexSubImage2D];
    private static readonly Call[] Copies = [Call.CopyTexSubImage2D, Call.BlitFramebuffer];
    /// <summary>
    /// Upload and copy sizes are worked out at four bytes a pixel, whatever the real format, so
    /// they are estimates.
    /// </summary>
    private static long uploadedBytes;
    private static long copiedBytes;
    /// <summary>
    /// Calls so far in the frame being drawn, which also gives the next call's place, from 0.
    /// </summary>
    private static long counted;
    /// <summary>
    /// How many calls the frame last taken made. It can exceed the trace's length, so readers take
    /// the smaller of the two.
    /// </summary>
    private static long traced;
    private static long longestTicks;
    private static long longestAt;
    private static Call longestCall;

    /// <summary>How many programs the drawing has linked since the game started: each stays with the driver while Skia keeps it.</summary>
    public static long ProgramsLinked { get; private set; }

    /// <summary>What one frame gave the rasteriser.</summary>
    /// <param name="Copies">Copies from one texture to another, which wait for the rasteriser to finish their source.</param>
    /// <param name="Waited">Milliseconds spent inside the draws, uploads and copies, and waiting for fences.</param>
    /// <param name="Longest">Milliseconds of the longest single call counted, which is where a wait for the rasteriser shows.</param>
    /// <param name="LongestCall">What that call was, and its place among the frame's calls counted.</param>
    public readonly record struct Tally(
        int Draws, int Uploads, long UploadedBytes, int Targets, int Compiled, double Waited, double Longest = 0, string LongestCall = "",
        int Copies = 0, long CopiedBytes = 0)
    {
        public override string ToString() =>
            $"{Draws} draw calls, {Uploads} texture uploads of {UploadedBytes / 1024} KB, {Copies} copies between textures of "
            + $"{CopiedBytes / 1024} KB, {Targets} changes of target, {Compiled} shaders compiled or linked, {Waited:F1} ms inside the "
            + $"draws, uploads, copies and fences, the longest {Longest:F1} ms in {LongestCall}";
    }

    /// <summary>Looks the functions up through <paramref name="find"/>, and stands between drawing and those it counts.</summary>
    public static Func<string, nint> Wrap(Func<string, nint> find) => name =>
    {
        // The real lookup comes first, so a function that the driver lacks still yields 0 and the
        // caller sees that it is missing.
        var found = find(name);
        // The whole name has to match, case included: glClear is counted, while glClearColor goes
        // straight to the driver.
        if (found == 0 || !name.StartsWith("gl", StringComparison.Ordinal) || !Enum.TryParse<Call>(name[2..], out var call))
        {
            return found;
        }

        Original[(int)call] = found;
        return call switch
        {
            Call.TexImage2D => (nint)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexImage2D,
            Call.TexSubImage2D => (nint)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexSubImage2D,
            Call.DrawArrays => (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays,
            Call.DrawElements => (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements,
            Call.DrawRangeElements => (nint)(delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)&DrawRangeElements,
            Call.DrawArraysInstancedBaseInstance => (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysInstancedBaseInstance,
            Call.DrawElementsInstancedBaseVertexBaseInstance =>
                (nint)(delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)&DrawElementsInstancedBaseVertexBaseInstance,
            Call.BindFramebuffer => (nint)(delegate* unmanaged<uint, uint, void>)&BindFramebuffer,
            Call.CompileShader => (nint)(delegate* unmanaged<uint, void>)&CompileShader,
            Call.CopyTexSubImage2D => (nint)(delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)&CopyTexSubImage2D,
            Call.BlitFramebuffer => (nint)(delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)&BlitFramebuffer,
            Call.BindTexture => (nint)(delegate* unmanaged<uint, uint, void>)&BindTexture,
            Call.Clear => (nint)(delegate* unmanaged<uint, void>)&Clear,
            Call.Flush => (nint)(delegate* unmanaged<void>)&Flush,
            Call.ClientWaitSync => (nint)(delegate* unmanaged<nint, uint, ulong, uint>)&ClientWaitSync,
            _ => (nint)(delegate* unmanaged<uint, void>)&LinkProgram,
        };
    };

    /// <summary>What was counted since the last call; allocates nothing, as it is taken every frame.</summary>
    public static Tally Take()
    {
        // GetElapsedTime from 0 turns a sum of stopwatch ticks into time. The longest call's place
        // counts from 0 while its label counts from 1: place 0 reads "call 1 of the frame", and
        // places from 200 on share the last label.
        var tally = new Tally((int)Sum(Calls, Draws), (int)Sum(Calls, Uploads), uploadedBytes, (int)Calls[(int)Call.BindFramebuffer],
            (int)(Calls[(int)Call.CompileShader] + Calls[(int)Call.LinkProgram]),
            Stopwatch.GetElapsedTime(0, Sum(Ticks, Draws) + Sum(Ticks, Uploads) + Sum(Ticks, Copies) + Ticks[(int)Call.ClientWaitSync]).TotalMilliseconds,
            Stopwatch.GetElapsedTime(0, longestTicks).TotalMilliseconds, Names[(int)longestCall][longestAt < Places.Length ? (int)longestAt : ^1],
            (int)Sum(Calls, Copies), copiedBytes);
        // Cleared only once the tally holds its values. The trace itself is kept, with the old
        // count moved to traced, but the next frame overwrites it from the start, so Waits and
        // Sequence have to be read before more drawing.
        Array.Clear(Calls);
        Array.Clear(Ticks);
        (uploadedBytes, copiedBytes, traced, counted, longestTicks, longestAt) = (0, 0, counted, 0, 0, 0);
        return tally;
    }

    private static long Sum(long[] counts, Call[] calls)
    {
        long sum = 0;
        foreach (var call in calls)
        {
            sum += counts[(int)call];
        }

        return sum;
    }

    // The names of the longest call, made once, so that taking a tally allocates nothing.
    private static readonly string[] Places = [.. Enumerable.Range(0, 200).Select(place => $"call {place + 1} of the frame"), "a call past the 200th"];
    /// <summary>
    /// Reads Places in its initializer and so must stay below it. It holds 16 calls times 201
    /// places, 3,216 strings.
    /// </summary>
    private static readonly string[][] Names = [.. Enum.GetValues<Call>().Select(call => Places.Select(place => $"{call}, {place}").ToArray())];

    /// <summary>
    /// The argument depends on the call: kilobytes for an upload, the bound name for a texture or
    /// framebuffer, the mask for a clear, otherwise 0. Calls after the first 400 are counted but
    /// not traced.
    /// </summary>
    private static readonly (Call Call, long Ticks, uint Argument)[] Trace = new (Call, long, uint)[400];

    /// <summary>
    /// Where the frame last taken waited: its calls of a millisecond or more, each with its place among the frame's calls and
    /// the last texture bound and target drawn into before it, which tell what the rasteriser had to finish first.
    /// </summary>
    public static string Waits()
    {
        var waits = new List<string>();
        // Both stay 0 until the frame makes its first binding, as bindings left from the frame
        // before are not looked up.
        uint texture = 0, target = 0;
        for (var i = 0; i < Math.Min(traced, Trace.Length); i++)
        {
            var (call, ticks, argument) = Trace[i];
            (texture, target) = call switch { Call.BindTexture => (argument, target), Call.BindFramebuffer => (texture, argument), _ => (texture, target) };
            // The pattern takes both upload calls before the size test applies. An upload of 64 KB
            // or more, such as 128 by 128 pixels, is listed however short it was; smaller ones
            // must pass the time test like other calls.
            if (call is Call.TexImage2D or Call.TexSubImage2D && argument >= 64)
            {
                waits.Add($"{call} of {argument} KB into texture {texture} (call {i + 1}), {Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds:F1} ms");
            }
            else if (Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds >= 1)
            {
                waits.Add($"{call} {Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds:F1} ms (call {i + 1} of {traced}, texture {texture}, target {target})");
            }
        }

        return waits.Count == 0 ? "none of a millisecond" : string.Join("; ", waits);
    }

    /// <summary>
    /// Every call of the frame last taken, in order: a change of target as its framebuffer, a binding as its texture, each draw,
    /// clear, upload, flush and wait for a fence, with its milliseconds where it took one or more.
    /// </summary>
    public static string Sequence()
    {
        var calls = new List<string>();
        for (var i = 0; i < Math.Min(traced, Trace.Length); i++)
        {
            var (call, ticks, argument) = Trace[i];
            var milliseconds = Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds;
            // The five draw functions are all shown as "draw"; calls without an arm of their own
            // appear under their enum name.
            var name = call switch
            {
                Call.BindFramebuffer => $"target {argument}",
                Call.BindTexture => $"texture {argument}",
                _ when Draws.Contains(call) => "draw",
                _ => call.ToString(),
            };
            calls.Add(milliseconds >= 1 ? $"{name} {milliseconds:F1} ms" : name);
        }

        return string.Join(", ", calls);
    }

    /// <summary>
    /// Takes the timestamp read just before the real call, and must itself run straight after it,
    /// so that the difference covers the driver's work alone.
    /// </summary>
    private static void Counted(Call call, long start, long bytes = 0, uint argument = 0, long copied = 0)
    {
        // Read before any bookkeeping, which would otherwise add to the time.
        var ticks = Stopwatch.GetTimestamp() - start;
        if (counted < Trace.Length)
        {
            Trace[counted] = (call, ticks, argument);
        }

        Calls[(int)call]++;
        Ticks[(int)call] += ticks;
        uploadedBytes += bytes;
        copiedBytes += copied;
        // Bindings, clears and flushes are counted, timed and traced, but cannot become the
        // longest call. Of equal times the first is kept.
        if (call is not (Call.BindFramebuffer or Call.BindTexture or Call.Clear or Call.Flush) && ticks > longestTicks)
        {
            (longestTicks, longestAt, longestCall) = (ticks, counted, call);
        }

        // Raised last, because the trace and longestAt above use the old value as this call's
        // place.
        counted++;
    }

    private static nint Of(Call call) => Original[(int)call];

    [UnmanagedCallersOnly]
    private static void TexImage2D(uint target, int level, int format, int width, int height, int border, uint layout, uint type, void* pixels)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Of(Call.TexImage2D))(target, level, format, width, height, border, layout, type, pixels);
        // A null pointer is taken as storage made without data and counts as a call of 0 bytes.
        // Otherwise 1024 by 512 pixels give 2,097,152 bytes and an argument of 2048 KB. The 4L
        // makes the product a long, so large sizes do not overflow an int.
        Counted(Call.TexImage2D, start, pixels == null ? 0 : 4L * width * height, pixels == null ? 0 : (uint)(4L * width * height / 1024));
    }

    [UnmanagedCallersOnly]
    private static void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint layout, uint type, void* pixels)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Of(Call.TexSubImage2D))(target, level, x, y, width, height, layout, type, pixels);
        // The argument is in whole kilobytes, so 10 by 10 pixels add 400 bytes to the total but
        // are traced as 0 KB.
        Counted(Call.TexSubImage2D, start, 4L * width * height, (uint)(4L * width * height / 1024));
    }

    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, void>)Of(Call.DrawArrays))(mode, first, count);
        Counted(Call.DrawArrays, start);
    }

    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, uint, void*, void>)Of(Call.DrawElements))(mode, count, type, indices);
        Counted(Call.DrawElements, start);
    }

    [UnmanagedCallersOnly]
    private static void DrawRangeElements(uint mode, uint first, uint last, int count, uint type, void* indices)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)Of(Call.DrawRangeElements))(mode, first, last, count, type, indices);
        Counted(Call.DrawRangeElements, start);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstancedBaseInstance(uint mode, int first, int count, int instances, uint baseInstance)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, uint, void>)Of(Call.DrawArraysInstancedBaseInstance))(mode, first, count, instances, baseInstance);
        Counted(Call.DrawArraysInstancedBaseInstance, start);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstancedBaseVertexBaseInstance(uint mode, int count, uint type, void* indices, int instances, int baseVertex, uint baseInstance)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)Of(Call.DrawElementsInstancedBaseVertexBaseInstance))(mode, count, type, indices, instances, baseVertex, baseInstance);
        Counted(Call.DrawElementsInstancedBaseVertexBaseInstance, start);
    }

    [UnmanagedCallersOnly]
    private static void BindFramebuffer(uint target, uint framebuffer)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, uint, void>)Of(Call.BindFramebuffer))(target, framebuffer);
        // The framebuffer goes into the trace so that later waits can be matched to the target in
        // use; 0 is the default framebuffer.
        Counted(Call.BindFramebuffer, start, 0, framebuffer);
    }

    [UnmanagedCallersOnly]
    private static void CompileShader(uint shader)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, void>)Of(Call.CompileShader))(shader);
        Counted(Call.CompileShader, start);
    }

    [UnmanagedCallersOnly]
    private static void LinkProgram(uint program)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, void>)Of(Call.LinkProgram))(program);
        Counted(Call.LinkProgram, start);
        // Not reset by Take, so it goes on rising over the frames, while the tally counts links
        // for one frame, together with compiled shaders.
        ProgramsLinked++;
    }

    [UnmanagedCallersOnly]
    private static void CopyTexSubImage2D(uint target, int level, int xoffset, int yoffset, int x, int y, int width, int height)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)Of(Call.CopyTexSubImage2D))(target, level, xoffset, yoffset, x, y, width, height);
        // Goes to the copied bytes, apart from the uploads, since the pixels come from a
        // framebuffer and not from the program's memory.
        Counted(Call.CopyTexSubImage2D, start, copied: 4L * width * height);
    }

    [UnmanagedCallersOnly]
    private static void BlitFramebuffer(int x0, int y0, int x1, int y1, int dx0, int dy0, int dx1, int dy1, uint mask, uint filter)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Of(Call.BlitFramebuffer))(x0, y0, x1, y1, dx0, dy0, dx1, dy1, mask, filter);
        // Measured on the destination rectangle. Its corners may be given in reverse to flip the
        // picture, hence Abs: from (0, 100) to (200, 0) is 200 * -100, which counts as 80,000
        // bytes.
        Counted(Call.BlitFramebuffer, start, copied: 4L * Math.Abs((long)(dx1 - dx0) * (dy1 - dy0)));
    }

    [UnmanagedCallersOnly]
    private static void BindTexture(uint target, uint texture)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, uint, void>)Of(Call.BindTexture))(target, texture);
        // The texture's name is traced so that Waits can name the one last bound before a slow
        // call.
        Counted(Call.BindTexture, start, 0, texture);
    }

    [UnmanagedCallersOnly]
    private static void Clear(uint mask)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, void>)Of(Call.Clear))(mask);
        // The mask is kept in the trace only; Sequence prints the call's name alone.
        Counted(Call.Clear, start, 0, mask);
    }

    [UnmanagedCallersOnly]
    private static void Flush()
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<void>)Of(Call.Flush))();
        // Its time is left out of the tally's Waited, but Waits still lists a flush that took a
        // millisecond or more.
        Counted(Call.Flush, start);
    }

    [UnmanagedCallersOnly]
    private static uint ClientWaitSync(nint sync, uint flags, ulong timeout)
    {
        var start = Stopwatch.GetTimestamp();
        // The status is held while the call is counted and then handed back, because the caller
        // learns from it whether the fence was reached or the wait timed out.
        var status = ((delegate* unmanaged<nint, uint, ulong, uint>)Of(Call.ClientWaitSync))(sync, flags, timeout);
        Counted(Call.ClientWaitSync, start);
        return status;
    }
}
