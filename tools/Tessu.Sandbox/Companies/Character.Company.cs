namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The company the character belongs to; -1 for none.</summary>
    public int CompanyUid { get; set; } = -1;
}
