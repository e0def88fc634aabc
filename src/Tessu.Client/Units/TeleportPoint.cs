namespace Tessu.Units;

/// <summary>A point that the server announced as a teleport's source or destination. Nothing is drawn for it.</summary>
public sealed class TeleportPoint : Unit
{
    public TeleportPoint(int uid) : base(0, uid, autoInit: true) => teleportPointDictionary.Add(this);

    public static UnitRegistry<TeleportPoint> teleportPointDictionary { get; } = new();

    public static void DestroyAll() => teleportPointDictionary.DestroyAll();

    public override UnitType GetUnitType() => UnitType.TELEPORT_POINT;

    /// <summary>There is no object to bind.</summary>
    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
    }

    public override void Destroy()
    {
        teleportPointDictionary.Remove(this);
        base.Destroy();
    }
}
