/*
 * Works out which water the avatar stands in and sets the rig's two waterline slots and its shadow
 * to match. Compose calls StartWaterClipping once the rig exists; it finds those parts, forces a
 * first refresh and subscribes to position and flip events. A move looks up the tile underfoot and
 * a turn forces a redraw, and both end in RefreshWaterClipping, where the choice is made. Tile and
 * bath types are stored apart and pool areas are counted, so news from one source still weighs the
 * others.
 */
namespace Tessu.Avatars;

// In water the avatar is cut off at the waterline and casts no shadow.
public sealed partial class PlayerAvatar
{
    private const float HighestWetHeight = 0.5f;

    /// <summary>
    /// Stands for no tile underfoot: the value before the first lookup, and again while the avatar
    /// is above HighestWetHeight.
    /// </summary>
    private static readonly Vector2Int NoTile = new(short.MinValue, short.MinValue);

    private Slot? waterClippingSlotDeep;
    private Slot? waterClippingSlotShallow;
    private SpriteRenderer? waterClippingShadow;
    private WaterTile waterClippingTypeTile;
    private WaterTile waterClippingTypeBath;
    private Vector2Int waterClippingTilePosition = NoTile;
    private int waterClippingPoolShallowCount;
    private int waterClippingPoolDeepCount;
    private bool waterClippingFlipping;

    /// <summary>The water that is drawn.</summary>
    public WaterTile waterClippingTypeActual { get; private set; }

    public void SetWaterClippingTypeTile(WaterTile type) => RefreshWaterClipping(false, type, waterClippingTypeBath);

    public void SetWaterClippingTypeBath(WaterTile type) => RefreshWaterClipping(false, waterClippingTypeTile, type);

    /// <summary>Counts a pool area entered (1) or left (-1).</summary>
    public void SetWaterClippingTypPool(WaterTile typePool, int adjust)
    {
        // Counting lets pool areas overlap: enter two deep ones, leave one, and the count of 1
        // still means deep. Only the counts change here; the next RefreshWaterClipping reads them.
        waterClippingPoolDeepCount += typePool == WaterTile.DEEP ? adjust : 0;
        waterClippingPoolShallowCount += typePool == WaterTile.SHALLOW ? adjust : 0;
    }

    public void ResetWaterClippingTypPool() => (waterClippingPoolShallowCount, waterClippingPoolDeepCount) = (0, 0);

    public void RefreshWaterClipping(bool isForceUpdate, WaterTile typeTile, WaterTile typeBath)
    {
        (waterClippingTypeTile, waterClippingTypeBath) = isDummy ? (WaterTile.NONE, WaterTile.NONE) : (typeTile, typeBath);
        // The types are stored by now, so one that is set before the rig loads is still used by
        // StartWaterClipping.
        if (Main is null)
        {
            return;
        }

        waterClippingFlipping = Main.GetFlipForward();
        // The first match wins: a shallow bath on a deep tile gives SHALLOW, while one deep pool
        // area overrides both. A floor height of exactly 0.5 is still wet.
        var water = isDummy || Main.GetFloorHeight() > HighestWetHeight ? WaterTile.NONE
            : waterClippingPoolDeepCount > 0 ? WaterTile.DEEP
            : waterClippingPoolShallowCount > 0 ? WaterTile.SHALLOW
            : typeBath != WaterTile.NONE ? typeBath
            : typeTile;
        if (!isForceUpdate && water == waterClippingTypeActual)
        {
            return;
        }

        waterClippingTypeActual = water;
        if (waterClippingSlotDeep is not null && waterClippingSlotShallow is not null && waterClippingShadow is not null)
        {
            DisplaySkeletonMain?.SetAttachmentSkeleton(waterClippingSlotDeep, water == WaterTile.DEEP);
            DisplaySkeletonMain?.SetAttachmentSkeleton(waterClippingSlotShallow, water == WaterTile.SHALLOW);
            waterClippingShadow.Color = water == WaterTile.NONE ? Color.White : Color.Clear;
        }
    }

    public void OnWaterClippingRefresh(MyIsometricTransform transform, Vector3 position, float height) =>
        OnWaterClippingRefresh(false, transform, position, height);

    /// <summary>Looks at the water of the tile underfoot when the tile is a new one, or when forced.</summary>
    public void OnWaterClippingRefresh(bool isForceUpdate, MyIsometricTransform transform, Vector3 position, float height)
    {
        if (!Map.loaded)
        {
            return;
        }

        // NoTile never counts as unchanged below, so each move above the limit refreshes again,
        // and the landing reads the map afresh.
        var tile = !isForceUpdate && height > HighestWetHeight ? NoTile : Approximate.Round(position.XY);
        if (!isForceUpdate && tile != NoTile && tile == waterClippingTilePosition)
        {
            return;
        }

        waterClippingTilePosition = tile;
        // Above the limit the stored type is passed back unchanged, just to have the height
        // checked; a missing map root gives NONE.
        SetWaterClippingTypeTile(tile == NoTile ? waterClippingTypeTile : Map.Root?.GetTileWater(tile.X, tile.Y) ?? WaterTile.NONE);
    }

    /// <summary>Turning round changes the skin, which puts both waterlines back on.</summary>
    public void OnWaterClippingRefresh(MyIsometricTransform transform, bool flipX, bool flipZ, bool flipIsometric)
    {
        if (transform.GetFlipForward() != waterClippingFlipping)
        {
            // Forced, because the water itself may not have changed, and an unforced refresh would
            // then return before switching the slots.
            RefreshWaterClipping(true, waterClippingTypeTile, waterClippingTypeBath);
        }
    }

    private void StartWaterClipping(MyIsometricTransform main)
    {
        // The slots and shadow must be found before the forced refresh, which skips the drawing if
        // one of them is null.
        waterClippingSlotDeep = DisplaySkeletonMain?.FindSlot(AvatarSlots.DeepWater);
        waterClippingSlotShallow = DisplaySkeletonMain?.FindSlot(AvatarSlots.ShallowWater);
        waterClippingShadow = DisplaySkeletonShadow?.spriteRenderer;
        RefreshWaterClipping(true, waterClippingTypeTile, waterClippingTypeBath);
        main.AddIsometricPositionEvent(OnWaterClippingRefresh);
        main.AddIsometricFlippingEvent(OnWaterClippingRefresh);
    }
}
