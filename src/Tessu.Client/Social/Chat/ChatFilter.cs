namespace Tessu.Social;

/// <summary>One chat tab: a group of chat kinds, with the count of lines not yet seen.</summary>
public sealed class ChatFilter : Template
{
    private static readonly Color DirectTint = new(163 / 255f, 135 / 255f, 234 / 255f);

    private Action<Config.JSONConfig.ChatGroup>? callBack;
    private Action<Config.JSONConfig.ChatGroup>? onClose;

    public Config.JSONConfig.ChatGroup? chatGroup { get; private set; }

    public Toggle toggle { get; private set; } = null!;

    public Label displayName => toggle.Label;

    public Widget chatCountObject { get; private set; } = null!;

    public Label chatCountText { get; private set; } = null!;

    public int chatCount { get; private set; }

    /// <summary>Without a group the tab goes away.</summary>
    public void Init(
        Config.JSONConfig.ChatGroup? group, Action<Config.JSONConfig.ChatGroup>? select, Action<Config.JSONConfig.ChatGroup>? close)
    {
        if (group is null)
        {
            Destroy();
            return;
        }

        (chatGroup, callBack, onClose) = (group, select, close);
        displayName.Says(group.DisplayName);
        toggle.SetIsOnSilently(group == Config.jSONConfig.activeChatGroup);
        toggle.Changed.Set(OnToggle);
    }

    public void Destroy() => SceneObject.Destroy();

    /// <summary>A conversation with one player wears its own colour.</summary>
    public void DirectChatInit() => toggle.GetComponent<ToggleLook>()!.With(look => look.OffColor = DirectTint).ShowValue();

    public void Count()
    {
        chatCount++;
        chatCountText.Text = $"{chatCount}";
        chatCountObject.SetActive(true);
    }

    protected override Widget Layout() =>
        Stack(
            toggle = HudTab().Grow(0),
            chatCountObject = Badge(chatCountText = OneLine().Small()).Anchor(Anchor.UpperRight, 6, 6).ClickThrough().Hidden());

    protected override void OnDestroyed()
    {
        if (chatGroup is not null)
        {
            onClose?.Invoke(chatGroup);
        }
    }

    private void OnToggle(bool isOn)
    {
        chatCount = 0;
        chatCountObject.SetActive(false);
        if (isOn && chatGroup is not null)
        {
            callBack?.Invoke(chatGroup);

            // The chosen tab is scrolled into its row, which the tab-closing button may just have narrowed.
            SceneObject.GetComponentInParent<ScrollView>()?.ScrollIntoView(Rect);
        }
    }
}
