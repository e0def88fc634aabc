using System.Text;
using Newtonsoft.Json;

namespace Tessu.Items;

/// <summary>The saved slot order of one inventory, with a tag that ties it to its character and kind. The tag holds no secret.</summary>
public class InventoryPairBase
{
    private const int MIN_ENCRYPT_LENGHT = 16;

    /// <summary>Only the slots that are shown away from their own index.</summary>
    [JsonProperty(Order = -3)] public List<IndexPair> inventory = [];
    [JsonProperty(Order = -2)] public string inventory_info = "";

    public List<IndexPair> GetInventory() => inventory;

    /// <summary>The tag: character id, kind, the list as JSON and the sum of those bytes, in Base64.</summary>
    public string Encrypt(int character_id, int inventoryType)
    {
        var json = JsonConvert.SerializeObject(new InventoryPairBase { inventory = inventory });
        var tag = new Packet().Write(character_id).Write(inventoryType).Write(Encoding.UTF8.GetBytes(json));
        return System.Convert.ToBase64String(tag.Write(Sum(tag.Bytes)).Bytes);
    }

    /// <summary>Whether a stored tag is whole and belongs to this character and kind. An empty one does.</summary>
    public bool Decrypt(string? encryptedString, int character_id, int inventoryType)
    {
        if (string.IsNullOrEmpty(encryptedString))
        {
            return true;
        }

        byte[] bytes = [];
        if (!Log.Guard(() => bytes = System.Convert.FromBase64String(encryptedString)) || bytes.Length < MIN_ENCRYPT_LENGHT)
        {
            return false;
        }

        var body = new Packet(bytes.AsSpan(..^sizeof(long)));
        var sum = new Packet(bytes.AsSpan(^sizeof(long)..)).ReadLong();
        return body.ReadInt() == character_id && body.ReadInt() == inventoryType && sum == Sum(body.Bytes);
    }

    private static long Sum(ReadOnlySpan<byte> bytes) => bytes.ToArray().Sum(value => (long)value);
}
