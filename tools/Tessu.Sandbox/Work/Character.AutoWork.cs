namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The boosts the character may still give machines; they are topped up every hour.</summary>
    public int BoostsLeft { get; set; } = Work.OvenModule.MaxBoosts;
}
