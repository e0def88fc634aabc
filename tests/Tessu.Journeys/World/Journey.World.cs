using System.Runtime.CompilerServices;

namespace Tessu.Journeys;

public static partial class Journey
{
    /// <summary>Starts with a ready character standing in the town.</summary>
    public static Task InTown(Action<Game> scenario, [CallerMemberName] string name = "") =>
        Play(name, game => game.ToTitle().EnterWorld(), scenario);
}
