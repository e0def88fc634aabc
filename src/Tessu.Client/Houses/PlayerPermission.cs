namespace Tessu.Houses;

/// <summary>One character's rights in a house.</summary>
public sealed record PlayerPermission(
    int charId, string charName, bool add = false, bool move = false, bool remove = false, bool info = false, bool receiveWork = false,
    bool owner = false);
