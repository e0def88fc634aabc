namespace Tessu.Session;

/// <summary>One of the account's character slots, with a preview avatar when it is used.</summary>
public sealed class CharacterSlot
{
    public bool hasCharacter;
    public int slotId;
    public int uId;
    public PlayerAvatar? avatar;
    public string name = "";
    public string job = "";
    public int level;

    public void Destroy() => avatar?.Destroy();
}
