namespace Tessu.UI;

/// <summary>
/// Lets an icon open the popup that tells what it stands for: at a press, or after a hold of <see cref="DELAY"/> seconds
/// while the hold ring fills. A release before the ring is full opens nothing; a drag closes the popup.
/// </summary>
public sealed class DisplayDetails : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler
{
    public enum DisplayType
    {
        none = 0,
        item = 1,
        skill = 2,
        buff = 3,
        quest = 4,
        appearance = 5,
    }

    /// <summary>When false, presses, releases and drags are ignored.</summary>
    public bool active { get; set; } = true;

    /// <summary>Kept for the panels that place icons; hovering opens nothing either way.</summary>
    public bool activeOnMouse { get; set; }

    /// <summary>A click tries the item or the appearance on in the fitting room.</summary>
    public bool showPreview { get; set; }

    public DisplayType displayType { get; set; }

    public DisplayItem displayItem { get; } = new();

    public DisplaySkill displaySkill { get; } = new();

    public DisplayBuff displayBuff { get; } = new();

    public DisplayAppearance displayAppearance { get; } = new();

    public DisplayQuest displayQuest { get; } = new();

    public DisplayDetailsManager.DisplayDetailSettings settings { get; set; } = new();

    /// <summary>Seconds to hold before the popup opens; 0 or less opens it at the press.</summary>
    public float DELAY { get; set; }

    /// <summary>Extra text for an item's description.</summary>
    public string extraDetail { get; set; } = "";

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!active || pointer.IsDragging || !HasContent())
        {
            return;
        }

        if (DELAY > 0)
        {
            HoldPressIndicator.Create(DELAY, SceneObject.Position, CreateDisplayPanel);
        }
        else
        {
            CreateDisplayPanel();
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (active)
        {
            HoldPressIndicator.Cancel();
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (active)
        {
            StopDisplay();
            HoldPressIndicator.Cancel();
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!showPreview)
        {
            return;
        }

        // The fitting room may have gone with its window since it was made.
        if (ChangingRoom.instance is not { } room)
        {
            return;
        }

        if (displayType == DisplayType.appearance && displayAppearance.appearanceSource is { } appearance)
        {
            room.TryAppearance(appearance.appearanceId);
        }
        else if (displayType == DisplayType.item && displayItem.Item is { } item)
        {
            room.TryItem(item.itemId);
        }
    }

    /// <summary>Opens this icon's popup now.</summary>
    public void CreateDisplayPanel()
    {
        var current = GetSetting(displayType, settings);
        switch (displayType)
        {
            case DisplayType.item when displayItem.Item is { itemId: not 0 } item:
                DisplayDetailsManager.CreateDisplayItemPanel(item, displayItem.Sprite, current);
                break;
            case DisplayType.skill when displaySkill.skillID is not 0 and var skillId:
                DisplayDetailsManager.CreateDisplaySkillPanelMobile(skillId, current);
                break;
            case DisplayType.buff when displayBuff.buffSource is { buff.id: not 0 } slot:
                DisplayDetailsManager.CreateDisplayBuffPanel(slot.buff, slot.buffData, current);
                break;
            case DisplayType.quest when displayQuest.questSource is { } row:
                DisplayDetailsManager.CreateDisplayQuestPanel(row.questProgress, row.questData, current);
                break;
        }
    }

    /// <summary>Fills the settings with this icon's rectangle and the HUD as border, and for items with the price options.</summary>
    public DisplayDetailsManager.DisplayDetailSettings GetSetting(DisplayType type, DisplayDetailsManager.DisplayDetailSettings current)
    {
        current.from = SceneObject as RectObject;
        current.border = UIMainManager.Instance.uiReborn;
        if (type == DisplayType.item)
        {
            current.showBuyPrice = displayItem.showBuyPrice;
            current.customPrice = displayItem.useCustomPrice;
            current.newPrice = displayItem.newPrice;
            current.paymentType = displayItem.paymentType;
            current.extraDetail = extraDetail;
        }

        return current;
    }

    /// <summary>Opens the popup towards the middle of a grid: the left half of a row to the right, the right half to the left.</summary>
    public void SetDisplaySide(int index, int maxRow)
    {
        var column = maxRow switch
        {
            0 => index,
            -1 => 0,
            _ => index % maxRow,
        };
        SetDisplaySide(leftSide: column >= maxRow / 2);
    }

    public void SetDisplaySide(bool leftSide) =>
        (settings.itemCorner, settings.displayCorner) = leftSide
            ? (DisplayDetailsManager.AnchorOption.topLeft, DisplayDetailsManager.AnchorOption.bottomLeft)
            : (DisplayDetailsManager.AnchorOption.topRight, DisplayDetailsManager.AnchorOption.bottomRight);

    public void StopDisplay()
    {
        if (displayType is DisplayType.item or DisplayType.skill or DisplayType.buff)
        {
            DisplayDetailsManager.StopDisplayByType(displayType);
        }
    }

    /// <summary>A buff icon that goes while its own buff is shown takes the popup with it.</summary>
    protected override void OnDestroyed()
    {
        if (displayType == DisplayType.buff && displayBuff.buffSource?.buff is { } shown
            && ReferenceEquals(shown, DisplayDetailsManager.instance?.buff))
        {
            StopDisplay();
        }
    }

    private bool HasContent() => displayType switch
    {
        DisplayType.item => displayItem.Item is { itemId: not 0 },
        DisplayType.skill => displaySkill.skillID is not 0,
        DisplayType.buff => displayBuff.buffSource is { buff.id: not 0 },
        DisplayType.appearance => true,
        DisplayType.quest => displayQuest.questSource is not null,
        _ => false,
    };

    /// <summary>The item that an item icon shows, and the price its popup gives.</summary>
    public sealed class DisplayItem
    {
        /// <summary>The icon whose item and picture the popup shows.</summary>
        public LoadIconItemReborn? itemSource { get => field.OrNull(); set; }

        /// <summary>The icon's item, or the one given when no icon is.</summary>
        public Item? Item { get => itemSource is { } icon ? icon.item : field; set; }

        /// <summary>The icon's picture, or the one given when no icon is.</summary>
        public Sprite? Sprite { get => itemSource?.icon is { } picture ? picture.Sprite : field; set; }

        public bool useCustomPrice { get; set; }

        public int newPrice { get; set; }

        public bool showBuyPrice { get; set; }

        public int paymentType { get; set; }
    }

    /// <summary>The skill that a skill icon shows.</summary>
    public sealed class DisplaySkill
    {
        public SkillLoadIcon? skillSource { get => field.OrNull(); set; }

        /// <summary>The icon's skill, or the one given when no icon is.</summary>
        public int skillID { get => skillSource?.SkillID ?? field; set; }
    }

    /// <summary>The buff slot whose buff a buff icon shows.</summary>
    public sealed class DisplayBuff
    {
        public BuffSlotR? buffSource { get => field.OrNull(); set; }
    }

    /// <summary>The row of the quest tab whose quest the popup shows.</summary>
    public sealed class DisplayQuest
    {
        public QuestPanelSlot? questSource { get => field.OrNull(); set; }
    }

    /// <summary>The appearance slot that an appearance icon shows.</summary>
    public sealed class DisplayAppearance
    {
        public AppearanceSlot? appearanceSource { get; set; }
    }
}
