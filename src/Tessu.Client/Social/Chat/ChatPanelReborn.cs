using ChatGroup = Tessu.Core.Config.JSONConfig.ChatGroup;
using ChatGroupType = Tessu.Core.Config.JSONConfig.ChatGroupType;
using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.Social;

/// <summary>
/// The chat of the HUD: tabs of chat groups with their unread counts, a tab for each whisper partner, the list of lines and the
/// input. Typed lines go to the chat manager; what comes back from the server arrives through <see cref="AddChat"/>.
/// </summary>
public sealed partial class ChatPanelReborn : ChatCore
{
    public const float CHAT_DELAY = 0.5f;
    public const int MaxCharacters = 80;
    private const int RowBuffer = ChatManager.MAX_CHAT_DISPLAY;

    private static readonly List<string> lockChatInput = [];

    private readonly List<ChatFilter> chatFilters = [];
    private readonly List<ChatFilter> chatFiltersSmall = [];
    private readonly Dictionary<int, ChatFilter> directChatFilter = [];
    private List<ChatType> chatTypes = [];
    private List<ChatGroup> chatGroups = [];
    private Action? disableChatCallBack;
    private float lastChatTime = float.NegativeInfinity;
    private bool is_disable;
    private bool isShout;
    private bool _showFriendOnlineNotification;
    private bool _showFriendOfflineNotification;

    public static ChatPanelReborn? Instance { get => field.OrNull(); private set; }

    public static bool isPrevioulyHideChat { get; private set; }

    public ChatType currentChatType { get; private set; } = ChatType.SAY;

    public DirectChatSelection? currentDirectMessage { get; private set; }

    /// <summary>The addressee of whispers: the partner of the last selected tab.</summary>
    public int targetId { get; private set; }

    public bool IsChatBarStateOpen { get; private set; }

    /// <summary>The tabs of the chat, in order; each has its toggle and its group.</summary>
    public List<ChatFilter> ChatFilters => chatFilters;

    /// <summary>The picker of whom to whisper to, which the HUD places beside the chat.</summary>
    public FriendList? friendListPanel => UIMainManager.Instance.mainUI?.friendList;

    public Button? ChatSubmitButton => sendChatbutton;

    public bool ShowChatSubmitButton
    {
        get => sendChatbutton?.SceneObject.IsActiveSelf ?? Config.ShowChatSubmitButton;
        set => sendChatbutton?.SetActive(value);
    }

    public bool ShowFriendOnlineNotification
    {
        get => _showFriendOnlineNotification;
        set
        {
            _showFriendOnlineNotification = value;
            ListenToFriends();
        }
    }

    public bool ShowFriendOfflineNotification
    {
        get => _showFriendOfflineNotification;
        set
        {
            _showFriendOfflineNotification = value;
            ListenToFriends();
        }
    }

    /// <summary>Whether the panel hears friends come and go: while either notice is on.</summary>
    public bool friendStatusListennerAdded { get; private set; }

    public bool RightToLeftText
    {
        get => inputField.TextLabel.Alignment == TextAlign.Right;
        set => inputField.TextLabel.Alignment = value ? TextAlign.Right : TextAlign.Left;
    }

    /// <summary>A whisper partner.</summary>
    public sealed record DirectChatSelection(int charId, string name);

    public static void OpenChatBar()
    {
        if (Instance is not { } panel)
        {
            return;
        }

        var hub = UIMainManager.Instance;
        isPrevioulyHideChat = hub.GetSavedUICanvasState(UIType.CHAT_PANEL, out _);
        if (isPrevioulyHideChat)
        {
            hub.HideUI(UIType.CHAT_PANEL, show: true);
        }

        panel.OpenChatBar(true);
        ChatManager.onStateChange.Invoke();
    }

    public static void CloseChatBar()
    {
        if (Instance is not { } panel)
        {
            return;
        }

        panel.OpenChatBar(false);
        if (isPrevioulyHideChat)
        {
            UIMainManager.Instance.HideUI(UIType.CHAT_PANEL, show: false);
            isPrevioulyHideChat = false;
        }

        ChatManager.onStateChange.Invoke();
    }

    /// <summary>Holds a lock; the same key may be held more than once.</summary>
    public static void LockChatInput(string key) => lockChatInput.Add(key);

    /// <summary>Drops every lock of the key.</summary>
    public static void UnLockChatInput(string key) => lockChatInput.RemoveAll(held => held == key);

    public static Sprite? GetChatSprite(ChatType chatType) => UIResource.instance is var art ? chatType switch
    {
        ChatType.SAY => art.normalChat,
        ChatType.SHOUT => art.shoutChatIcon,
        ChatType.PARTY => art.partyChat,
        ChatType.DIRECT_MESSAGE => art.whisperChat,
        ChatType.ANNOUNCEMENT => art.annoucementChat,
        ChatType.COMPANY => art.companyChat,
        _ => null,
    } : null;

    public static string GetChatTypeText(ChatType chatType) => chatType switch
    {
        ChatType.SAY => Language.GetText(ChatTexts.Say),
        ChatType.SHOUT => Language.GetText(ChatTexts.Shout),
        ChatType.PARTY => Language.GetText(ChatTexts.Party),
        ChatType.DIRECT_MESSAGE => Language.GetText(ChatTexts.Whisper),
        ChatType.CHANNEL => Language.GetText(ChatTexts.Channel),
        ChatType.ANNOUNCEMENT => Language.GetText(ChatTexts.Announcement),
        ChatType.SYSTEM => Language.GetText(ChatTexts.System),
        ChatType.COMPANY => Language.GetText(ChatTexts.Company),
        ChatType.WEREWOLF_ALL => Language.GetText(ChatTexts.Village),
        ChatType.WEREWOLF_WEREWOLF => Language.GetText(ChatTexts.Werewolf),
        ChatType.SPECTATOR => Language.GetText(ChatTexts.Spectator),
        _ => chatType.ToString(),
    };

    public ChatGroup GetActiveChatGroup() => Config.jSONConfig.activeChatGroup;

    public bool TryGetDirectChatFilter(int charId, out ChatFilter? filter) => directChatFilter.TryGetValue(charId, out filter);

    public void OpenChatBar(bool open)
    {
        IsChatBarStateOpen = open;
        chatBar.SetActive(open);

        // While the bar is open, a tap outside the interface hides the friend picker and closes the bar.
        Targetting.onWorldClick -= OnTapOutside;
        if (open)
        {
            Targetting.onWorldClick += OnTapOutside;
        }

        chatBarButton.SetActive(!open);
        chatScrollRect.SetActive(!open);

        // The bar brings its own row of tabs under the active group's name, so the panel's tabs step aside while it is open; the
        // button that closes a conversation's tab stays.
        mainTabScroll.SetActive(!open);

        // A tab chosen while the row was away was placed against the row as it was then; back in sight, it is shown whole.
        if (!open && mainTabs.Active is { } active && active.SceneObject.GetComponentInParent<ScrollView>() is { } tabRow)
        {
            tabRow.ScrollIntoView(active.Rect);
        }

        // The grip sizes the list, which the bar stands in for while it is open.
        chatResize.SetActive(!open);
        if (open)
        {
            ScrollToEnd(chatBarScroll);
        }
    }

    public void HideChatBar() => chatBar.SetActive(false);

    private static void OnTapOutside(InputInstance input)
    {
        Instance?.HideFriendList();
        CloseChatBar();
    }

    /// <summary>Disabled chat runs the action in place of sending, when there is one.</summary>
    public void DisableChat(bool disable, Action? action = null)
    {
        is_disable = disable;
        disableChatCallBack = disable ? action : null;
    }

    public void InitChatGroup(List<ChatGroup> groups, List<ChatType> types)
    {
        // The tabs the player already has (a role told again, a flag set to what it was) stay as they are: rebuilding them
        // would turn the first tab on and send her next line to whoever that tab speaks to.
        if (types.SequenceEqual(chatTypes) && groups.Count == chatGroups.Count && groups.Zip(chatGroups).All(pair => SameTab(pair.First, pair.Second)))
        {
            return;
        }

        (chatGroups, chatTypes) = (groups, types);
        Config.AddLoadCompleteEvent(() =>
        {
            BuildTabs(chatFilterContainer, chatFilters);
            BuildTabs(chatFilterSmallContainer, chatFiltersSmall);
        });
    }

    /// <summary>Opens a conversation with one player in a tab of its own.</summary>
    public void SelectDirectChat(int uid, string name)
    {
        OpenChatBar();
        if (!chatTypes.Contains(ChatType.DIRECT_MESSAGE))
        {
            ChatManager.Instance?.SendMessageToPlayer(Language.GetText(ChatTexts.NoDirectMessages));
            return;
        }

        currentDirectMessage = new DirectChatSelection(uid, name);
        if (directChatFilter.TryGetValue(uid, out var tab))
        {
            tab.toggle.IsOn = true;
        }
        else
        {
            tab = AddDirectTab(ChatGroup.GetDirectChatGroup(uid, name));
            tab.toggle.IsOn = true;
        }

        HideFriendList();
    }

    /// <summary>Opens the friend selector; the first friend chosen in it gets a conversation.</summary>
    public void CreateDirectChatSelect() => FriendListSelectorPanel.Create().Init(FriendTexts.StartChat, FriendTexts.StartChatDescription, FriendTexts.Chat, rows =>
    {
        if (rows is [var first, ..])
        {
            SelectDirectChat(first.uid, first.displayName);
        }
    });

    /// <summary>Shows the picker of whom to whisper to.</summary>
    public void ShowFriendList()
    {
        friendListPanel?.Rect.SetActive(true);
        friendListPanel?.Rect.SetAsLastSibling();
    }

    public void HideFriendList() => friendListPanel?.Rect.SetActive(false);

    /// <summary>Opens the emote picker, or closes the open one.</summary>
    public void OnEmoteButton() => Emote.ToggleEmotePanel();

    /// <summary>Shows or hides the push-to-talk button.</summary>
    public void SetShowPushToTalk(bool show) => pushToTalkButton.Rect.SetActive(show);

    /// <summary>Shows a received line in both lists and counts it on the tabs that show it.</summary>
    public void AddChat(ChatManager.Chat chat)
    {
        var active = GetActiveChatGroup();
        foreach (var container in (Widget[])[chatContainer, chatBarContainer])
        {
            var row = AddChat(chat, initilize: false, container);
            row.InitilizeChat(chat, useConfigFontSize, usemark: true, isannouceText: false);
            // A line that has just arrived shows under the tab that shows its kind; the tab's own rules sort the rows again
            // when the player changes tabs. So a whisper from anyone shows in the conversation on screen.
            row.SetActive(active.chatTypes.Contains(chat.chatType));
        }

        if (chat.chatType == ChatType.DIRECT_MESSAGE)
        {
            if (chat.senderId == Player.SelfPlayerUid)
            {
                return;
            }

            if (!directChatFilter.TryGetValue(chat.senderId, out var tab))
            {
                AddDirectTab(ChatGroup.GetDirectChatGroup(chat.senderId, chat.senderName)).Count();
            }
            // Every conversation shares one name id: while any of them is on screen, where the whisper shows, none counts.
            else if (tab.chatGroup?.displayNameId != active.displayNameId)
            {
                tab.Count();
            }

            return;
        }

        foreach (var tab in chatFilters.Where(tab => tab.chatGroup is { } group && group.chatTypes.Contains(chat.chatType)
            && group.displayNameId != ChatTexts.All && group.displayNameId != active.displayNameId))
        {
            tab.Count();
        }
    }

    /// <summary>Speech that was heard so far, past the limit.</summary>
    public void OnPartialResult(string text) => AppendText(text);

    /// <summary>Speech that was heard to its end: it is sent.</summary>
    public void OnFinalResult(string text)
    {
        SetText(text);
        SendText();
    }

    /// <summary>Whether a row shows under a tab that the player chose: whispers only in their own conversation (or under the tab of all lines), notices everywhere.</summary>
    internal static bool IsShownIn(ChatGroup group, ChatManager.Chat chat)
    {
        var self = Player.SelfPlayerUid;
        return chat.chatType switch
        {
            ChatType.DIRECT_MESSAGE => group.chatTypes.Contains(ChatType.DIRECT_MESSAGE) && (group.chatGroupType == ChatGroupType.ALL
                || (chat.senderId == self && chat.targetChat == group.targetId)
                || (chat.senderId == group.targetId && chat.targetChat == self)),
            ChatType.ANNOUNCEMENT or ChatType.MEGAPHONE or ChatType.MARRIAGE_ANNOUNCEMENT => true,
            _ => group.chatTypes.Contains(chat.chatType),
        };
    }

    protected override void OnDeactivateInputField()
    {
        base.OnDeactivateInputField();
        CloseChatBar();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        chatMessageBuffer = RowBuffer;
        foreach (var chat in ChatManager.chatHistory.TakeLast(RowBuffer))
        {
            AddChat(chat);
        }

        // The grip reads the character's size for the list as it comes out.
        chatResize.targetTranformHeight = chatScrollRect;
        chatResize.SetActive(true);
        pushToTalkButton.ShowStatusIn(voiceStatus, voiceStatusText, voiceStatusPicture);
        Instance = this;
    }

    /// <summary>
    /// Lets the list grow by the room that the HUD leaves free under the chat, or takes that back: the tallest step of the
    /// grip keeps the chat's top where it was.
    /// </summary>
    public void SetRoomBelow(float room)
    {
        float tallest = MaxListHeight + room;
        if (chatResize.maxHeight == tallest)
        {
            return;
        }

        chatResize.maxHeight = tallest;
        chatResize.sizeToggle = [ListPresets[0], ListPresets[1] with { Y = tallest }, ListPresets[2]];
        if (chatScrollRect.Rect.PreferredHeight > tallest)
        {
            chatScrollRect.Height(tallest);
        }

        chatResize.LoadConfigFile();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Log.Guard(() =>
        {
            ShowChatSubmitButton = Config.ShowChatSubmitButton;
            ShowFriendOnlineNotification = Config.ShowFriendOnlineNotification;
            ShowFriendOfflineNotification = Config.ShowFriendOfflineNotification;
            RightToLeftText = Config.SetTextRightToLeft;
        });
        var spectator = Player.SelfPlayer?.Status.IsSpectator ?? false;
        var (groups, types) = ChatGroup.GetChatGroup(Config.JSONConfig.ChatCollectionType.DEFAULT, spectator);
        InitChatGroup(groups, types);
        Init(Submit, MaxCharacters);
        Player.SelfPlayer?.Status.AddStatListener(OnSelfStatChanged);
        chatBarButton.Clicked.Add(OpenChatBar);
        chatBarCloseButton.Clicked.Add(() =>
        {
            HideFriendList();
            CloseChatBar();
        });
        SetShowPushToTalk(Config.jSONConfig.voiceChat.DisplayPushToTalk);
        whisperButton.Clicked.Add(ShowFriendList);
        emoteButton.Clicked.Add(OnEmoteButton);
        shoutToggle.Changed.Add(isOn => isShout = isOn);
        shoutToggle.SetIsOnSilently(false);
        closeChatFilterButton.Clicked.Add(CloseActiveTab);
        inputField.Changed.Add(text => ChatManager.Instance?.OnInputPanelValueChanged(text));
    }

    protected override void OnDestroyed()
    {
        Targetting.onWorldClick -= OnTapOutside;
        Player.SelfPlayer?.Status.RemoveStatListener(OnSelfStatChanged);
        FriendManager.onFriendOnlineStatusChange -= OnFriendOnlineStatusChange;
    }

    private void ListenToFriends()
    {
        bool wanted = _showFriendOnlineNotification || _showFriendOfflineNotification;
        if (wanted && !friendStatusListennerAdded)
        {
            FriendManager.onFriendOnlineStatusChange += OnFriendOnlineStatusChange;
        }
        else if (!wanted && friendStatusListennerAdded)
        {
            FriendManager.onFriendOnlineStatusChange -= OnFriendOnlineStatusChange;
        }

        friendStatusListennerAdded = wanted;
    }

    private void OnFriendOnlineStatusChange(FriendManager.FriendData friend)
    {
        var (shows, text) = friend.isOnline
            ? (_showFriendOnlineNotification, ChatTexts.FriendOnline)
            : (_showFriendOfflineNotification, ChatTexts.FriendOffline);
        if (shows)
        {
            ChatManager.Instance?.SendMessageToPlayer(Language.Format(text, friend.name));
        }
    }

    private static void ScrollToEnd(ScrollView view) => view.VerticalPosition = 0;

    private void OnSelfStatChanged(StatID stat, object value)
    {
        if (stat == StatID.SPECTATOR)
        {
            var (groups, types) = ChatGroup.GetChatGroup(Config.JSONConfig.ChatCollectionType.DEFAULT, value is true or 1);
            InitChatGroup(groups, types);
        }
    }

    private void Submit(string text, bool ignoreLength)
    {
        var isAdmin = Player.SelfPlayer?.Status.IsAdmin ?? false;
        if (text.Length == 0)
        {
            return;
        }

        if (!isAdmin && Clock.Time - lastChatTime < CHAT_DELAY)
        {
            ChatManager.Instance?.SendMessageToPlayer(Language.GetText(ChatTexts.TooFast));
            return;
        }

        lastChatTime = Clock.Time;
        var chatType = isShout ? ChatType.SHOUT : currentChatType;
        if (is_disable && chatType != ChatType.SPECTATOR && disableChatCallBack is { } instead)
        {
            instead();
            return;
        }

        if (lockChatInput.Count > 0)
        {
            return;
        }

        // The links go out whatever became of the line itself.
        Send(text, chatType, ignoreLength, out var target);
        foreach (var link in TextLinkReader.ReadAllLink(GetTextInfo(text)))
        {
            if (link.type == LinkType.EQUIPMENT && link.value is long uid)
            {
                TCPSend.ChatEquipment(uid, chatType, target);
            }
        }
    }

    /// <summary>Hands the line to the chat manager as the kind it goes out as; <paramref name="target"/> is its addressee, or -1.</summary>
    private void Send(string text, ChatType chatType, bool ignoreLength, out int target)
    {
        target = -1;
        if (ChatManager.Instance is not { } manager)
        {
            return;
        }

        if (chatType > ChatType.SPECTATOR)
        {
            GameManager.DebugLogError("Chatting with " + chatType + " send as SAY instead");
            manager.SendChatMessage(text, ChatType.SAY, ignoreLength);
            return;
        }

        if (chatType != ChatType.DIRECT_MESSAGE)
        {
            manager.SendChatMessage(text, chatType, ignoreLength);
            return;
        }

        target = targetId;
        if (targetId < 1)
        {
            manager.SendMessageToPlayer(Language.GetText(ChatTexts.NoPartner));
            return;
        }

        manager.SendChatMessage(text, chatType, ignoreLength, targetId);
    }

    private void BuildTabs(Widget container, List<ChatFilter> tabs)
    {
        tabs.ForEach(tab => tab.Destroy());
        tabs.Clear();
        foreach (var group in chatGroups.Where(group => group.chatTypes is { Count: > 0 } && group.displayNameId != ChatTexts.Whisper))
        {
            var tab = Template.Create<ChatFilter>(container);
            tab.toggle.In(tabGroupOf(container));
            tab.Init(group, OnSelectChatFilter, OnFilterChatClose);
            tabs.Add(tab);
        }

        if (tabs.Count > 0)
        {
            tabs[0].toggle.IsOn = true;
        }
    }

    private static bool SameTab(ChatGroup one, ChatGroup other) => one.chatGroupType == other.chatGroupType && one.displayNameId == other.displayNameId
        && one.targetId == other.targetId && one.closeAble == other.closeAble && one.DisplayName == other.DisplayName && one.chatTypes.SequenceEqual(other.chatTypes);

    private ToggleGroup tabGroupOf(Widget container) => container == chatFilterContainer ? mainTabs : smallTabs;

    private ChatFilter AddDirectTab(ChatGroup group)
    {
        var tab = Template.Create<ChatFilter>(chatFilterContainer);
        tab.toggle.In(mainTabs);
        tab.Init(group, OnSelectChatFilter, OnFilterChatClose);
        tab.DirectChatInit();
        directChatFilter[group.targetId] = tab;
        return tab;
    }

    private void OnSelectChatFilter(ChatGroup group)
    {
        FilterChat(group);
        closeChatFilterButton.SetActive(group.closeAble);
        targetId = group.targetId;
    }

    private void FilterChat(ChatGroup group)
    {
        shoutToggle.IsOn = false;
        shoutToggle.Interactable = group.chatTypes.Contains(ChatType.SAY);
        var canType = group.displayNameId != ChatTexts.System;
        inputField.Interactable = canType;
        sendChatbutton?.Interactable = canType;
        if (group.chatTypes.Count > 0 && chatTypes.Contains(group.chatTypes[0]))
        {
            currentChatType = group.chatTypes[0];
        }

        Config.jSONConfig.activeChatGroup = group;
        foreach (var container in (Widget[])[chatContainer, chatBarContainer])
        {
            foreach (var row in container.Contents.Children.Select(child => child.GetComponent<ChatMessage>()))
            {
                if (row?.message is { } chat)
                {
                    row.SetActive(IsShownIn(group, chat));
                }
            }
        }

        groupNameText.Text = "- " + group.DisplayName + " -";
    }

    /// <summary>Closes the chosen tab, when it is one that may be closed.</summary>
    private void CloseActiveTab()
    {
        foreach (var group in (ToggleGroup[])[mainTabs, smallTabs])
        {
            if (group.Active?.SceneObject.GetComponentInParent<ChatFilter>() is { chatGroup.closeAble: true } tab)
            {
                tab.Destroy();

                // The first tab takes over: with none on, the next line would still go, unseen, to the partner whose tab she
                // has just closed.
                chatFilters.FirstOrDefault()?.toggle.With(first => first.IsOn = true);
                closeChatFilterButton.SetActive(false);
            }
        }
    }

    private void OnFilterChatClose(ChatGroup group) => directChatFilter.Remove(group.targetId);
}
