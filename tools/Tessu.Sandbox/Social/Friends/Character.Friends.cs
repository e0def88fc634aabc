namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The character ids of this character's friends, in the order they became friends.</summary>
    public List<int> Friends { get; set; } = [];
}
