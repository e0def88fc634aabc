namespace Tessu.Sandbox.Server;

// Whether a character is led through her first steps.
public sealed partial class Character
{
    /// <summary>A new character is; the server tells the client when it activates her.</summary>
    public bool PlaysNewPlayerTutorial { get; set; }
}
