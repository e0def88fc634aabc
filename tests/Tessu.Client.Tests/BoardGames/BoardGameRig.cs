using Tessu.BoardGames;
using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Net;
using Tessu.UI;
using Tessu.Units;
using MessageData = Tessu.BoardGames.Boardgame.MessageData;

namespace Tessu.Client.Tests.BoardGames;

/// <summary>The hub, the own player and a connection whose far end reads what the client tells a room.</summary>
public abstract class BoardGameRig : NetworkRig
{
    protected const int OwnId = 7;
    protected const int Room = 0x12AB34CD;
    protected const int None = int.MinValue;

    protected BoardGameRig()
    {
        ConnectToPeer();
        MessageData.ClearMessage();
        Config.Language = Config.SourceLanguage;
        ContentRig.Cache($"file/language/{Config.Language}", "");
        Language.ResetLanguageData();
        SceneObject.Create<InputManager>();
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
        Self = new Player(OwnId, isSelf: true);
        Self.Init();
    }

    protected Player Self { get; }

    public override void Dispose()
    {
        Boardgame.Destroy(isSendLeaveRoomMessage: false);
        MessageData.ClearMessage();
        Player.DestroyAll();
        Self.Destroy();
        base.Dispose();
    }

    /// <summary>A room message as the network hands it over, a frame after the one before it.</summary>
    protected void Hear(ServerMessage message, Action<Packet>? payload = null, int room = Room, bool playOut = true)
    {
        var packet = new Packet();
        payload?.Invoke(packet);
        Boardgame.ReceiveMessage(room, message, new Packet(packet.Bytes));
        Host.Step();
        if (playOut)
        {
            PlayOut();
        }
    }

    /// <summary>Lets the board play the message out: its animations run until the room hands out the next one.</summary>
    protected void PlayOut(double seconds = 30)
    {
        for (var frames = seconds * 60; frames > 0 && !MessageData.isWaitingMessage && MessageData.verifyRoomKey != MessageData.CLOSED; frames--)
        {
            Host.Step();
        }
    }

    protected void Offer(bool answered = true)
    {
        Hear(ServerMessage.BOARDGAME_INTERACTION, p => p.Write((byte)0).Write((byte)2).Write((byte)4));
        if (answered)
        {
            OfferPopup!.Close();
        }
    }

    protected static PopupActionsPanel? OfferPopup =>
        UIMainManager.Instance.uiRebornPopUp.Find(UI_Boardgame.MessageName)?.GetComponent<PopupActionsPanel>();

    protected void Create(bool spectator, params int[] seats) => Hear(ServerMessage.BOARDGAME_CREATE, p =>
    {
        p.Write(spectator).Write((byte)BoardgameType.TYCOON).Write(2).Write(4).Write(seats.Length).WriteEach(seats);
        p.Write(0).Write(-1L);
    });

    /// <summary>The fields of the next room message that reached the server: the room key, the message, then its payload.</summary>
    protected (int room, ClientMessage message, Packet payload) Told()
    {
        var bytes = ReadPayload();
        var packet = new Packet(bytes);
        Assert.Equal(TCPCommand.BOARDGAME_MESSAGE, (TCPCommand)packet.ReadShort());
        packet.ReadInt();
        return (packet.ReadInt(), (ClientMessage)packet.ReadInt(), packet);
    }

    /// <summary>A square of the board: 15 bytes.</summary>
    protected static void Place(Packet p, int index, Tycoon.PlaceType type = Tycoon.PlaceType.LAND, int owner = None) =>
        p.Write((byte)index).Write((byte)type).Write(1000).Write((byte)0).Write((byte)0).Write((short)0).Write(owner).Write((byte)0);

    /// <summary>A seat on square 0, with the cards given and no dice.</summary>
    protected static void Seat(Packet p, int index, int uid, string name, params int[] cardKeys)
    {
        p.Write((byte)index).Write(uid).Write(name).Write((byte)0).Write((byte)0).Write(1500).Write(0).Write((short)-1)
            .Write((byte)0).Write((byte)0);
        p.Write((byte)0).Write((byte)0).Write((short)0).Write((short)0).Write((byte)0);
        p.Write((byte)cardKeys.Length);
        Array.ForEach(cardKeys, key => Card(p, key));
        p.Write((byte)0);
    }

    /// <summary>A face-down card that needs a step for each of three levels, at level 1.</summary>
    protected static void Card(Packet p, int key, Tycoon.ActionCard value = Tycoon.ActionCard.STEAL_MONEY,
        Tycoon.ActionCardType type = Tycoon.ActionCardType.TARGET, int level = 1) =>
        p.Write(key).Write((byte)value).Write((byte)type).Write((byte)Tycoon.ActionCardMode.FACE_DOWN).Write((byte)3).Write((byte)level)
            .Write((byte)1).Write((byte)1);

    /// <summary>A game-event message of one event.</summary>
    protected void Event(Tycoon.GameEvent kind, Action<Packet> payload) => Hear(ServerMessage.TYCOON_GAME_EVENT, p =>
    {
        p.Write((byte)kind);
        payload(p);
    });

    /// <summary>A board of squares in a ring, the own seat and a rival at it.</summary>
    protected TycoonController StartGame(int squares = 10, int rival = 9)
    {
        Offer();
        Create(false, OwnId, rival);
        Hear(ServerMessage.BOARDGAME_START, p => p.Write(2).Write(OwnId).Write(rival).Write(0));
        var controller = Assert.IsType<Tycoon>(Boardgame.instance!.GetBehavior()).controller;
        Event(Tycoon.GameEvent.SETUP_GAME, p =>
        {
            p.Write((byte)1).Write((byte)10).Write((byte)squares);
            for (var i = 0; i < squares; i++)
            {
                Place(p, i);
            }

            p.Write((byte)2);
            Seat(p, 0, OwnId, "Mali", 1, 2);
            Seat(p, 1, rival, "Pim");
        });

        // The pieces ask for the looks of every seat in one request.
        Assert.Equal(TCPCommand.REQUEST_GROUP_SCREENSHOT, (TCPCommand)new Packet(ReadPayload()).ReadShort());
        return controller;
    }
}
