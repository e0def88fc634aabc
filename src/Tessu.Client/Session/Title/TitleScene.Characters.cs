/*
 * Takes the player from the character list into the world. CharacterSelected keeps the slot and
 * opens the channel panel, OnChannelSelected sends the join request, OnJoinChannel asks for the
 * character to be activated, and OnGameActive builds the world and destroys the title. The
 * server's channels are kept in channelArrayList, so they may arrive before the panel opens, which
 * is then filled from the list, or while it is open, when it is updated.
 */
namespace Tessu.Session;

// Choosing a character and a channel.
public sealed partial class TitleScene
{
    private const float MusicFadeSeconds = 3;

    private readonly List<ChannelInfo> channelArrayList = [];
    private SelectCharacterPanel? uiSelectCharacter;
    private CreateCharacterScene? uiCreateCharacter;
    private SelectChannelPanel? uiSelectChannel;
    /// <summary>
    /// Read for the join request and again for the activation, so both name the same character
    /// unless another is selected in between.
    /// </summary>
    private int characterSlotSelected;

    /// <summary>Raised when the server has answered a character creation, whatever it said.</summary>
    public static Signal<object?[]> createCharacterEvent { get; } = new();

    /// <summary>A card that comes while no character list is shown lets its avatar go, as nothing else would.</summary>
    public void OnAccountCharacter(CharacterSlot slot)
    {
        if (uiSelectCharacter.OrNull() is { } list)
        {
            list.AddCharacter(slot);
        }
        else
        {
            slot.Destroy();
        }
    }

    public void CreateCharacter(int slotId) => uiCreateCharacter = new CreateCharacterScene(slotId);

    public void DeleteCharacter(int slotId) => TCPSend.DeletePlayer(slotId);

    public void OnCreatePlayerFinish(int errorCode)
    {
        createCharacterEvent.Invoke([]);
        // A refusal leaves the creation scene standing, so the player can try again from there.
        if (errorCode != 0)
        {
            Hub.PopupActionsPanelCreate(UITexts.Notice, LoginTexts.CreationError(errorCode));
            return;
        }

        uiCreateCharacter?.Destroy();
        uiCreateCharacter = null;
        uiSelectCharacter.OrNull()?.ReciveKeyInteraction(true);
        CharacterConfig.Instance.InitStartCharacterConfig();
        AudioManager.Instance?.PlayAudioAsBGM(Music);
    }

    public void CharacterSelected(int slot)
    {
        characterSlotSelected = slot;
        CreateSelectChannelPanel();
    }

    public void OnServerListChannel(Packet packet)
    {
        channelArrayList.Clear();
        // Tuple elements are evaluated from left to right, so the capacity, which all channels
        // share, is read before the count. The reads have to keep the packet's order.
        var (maxPlayer, count) = (packet.ReadShort(), packet.ReadByte());
        for (var i = 0; i < count; i++)
        {
            var (label, online) = ((ChannelLabel)packet.ReadInt(), packet.ReadShort());
            // The id is the channel's position in the packet, from 0; the packet itself carries
            // none.
            channelArrayList.Add(new() { channelId = i, channelLabelId = label, playerOnlineCount = online, maxPlayer = maxPlayer });
        }

        // An event channel asked for over no channel has none to copy; failing here would leave the open panel
        // listing channels that are gone.
        if (packet.GetBytesRemaining() > 0 && packet.ReadBool() && channelArrayList is [var first, ..])
        {
            // The event channel goes to the front with the id of the channel it copies, and the
            // join type tells the two apart. Three channels become four entries with the ids 0, 0,
            // 1 and 2.
            channelArrayList.Insert(0, new()
            {
                channelId = first.channelId,
                playerOnlineCount = first.playerOnlineCount,
                maxPlayer = maxPlayer,
                channelLabelId = ChannelLabel.EVENT_JAPAN_2024,
                channelJoinType = ChannelJoinType.EVENT_JAPAN_2024,
            });
        }

        uiSelectChannel.OrNull()?.UpdateChannel(channelArrayList);
    }

    public void OnChannelSelected(ChannelInfo channel) => TCPSend.ChannelJoin(channel, characterSlotSelected);

    public void OnJoinChannel(bool success)
    {
        if (!success)
        {
            Hub.PopupActionsPanelCreate(UITexts.Notice, UITexts.SomethingWentWrong);
            return;
        }

        AudioManager.Instance?.StopAudio(AudioType.BGM, MusicFadeSeconds);
        Hub.ConnectingPanelRebornCreate();
        TCPSend.ActivatePlayer(characterSlotSelected);
    }

    public void OnGameActive(PacketActive active)
    {
        Hub.LoadingPanelCreate();
        _ = new GameScene(active);
        Destroy();
    }

    private void CreateSelectChannelPanel()
    {
        uiSelectChannel = Hub.SelectChannelPanelCreate();
        channelArrayList.ForEach(channel => uiSelectChannel.CreateChannelSlot(channel));
        // The last channel is preselected only if all are normal, because an event channel repeats
        // another's id and the id alone would not say which was meant. An empty list passes the
        // first test and finds nothing in the second.
        if (channelArrayList.TrueForAll(channel => channel.channelJoinType == ChannelJoinType.NORMAL)
            && channelArrayList.Find(channel => channel.channelId == Config.jSONConfig.lastLoginChannel) is { } last)
        {
            uiSelectChannel.SetToggleOn(last);
        }
    }
}
