namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>How many of each lounge good the character has bought, by the good and the period of its refill.</summary>
    public Dictionary<string, int> LoungeBought { get; set; } = [];
}
