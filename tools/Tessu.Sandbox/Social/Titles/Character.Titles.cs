namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The title worn under the name; -1 for none.</summary>
    public int Title { get; set; } = -1;

    public int[] OwnedTitles { get; set; } = [.. Social.PlayerTitleContent.Starting];
}
