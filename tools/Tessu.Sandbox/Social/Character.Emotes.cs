namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The moves learnt from lessons, beside the emotes that every character owns.</summary>
    public List<int> LearntMoves { get; set; } = [];
}
