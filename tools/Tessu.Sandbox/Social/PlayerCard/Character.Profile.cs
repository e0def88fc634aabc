namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>What the character says about herself on her card.</summary>
    public string About { get; set; } = "";

    public int Popularity { get; set; }

    /// <summary>Who has voted for this character, so that each votes once.</summary>
    public List<int> VotedBy { get; set; } = [];
}
