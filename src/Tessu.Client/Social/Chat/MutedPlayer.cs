namespace Tessu.Social;

/// <summary>A character whose chat the player has blocked.</summary>
public sealed class MutedPlayer(int id, string name)
{
    public int id = id;
    public string name = name;
}
