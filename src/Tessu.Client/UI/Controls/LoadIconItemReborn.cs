/*
 * Binds an icon widget to an inventory slot. Init stores the slot and shows its item: amount, name
 * and table row are set at once, while the picture is requested from a bundle and reaches
 * SetSprite later. SetSprite plays a cached sequence that grows the picture, and an emptied slot
 * plays one that shrinks it; both drive the same scale, so starting one first completes the other
 * if it is playing. The static loaders fetch pictures by item id for callers that have no slot.
 */
using Tessu.Engine.Tweens;

namespace Tessu.UI;

/// <summary>
/// The picture, amount and name of the item in a slot. Its picture loads in the background, and one that arrives after the icon
/// was given another item is dropped. Also the base of the slots that can be chosen and dragged.
/// </summary>
public class LoadIconItemReborn : Template
{
    /// <summary>Logged whenever the game's logo stands in for an item's picture, so that content without one is noticed.</summary>
    public const string DefaultPictureError = "Applied Default Resource";

    private const float PictureSeconds = 0.2f;

    private const string PictureName = ResourceManager.ICON_FILE;
    private const string PreviewName = "cover";
    private const string PreviewFolder = "resource/decoration/";

    private Sequence? disableIconSequence;
    private Sequence? enableIconSequence;
    private Selectable? _selectable;
    private int _amount;

    /// <summary>What an item id stands for when it names no table row.</summary>
    public enum SpecialItemType
    {
        Normal = 1,
        Empty = -1,
        Gold = -2,
        Diamond = -3,
    }

    public Label? amount { get; protected set; }

    public Widget? amountTextBackground { get; protected set; }

    public Image? icon { get; protected set; }

    public Label? itemName { get; protected set; }

    public ItemData? itemData { get; private set; }

    /// <summary>Shows the amount also when it is 0.</summary>
    public bool forceShowAmount { get; set; }

    /// <summary>Shows the slot's two indices, for those who build the game.</summary>
    public Label? debugText { get; protected set; }

    public InventoryMapperSlot? Index { get; set; }

    public Item? item => Index?.item;

    public Sprite? targetSprite { get; private set; }

    public virtual int Amount
    {
        get => _amount;
        set
        {
            // Negative amounts show too. forceShowAmount is read at this moment, so changing it
            // has no effect until Amount is set again.
            bool shows = value != 0 || forceShowAmount;
            if (amount is not null)
            {
                amount.Text = $"{value}";
                amount.SceneObject.SetActive(shows);
            }

            if (amountTextBackground is not null && amountTextBackground.SceneObject.IsActiveSelf != shows)
            {
                amountTextBackground.SceneObject.SetActive(shows);
            }

            _amount = value;
        }
    }

    /// <summary>
    /// Without a label, reading gives an empty string and a written name is dropped.
    /// </summary>
    public string ItemName
    {
        get => itemName?.Text ?? "";
        set => itemName?.Text = value;
    }

    public Selectable? Selectable => _selectable = GetComponent<Selectable>();

    /// <summary>
    /// Built at first use from the icon of that moment, so icon must be set before this is read;
    /// later plays reuse the same sequence.
    /// </summary>
    public Sequence DisableIconSequence => disableIconSequence ??= MakeSequence(0, disable: true);

    public Sequence EnableIconSequence => enableIconSequence ??= MakeSequence(1, disable: false);

    /// <summary>Hands over an item's picture, or nothing when its package has none; the folder of an unknown item is logged.</summary>
    public static void LoadIconUsingIDSprite(int itemId, Action<Sprite?> callback)
    {
        // For an unknown id the callback is not called at all, unlike the overload for several
        // ids, which reports null in that place.
        if (PackageOf(itemId) is { } path)
        {
            ResourceManager.LoadBundleLambda(path, package => callback(package.GetBundle<Sprite>(PictureName)));
        }
    }

    /// <summary>Hands over the pictures in the order of the ids, once all have come. No ids, no wait; an unknown id gives none.</summary>
    public static void LoadIconUsingIDSprite(int[] itemIds, Action<Sprite?[]> callback)
    {
        var sprites = new Sprite?[itemIds.Length];
        int arrived = 0;
        // Arrive is what normally calls back, and with no ids it would never run.
        if (itemIds.Length == 0)
        {
            callback(sprites);
            return;
        }

        foreach (var (index, itemId) in itemIds.Index())
        {
            if (PackageOf(itemId) is { } path)
            {
                ResourceManager.LoadBundleLambda(path, package => Arrive(index, package.GetBundle<Sprite>(PictureName)));
            }
            else
            {
                // An unknown id must still be counted, or the total would never be reached. With
                // three ids of which the second is unknown, place 1 gets null here and the
                // callback waits for the other two.
                Arrive(index, null);
            }
        }

        void Arrive(int index, Sprite? sprite)
        {
            // Packages may come in any order; the index captured with each request keeps the
            // result in the order of the ids, and an id given twice fills both of its places.
            sprites[index] = sprite;
            if (++arrived == itemIds.Length)
            {
                callback(sprites);
            }
        }
    }

    public static void LoadPreviewUsingIDSprite(int itemId, Action<Sprite?> callback) =>
        ResourceManager.LoadBundleLambda($"{PreviewFolder}{itemId}", package => callback(package.GetBundle<Sprite>(PreviewName)));

    /// <summary>
    /// The ids differ from the enum's own numbers, so an id can't simply be cast: id -1 gives Gold,
    /// whose number is -2.
    /// </summary>
    public static SpecialItemType GetSpecialItemType(int itemId) => itemId switch
    {
        -3 or 0 => SpecialItemType.Empty,
        -2 => SpecialItemType.Diamond,
        -1 => SpecialItemType.Gold,
        _ => SpecialItemType.Normal,
    };

    public virtual void Init(InventoryMapperSlot slot)
    {
        // Must come before Show: the picture's callback compares its id with item, which reads
        // through Index.
        Index = slot;
        Show(slot.item);
        debugText?.Text = slot.client_index == slot.server_index
            ? $"{slot.client_index}|{slot.server_index}"
            : $"{slot.client_index}|<color=red>{slot.server_index}</color>";
    }

    public void SetSprite(Sprite? sprite)
    {
        // Stored before the sequence restarts, because its first step reads this property.
        targetSprite = sprite;
        if (icon is null)
        {
            return;
        }

        if (sprite is null)
        {
            ApplyDefaultIcon();
            return;
        }

        icon.Enabled = true;
        if (disableIconSequence is { IsPlaying: true })
        {
            // Callbacks are left out because the last one disables the picture, which would undo
            // the line that has just enabled it.
            disableIconSequence.Complete(withCallbacks: false);
        }

        EnableIconSequence.Restart();
    }

    public void ApplyDefaultIcon()
    {
        GameManager.DebugLogError(DefaultPictureError, this);
        if (icon is null)
        {
            GameManager.DebugLogError("icon was destroyed or not exist", this);
            return;
        }

        icon.Sprite = UIResource.instance.tessuLogo;
        // An earlier shrink may have left the scale at 0, where the logo would be invisible.
        icon.Rect.LocalScale = Vector3.One;
        icon.Enabled = true;
        if (!icon.SceneObject.IsActiveSelf)
        {
            icon.SceneObject.SetActive(true);
        }
    }

    protected override Widget Layout() => SlotFrame(icon = Picture(), amount = SlotCount());

    protected override void OnDestroyed()
    {
        // Goes through the fields, since the properties would build a sequence only to kill it.
        disableIconSequence?.Kill();
        enableIconSequence?.Kill();
        (disableIconSequence, enableIconSequence) = (null, null);
    }

    private static string? PackageOf(int itemId)
    {
        // The filtered id serves for both the table row and the path, while the log gives the id
        // as it was passed in.
        int id = Extension.FilterGemId(itemId);
        if (ItemData.TryGetItemData(id, out var row))
        {
            return $"{ItemData.GetPath(row.GetItemType())}/{id}";
        }

        GameManager.DebugLogError($"WrongPath {itemId}");
        return null;
    }

    private void Show(Item? shown)
    {
        if (shown is null)
        {
            (Amount, itemData, ItemName) = (0, null, "");
            // Stops the growing at full size, so that two sequences don't pull the scale in
            // opposite directions.
            if (enableIconSequence is { IsPlaying: true })
            {
                enableIconSequence.Complete(withCallbacks: false);
            }

            // With no visible picture there is nothing to shrink; the test also ensures that icon
            // exists before the sequence is built.
            if (icon is { Sprite: not null, Enabled: true })
            {
                DisableIconSequence.Restart();
            }

            return;
        }

        itemData = ItemData.TryGetItemData(shown.itemId, out var row) ? row : null;
        if (itemData is null)
        {
            ApplyDefaultIcon();
        }
        else if (icon is not null)
        {
            LoadBoundPicture(shown.itemId);
        }

        Amount = shown.amount;
        ItemName = Extension.GetItemName(shown, color: true);
    }

    private void LoadBoundPicture(int itemId)
    {
        if (PackageOf(itemId) is not { } path)
        {
            return;
        }

        ResourceManager.LoadBundleLambda(path, package =>
        {
            // The load can outlast the widget or its item. If the slot went from item 12 to 15
            // meanwhile, the picture of 12 fails this test; an item with the same id passes, as
            // its picture is the same.
            if (!IsDestroyed && item?.itemId == itemId)
            {
                SetSprite(package.GetBundle<Sprite>(PictureName));
            }
        });
    }

    private Sequence MakeSequence(float scale, bool disable)
    {
        var picture = icon!;
        // Without auto-kill a finished sequence stays usable, which the cached properties need for
        // each later Restart.
        var sequence = new Sequence().SetAutoKill(false).SetLink(this);
        if (!disable)
        {
            // Reads targetSprite when the step runs, not when it is built, so one sequence serves
            // successive pictures.
            sequence.AppendCallback(() => picture.Sprite = targetSprite);
        }

        sequence.Append(picture.Rect.TweenScale(scale, PictureSeconds).SetEase(Ease.OutQuad));
        if (disable)
        {
            // Appended after the tween, so the picture stays visible until it has shrunk to 0.
            sequence.AppendCallback(() => picture.Enabled = false);
        }

        // Building must not start the animation; callers do that with Restart.
        sequence.Pause();
        return sequence;
    }
}
