/*
 * Turns damage events into numbers over their targets. OnStart publishes the component and fills
 * the queue with holders, each carrying a DamageFlyText; until then CreateDamage does nothing.
 * Create finds where source and target stand, adds the next offset, drops the event if the target
 * is out of view, and otherwise hands it to the number at the head of the queue. That number goes
 * straight to the tail, so when events outrun the animations, the one used longest ago is taken
 * over.
 */
namespace Tessu.Skills;

/// <summary>
/// The damage numbers of one map: a fixed pool of texts used in turn, the oldest first, and offsets used in turn so that
/// numbers arriving together do not stack.
/// </summary>
public sealed class DamageFlyTextManager : Component
{
    public const string ObjectName = "DamageFlyTextContainer";
    public const float xNormalizedVariance = 0.15f;
    public const float yNormalizedVariance = 0.15f;

    private readonly Queue<DamageFlyText> damageQueue = new();

    public static DamageFlyTextManager? _instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Read once, in OnStart, so a later change does not resize the pool.
    /// </summary>
    public int maxDamageFlyText { get; set; } = 20;

    public List<Vector2> damagePositionOffsets { get; } = [new(0, 0), new(-44, 26), new(40, 14), new(-18, 52), new(26, -18)];

    public int damageOffsetCursor { get; private set; }

    public CanvasGroup? canvasGroup { get; private set; }

    /// <summary>The texts in the order they will be used.</summary>
    public IReadOnlyCollection<DamageFlyText> Pool => damageQueue;

    public static void CreateDamage(DamageInfo damage) => _instance?.Create(damage);

    /// <summary>Fades every number in or out, for a clear photo.</summary>
    public static void ShowDamageNumber(bool show) => _instance?.canvasGroup.Fade(show);

    protected override void OnCreated() => canvasGroup = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected override void OnStart()
    {
        _instance = this;
        for (int index = 0; index < maxDamageFlyText; index++)
        {
            var holder = new SceneObject($"DamageFlyText[{index}]", SceneObject);
            var text = UIMainManager.Instance.DamageFlyTextCreate();
            text.SceneObject.Name = "Damage";
            // DamageFlyText moves and scales the holder, and the text follows as its child.
            text.SceneObject.SetParent(holder, false);
            var number = holder.AddComponent<DamageFlyText>();
            number.Init(text);
            damageQueue.Enqueue(number);
        }
    }

    private void Create(DamageInfo damage)
    {
        var source = Unit.GetUnit(damage.sourceType, damage.sourceUid);
        var target = Unit.GetUnit(damage.targetType, damage.targetUid);
        // The cursor is raised after use, so with five offsets it reaches 5 and goes back to 0
        // here on the next event. An empty list keeps it at 0, and the offset is then zero.
        if (damageOffsetCursor >= damagePositionOffsets.Count)
        {
            damageOffsetCursor = 0;
        }

        var offset = damagePositionOffsets.Count > 0 ? damagePositionOffsets[damageOffsetCursor++] : Vector2.Zero;
        Vector2 from, to, at;
        if (source?.Main?.fallingGroup is { } sourceDrawing && target?.Main?.fallingGroup is { } targetDrawing)
        {
            (from, to) = (sourceDrawing.Position.XY, targetDrawing.Position.XY);
            at = to + target.GetHeadPositionOffset().XY + offset;
        }
        else
        {
            // Without both drawings, the floor at the reported target position stands in for
            // source and target alike, so the direction comes from the random spread alone.
            var floor = Convert.Transform.Position.IsometricToScreen(
                new Vector3(damage.targetPos, Constant.GetIsometricFloor(damage.targetPos)));
            (from, to, at) = (floor, floor, floor + offset);
        }

        // Tests the target's own place, not the shifted place of the number. Without a camera
        // nothing is dropped.
        if (UIMainManager.Instance?.mainCamera is { } camera && camera.WorldToViewport(to) is var view
            && (view.X < 0 || view.Y < 0 || view.X > 1 || view.Y > 1))
        {
            return;
        }

        if (damageQueue.TryDequeue(out var number))
        {
            damageQueue.Enqueue(number);
            // The holders are children of this object, so the place is converted to its local
            // space. The other two points stay unconverted, since only their difference is used.
            number.Display(damage, from, to, SceneObject.InverseTransformPoint(new Vector3(at, 0)).XY);
        }
    }
}
