namespace Tessu.Social;

/// <summary>
/// The emote picker: a grid of emotes and a grid of actions whose heights the player sets, favourites first. Slots come one a
/// frame, so that many emotes do not stall the opening.
/// </summary>
public sealed partial class EmotePanel : Panel
{
    private const float GridMargin = 12;
    private const float ClosingSeconds = 0.5f;

    private Routine? createIconCoroutine;

    public bool IsDestroying { get; private set; }

    public Dictionary<int, EmoteSlot> emoteSlotDict { get; } = [];

    public bool isSetFavoriteMode { get; private set; }

    /// <summary>Keeps the hint switched off, for a picker that is part of another window.</summary>
    public bool forceHideHint { get; set; }

    public bool closeOnEmptyClick { get; set; } = true;

    public bool haveSettingChange { get; private set; }

    /// <summary>When set, slot clicks go here instead of using the emote.</summary>
    public Action<int, bool>? overrideEmoteSlotAction { get; set; }

    public bool preferToggleInsteadOfButton { get; set; }

    /// <summary>Puts an "unequip" slot at the head of each grid.</summary>
    public bool createEmptySlot { get; set; }

    /// <summary>The picker opened from the chat, which stands at the left just above the chat's line.</summary>
    public bool StandsOverChat { get; set; }

    private Vector3 placedAt = new(float.NaN);

    public EmoteSlot? unequip_actionSlot { get; private set; }

    public EmoteSlot? unequip_emoteSlot { get; private set; }

    public int maxRow { get; set; } = 7;

    /// <summary>The most rows that both grids may hold together: <see cref="maxRow"/>, and no more than the picker's room takes.</summary>
    public int RowCap => Math.Min(maxRow, roomRows);

    private int roomRows = int.MaxValue;

    public int _actionRowCount { get; private set; }

    public int _emoteRowCount { get; private set; }

    public int target_actionRowCount { get; private set; }

    public int target_emoteRowCount { get; private set; }

    /// <summary>Start with <see cref="emoteRowCount"/> and <see cref="actionRowCount"/> instead of the saved counts.</summary>
    public bool ignoreConfigSize { get; set; }

    public int emoteRowCount { get; set; } = 1;

    public int actionRowCount { get; set; } = 1;

    /// <summary>The row counts that a row button asks for: held to at least one and to what the other grid leaves of the most.</summary>
    public static int ClampRows(int wanted, int otherRows, int maxRow) => Math.Min(Math.Max(wanted, 1), maxRow - otherRows);

    /// <summary>The counts a picker starts with: both one when together they are more than the most.</summary>
    public static (int Emote, int Action) StartingRows(int emote, int action, int maxRow) =>
        emote + action > maxRow ? (1, 1) : (emote, action);

    public void SetFavoriteMode(bool on)
    {
        isSetFavoriteMode = on;
        saveFavorite.Rect.SetActive(on);
        cancelFavorite.Rect.SetActive(on);
        setFavoriteMode.Rect.SetActive(!on);
        foreach (var slot in emoteSlotDict.Values)
        {
            slot.SetFavorite(slot.isFavorite);
        }
    }

    public void SaveFavorite()
    {
        foreach (var slot in emoteSlotDict.Values)
        {
            if (slot.isFavorite)
            {
                Emote.AddToFavorite(slot.id);
            }
            else
            {
                Emote.RemoveFromFavorite(slot.id);
            }
        }

        Emote.SaveChanges();
        SortFavorite();
        SetFavoriteMode(false);
    }

    public void CancelFavoriteChanges()
    {
        foreach (var slot in emoteSlotDict.Values)
        {
            slot.SetFavorite(Emote.IsFavorite(slot.id));
        }

        SetFavoriteMode(false);
    }

    public void SortFavorite()
    {
        var order = Emote.GetSortedEmoteId();
        var byOrder = FunctionalComparer<EmoteSlot>.Create((a, b) => order.IndexOf(a.id).CompareTo(order.IndexOf(b.id)));
        foreach (var grid in emoteSlotDict.Values.GroupBy(slot => slot.Rect.Parent))
        {
            foreach (var (index, slot) in grid.Order(byOrder).Index())
            {
                slot.Rect.SiblingIndex = index;
            }
        }

        unequip_actionSlot?.Rect.SetAsFirstSibling();
        unequip_emoteSlot?.Rect.SetAsFirstSibling();
    }

    public void OnEmoteAdd(int id)
    {
        if (!emoteSlotDict.TryGetValue(id, out var slot))
        {
            slot = emoteSlotDict[id] = CreateEmoteSlot(Emote.IsEmote(id));
            slot.Rect.SetActive(true);
        }

        slot.Init(id, Emote.IsFavorite(id));
    }

    public EmoteSlot CreateEmoteSlot(bool isEmoteAnimation)
    {
        var slot = Create<EmoteSlot>(isEmoteAnimation ? emoteGridLayoutGroup : actionGridLayoutGroup);
        slot.AddAction(clicked => OnSlotClicked(clicked, isEmoteAnimation));
        if (preferToggleInsteadOfButton)
        {
            slot.toggle.Group = isEmoteAnimation ? emoteToggleGroup : actionToggleGroup;
        }

        return slot;
    }

    public void CreateEmoteAndAction()
    {
        createIconCoroutine?.Stop();
        createIconCoroutine = StartRoutine(CreateOneSlotAFrame());
    }

    public void OnEmptyClick(InputInstance input)
    {
        if (closeOnEmptyClick)
        {
            Close();
        }
    }

    /// <summary>The cancel key closes the HUD's picker, as it would any window on top; one inside another window stays.</summary>
    private void OnCancelKey(InputInstance input)
    {
        if (input is { inputType: InputType.CANCEL, inputPressType: InputPressType.KEY_DOWN } && UIMainManager.Instance?.NewEmotePanel == this)
        {
            Close();
        }
    }

    public void Close()
    {
        if (IsDestroying)
        {
            return;
        }

        IsDestroying = true;
        UIMainManager.Instance?.ForgetEmotePanel(this);
        createIconCoroutine?.Stop();
        Dismiss(ClosingSeconds);
    }

    public void SetContrainGridSize(int emoteRows, int actionRows)
    {
        SetGrid(emoteScrollRect, emoteGridLayoutGroup, emoteRows);
        SetGrid(actionScrollRect, actionGridLayoutGroup, actionRows);
    }

    public void SetContraintSize() => SetContrainGridSize(emoteRowCount, actionRowCount);

    /// <summary>Chooses a slot without telling anyone, or the unequip slots when the id has none.</summary>
    public void SelectAnimationWithoutCallback(int id)
    {
        if (emoteSlotDict.TryGetValue(id, out var slot))
        {
            slot.toggle.SetIsOnSilently(true);
            return;
        }

        unequip_actionSlot?.toggle.SetIsOnSilently(true);
        unequip_emoteSlot?.toggle.SetIsOnSilently(true);
    }

    protected override void OnCreated()
    {
        Listen(Emote.OnEmoteAdd, OnEmoteAdd);
        SetFavoriteMode(false);
        setFavoriteMode.Label.Says(EmoteTexts.EditFavourites);
        saveFavorite.Label.Says(EmoteTexts.SaveFavourites);
        cancelFavorite.Label.Says(EmoteTexts.CancelFavourites);
        var (emote, action) = ignoreConfigSize
            ? (emoteRowCount, actionRowCount)
            : (Config.jSONConfig.emoteRowCount, Config.jSONConfig.actionRowCount);
        (target_emoteRowCount, target_actionRowCount) = StartingRows(emote, action, maxRow);
        SetContrainGridSize(target_emoteRowCount, target_actionRowCount);
    }

    protected override void OnStart()
    {
        Listen(() => Targetting.onWorldClick += OnEmptyClick, () => Targetting.onWorldClick -= OnEmptyClick);
        Listen(() => InputManager.instance?.AddInputListener(OnCancelKey), () => InputManager.instance?.RemoveInputListener(OnCancelKey));
        if (createEmptySlot)
        {
            unequip_actionSlot = UnequipSlot(isEmoteAnimation: false);
            unequip_emoteSlot = UnequipSlot(isEmoteAnimation: true);
        }

        CreateEmoteAndAction();
        hintFavText.Says(EmoteTexts.FavouriteHint);
        var saved = Config.jSONConfig.SelfSaveData;
        showCloseButton.Changed.Add(on =>
        {
            haveSettingChange = true;
            closeButton.Rect.SetActive(on);
            closeOnEmptyClick = !on;
            Config.jSONConfig.SelfSaveData.emote_show_close_button = on;
        });
        useLegacyUI.Changed.Add(on =>
        {
            haveSettingChange = true;
            if (on)
            {
                Config.jSONConfig.SelfSaveData.use_legacy_emote_panel = true;
                Close();
                Emote.OpenEmotePanel();
            }
        });
        showFavHint.Changed.Add(on =>
        {
            haveSettingChange = true;
            Config.jSONConfig.SelfSaveData.emote_show_fav_hint = on;
            hintFavText.Rect.SetActive(on);
        });
        showCloseButton.IsOn = saved.emote_show_close_button;
        closeButton.Rect.SetActive(saved.emote_show_close_button);
        closeOnEmptyClick = !saved.emote_show_close_button;
        // Only the player's own switch changes the design: a picker inside another window, made while the classic one is
        // chosen, shows the choice and stays.
        useLegacyUI.SetIsOnSilently(saved.use_legacy_emote_panel);
        showFavHint.IsOn = !forceHideHint && saved.emote_show_fav_hint;
        hintFavText.Rect.SetActive(showFavHint.IsOn);
        useLegacyUI.Label.Says(EmoteTexts.UseLegacy);
        showCloseButton.Label.Says(EmoteTexts.ShowCloseButton);
        showFavHint.Label.Says(EmoteTexts.ShowFavouriteHint);
        haveSettingChange = false;
    }

    // Before the frame is laid out, so the picker follows the chat's line and its own height in the same frame.
    protected override void OnLateUpdate()
    {
        if (StandsOverChat && PlaceOverChat() is { } place && place != placedAt)
        {
            placedAt = place;
            mainPanel.Width(place.Z).Anchor(Anchor.LowerLeft, place.X, place.Y);
        }

        FitRowsInRoom();
    }

    /// <summary>
    /// Counts the rows that the room the picker grows into still takes, so that a row button stops before the picker runs out of it:
    /// the HUD's picker grows up to the top of the screen, one inside another window down to the foot of the room that window gives
    /// it. Where the picker stands out of its room already, as on a smaller window, both grids go back to one row each.
    /// </summary>
    private void FitRowsInRoom()
    {
        // The picker's own object is as tall as what it shows; the room is the object it stands in.
        if (Rect.Parent is not RectObject { Height: > 0 } bounds || mainPanel.Rect.ScreenRect.Height <= 0)
        {
            return;
        }

        var (room, panel) = (bounds.ScreenRect, mainPanel.Rect.ScreenRect);
        var scale = room.Height / bounds.Height;
        var margin = (StandsOverChat ? Theme.ScreenMargin : 0) * scale;
        var free = (mainPanel.Rect.AnchorMin.Y >= 0.5f ? panel.Y - room.Y - margin : room.Top - margin - panel.Top) / scale;
        int shown = target_emoteRowCount + target_actionRowCount;
        roomRows = Math.Max(shown + (int)MathF.Floor(free / (CellSize + Gap.Small)), 2);
        if (shown > roomRows)
        {
            // Kept as shown, so that the next row button grows the grids from here; not saved, so that the next picker starts
            // with the player's rows again where it has the room.
            (target_emoteRowCount, target_actionRowCount) = (_emoteRowCount, _actionRowCount) = (1, 1);
            SetContrainGridSize(1, 1);
        }
    }

    /// <summary>
    /// Where the picker's lower left corner stands, in units from its canvas's lower left, and how wide it is: at the screen's
    /// left edge, just above the chat's line wherever the chat stands, so that a row of each fits under the status and buffs of
    /// the upper left corner; narrowed to end short of the item shortcuts at the foot of the screen, or, where that would leave
    /// too little of the grids, raised over them.
    /// </summary>
    private Vector3? PlaceOverChat()
    {
        if (UIMainManager.Instance.mainUI is not { } hud || Rect.Parent is not RectObject canvas || canvas.Height <= 0)
        {
            return null;
        }

        var room = canvas.ScreenRect;
        var scale = room.Height / canvas.Height;
        var foot = ((hud.chatPanelReborn.Line.Rect.ScreenRect.Top - room.Y) / scale) + Gap.Medium;
        var width = Width;
        if (hud.shortcutItemPanelReborn.Rect is { IsActive: true, InheritedAlpha: > VisibleAlpha } slots)
        {
            var bar = slots.ScreenRect;
            var free = ((bar.Left - room.X) / scale) - Theme.ScreenMargin - Gap.Medium;
            if (free >= NarrowestWidth)
            {
                width = Math.Min(Width, free);
            }
            else
            {
                foot = Math.Max(foot, ((bar.Top - room.Y) / scale) + Gap.Medium);
            }
        }

        return new Vector3(Theme.ScreenMargin, foot, width);
    }

    protected override void OnDestroyed()
    {
        emoteSlotDict.Clear();
        if (haveSettingChange)
        {
            Config.SaveConfigFile();
        }

        base.OnDestroyed();
    }

    private EmoteSlot UnequipSlot(bool isEmoteAnimation)
    {
        var slot = CreateEmoteSlot(isEmoteAnimation);
        slot.isUnEquip = true;
        slot.Init(-1, false);
        slot.Rect.SetActive(true);
        slot.favoriteToggle.Rect.SetActive(false);
        return slot;
    }

    private void OnSlotClicked(EmoteSlot slot, bool isEmoteAnimation)
    {
        if (slot.isUnEquip || overrideEmoteSlotAction is not null)
        {
            overrideEmoteSlotAction?.Invoke(slot.id, isEmoteAnimation);
            return;
        }

        Emote.SendUseEmote(slot.id);
        if (isSetFavoriteMode)
        {
            slot.SetFavorite(!slot.isFavorite);
        }
    }

    private IEnumerator<Wait> CreateOneSlotAFrame()
    {
        var groups = Emote.GetSortedEmoteIdSplit().Values.Select(ids => new Queue<int>(ids)).ToList();
        while (groups.Any(group => group.Count > 0))
        {
            var waiting = groups.Where(group => group.Count > 0).ToList();
            var id = waiting[Rng.Range(0, waiting.Count)].Dequeue();
            yield return Wait.EndOfFrame;
            OnEmoteAdd(id);
        }

        SortFavorite();
        createIconCoroutine = null;
    }

    /// <summary>Applies the wanted row counts when they differ from those applied last, and keeps them.</summary>
    private void ApplyTargets()
    {
        if (target_emoteRowCount == _emoteRowCount && target_actionRowCount == _actionRowCount)
        {
            return;
        }

        SetContrainGridSize(target_emoteRowCount, target_actionRowCount);
        (_emoteRowCount, _actionRowCount) = (target_emoteRowCount, target_actionRowCount);
        (Config.jSONConfig.emoteRowCount, Config.jSONConfig.actionRowCount) = (target_emoteRowCount, target_actionRowCount);
        Config.SaveConfigFile();
    }

    private void AddActionRow()
    {
        target_actionRowCount = ClampRows(target_actionRowCount + 1, target_emoteRowCount, RowCap);
        ApplyTargets();
    }

    private void DecreaseActionRow()
    {
        target_actionRowCount = ClampRows(target_actionRowCount - 1, target_emoteRowCount, RowCap);
        ApplyTargets();
    }

    private void AddEmoteRow()
    {
        target_emoteRowCount = ClampRows(target_emoteRowCount + 1, target_actionRowCount, RowCap);
        ApplyTargets();
    }

    private void DecreaseEmoteRow()
    {
        var before = target_emoteRowCount;
        target_emoteRowCount = ClampRows(target_emoteRowCount - 1, target_actionRowCount, RowCap);
        if (target_emoteRowCount != before)
        {
            ApplyTargets();
        }
    }

    /// <summary>The height of a grid's view: its rows, the gaps between them, and the margin.</summary>
    public static float GridHeight(GridLayout grid, int rows) =>
        grid.CalculateContranintSize(GridConstraint.FixedRowCount, rows) + (Math.Max(rows - 1, 0) * grid.Gap.Y) + GridMargin;

    private void SetGrid(ScrollView view, GridLayout grid, int rows)
    {
        grid.ConstraintCount = Math.Max(rows, 1);
        view.MinHeight(GridHeight(grid, rows));
        view.Height(GridHeight(grid, rows));
        view.NormalizedPosition = Vector2.Zero;
        view.Rect.SetActive(rows > 0);
    }

    /// <summary>Compares by a function.</summary>
    public sealed class FunctionalComparer<T>(Func<T, T, int> comparer) : IComparer<T>
    {
        public Func<T, T, int> comparer { get; } = comparer;

        public static FunctionalComparer<T> Create(Func<T, T, int> comparer) => new(comparer);

        public int Compare(T? x, T? y) => comparer(x!, y!);
    }
}
