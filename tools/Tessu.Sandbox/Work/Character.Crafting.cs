namespace Tessu.Sandbox.Server;

public sealed partial class GameClient
{
    /// <summary>The crafting run the player has under way at the workbench, if any.</summary>
    public Work.CraftRun? Crafting { get; set; }
}
