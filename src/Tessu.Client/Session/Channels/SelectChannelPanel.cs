namespace Tessu.Session;

/// <summary>The channels that the chosen character can join.</summary>
public class SelectChannelPanel : Panel
{
    public const float CloseSeconds = 0.5f;

    private const float RefreshSeconds = 8;

    private ScrollView container = null!;
    private ToggleGroup toggleGroup = null!;
    private Routine? refresh;

    public bool allowChannelRefresh { get; init; } = true;

    public Label headerText { get; private set; } = null!;

    protected List<ChannelToggle> Rows { get; } = [];

    protected virtual string LockName => nameof(SelectChannelPanel);

    public ChannelToggle CreateChannelSlot(ChannelInfo info) => AddRow(info).With(row => row.toggle.IsOn |= Rows.Count == 1);

    public void SetToggleOn(ChannelInfo info)
    {
        if (Rows.Find(row => row.ChannelInfo == info) is { } found)
        {
            found.toggle.IsOn = true;
        }
        else
        {
            GameManager.DebugLogWarning("Unable to set toggle on in SelectChannelPanel.");
        }
    }

    /// <summary>Rows take their new counts and new channels are added; no row goes, so the choice stays where it is.</summary>
    public void UpdateChannel(List<ChannelInfo> channels)
    {
        foreach (var info in channels)
        {
            var shown = Rows.Find(row =>
                row.ChannelInfo.channelId == info.channelId && row.ChannelInfo.channelJoinType == info.channelJoinType);
            (shown ?? CreateChannelSlot(info)).Init(info);
        }
    }

    public void OnButtonSelectedChannel()
    {
        if (Rows.Find(row => row.toggle.IsOn)?.ChannelInfo is not { } channel)
        {
            GameManager.DebugLogError("No channel is selected.");
            return;
        }

        Config.jSONConfig.lastLoginChannel = channel.channelId;
        Config.JSONConfig.SaveJsonConfig();
        Join(channel);
    }

    public void DestroyPanel()
    {
        UIMainManager.Instance.CharacterSelect?.Resume();
        Enabled = false;
        Close();
    }

    /// <summary>Fades the list out and asks for no more lists meanwhile: it may go with the title screen, the world already up.</summary>
    public void Close()
    {
        refresh?.Stop();
        Dismiss(CloseSeconds);
    }

    protected virtual void Join(ChannelInfo channel) => TitleScene.Instance?.OnChannelSelected(channel);

    protected ChannelToggle AddRow(ChannelInfo info)
    {
        var row = Create<ChannelToggle>(container);
        row.toggle.In(toggleGroup);
        row.Init(info);
        Rows.Add(row);
        return row;
    }

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Broadcast), headerText = Title(LoginTexts.ChooseChannel),
                container = ScrollList().Also(out toggleGroup),
                Footer(BackButton(UITexts.Cancel, DestroyPanel),
                    PrimaryButton(UITexts.Ok, OnButtonSelectedChannel).MinWidth(200).Answers(WindowKey.Submit)))
            .Width(720).MaxHeight(660));

    protected override void OnStart()
    {
        // A list opened while a cancelled one still fades out shares the lock, which lifts when the last of them goes.
        Rect.AddComponent<SharedInputLock>().Hold(LockName);
        refresh = StartRoutine(RefreshChannel());
    }

    private IEnumerator<Wait> RefreshChannel()
    {
        while (allowChannelRefresh)
        {
            TCPSend.ChannelList();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
