using Tessu.Engine.Assets;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using static Tessu.Maps.MyDisplayController;

namespace Tessu.Sandbox.Maps;

/// <summary>A decoration drawn in code.</summary>
/// <param name="Length">Tiles across its front and deep, and its height in steps of 16 pixels.</param>
public sealed record SampleDecoration(int Id, Vector3Int Length, Action<Sketch> Draw)
{
    /// <summary>Whether its tiles are blocked, and it has a collider.</summary>
    public bool IsSolid { get; init; } = true;

    /// <summary>What its footprint reports to those who step onto it, such as a seat.</summary>
    public UnitEvent.TriggerType[] Areas { get; init; } = [];

    /// <summary>How it looks from behind, when that differs.</summary>
    public Action<Sketch>? DrawBack { get; init; }

    public Vector2Int Footprint(int facing) => facing % 180 == SampleMap.Left ? new(Length.Y, Length.X) : Length.XY;

    internal void AddTo(PackageWriter package)
    {
        var body = new RigObject($"[decoration][{Id}]", Constant.TAG_NAME_DECORATION, Length, isSortedBehind: false);
        var (picture, glow) = Sketch.Render(Length, Draw);
        body.Picture("Sprite 0", picture, SortingPosition.CENTER, DrawBack is null ? DrawingPosition.BOTH : DrawingPosition.FRONT);
        if (DrawBack is not null)
        {
            body.Picture("Sprite 1", Sketch.Render(Length, DrawBack).Picture, SortingPosition.CENTER, DrawingPosition.BACK);
        }

        if (glow is not null)
        {
            body.Picture("Light", glow, SortingPosition.LIGHT);
        }

        if (Areas.Length > 0)
        {
            body.Area(Areas);
        }

        package.AddWrapped(IsSolid ? body.Block(Constant.LAYER_COLLISION_INDEX_STATIC, Length.Z) : body);
    }
}
