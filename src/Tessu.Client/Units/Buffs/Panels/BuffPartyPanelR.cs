namespace Tessu.Units;

/// <summary>
/// One party member's buffs, in a row of their own beside the member on the party bar. The row shows four icons, the newest
/// nearest the member; past that a mark says there are more, and the toggle beside it opens the whole list.
/// </summary>
public sealed class BuffPartyPanelR : Template
{
    /// <summary>How many entries the row holds before it shows that there are more.</summary>
    public const int ShownBuffs = 3;

    private const float SlotSide = 64;

    private Widget listHolder = null!;

    public Widget playerBuffContainer { get; private set; } = null!;

    public Widget moreBuffIcon { get; private set; } = null!;

    public Toggle buffDetailToggle { get; private set; } = null!;

    public DisplayBuffScrollView? displayBuffScrollView { get => field.OrNull(); private set; }

    /// <summary>The member's unit found at the last initialisation.</summary>
    public Player? player { get; private set; }

    public List<BuffPanelR.PairedBuff> selfPlayerBuffList { get; } = [];

    public bool isInited { get; private set; }

    /// <summary>
    /// Whether an open list stays open, empty, when the row's last buff ends, to take the member's next buff as it comes. Left
    /// alone, the row closes its list once it is empty.
    /// </summary>
    public bool KeepsEmptyList { get; set; }

    public bool ShowsMore => moreBuffIcon.Rect.IsActiveSelf;

    public void Init(PartyManager.PartyMember member)
    {
        player = member.uId >= 1 ? Player.GetPlayer(member.uId) : null;
        if (player is null)
        {
            // A member elsewhere is an ordinary state of a party, so this is a note rather than an error.
            GameManager.DebugLogWarning($"The party member {member.uId} has no unit on the map, so the row shows no buffs.");
        }

        isInited = true;
        ClearPlayerBuff();
        if (player is { } unit)
        {
            playerBuffContainer.SetActive(true);
            foreach (var buff in unit.Status.GetAllBuffs())
            {
                AddDisplayBuff(buff);
            }
        }
    }

    /// <summary>Follows the member's buffs; following twice is following once.</summary>
    public void PlayerSpawn(PartyManager.PartyMember member)
    {
        player = Player.GetPlayer(member.uId) ?? player;
        player?.Status.AddBuffListener(OnBuffChange);
        buffDetailToggle.IsOn = false;
    }

    public void PlayerDeSpawn(PartyManager.PartyMember member)
    {
        if (player is { } unit)
        {
            unit.Status.RemoveBuffListener(OnBuffChange);
        }

        buffDetailToggle.IsOn = false;
    }

    public void OnBuffChange(int eventId, object[] args)
    {
        switch (eventId)
        {
            case UnitStatus.EVENT_BUFF_ADD or UnitStatus.EVENT_BUFF_UPDATE when args is [Buff buff, ..]:
                AddDisplayBuff(buff);
                break;
            case UnitStatus.EVENT_BUFF_REMOVE when args is [int buffId, ..]:
                selfPlayerBuffList.Find(entry => entry.buff.id == buffId)?.buffSlotR.OrNull()?.BuffEnd(true);
                break;
        }
    }

    /// <summary>A buff the table does not show is passed over; one of an id already shown refreshes its icon.</summary>
    public void AddDisplayBuff(Buff buff)
    {
        if (BuffData.GetBuffData(buff.id) is not { isDisplay: true } data)
        {
            return;
        }

        if (selfPlayerBuffList.Find(entry => entry.buff.id == buff.id) is { } shown)
        {
            shown.buff.CloneBuff(buff);
            shown.buffSlotR.OrNull()?.UpdateBuff(buff);
            return;
        }

        moreBuffIcon.Rect.SetActive(selfPlayerBuffList.Count > ShownBuffs);
        moreBuffIcon.Rect.SetAsLastSibling();
        var slot = Create<BuffSlotR>(playerBuffContainer);
        slot.Init(buff, data, isSelfPlayer: false, (buffId, _) => RemoveBuff(buffId), BuffPanelR.BuffIcon(buff.id));
        var added = new BuffPanelR.PairedBuff(buff, slot);
        selfPlayerBuffList.Add(added);
        displayBuffScrollView?.CreateDisplayBuffPanel(added);
    }

    /// <summary>An open list closes once the row is empty, unless the row was asked to keep it.</summary>
    public void RemoveBuff(int buffId)
    {
        selfPlayerBuffList.RemoveAll(entry => entry.buff.id == buffId);
        moreBuffIcon.Rect.SetActive(selfPlayerBuffList.Count > ShownBuffs + 1);
        if (displayBuffScrollView is { } list)
        {
            list.RemoveDisplayBuffPanel(buffId);
            if (selfPlayerBuffList.Count == 0 && !KeepsEmptyList)
            {
                CloseList();
            }
        }
    }

    public void ClearPlayerBuff()
    {
        foreach (var entry in selfPlayerBuffList)
        {
            entry.buffSlotR.OrNull()?.BuffEnd(false);
        }

        playerBuffContainer.SetActive(false);
        moreBuffIcon.Rect.SetActive(false);
        selfPlayerBuffList.Clear();
    }

    /// <summary>Only one list of buffs in full is open on the HUD: opening this one closes any other.</summary>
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

        // The party stands at the screen's right edge: the list hangs from the row's right end, opens toward the middle and
        // stops above the skills in the corner under it.
        displayBuffScrollView = DisplayBuffScrollView.OpenOnHud(listHolder, selfPlayerBuffList, () => buffDetailToggle.SetIsOnSilently(false))
            .Anchor(Anchor.UpperRight);
        displayBuffScrollView.StandsAbove = UIMainManager.Instance.mainUI?.LowerRightCorner.Rect;
        Targetting.onWorldClick += OnWorldClick;
    }

    protected override Widget Layout() =>
        Column(Gap.Tiny,
                Row(Gap.Tiny,
                    Row(Gap.Tiny,
                        Area(playerBuffContainer = Row(Gap.Tiny).Named("Member Buffs").Anchor(Anchor.MiddleRight).Pivot(1, 0.5f))
                            .Size(((ShownBuffs + 1) * SlotSide) + (ShownBuffs * Gap.Tiny), SlotSide).Clipped(),
                        moreBuffIcon = Pill(OneLine("+").Bold().Small(), Theme.Raised).Named("More Buffs").Hidden()).AlignItems(Align.Center),
                    Spacer(),
                    buffDetailToggle = ChoiceRow(Glyph(Glyphs.Info, 22)).Size(34).Rounded(Theme.Round)),
                listHolder = Area().Named("Buff List"))
            .AlignItems(Align.Stretch);

    protected override void OnCreated() => buffDetailToggle.Changed.Add(OpenDisplayBuffScrollView);

    protected override void OnDestroyed()
    {
        player?.Status.RemoveBuffListener(OnBuffChange);
        ClearPlayerBuff();
        CloseList();
    }

    private void OnWorldClick(InputInstance input)
    {
        CloseList();
        buffDetailToggle.SetIsOnSilently(false);
    }

    private void CloseList()
    {
        displayBuffScrollView?.SceneObject.Destroy();
        displayBuffScrollView = null;
        Targetting.onWorldClick -= OnWorldClick;
    }
}
