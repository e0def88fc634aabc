namespace Tessu.Sandbox.Server;

/// <summary>A player's character. Public members persist; a feature adds its own in a partial beside its module.</summary>
public sealed partial class Character
{
    public int Id { get; init; }

    public int Slot { get; init; }

    public string Name { get; set; } = "";
}
