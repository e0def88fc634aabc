namespace Tessu.Net;

/// <summary>A new character as character creation hands it to the server.</summary>
public sealed class PacketCreatePlayer
{
    public byte slot;
    public string name = "";
    public byte gender;

    /// <summary>The encoded appearance record.</summary>
    public byte[] appearance = [];
}
