namespace Tessu.Sandbox.Server;

// The story a character has still to see.
public sealed partial class Character
{
    /// <summary>A new character is shown the opening on her first entry into the world.</summary>
    public bool IsOpeningDue { get; set; }
}
