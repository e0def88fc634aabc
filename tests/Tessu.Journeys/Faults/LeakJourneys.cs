using System.Reflection;
using System.Runtime.CompilerServices;
using Tessu.Sandbox.Maps;
using Tessu.Testing;

namespace Tessu.Journeys;

public class LeakJourneys
{
    private const int SignIns = 30;
    private const int Warps = 100;

    /// <summary>
    /// The most that the process may grow in a sign-in, on average: it holds the sandbox and the log of this journey too. One
    /// picture the size of the screen is twice as much.
    /// </summary>
    private const long MemoryPerSignIn = 4L << 20;

    [Fact]
    public Task Sign_ins_and_warps_leave_no_objects_textures_listeners_or_memory_behind() => Journey.AtTitle(game =>
    {
        var (signIns, warps) = (SignIns, Warps);
        // Each round ends in the town, where it began, so that it leaves the same weather behind.
        SampleMap[] maps = [SampleMaps.Field, SampleMaps.Inn, SampleMaps.Camp, SampleMaps.Town];
        var warped = 0;
        Census? first = null;
        StaticCensus? statics = null;
        for (var round = 1; round <= signIns; round++)
        {
            // She says something each time, so that the pictures of speech balloons, made once on first use, are there from the first.
            game.EnterWorld().Say($"round {round}").UntilChat($"round {round}");
            // Rounded up, so that the first round, against which the rest are measured, sees every map.
            var due = ((round * warps) + signIns - 1) / signIns - warped;
            for (var step = maps.Length - due; step < maps.Length; step++, warped++)
            {
                game.WarpTo(maps[((step % maps.Length) + maps.Length) % maps.Length]);
            }

            game.SignOut().Pass(1);
            first ??= game.Count();
            // Each sign-out leaves the statics as the first one did, so that a forgotten step of the teardown shows at once.
            if (statics is not null && StaticCensus.Take().ChangesSince(statics, AllowedStatics.WhileRunning) is { Count: > 0 } changes)
            {
                Assert.Fail($"After sign-in {round}: {StaticCensus.Report(changes)}");
            }

            statics ??= StaticCensus.Take();
        }

        var last = game.Count();
        Assert.Equal(warps, warped);
        Assert.Equal((first!.Objects, first.Textures, first.Listeners), (last.Objects, last.Textures, last.Listeners));
        Assert.True((last.Memory - first.Memory) / (signIns - 1) < MemoryPerSignIn, $"The memory grew from {first.Memory} to {last.Memory} bytes.");
    });
}

/// <summary>What the engine holds: scene objects, textures, the listeners of static signals and events, and managed memory.</summary>
internal sealed record Census(int Objects, int Textures, int Listeners, long Memory);

internal static class CensusActions
{
    public static Census Count(this Game game)
    {
        game.Step();
        return new(SceneObject.LiveCount, Texture.LiveCount, StaticListeners(), GC.GetTotalMemory(forceFullCollection: true));
    }

    /// <summary>
    /// The listeners on every signal and event that a static field of the engine or the game holds. The compiler's own caches
    /// of method groups are not listeners.
    /// </summary>
    private static int StaticListeners() => typeof(Tessu.Net.TCPReceive).Assembly.GetTypes().Concat(typeof(Signal).Assembly.GetTypes())
        .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
        .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(field => !field.IsLiteral)
        .Sum(field => field.GetValue(null) switch
        {
            Delegate listeners => listeners.GetInvocationList().Length,
            Signal signal => signal.Count,
            { } typed when typed.GetType().IsGenericType && typed.GetType().GetGenericTypeDefinition() == typeof(Signal<>) =>
                (int)typed.GetType().GetProperty(nameof(Signal.Count))!.GetValue(typed)!,
            _ => 0,
        });
}
