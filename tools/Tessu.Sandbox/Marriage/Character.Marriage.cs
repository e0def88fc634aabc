namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The partner's character id; 0 while single.</summary>
    public int PartnerId { get; set; }

    public string PartnerName { get; set; } = "";

    /// <summary>Whether the character proposed, which makes it the husband in the couple's record.</summary>
    public bool Proposed { get; set; }
}
