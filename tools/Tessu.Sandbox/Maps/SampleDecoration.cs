using Tessu.Engine.Animation;
using Tessu.Engine.Assets;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using static Tessu.Maps.MyDisplayController;

namespace Tessu.Sandbox.Maps;

/// <summary>A decoration drawn in code.</summary>
/// <param name="Length">Tiles across its front and deep, and its height in steps of 16 pixels.</param>
public sealed record SampleDecoration(int Id, Vector3Int Length, Action<Sketch> Draw)
{
    /// <summary>The decoration animation that opens a door, and holds it open until it is stopped.</summary>
    public const int OpenAction = Constant.SpriteMotion.BASIC_INTERACTION_1;

    public const string OpenState = "basic_interaction";

    private const string ShutState = "basic_idle";
    private const float SwingSeconds = 0.3f;

    /// <summary>Whether its tiles are blocked, and it has a collider.</summary>
    public bool IsSolid { get; init; } = true;

    /// <summary>What its footprint reports to those who step onto it, such as a seat.</summary>
    public UnitEvent.TriggerType[] Areas { get; init; } = [];

    /// <summary>How it looks from behind, when that differs.</summary>
    public Action<Sketch>? DrawBack { get; init; }

    /// <summary>How it looks while it stands open, for a door; the server opens it with <see cref="OpenAction"/>.</summary>
    public Action<Sketch>? DrawOpen { get; init; }

    /// <summary>Parts of its own beyond the picture, such as the plants on a farm's plots.</summary>
    internal Action<RigObject>? Dress { get; init; }

    /// <summary>Only its collider bars the way, so that the way is free while it stands open.</summary>
    public bool IsDoor => DrawOpen is not null;

    public Vector2Int Footprint(int facing) => facing % 180 == SampleMap.Left ? new(Length.Y, Length.X) : Length.XY;

    internal void AddTo(PackageWriter package)
    {
        var body = new RigObject($"[decoration][{Id}]", Constant.TAG_NAME_DECORATION, Length, isSortedBehind: false);
        var (picture, glow) = Sketch.Render(Length, Draw);
        if (DrawOpen is not null)
        {
            var open = Sketch.Render(Length, DrawOpen).Picture;
            body.Picture("Sprite 0", picture, SortingPosition.CENTER, RigMachines.Sprite(
                new AnimationClip(ShutState, SwingSeconds, loops: true).Frames([picture]),
                new AnimationClip(OpenState, SwingSeconds).Frames([picture, open])));
        }
        else
        {
            body.Picture("Sprite 0", picture, SortingPosition.CENTER, DrawBack is null ? DrawingPosition.BOTH : DrawingPosition.FRONT);
        }

        if (DrawBack is not null)
        {
            body.Picture("Sprite 1", Sketch.Render(Length, DrawBack).Picture, SortingPosition.CENTER, DrawingPosition.BACK);
        }

        if (glow is not null)
        {
            body.Picture("Light", glow, SortingPosition.LIGHT);
        }

        Dress?.Invoke(body);
        if (Areas.Length > 0)
        {
            body.Area(Areas);
        }

        package.AddWrapped(IsSolid ? body.Wall(Length.Z) : body);
    }
}
