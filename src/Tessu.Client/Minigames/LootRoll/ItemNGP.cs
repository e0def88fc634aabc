namespace Tessu.Minigames;

/// <summary>
/// The loot rolls of item drops: one icon for each open roll, and need, greed or pass for the chosen one before its time runs out.
/// The server tells the score and ends each roll; a roll that runs out unchosen only looks passed.
/// </summary>
public sealed partial class ItemNGP : Panel
{
    private readonly List<ItemNGPClass> itemList = [];

    public IReadOnlyList<ItemNGPClass> Rolls => itemList;

    public ItemNGPClass? selected { get; private set; }

    /// <summary>One open roll and its icon.</summary>
    public sealed class ItemNGPClass(int sessionId, NGPItemIcon itemReborn, float timeLimit)
    {
        public int sessionId { get; } = sessionId;

        public NGPItemIcon itemReborn { get; } = itemReborn;

        public Image borderImage { get; } = itemReborn.Rect.Find("Background/NGPBorder")!.GetComponent<Image>()!;

        public Label scoreText { get; } = itemReborn.Rect.Find("Background/ScoreText")!.GetComponent<Label>()!;

        public int score { get; set; }

        public NGP nGP { get; set; } = NGP.UNROLLED;

        public float timeLimit { get; } = timeLimit;

        public float timeLeft { get; set; } = timeLimit;
    }

    public void SetItem(int sessionId, Item? item, int timeLimit)
    {
        var icon = Template.Create<NGPItemIcon>(itemContainer);
        icon.Init(InventoryMapperSlot.CreateDummyInventory(item));
        var roll = new ItemNGPClass(sessionId, icon, timeLimit);
        (icon.displayDetails.activeOnMouse, icon.displayDetails.DELAY) = (false, 0);
        icon.toggle.Group = itemToggleGroup;
        icon.toggle.Changed.Add(isOn => OnLoadItemToggle(isOn, roll));
        itemList.Add(roll);
        icon.toggle.IsOn = true;
        OpenBeside(icon);
        SetTimeSlider(roll.timeLimit, roll.timeLeft);
    }

    public void SetScore(int sessionId, int score)
    {
        if (Find(sessionId) is not { } roll)
        {
            return;
        }

        roll.score = roll.nGP == NGP.PASS ? 0 : score;
        roll.scoreText.Text = $"{roll.score}";
        roll.scoreText.Rect.SetActive(true);

        // The buttons belong to the roll on show: a score for another roll leaves them as that roll has them.
        if (roll == selected)
        {
            needButton.Interactable = greedButton.Interactable = false;
            passButton.Interactable = roll.nGP != NGP.PASS;
        }
    }

    public void RollResolve(int sessionId)
    {
        if (Find(sessionId) is not { } roll)
        {
            return;
        }

        roll.itemReborn.SceneObject.Destroy();
        itemList.Remove(roll);
        if (selected == roll)
        {
            selected = null;
        }

        if (itemList.Count == 0)
        {
            UIMainManager.Instance.NGPButtonPanel?.SceneObject.Destroy();
            SceneObject.Destroy();
        }
    }

    /// <summary>Shows or hides the window; the reopen button shows exactly while it is hidden.</summary>
    public void SetItemNGPPanel(bool show)
    {
        // A button made while the window opens for a further roll would stand on the HUD beside it, so it waits hidden.
        if (UIMainManager.Instance.NGPButtonCreate() is { } button)
        {
            button.Rect.SetActive(!show);
        }

        Rect.SetActive(show);
    }

    public void OnNeedButton() => Choose(NGP.NEED, needImage, nameof(OnNeedButton));

    public void OnGreedButton() => Choose(NGP.GREED, greedImage, nameof(OnGreedButton));

    public void OnPassButton() => Choose(NGP.PASS, passImage, nameof(OnPassButton));

    public void DisplayButton(NGP choice)
    {
        switch (choice)
        {
            case NGP.NEED or NGP.GREED:
                (needButton.Interactable, greedButton.Interactable, passButton.Interactable) = (false, false, true);
                break;
            case NGP.PASS:
                needButton.Interactable = greedButton.Interactable = passButton.Interactable = false;
                break;
            case NGP.UNROLLED:
                needButton.Interactable = greedButton.Interactable = passButton.Interactable = true;
                break;
        }
    }

    public void OnLoadItemToggle(bool isOn, ItemNGPClass roll)
    {
        if (!isOn)
        {
            return;
        }

        selected = roll;
        SetTimeSlider(roll.timeLimit, roll.timeLeft);
        DisplayButton(roll.nGP);
    }

    public void SetTimeSlider(float limit, float left)
    {
        timeSlider.MaxValue = limit;
        timeSlider.Value = left;
    }

    /// <summary>Runs each roll's time down by the time that passed; one that runs out unchosen is passed here, and nothing is sent.</summary>
    public void CheckTime(float passed)
    {
        foreach (var roll in itemList)
        {
            roll.timeLeft = Math.Max(roll.timeLeft - passed, 0);
            if (roll.timeLeft <= 0 && roll.nGP == NGP.UNROLLED)
            {
                roll.nGP = NGP.PASS;
                roll.borderImage.BorderColor = passImage.Color;
                if (selected is { } chosen)
                {
                    DisplayButton(chosen.nGP);
                }
            }
        }

        if (selected is { } current)
        {
            SetTimeSlider(current.timeLimit, current.timeLeft);
        }
    }

    protected override void OnStart()
    {
        itemTemplate.Rect.SetActive(false);
        exitButton.Clicked.Add(() => SetItemNGPPanel(false));
    }

    protected override void OnUpdate() => CheckTime(Clock.Delta);

    protected override void OnDestroyed()
    {
        // The popup went over to the popup canvas when it opened, so it goes with the window by hand.
        itemDetail?.SceneObject.Destroy();
        itemList.ForEach(roll => roll.itemReborn.SceneObject.Destroy());
        itemList.Clear();
    }

    /// <summary>
    /// Opens the icon's item popup to the left of the window, level with its top, so that the icons, the time and the
    /// buttons stay in sight and within reach.
    /// </summary>
    private void OpenBeside(NGPItemIcon icon)
    {
        Rect.RebuildLayout();
        var corner = DisplayDetailsManager.AnchorOption.topLeft;

        // The window may still be popping in, smaller than it will stand: its corner is taken at full size.
        var origin = Rect.TransformPoint(Vector3.Zero);
        var scale = Rect.LocalScale.X is > 0 and var s ? s : 1;
        var window = origin + ((DisplayDetailsManager.GetWorldCornerPosition(Rect, corner) - origin) / scale);
        var slot = DisplayDetailsManager.GetWorldCornerPosition(icon.Rect, corner);
        var settings = icon.displayDetails.settings;
        settings.itemCorner = corner;
        settings.displayCorner = DisplayDetailsManager.AnchorOption.bottomLeft;
        settings.offset = new Vector2(window.X - slot.X - Gap.Medium, window.Y - slot.Y);
        icon.displayDetails.CreateDisplayPanel();

        // The roll opens the popup before the icon's picture has come, so the picture is filled in once it does.
        if (icon.item is not { } item)
        {
            return;
        }

        LoadIconItemReborn.LoadIconUsingIDSprite(item.itemId, picture =>
        {
            if (picture is not null && itemDetail is { Rect.IsActive: true } shown && ReferenceEquals(DisplayDetailsManager.instance?.item, item))
            {
                shown.FetchData(item, picture, settings.paymentType == (int)PaymentType.CASH, settings);
            }
        });
    }

    private ItemNGPClass? Find(int sessionId) => itemList.Find(roll => roll.sessionId == sessionId);

    private void Choose(NGP choice, Image swatch, string what)
    {
        if (itemToggleGroup.Active is null || selected is not { } roll)
        {
            return;
        }

        Log.Warning(what);
        roll.borderImage.BorderColor = swatch.Color;
        roll.nGP = choice;
        DisplayButton(choice);
        TCPSend.SendLootRollSelect(roll.sessionId, choice);
    }
}
