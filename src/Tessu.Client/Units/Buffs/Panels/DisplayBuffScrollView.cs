namespace Tessu.Units;

/// <summary>The list of a row's buffs in full, one detail panel each.</summary>
public sealed class DisplayBuffScrollView : Template
{
    private Action? callback;

    public ColumnLayout container { get; private set; } = null!;

    public List<DisplayBuffPanel> displayBuffPanels { get; } = [];

    /// <summary>
    /// What the list stops above, such as the chat under the own row or the skills under a party member's; without it, the
    /// screen's margin.
    /// </summary>
    public RectObject? StandsAbove { get; set; }

    /// <summary>Opens a list under a row of buffs as the only one on the HUD, closing whichever was open.</summary>
    public static DisplayBuffScrollView OpenOnHud(Widget holder, IEnumerable<BuffPanelR.PairedBuff> entries, Action? callback)
    {
        var hud = UIMainManager.Instance.mainUI;
        hud?.activeDisplayBuffScrollView.OrNull()?.SceneObject.Destroy();
        var list = UIMainManager.PutOn(Create<DisplayBuffScrollView>(holder), UIMainManager.Layer.HudList);
        list.Init(entries, callback);
        hud?.activeDisplayBuffScrollView = list;
        return list;
    }

    public void Init(IEnumerable<BuffPanelR.PairedBuff> entries, Action? callback)
    {
        foreach (var entry in entries)
        {
            CreateDisplayBuffPanel(entry);
        }

        this.callback = callback;
    }

    /// <summary>A panel with a slot of its own, made through the running buff bar.</summary>
    public void CreateDisplayBuffPanel(BuffPanelR.PairedBuff entry)
    {
        if (entry.buffSlotR.OrNull()?.buffData is not { } data)
        {
            return;
        }

        var panel = Create<DisplayBuffPanel>(container);
        panel.FetchData(entry.buff, data);
        if (BuffPanelR.instance is { } bar)
        {
            var slot = bar.CreateBuffSlot(entry.buff, entry.buffSlotR!.isSelfPlayer, data, panel.buffSlotRContainer);
            slot.UpdateBuff(entry.buff);
            panel.selfBuffSlotR = slot;
        }

        displayBuffPanels.Add(panel);
    }

    public void RemoveDisplayBuffPanel(int buffId)
    {
        if (displayBuffPanels.Find(panel => panel.buffId == buffId) is { } panel)
        {
            panel.SceneObject.Destroy();
            displayBuffPanels.Remove(panel);
        }
    }

    protected override Widget Layout() =>
        TooltipFrame(ScrollList().With(list => container = list.Content.GetComponent<ColumnLayout>()!))
            .MaxWidth(520).Named(nameof(DisplayBuffScrollView));

    /// <summary>
    /// Reaches down no further than the screen's margin, or than a gap over what it stands above, and scrolls the buffs that do
    /// not fit.
    /// </summary>
    protected override void OnLateUpdate()
    {
        float floor = StandsAbove is { IsActive: true } below
            ? Rect.ScreenToLocal(new Vector2(0, below.ScreenRect.Top)).Y + Gap.Medium
            : Rect.ScreenToLocal(Vector2.Zero).Y + Theme.ScreenMargin;
        var room = Rect.LocalRect.Top - floor;
        if (room > 0 && MathF.Abs(room - Rect.MaxHeight) > 0.5f)
        {
            Rect.MaxHeight = room;
        }
    }

    protected override void OnDestroyed()
    {
        displayBuffPanels.ForEach(panel => panel.SceneObject.Destroy());
        displayBuffPanels.Clear();
        callback?.Invoke();
    }
}
