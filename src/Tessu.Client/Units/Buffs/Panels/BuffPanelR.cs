namespace Tessu.Units;

/// <summary>
/// The HUD's buffs: a row for the own player's, kept up to date, and a row for those that the unit the player clicked had at the
/// time. A toggle beside the own row opens the list of its buffs in full.
/// </summary>
public sealed partial class BuffPanelR : Template
{
    public static BuffPanelR? instance { get => field.OrNull(); private set; }

    public List<PairedBuff> selfPlayerBuffList { get; } = [];

    public List<PairedBuff> targettingUnitBuffList { get; } = [];

    public DisplayBuffScrollView? displayBuffScrollView { get => field.OrNull(); private set; }

    /// <summary>The status whose buffs the target row shows; the panel's target listener moves with it.</summary>
    public UnitStatus? TargettingUnitStatus
    {
        get;
        set
        {
            field?.RemoveBuffListener(OnTargetBuffChanged);
            field = value;
            field?.AddBuffListener(OnTargetBuffChanged);
        }
    }

    public static Sprite? BuffIcon(int buffId) => BuffData.GetBuffData(buffId) is { } data
        ? UIMainManager.Instance.LoadSprite(data.spritePath, data.spriteName)
        : null;

    /// <summary>
    /// Shows the buffs of a clicked player or monster. Another unit's buffs replace those shown, so that the row never mixes two
    /// units; the same unit's again refresh them.
    /// </summary>
    public void ShowBuff(Unit unit)
    {
        if (unit is not (Player or Monster) || unit.GetStatus() is not { } status)
        {
            return;
        }

        if (TargettingUnitStatus is { } shown && shown != status)
        {
            ClearTargettingBuff();
        }

        TargettingUnitStatus = status;
        CreateAllSlot(status.GetAllBuffs(), isSelfPlayer: false);
    }

    public void ClearTargettingBuff()
    {
        if (TargettingUnitStatus is null)
        {
            return;
        }

        TargettingUnitStatus = null;
        targettingBuffContainer.SceneObject.SetActive(false);
        EndAll(targettingUnitBuffList);
    }

    public BuffSlotR CreateBuffSlot(Buff buff, bool isSelfPlayer, BuffData buffData, Widget? container = null)
    {
        var slot = Create<BuffSlotR>(container ?? (isSelfPlayer ? playerBuffContainer : targettingBuffContainer));
        slot.Init(buff, buffData, isSelfPlayer, RemoveBuff, BuffIcon(buff.id));
        return slot;
    }

    /// <summary>A buff that the table lacks or does not show is passed over. One of an id already shown refreshes it.</summary>
    public void AddDisplayBuff(Buff buff, bool isSelfPlayer)
    {
        if (BuffData.GetBuffData(buff.id) is not { isDisplay: true } data)
        {
            return;
        }

        var row = isSelfPlayer ? selfPlayerBuffList : targettingUnitBuffList;
        if (row.Find(entry => entry.buff.id == buff.id) is { } shown)
        {
            shown.buff.CloneBuff(buff);
            shown.buffSlotR.OrNull()?.UpdateBuff(buff);
            return;
        }

        var added = new PairedBuff(buff, CreateBuffSlot(buff, isSelfPlayer, data));
        row.Add(added);
        if (isSelfPlayer)
        {
            displayBuffScrollView?.CreateDisplayBuffPanel(added);
        }
    }

    public void ClearPlayerBuff()
    {
        playerBuffContainer.SceneObject.SetActive(false);
        EndAll(selfPlayerBuffList);
    }

    public void CreateAllSlot(IEnumerable<Buff> buffs, bool isSelfPlayer)
    {
        (isSelfPlayer ? playerBuffContainer : targettingBuffContainer).SceneObject.SetActive(true);
        foreach (var buff in buffs)
        {
            AddDisplayBuff(buff, isSelfPlayer);
        }
    }

    /// <summary>Opens or closes the list of the own buffs. There is nothing to open while the own row is empty.</summary>
    public void OpenDisplayBuffScrollView(bool open)
    {
        if (!open)
        {
            CloseList();
            return;
        }

        if (selfPlayerBuffList.Count == 0)
        {
            buffDetailToggle.SetIsOnSilently(false);
            return;
        }

        displayBuffScrollView = DisplayBuffScrollView.OpenOnHud(listHolder, selfPlayerBuffList, OnListClosed);
        // The list hangs in the left column under the status, so it stops above the chat lower in that column and scrolls.
        displayBuffScrollView.StandsAbove = UIMainManager.Instance.mainUI?.chatPanelReborn.Rect;
        Targetting.onWorldClick += OnWorldClick;
    }

    protected override void OnEnabled()
    {
        instance = this;
        if (Player.SelfPlayer?.Status is { } own)
        {
            own.AddBuffListener(OnSelfBuffChanged);
            ClearPlayerBuff();
            CreateAllSlot(own.GetAllBuffs(), isSelfPlayer: true);
        }
    }

    protected override void OnDisabled() => Log.Guard(() =>
    {
        instance = null;
        Player.SelfPlayer?.Status?.RemoveBuffListener(OnSelfBuffChanged);
        ClearPlayerBuff();
    });

    protected override void OnDestroyed() => TargettingUnitStatus = null;

    private static void EndAll(List<PairedBuff> row)
    {
        foreach (var entry in row)
        {
            entry.buffSlotR.OrNull()?.BuffEnd(false);
        }

        row.Clear();
    }

    private void OnSelfBuffChanged(int eventId, object[] args)
    {
        switch (eventId)
        {
            case UnitStatus.EVENT_BUFF_ADD or UnitStatus.EVENT_BUFF_UPDATE when args is [Buff buff, ..]:
                AddDisplayBuff(buff, isSelfPlayer: true);
                break;
            case UnitStatus.EVENT_BUFF_REMOVE when args is [int buffId, ..]:
                selfPlayerBuffList.Find(entry => entry.buff.id == buffId)?.buffSlotR.OrNull()?.BuffEnd(true);
                break;
        }
    }

    /// <summary>The target row shows what the unit had when it was clicked, and counts down by itself.</summary>
    private void OnTargetBuffChanged(int eventId, object[] args) => GameManager.DebugLogWarning("targetting unit buff changed");

    private void RemoveBuff(int buffId, bool isSelfPlayer)
    {
        if (!isSelfPlayer)
        {
            targettingUnitBuffList.RemoveAll(entry => entry.buff.id == buffId);
            return;
        }

        selfPlayerBuffList.RemoveAll(entry => entry.buff.id == buffId);
        displayBuffScrollView?.RemoveDisplayBuffPanel(buffId);
        if (selfPlayerBuffList.Count == 0)
        {
            CloseList();
        }
    }

    private void CloseList()
    {
        displayBuffScrollView?.SceneObject.Destroy();
        displayBuffScrollView = null;
        Targetting.onWorldClick -= OnWorldClick;
    }

    private void OnListClosed()
    {
        Targetting.onWorldClick -= OnWorldClick;
        buffDetailToggle.SetIsOnSilently(false);
    }

    /// <summary>A tap on the world closes the list.</summary>
    private void OnWorldClick(InputInstance input)
    {
        CloseList();
        buffDetailToggle.SetIsOnSilently(false);
    }

    /// <summary>A buff shown in a row, and its slot, which may have gone already.</summary>
    public sealed record PairedBuff(Buff buff, BuffSlotR? buffSlotR);
}
