namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The map files of the houses that the character has bought from the estate agent.</summary>
    public List<string> Deeds { get; set; } = [];
}
