namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>Whether the post has welcomed the character with its first letter.</summary>
    public bool IsGreeted { get; set; }
}
