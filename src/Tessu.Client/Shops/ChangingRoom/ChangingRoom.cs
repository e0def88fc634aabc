/*
 * Dresses a clone of the own player's avatar and shows it through a camera of its own. OnCreated
 * makes the clone, places it far off the map and puts the camera's render texture into the
 * window's picture. Items are sent on by type, to the equipment slots or to an animation, while
 * appearance parts have their own entry point. Equipment and appearance tries first put back what
 * the player has and then apply the new piece. Without an own player there is no clone, and the
 * tries leave the figure out through null checks.
 */
using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.Shops;

/// <summary>
/// A fitting-room preview: a copy of the own character, filmed far from the map into the window, on which items and appearance
/// parts are tried before buying them.
/// </summary>
public class ChangingRoom : Template
{
    public const float DefaultOrthographicSize = 110;
    public const int TryingText = 609;

    private const int AnimationEffect = 20001;
    private const int FirstBodyAction = 90001;
    private const int LastBodyAction = 95000;
    private const int LastEmote = 100000;
    private const float OutOfSight = -10050;
    public const float PictureSize = 420;

    private static readonly Vector3 DefaultLocalPosition = new(0, 85, -10);
    private static readonly float[] Facings = [45, 135, 225, 315];

    private RawImage characterImage = null!;
    private Label? itemName;

    public static ChangingRoom? instance { get => field.OrNull(); private set; }

    /// <summary>Turns the figure; a window that holds the room may give it a sound of its own.</summary>
    public Button? rotateButton { get; private set; }

    public PlayerAvatar? avatar { get; private set; }

    public RenderTexture? characterTexture { get; private set; }

    public int rotateState { get; private set; }

    /// <summary>
    /// The slot that the next TryEquipment gives back to the player's own piece. Starting at HAT
    /// means that the first try merely puts the worn hat on again.
    /// </summary>
    public EquipmentType lastTryType { get; private set; } = EquipmentType.HAT;

    public bool useCustomPosition { get; set; }

    public float orthographicSize { get; set; } = DefaultOrthographicSize;

    public Vector3 localPosition { get; set; } = DefaultLocalPosition;

    public string ItemName
    {
        // Before Layout has made the label, setting the name does nothing.
        set => itemName?.Text = value;
    }

    /// <summary>Plays the animation of a usable item's effect 20001 on an avatar: a body action, a face, or nothing.</summary>
    public static void TryUseable(int itemId, PlayerAvatar? avatar)
    {
        // The effect's first parameter is the animation id. An item without this effect, or an
        // effect with no parameters, ends here.
        if (ItemData.Get<ItemUsableData>(itemId)?.itemEffect.Find(effect => effect.effectId == AnimationEffect) is not { param: [int id, ..] })
        {
            return;
        }

        // Ids 90001 to 95000 play as body actions and the remaining ids up to 100000 as emotes:
        // 95000 is an action, 95001 an emote, 90000 also an emote, and 100001 plays nothing.
        if (id is >= FirstBodyAction and <= LastBodyAction)
        {
            avatar?.PlayAnimationAction(id, -1, 0, true, 1, 1);
        }
        else if (id <= LastEmote)
        {
            avatar?.PlayAnimationEmote(id, 0, freeze: false);
        }
    }

    public void TryItem(int itemId)
    {
        if (ItemData.Get(itemId) is not { } row)
        {
            GameManager.DebugLogError($"ItemData Not found {itemId}");
            return;
        }

        switch (row.GetItemType())
        {
            case ItemType.EQUIPMENT:
                TryEquipment(itemId);
                break;
            case ItemType.USABLE:
                TryUseable(itemId, avatar);
                break;
            // Other types have nothing to show on the figure, so the name of the item tried before
            // is cleared.
            default:
                ItemName = "";
                return;
        }

        ItemName = Language.Format(TryingText, Extension.InsertLink(itemId, LinkType.ITEM, row.itemName, color: true));
    }

    /// <summary>One tried piece at a time: the slot of the last one gets back what the player wears there.</summary>
    public void TryEquipment(int itemId)
    {
        try
        {
            // The old slot is restored before lastTryType changes, otherwise a piece tried in
            // another slot would stay on. An empty slot of the player's is restored as null, which
            // takes the tried piece off.
            var worn = Player.SelfPlayer?.PlayerAvatar.GetEquipmentFashion().GetItemEquipment(lastTryType);
            avatar?.SetEquipment(lastTryType, true, worn is null ? null : Item.CreateItem(worn.itemId, 1) as ItemEquipment);
            // A wrong item throws here, before lastTryType is touched, so the figure is left with
            // the player's own piece in the last slot.
            var tried = Item.CreateItem(itemId, 1) as ItemEquipment ?? throw new InvalidDataException($"{itemId} is no equipment.");
            lastTryType = tried.GetEquipmentType();
            avatar?.SetEquipment(lastTryType, true, tried);
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure.ToString());
        }
    }

    public void TryAppearance(int appearanceId)
    {
        try
        {
            // Looked up before the figure is touched: an unknown id leaves the look as it was and
            // just clears the name.
            var data = AppearanceFile.GetAppearanceData(appearanceId) ?? throw new KeyNotFoundException($"No appearance {appearanceId}");
            // The player's whole look goes on first, so that parts tried earlier do not add up
            // with this one.
            avatar?.SetAppearanceFromShop(Player.SelfPlayer?.PlayerAvatar.GetAppearance());
            avatar?.SetAppearanceFromShop(data.type, appearanceId);
            ItemName = Language.Format(TryingText, data.name);
        }
        catch (Exception failure)
        {
            ItemName = "";
            GameManager.DebugLogError(failure.ToString());
        }
    }

    /// <summary>Puts the own player's whole look back on the figure.</summary>
    public void ResetAppearance() => avatar?.SetAppearanceFromShop(Player.SelfPlayer?.PlayerAvatar.GetAppearance());

    public void Rotate()
    {
        // Steps through the four facings and wraps round: from state 0 the first turn gives index
        // 1, 135 degrees, and from state 3 it returns to index 0, 45 degrees.
        rotateState = (rotateState + 1) % Facings.Length;
        avatar?.SetIsometricRotation(Facings[rotateState]);
    }

    public void CreateAvatar()
    {
        if (Player.SelfPlayer?.PlayerAvatar is not { } own)
        {
            return;
        }

        var copy = avatar = own.Clone();
        copy.SetWorldPosition(OutOfSight, OutOfSight);
        // The custom size and position are read when the camera is made, so they must be set
        // before this runs, and they count only with useCustomPosition on.
        var camera = DisplayCamera.Create(
            useCustomPosition ? orthographicSize : DefaultOrthographicSize, (useCustomPosition ? localPosition : DefaultLocalPosition).XY);
        copy.SetDisplayCamera(camera);
        characterImage.Texture = characterTexture = camera.Target;
        characterImage.Enabled = true;
    }

    public void DestroyAvatar()
    {
        avatar?.Destroy();
        avatar = null;
    }

    protected override Widget Layout() =>
        Column(Gap.Small,
            Stack(
                characterImage = RawPicture().Size(PictureSize),
                rotateButton = RoundButton(Glyphs.ArrowsClockwise, Rotate).Anchor(Anchor.LowerRight)),
            itemName = OneLine().Centered().Colored(Theme.SoftText));

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        Log.Guard(CreateAvatar);
        ItemName = "";
    }

    protected override void OnDestroyed()
    {
        DestroyAvatar();
        // The picture lets go of the texture before the texture is destroyed, so it is not left
        // drawing a destroyed one.
        characterImage.Texture = null;
        characterTexture?.Destroy();
        characterTexture = null;
    }
}
