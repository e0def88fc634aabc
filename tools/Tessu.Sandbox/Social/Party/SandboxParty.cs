namespace Tessu.Sandbox.Server;

/// <summary>A party of up to four characters; the first member leads.</summary>
public sealed class SandboxParty
{
    public int Id { get; init; }

    public List<int> Members { get; init; } = [];

    public int LeaderId => Members.Count > 0 ? Members[0] : -1;
}

public sealed partial class SaveData
{
    public int LastPartyId { get; set; }

    public List<SandboxParty> Parties { get; init; } = [];
}
