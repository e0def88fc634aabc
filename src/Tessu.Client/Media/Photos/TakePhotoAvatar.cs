/*
 * Wraps a PlayerAvatar and remembers the looks, pose and placement wanted for it, apart from what
 * is drawn. A setter first records its value and then passes it on through Shown, which is null
 * until loading ends; OnLoadComplete then replays the records. Looks can also come in through
 * OnAvatarDataEvent, which takes the record whose uid matches UID. Reset readies the object for
 * another player, while Destroy ends it for good: later setter calls for looks and poses are
 * ignored.
 */
namespace Tessu.Media;

/// <summary>A posable copy of a player's character, drawn far from the map for a picture. It takes settings before it has loaded.</summary>
public sealed partial class TakePhotoAvatar
{
    public const float AVATAR_SCALE = 4;

    private const float DefaultRotation = 45;
    private const float FullTurn = 360;
    /// <summary>
    /// Spreads the orders apart: Order 3 sorts at 300, and the largest byte, 255, at 25500.
    /// </summary>
    private const int OrderStep = 100;
    private const int LastEmoteFrame = 16;

    /// <summary>
    /// This and the next two hold what is wanted, loaded or not; a missing key means the slot, part
    /// or colour is clear.
    /// </summary>
    private readonly Dictionary<EquipmentType, int> equipments = [];
    private readonly Dictionary<AppearanceType, int> appearances = [];
    private readonly Dictionary<AppearanceColorType, uint> colors = [];
    private readonly Vector2 origin;
    private readonly SceneObject? parent;
    private readonly PlayerAvatar avatar;
    /// <summary>
    /// Null means no pose to replay after loading; the same holds for emote.
    /// </summary>
    private Animation? action;
    private Animation? emote;

    public TakePhotoAvatar(int index, int uid, Gender gender, SceneObject? parent) : this(index, uid, gender, parent, GetSafeZonePosition())
    {
    }

    public TakePhotoAvatar(int index, int uid, Gender gender, SceneObject? parent, Vector2 origin)
    {
        (this.parent, this.origin) = (parent, origin);
        avatar = new PlayerAvatar(uid, isDummy: true);
        AvatarData.AddListener(OnAvatarDataEvent);
        // Needs the avatar made above. Nothing has loaded yet, so this mainly fills the records;
        // without it Scale would start at zero instead of one.
        Reset(index, uid, gender);
        avatar.SetWorldPosition(origin.X, origin.Y);
        avatar.Init();
        avatar.AddLoadComplete(OnLoadComplete);
    }

    public bool IsLoadComplete { get; private set; }

    public bool IsDestroyAvatar { get; private set; }

    public int Index { get; private set; }

    public Gender Gender { get; private set; }

    public int UID { get; private set; }

    /// <summary>From the origin, in world units.</summary>
    public Vector2 Position { get; set => Place(ref field, value); }

    /// <summary>The facing in degrees, exactly as it was set.</summary>
    public float Rotation { get; set => Place(ref field, value); }

    public Vector2 Scale { get; set => Place(ref field, value); }

    /// <summary>The tilt in the picture's plane, in degrees.</summary>
    public float Angle { get; set => Place(ref field, value); }

    public byte Order { get; set => Place(ref field, value); }

    /// <summary>
    /// The gate to the drawn avatar: while it is null, a call through it is skipped and only the
    /// record changes.
    /// </summary>
    private PlayerAvatar? Shown => IsLoadComplete && !IsDestroyAvatar ? avatar : null;

    /// <summary>The next of a hundred far-away places, which are handed out in turn.</summary>
    public static Vector2 GetSafeZonePosition() => SafeZone.Next();

    public Vector2 GetPositionOrigin() => origin;

    public void SetEquipmentID(EquipmentType type, int item)
    {
        if (IsDestroyAvatar)
        {
            return;
        }

        equipments[type] = item;
        // Before loading, the item is not even created, since a skipped call does not evaluate its
        // arguments.
        Shown?.SetEquipment(type, isFashion: true, Item.CreateItem(item, 1) as ItemEquipment);
    }

    public void ClearEquipmentID(EquipmentType type)
    {
        if (IsDestroyAvatar)
        {
            return;
        }

        equipments.Remove(type);
        Shown?.RemoveEquipment(type, isFashion: true);
    }

    public void SetAppearanceID(AppearanceType type, int item)
    {
        if (IsDestroyAvatar)
        {
            return;
        }

        appearances[type] = item;
        Shown?.SetAppearance(type, item);
    }

    public void ClearAppearanceID(AppearanceType type)
    {
        if (IsDestroyAvatar)
        {
            return;
        }

        appearances.Remove(type);
        Shown?.RemoveAppearance(type);
    }

    public void SetAppearanceColor(AppearanceColorType type, uint color)
    {
        if (IsDestroyAvatar)
        {
            return;
        }

        colors[type] = color;
        Shown?.SetAppearanceColor(type, color);
    }

    public void ClearAppearanceColor(AppearanceColorType type)
    {
        if (IsDestroyAvatar)
        {
            return;
        }

        colors.Remove(type);
        Shown?.RemoveAppearanceColor(type);
    }

    /// <summary>Poses the body; without a time scale the pose is frozen.</summary>
    public void SetAnimationAction(int id, float normalize, int repeat = 1, bool isExitStateWhenEnd = false, float defaultTimeScale = 0)
    {
        if (IsDestroyAvatar)
        {
            return;
        }

        // Recorded as given; the clamp to 0..1 is applied on each playing, so a replay gives the
        // same pose.
        action = new Animation(id, normalize, repeat, isExitStateWhenEnd, defaultTimeScale);
        Shown?.PlayAnimationAction(id, repeat, Math.Clamp(normalize, 0, 1), isExitStateWhenEnd, defaultTimeScale);
    }

    public void ClearAnimationAction()
    {
        if (IsDestroyAvatar)
        {
            return;
        }

        action = null;
        Shown?.ClearAnimationAction();
    }

    public void SetAnimationEmote(int id, float normalize, bool freeze = true)
    {
        if (IsDestroyAvatar)
        {
            return;
        }

        // Borrows the action's record: only id, normalize and the time scale are read back, where
        // 0 stands for frozen.
        emote = new Animation(id, normalize, -1, false, freeze ? 0 : 1);
        // Turns the fraction into a whole frame from 0 to 16: 0.3 gives 4.8 and so frame 5, and
        // 1.5 is clamped to frame 16.
        Shown?.PlayAnimationEmote(id, (int)MathF.Round(Math.Clamp(normalize, 0, 1) * LastEmoteFrame), freeze);
    }

    public void ClearAnimationEmote()
    {
        if (IsDestroyAvatar)
        {
            return;
        }

        emote = null;
        Shown?.ClearAnimationEmote();
    }

    /// <summary>Makes the avatar bare, unposed and centred, ready for another player.</summary>
    public void Reset(int index, int uid, Gender gender)
    {
        if (!IsDestroyAvatar)
        {
            avatar.SetGender(gender);
            Forget(index, uid, gender);
        }
    }

    public void Destroy()
    {
        if (!IsDestroyAvatar)
        {
            // Set first: it makes Shown null, so the placement reset below only stores values and
            // does not touch the destroyed avatar. It also makes a second call do nothing.
            IsDestroyAvatar = true;
            avatar.Destroy();
            (Index, UID, Gender) = (-1, -1, Gender.MALE);
            (Position, Rotation, Scale, Angle, Order) = (Vector2.Zero, DefaultRotation, Vector2.One, 0, 0);
            (action, emote) = (null, null);
            // Emptied directly, because the Clear methods return early once the avatar is
            // destroyed.
            equipments.Clear();
            appearances.Clear();
            colors.Clear();
            AvatarData.RemoveListener(OnAvatarDataEvent);
        }
    }

    /// <summary>Dresses the avatar from the first record of its own player.</summary>
    public void OnAvatarDataEvent(AvatarData[] players)
    {
        // FindIndex gives -1 when no record is for this player, and the avatar then stays as it
        // is.
        if (IsDestroyAvatar || Array.FindIndex(players, player => player.uid == UID) is not (>= 0 and var index))
        {
            return;
        }

        var data = players[index];
        avatar.SetGender(Gender = data.gender);
        // An empty slot becomes 0, which Dress clears, so nothing of the earlier outfit stays on.
        Dress(type => data.equipment.GetItemEquipment(type)?.itemId ?? 0, data.appearance.GetAppearance, data.appearance.GetColor);
    }

    /// <summary>
    /// Walks the whole enum, so types that are not wanted are cleared too. The type's default, 0
    /// for ids and colours, means clear; wanted is asked twice for a value that is set and must
    /// answer the same both times.
    /// </summary>
    private static void SetOrClear<TType, TValue>(Func<TType, TValue> wanted, Action<TType, TValue> set, Action<TType> clear)
        where TType : struct, Enum where TValue : struct
    {
        foreach (var type in Enum.GetValues<TType>())
        {
            if (wanted(type).Equals(default(TValue)))
            {
                clear(type);
            }
            else
            {
                set(type, wanted(type));
            }
        }
    }

    private void OnLoadComplete(PlayerAvatar loaded)
    {
        // Must precede the replay below, or Shown would still be null and nothing would reach the
        // avatar.
        IsLoadComplete = true;
        loaded.Main?.SceneObject.SetParent(parent.OrNull());

        // Switched off, not faded: turning round restores the shadow's colour.
        loaded.DisplaySkeletonShadow?.spriteRenderer.Enabled = false;
        ApplyPlacement();
        // The setters write to the very dictionaries read here; that works because the loop runs
        // over the enum's values and not over the dictionaries.
        Dress(type => equipments.GetValueOrDefault(type), type => appearances.GetValueOrDefault(type),
            type => colors.GetValueOrDefault(type));
        if (action is { } pose)
        {
            SetAnimationAction(pose.id, pose.normalize, pose.repeat, pose.isExitStateWhenEnd, pose.defaultTimeScale);
        }

        if (emote is { } face)
        {
            SetAnimationEmote(face.id, face.normalize, freeze: face.defaultTimeScale == 0);
        }
    }

    /// <summary>Sets every slot, part and colour; 0 clears one.</summary>
    private void Dress(Func<EquipmentType, int> itemOf, Func<AppearanceType, int> partOf, Func<AppearanceColorType, uint> colorOf)
    {
        SetOrClear(itemOf, SetEquipmentID, ClearEquipmentID);
        SetOrClear(partOf, SetAppearanceID, ClearAppearanceID);
        SetOrClear(colorOf, SetAppearanceColor, ClearAppearanceColor);
    }

    /// <summary>
    /// Goes through the normal setters, so a loaded avatar is stripped at once and an unloaded one
    /// only loses its records.
    /// </summary>
    private void Forget(int index, int uid, Gender gender)
    {
        (Index, UID, Gender) = (index, uid, gender);
        (Position, Rotation, Scale, Angle, Order) = (Vector2.Zero, DefaultRotation, Vector2.One, 0, 0);
        Dress(_ => 0, _ => 0, _ => 0);
        ClearAnimationAction();
        ClearAnimationEmote();
    }

    /// <summary>
    /// Writes the property's backing field, then applies the whole placement again, not just the
    /// changed part.
    /// </summary>
    private void Place<T>(ref T setting, T value)
    {
        setting = value;
        ApplyPlacement();
    }

    private void ApplyPlacement()
    {
        // Before loading, the values wait in their properties until OnLoadComplete calls this
        // again.
        if (Shown?.Main is not { } main)
        {
            return;
        }

        avatar.SetWorldPosition(origin.X + Position.X, origin.Y + Position.Y);
        // Wraps the angle into one turn, negatives included: -45 has floor -1 and becomes 315,
        // while 405 becomes 45.
        avatar.SetIsometricRotation(Rotation - (FullTurn * MathF.Floor(Rotation / FullTurn)));
        main.fallingGroup.LocalScale = main.groundGroup.LocalScale = new Vector3(Scale * AVATAR_SCALE, 1);
        main.fallingGroup.LocalAngle = main.groundGroup.LocalAngle = Angle;
        avatar.SortingLayerName = Constant.LAYER_SORTING_NAME_FLOOR_AREA;
        avatar.SortingOrder = Order * OrderStep;
    }

    private sealed record Animation(int id, float normalize, int repeat, bool isExitStateWhenEnd, float defaultTimeScale);

    /// <summary>
    /// Hands out a grid of 20 columns by 5 rows, going down and left from the corner. The 101st
    /// call gets the first place again, whether or not that is still in use.
    /// </summary>
    private static class SafeZone
    {
        private const int length = 100;
        private const int Columns = 20;
        private const float Corner = -32768;
        private const float Spacing = 2048;

        /// <summary>
        /// Starts past the last index, so the first call wraps to place 0.
        /// </summary>
        private static int current = length;

        public static Vector2 Next()
        {
            current = current + 1 >= length ? 0 : current + 1;
            // Place 21 is column 1 of row 1, which gives -34816 on both axes.
            return new Vector2(Corner - (Spacing * (current % Columns)), Corner - (Spacing * (current / Columns)));
        }
    }
}
