using Newtonsoft.Json;
using Tessu.Engine.Platform;

namespace Tessu.Sandbox.Server;

/// <summary>Everything the sandbox remembers between runs. What belongs to no one account is added here, in a partial.</summary>
public sealed partial class SaveData
{
    // Without Replace, lists that start with entries would gain them again at every load.
    private static readonly JsonSerializerSettings Format = new()
    {
        Formatting = Formatting.Indented,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public int LastAccountId { get; set; }

    public int LastCharacterId { get; set; }

    public List<Account> Accounts { get; init; } = [];

    [JsonIgnore]
    public IEnumerable<Character> Characters => Accounts.SelectMany(account => account.Characters);

    public Account? FindAccount(int id) => Accounts.Find(account => account.Id == id);

    public Character? FindCharacter(int id) => Characters.FirstOrDefault(character => character.Id == id);

    public Account CreateAccount()
    {
        var account = new Account { Id = ++LastAccountId };
        Accounts.Add(account);
        return account;
    }

    public Character CreateCharacter(Account account, int slot, string name)
    {
        var character = new Character { Id = ++LastCharacterId, Slot = slot, Name = name };
        account.Characters.Add(character);
        return character;
    }

    /// <summary>Reads the file. One that cannot be understood is set aside, so that the next save does not destroy it.</summary>
    internal static SaveData Load(string? path, Action<string> log)
    {
        if (!File.Exists(path))
        {
            return new SaveData();
        }

        try
        {
            return JsonConvert.DeserializeObject<SaveData>(File.ReadAllText(path), Format) ?? new SaveData();
        }
        catch (JsonException error)
        {
            File.Move(path, path + ".unreadable", overwrite: true);
            log($"The save file was set aside: {error.Message}");
            return new SaveData();
        }
    }

    internal void Save(string path) => SafeFile.Write(path, JsonConvert.SerializeObject(this, Format));
}
