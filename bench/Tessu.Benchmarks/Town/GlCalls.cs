using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tessu.Benchmarks.Town;

/// <summary>
/// Counts the OpenGL calls that tell what a frame gives the rasteriser (draws, texture uploads, changes of target, shaders
/// compiled) and the time spent inside them, which is where the game's thread waits whenever the rasteriser must finish
/// something first.
/// </summary>
internal static unsafe class GlCalls
{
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
    }

    private static readonly int Count = Enum.GetValues<Call>().Length;
    private static readonly nint[] Original = new nint[Count];
    private static readonly long[] Calls = new long[Count];
    private static readonly long[] Ticks = new long[Count];
    private static readonly Call[] Draws =
        [Call.DrawArrays, Call.DrawElements, Call.DrawRangeElements, Call.DrawArraysInstancedBaseInstance, Call.DrawElementsInstancedBaseVertexBaseInstance];

    private static readonly Call[] Uploads = [Call.TexImage2D, Call.TexSubImage2D];
    private static long uploadedBytes;

    /// <summary>What one frame gave the rasteriser.</summary>
    /// <param name="Waited">Milliseconds spent inside the draws and uploads.</param>
    public readonly record struct Tally(int Draws, int Uploads, long UploadedBytes, int Targets, int Compiled, double Waited)
    {
        public override string ToString() =>
            $"{Draws} draw calls, {Uploads} texture uploads of {UploadedBytes / 1024} KB, {Targets} changes of target, {Compiled} "
            + $"shaders compiled or linked, {Waited:F1} ms inside the draws and uploads";
    }

    /// <summary>Looks the functions up through <paramref name="find"/>, and stands between drawing and those it counts.</summary>
    public static Func<string, nint> Wrap(Func<string, nint> find) => name =>
    {
        var found = find(name);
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
            _ => (nint)(delegate* unmanaged<uint, void>)&LinkProgram,
        };
    };

    /// <summary>What was counted since the last call; allocates nothing, as it is taken every frame.</summary>
    public static Tally Take()
    {
        var tally = new Tally((int)Sum(Calls, Draws), (int)Sum(Calls, Uploads), uploadedBytes, (int)Calls[(int)Call.BindFramebuffer],
            (int)(Calls[(int)Call.CompileShader] + Calls[(int)Call.LinkProgram]),
            Stopwatch.GetElapsedTime(0, Sum(Ticks, Draws) + Sum(Ticks, Uploads)).TotalMilliseconds);
        Array.Clear(Calls);
        Array.Clear(Ticks);
        uploadedBytes = 0;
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

    private static void Counted(Call call, long start, long bytes = 0)
    {
        Calls[(int)call]++;
        Ticks[(int)call] += Stopwatch.GetTimestamp() - start;
        uploadedBytes += bytes;
    }

    private static nint Of(Call call) => Original[(int)call];

    [UnmanagedCallersOnly]
    private static void TexImage2D(uint target, int level, int format, int width, int height, int border, uint layout, uint type, void* pixels)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Of(Call.TexImage2D))(target, level, format, width, height, border, layout, type, pixels);
        Counted(Call.TexImage2D, start, pixels == null ? 0 : 4L * width * height);
    }

    [UnmanagedCallersOnly]
    private static void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint layout, uint type, void* pixels)
    {
        var start = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Of(Call.TexSubImage2D))(target, level, x, y, width, height, layout, type, pixels);
        Counted(Call.TexSubImage2D, start, 4L * width * height);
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
        Counted(Call.BindFramebuffer, start);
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
    }
}
