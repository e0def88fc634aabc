namespace Tessu.Houses;

/// <summary>One character's rights in a house, as the server sends them.</summary>
public sealed class PlayerPermission(
    int charId, string charName, bool add = false, bool move = false, bool remove = false, bool info = false, bool receiveWork = false,
    bool isOwner = false)
{
    public readonly int charId = charId;
    public readonly string charName = charName;
    public readonly bool add = add;
    public readonly bool move = move;
    public readonly bool remove = remove;
    public readonly bool info = info;
    public readonly bool receiveWork = receiveWork;

    /// <summary>This character owns the house.</summary>
    public readonly bool isOwner = isOwner;

    /// <summary>The five rights, by their place on the wire.</summary>
    public enum Permission
    {
        ADD = 0,
        MOVE = 1,
        REMOVE = 2,
        INFO = 3,
        RECEIVEWORK = 4,
    }

    /// <summary>A value outside the five is refused.</summary>
    public bool Has(Permission permission) => permission switch
    {
        Permission.ADD => add,
        Permission.MOVE => move,
        Permission.REMOVE => remove,
        Permission.INFO => info,
        Permission.RECEIVEWORK => receiveWork,
        _ => false,
    };
}
