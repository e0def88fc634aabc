using static Tessu.Maps.UnitEvent;

namespace Tessu.Units;

// The boxes that other features hang on a decoration, and whether it can be walked through.
public partial class Decoration
{
    public const string ThresholdColliderName = "Threshold Collider";
    public const string HideColliderName = "Hide Collider";
    private const string PhysicsColliderName = "Physics Collider";

    /// <summary>How far the interaction box reaches beyond the footprint: the usual reach and the decoration's own.</summary>
    private const float InteractionReach = 1.5f;
    private const float InteractionMargin = 0.9f;
    private const float HideMargin = 0.1f;
    private const float OutsideRange = -32768;

    public static readonly (float X, float Y) HIDE_MONSTER_AREA_SIZE = (15, 10);

    /// <summary>Whether the server made the decoration solid before its object had loaded; null when it said nothing.</summary>
    private bool? collisionBeforeLoad;

    /// <summary>Lets the own player interact from near by. Once only; before the object has loaded, on its load.</summary>
    public void AddDecorationInteractionEvent() => WhenLoaded(static deco => deco.AddBox(
        ThresholdColliderName,
        new Vector2(deco.IsometricLength.X + InteractionReach + InteractionMargin, deco.IsometricLength.Y + InteractionReach + InteractionMargin),
        new Vector3(0, 0, deco.IsometricLength.Z), TriggerType.DECORATION_INTERACTION));

    public void RemoveDecorationInteractionEvent() => WhenLoaded(static deco => deco.RemoveBox(ThresholdColliderName));

    public void AddHideMonsterEvent() => WhenLoaded(static deco => deco.AddBox(
        HideColliderName, new Vector2(HIDE_MONSTER_AREA_SIZE.X - HideMargin, HIDE_MONSTER_AREA_SIZE.Y - HideMargin),
        new Vector3((deco.IsometricLength.Y + HIDE_MONSTER_AREA_SIZE.Y) * 0.5f, 0, deco.IsometricLength.Z), TriggerType.HIDE_MONSTER));

    public void RemoveHideMonsterEvent() => WhenLoaded(static deco => deco.RemoveBox(HideColliderName));

    /// <summary>Where a unit stands in the area in front of the decoration, as two values that are 0 to 1 inside it.</summary>
    public (float, float) CalcHideMonsterRange(Unit target, (float X, float Y) size) =>
        CalcHideMonsterRange(target, size.X, size.Y, size.Y, size.X);

    /// <summary>The fixed area, whose width and depth are taken the same way in every quadrant.</summary>
    public (float, float) CalcHideMonsterRange(Unit target) =>
        CalcHideMonsterRange(target, HIDE_MONSTER_AREA_SIZE.X, HIDE_MONSTER_AREA_SIZE.Y, HIDE_MONSTER_AREA_SIZE.X, HIDE_MONSTER_AREA_SIZE.Y);

    /// <summary>Solid, or walked through. Before the object has loaded, the last word waits for the load.</summary>
    public void SetCollision(bool collisionOn)
    {
        if (Main is not null)
        {
            ApplyCollision(collisionOn);
            return;
        }

        if (IsDestroyed)
        {
            return;
        }

        if (collisionBeforeLoad is null)
        {
            AddLoadUnitComplete(_ =>
            {
                if (collisionBeforeLoad is { } waiting)
                {
                    collisionBeforeLoad = null;
                    ApplyCollision(waiting);
                }
            });
        }

        collisionBeforeLoad = collisionOn;
    }

    private void ApplyCollision(bool collisionOn) =>
        Main?.simulationGroup.Find(PhysicsColliderName)?.GetComponent<MyColliderObject>()?.SetThroughCollider(!collisionOn);

    private static float Norm(float value, float low, float high) => (value - low) / (high - low);

    /// <param name="quarterWidth">The width in the quadrants 135 and 315, along y.</param>
    /// <param name="quarterDepth">The depth in the quadrants 135 and 315, along x.</param>
    private (float, float) CalcHideMonsterRange(Unit target, float width, float depth, float quarterWidth, float quarterDepth)
    {
        int quadrant = (int)MathF.Floor(MathUtil.Repeat(IsometricRotation, 360) / 90);
        var (p, d, l) = (target.IsometricPosition, IsometricPosition, IsometricLength);
        float u = d.X - ((l.X - 1) / 2);
        float w = d.Y - ((l.X - 1) / 2);
        float c;
        switch ((quadrant * 90) + 45)
        {
            case 45:
                c = d.Y - 1 - ((l.Y - 1) / 2);
                return (Norm(p.X, u - (width / 2), u + (width / 2)), Norm(p.Y - (l.Y / 2), c, c + depth));
            case 135:
                c = d.X - 1 - ((l.Y - 1) / 2);
                return (Norm(p.Y, w + (quarterWidth / 2), w - (quarterWidth / 2)), Norm(p.X - (l.Y / 2), c, c + quarterDepth));
            case 225:
                c = d.Y + 1 - ((l.Y - 1) / 2);
                return (Norm(p.X, u + (width / 2), u - (width / 2)), Norm(p.Y + (l.Y / 2), c, c - depth));
            case 315:
                c = d.X + 1 - ((l.Y - 1) / 2);
                return (Norm(p.Y, w - (quarterWidth / 2), w + (quarterWidth / 2)), Norm(p.X + (l.Y / 2), c, c - quarterDepth));
            default:
                return (OutsideRange, OutsideRange);
        }
    }

    private void WhenLoaded(Action<Decoration> work)
    {
        if (Main is not null)
        {
            work(this);
        }
        else if (!IsDestroyed)
        {
            AddLoadUnitComplete(_ => work(this));
        }
    }

    private void AddBox(string name, Vector2 length, Vector3 offset, TriggerType kind)
    {
        var main = Main!;
        if (main.SceneObject.Tag != Constant.TAG_NAME_DECORATION || main.simulationGroup.Find(name) is not null
            || ColliderController is not { } colliders)
        {
            return;
        }

        var part = new SceneObject(name) { Tag = Constant.TAG_NAME_DECORATION };
        var box = MyColliderObject.InitColliderBox(part, length, Constant.LAYER_EVENT_INDEX_THRESHOLD);
        MyColliderObject.InitColliderObject(name, part, main.simulationGroup, main, colliders, box, offset, Vector3.Zero, Vector3.One, [kind]);
        main.OnRefreshObjectEvent(main);
    }

    private void RemoveBox(string name)
    {
        var main = Main!;
        if (main.SceneObject.Tag == Constant.TAG_NAME_DECORATION && main.simulationGroup.Find(name) is { } part
            && ColliderController is { } colliders)
        {
            MyColliderObject.DestoryColliderObject(part, main, colliders);
            main.OnRefreshObjectEvent(main);
            part.Destroy();
        }
    }
}
