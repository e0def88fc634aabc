namespace Tessu.Maps;

public sealed partial class MyDisplaySkeletonObject
{
    private const float HiddenAlpha = -1;

    [NotCopied]
    private AnimationTextureData? animationTextureData;
    private readonly AnimationTextureData.Shelf shelf = new();

    /// <summary>The alpha that each hidden slot gets back when it is shown.</summary>
    [NotCopied]
    private Dictionary<Slot, float>? listHideSlot;

    private bool isEnableRenderCharacterLimit = true;

    // The rig keeps its slots and bones by name, so the skeleton of the moment is asked each time.
    public Slot? FindSlot(string name) => Skeleton?.FindSlot(name);

    public Bone? FindBone(string name) => Skeleton?.FindBone(name);

    public SkeletonClip? FindAnimation(string name) => skeletonMotion?.Data?.FindClip(name);

    public void SetColorSkeleton(Slot? slot, float red, float green, float blue) => slot?.Color = new Color(red, green, blue, slot.Color.A);

    /// <summary>A hidden slot keeps the alpha for when it is shown.</summary>
    public void SetAlphaSkeleton(Slot? slot, float alpha)
    {
        if (slot is not null && listHideSlot?.ContainsKey(slot) == true)
        {
            listHideSlot[slot] = MathUtil.Clamp01(alpha);
        }
        else
        {
            slot?.Color = slot.Color.WithAlpha(MathUtil.Clamp01(alpha));
        }
    }

    public void SetVisibleSkeleton(Slot? slot, bool visible)
    {
        if (slot is null)
        {
            return;
        }

        if (!visible && slot.Color.A >= 0)
        {
            (listHideSlot ??= [])[slot] = MathUtil.Clamp01(slot.Color.A);
            slot.Color = slot.Color.WithAlpha(HiddenAlpha);
        }
        else if (visible && listHideSlot is not null && listHideSlot.Remove(slot, out float alpha))
        {
            slot.Color = slot.Color.WithAlpha(alpha);
            listHideSlot = listHideSlot.Count > 0 ? listHideSlot : null;
        }
    }

    /// <summary>Empties a slot, or gives an empty one its setup attachment back.</summary>
    public void SetAttachmentSkeleton(Slot slot, bool enable) =>
        slot.Attachment = enable ? slot.Attachment ?? Skeleton?.FindAttachment(slot, slot.Data.SetupAttachment) : null;

    /// <summary>Wears a skin, or its twin for the other face when the object is turned that way.</summary>
    public void SetSkinSkeleton(string name)
    {
        Skeleton?.SetSkin(name);
        SetDisplayFlipping(myIsometricTransform?.GetFlipHorizontal() ?? false, myIsometricTransform?.GetFlipForward() ?? false);
    }

    /// <summary>Replaces a slot's picture, or with null restores it. A sprite sheet plays at the display's own random phase.</summary>
    public void SetTextureSkeleton(Slot? slot, Texture? texture, bool repack) => SetTexture(slot, texture, iv: true, 0, false, repack);

    /// <summary>
    /// The same, but a sprite sheet begins <paramref name="frame"/> ticks from now, or stays on the frame that this gives.
    /// </summary>
    public void SetTextureSkeleton(Slot? slot, Texture? texture, int frame, bool freeze, bool repack) =>
        SetTexture(slot, texture, iv: false, frame, freeze, repack);

    /// <summary>Draws the replaced textures.</summary>
    public void EnableRenderCharacterLimit() => SetRenderCharacterLimit(true);

    /// <summary>Draws the rig's own pictures in place of the replaced ones.</summary>
    public void DisableRenderCharacterLimit() => SetRenderCharacterLimit(false);

    public bool GetRenderCharacterLimit() => isEnableRenderCharacterLimit;

    /// <summary>Whether any slot has a texture put in place of the rig's own picture.</summary>
    public bool HasReplacedTextures => animationTextureData is not null;

    private void SetRenderCharacterLimit(bool draw)
    {
        isEnableRenderCharacterLimit = draw;
        animationTextureData?.SetRenderCustomSlot(draw);
    }

    private void SetTexture(Slot? slot, Texture? texture, bool iv, int frame, bool freeze, bool repack)
    {
        if (slot is null || IsDestroyed)
        {
            return;
        }

        if (texture is null)
        {
            animationTextureData?.Remove(slot);
        }
        else
        {
            if (animationTextureData is null)
            {
                animationTextureData = new AnimationTextureData(
                    myIsometricTransform?.GetBindingUID() ?? int.MinValue, !IsPlayer, skeletonMotion!, shelf);
                animationTextureData.Start(isEnableRenderCharacterLimit);
            }

            animationTextureData.Add(slot, texture, iv, frame, freeze, repack);
        }

        if (animationTextureData?.Count() == 0)
        {
            DropTextureData();
        }
    }

    private void DropTextureData()
    {
        animationTextureData?.Destroy();
        animationTextureData = null;
    }

    private void ForgetSlots()
    {
        DropTextureData();
        listHideSlot = null;
    }
}
