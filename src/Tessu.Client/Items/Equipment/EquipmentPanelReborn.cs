namespace Tessu.Items;

/// <summary>
/// The equipment tab of the main menu: a turnable preview of the own character, the slots of the main set, the fashion set
/// and the gathering tools, and the own stats. A slot opens the list of pieces that fit it; the server's change of
/// equipment comes back and redraws the slot and the preview.
/// </summary>
public sealed partial class EquipmentPanelReborn : Panel
{
    private const float PreviewSize = 100;
    private static readonly Vector2 PreviewLook = new(0, 90);
    private static readonly Vector2 PreviewPlace = new(-10000, -10000);
    private static readonly float[] Facings = [45, 135, 225, 315];

    private PlayerAvatar? avatar;
    private Camera? previewCamera;

    public static EquipmentPanelReborn? instance { get => field.OrNull(); private set; }

    public int statsPage { get; private set; }

    public int rotateState { get; private set; }

    public bool IsFashion => switchToFashionEquipmentToggle.IsOn;

    public static string GetEquipmentTypeText(EquipmentType type) =>
        Enum.IsDefined(type) ? type.ToDisplayText() : $"Missing Text {type}";

    /// <summary>Tells which slot to fill, for the achievement guide.</summary>
    public static void SelectEquipmentType(EquipmentType type) =>
        UIMainManager.Instance.PopupActionsPanelCreate("", Language.Format(EquipmentTexts.FillSlot, type.ToDisplayText()));

    public void ChangeEquipment(EquipmentSlot slot, bool isFashion) => changeEquipmentPanel.CreateSlot(slot.equipmentType, false, isFashion);

    public void ChangeIconImage(EquipmentSlot slot, ItemEquipment? item)
    {
        slot.loadIconItemReborn.Init(InventoryMapperSlot.CreateDummyInventory(item));
        slot.background.Rect.SetActive(item is null);
    }

    public void ChangeIconImage(EquipmentType type, bool isFashion, ItemEquipment? item)
    {
        var list = type >= EquipmentType.FISHING_ROD ? listToolsEquipmentSlots : isFashion ? listFashionEquipmentSlots : listMainEquipmentSlots;
        if (list.Find(slot => slot.equipmentType == type) is { } found)
        {
            ChangeIconImage(found, item);
        }
    }

    public void OnEquipmentChange(PlayerEquipmentChangeEvent change)
    {
        if (change.charId != Player.SelfPlayerUid)
        {
            return;
        }

        avatar?.SetEquipment(change.equipmentType, change.isFashion, change.item);
        ChangeIconImage(change.equipmentType, change.isFashion, change.item);
        OnStatChanged(StatID.PRECISION, 0);
        OnStatChanged(StatID.GATHERING, 0);
    }

    /// <summary>The quick photo of the own player.</summary>
    public void OnQuickPhotoButton()
    {
        if (Player.GetPlayer(Player.SelfPlayerUid) is { } self)
        {
            UIMainManager.Instance.CreateTakePhoto(self);
        }
    }

    /// <summary>Photo mode for the own player, once the content has been downloaded.</summary>
    public void OnCameraButton()
    {
        if (CheckUpdateManager.CheckBundleDataFromMemoryOrDirectory() && Player.GetPlayer(Player.SelfPlayerUid) is { } self)
        {
            UIMainManager.Instance.CreateTakeGroupPhoto(TakeGroupPhoto.PhotoMode.SINGLE, self);
        }
    }

    /// <summary>Turns the preview a quarter further.</summary>
    public void Rotate()
    {
        rotateState = (rotateState + 1) % Facings.Length;
        avatar?.SetIsometricRotation(Facings[rotateState]);
    }

    /// <summary>Shows the set whose toggle is on; the picker lists the shown slot again for the clothes sets, and opens.</summary>
    public void SetCurrentEquipmentType()
    {
        fashionEquipment.Rect.SetActive(switchToFashionEquipmentToggle.IsOn);
        if (switchToFashionEquipmentToggle.IsOn)
        {
            changeEquipmentPanel.UpdatePanel(true);
        }

        mainEquipment.Rect.SetActive(switchToMainEquipmentToggle.IsOn);
        if (switchToMainEquipmentToggle.IsOn)
        {
            changeEquipmentPanel.UpdatePanel(false);
        }

        toolsEquipment.Rect.SetActive(switchToToolsEquipmentToggle.IsOn);
    }

    protected override void OnStart()
    {
        instance = this;
        equipmentPreset.Clicked.Add(() => UIMainManager.Instance.CreateEquipmentPresetPanel());
        changeEquipmentPanel.OnValueChange = OnPickerChange;
        showStatsDetail.Clicked.Add(ShowStatsPage);
    }

    protected override void OnCreated() => ListenWhileEnabled(Player.onEquipmentChange, OnEquipmentChange);

    protected override void OnEnabled()
    {
        BringDetails();
        SetStatsHeader(statsPage);
        CreatePreview();
        FillSlots();
        WriteStats();
        Player.SelfPlayer?.Status.AddStatListener(OnStatChanged);

        // The picker comes with the window, listing the slot that it listed last: the hat the first time.
        changeEquipmentPanel.CreateSlot(changeEquipmentPanel.equipmentType, true, changeEquipmentPanel.isFashion);
    }

    protected override void OnDisabled()
    {
        PutDetailsAway();
        DestroyPreview();
        Player.SelfPlayer?.Status.RemoveStatListener(OnStatChanged);
    }

    protected override void OnDestroyed()
    {
        instance = null;
        DestroyPreview();
        PutDetailsAway();
    }

    /// <summary>
    /// The window owns its item details: they go with it when it hides, since they stand on the popup canvas once opened, and
    /// fresh ones come when it shows again, so that a piece's details open at every visit.
    /// </summary>
    private void PutDetailsAway()
    {
        if (displayItemPanel is { } details)
        {
            DisplayDetailsManager.StopDestroyTimer(details.SceneObject);
            details.SceneObject.Destroy();
            displayItemPanel = null;
        }
    }

    private void BringDetails() => displayItemPanel ??= Create(new DisplayItemPanel { startInactive = true }, Rect);

    private void CreatePreview()
    {
        if (Player.SelfPlayer?.PlayerAvatar is not { } own)
        {
            return;
        }

        DestroyPreview();
        var copy = avatar = own.Clone();
        copy.SetWorldPosition(PreviewPlace.X, PreviewPlace.Y);
        copy.SetIsometricRotation(Facings[0]);
        previewCamera = DisplayCamera.Create(PreviewSize, PreviewLook);
        copy.SetDisplayCamera(previewCamera);
        characterImage.Texture = previewCamera.Target;
        characterImage.Rect.SetActive(true);
    }

    private void DestroyPreview()
    {
        previewCamera?.Target?.Destroy();
        previewCamera?.SceneObject.Destroy();
        avatar?.Destroy();
        (avatar, previewCamera) = (null, null);
        characterImage.Texture = null;
    }

    private void FillSlots()
    {
        if (Player.SelfPlayer?.PlayerAvatar is not { } own)
        {
            return;
        }

        foreach (var slot in listMainEquipmentSlots.Concat(listToolsEquipmentSlots))
        {
            slot.Bind(false, ChangeEquipment);
            ChangeIconImage(slot, own.GetEquipmentMain().GetItemEquipment(slot.equipmentType));
        }

        foreach (var slot in listFashionEquipmentSlots)
        {
            slot.Bind(true, ChangeEquipment);
            ChangeIconImage(slot, own.GetEquipmentFashion().GetItemEquipment(slot.equipmentType));
        }
    }

    /// <summary>A slot's tap opens the list for it and the details of what it holds.</summary>
    private void OnSlotTapped(EquipmentSlot slot)
    {
        slot.onButtonClick?.Invoke(slot, slot.isFashion);
        slot.button.GetComponent<DisplayDetails>()?.CreateDisplayPanel();
        if (slot.loadIconItemReborn.item is null)
        {
            displayItemPanel?.Rect.SetActive(false);
            SetStatsHeader(statsPage);
        }
    }

    private void OnPickerChange(bool value, EquipmentToggle entry)
    {
        if (value && entry.item is not null)
        {
            entry.GetComponent<DisplayDetails>()?.CreateDisplayPanel();
        }
        else if (value || changeEquipmentPanel.toggleGroup.Active is null)
        {
            displayItemPanel?.Rect.SetActive(false);
            SetStatsHeader(statsPage);
        }
    }

    /// <summary>One slot button: the piece worn there, or the slot's name on an empty frame.</summary>
    public sealed class EquipmentSlot(EquipmentType equipmentType, bool isFashion, Button button, LoadIconItemReborn icon, Widget background)
    {
        public EquipmentType equipmentType { get; } = equipmentType;

        public Button button { get; } = button;

        public LoadIconItemReborn loadIconItemReborn { get; } = icon;

        public Widget background { get; } = background;

        public bool isFashion { get; private set; } = isFashion;

        public Action<EquipmentSlot, bool>? onButtonClick { get; private set; }

        public void Bind(bool fashion, Action<EquipmentSlot, bool> onClick) => (isFashion, onButtonClick) = (fashion, onClick);
    }
}
