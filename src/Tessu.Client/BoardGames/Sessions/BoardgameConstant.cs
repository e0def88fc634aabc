namespace Tessu.BoardGames;

/// <summary>The board games' shared texts, the HUD they hide and show, and the making of each game.</summary>
public static class BoardgameConstant
{
    /// <summary>Seconds after a lobby button before the next press counts.</summary>
    public const float LOBBY_CLICK_BUTTON_DELAY = 0.2f;

    public const int BOARDGAME_INFO_BASE = 10010100;
    public const int BOARDGAME_POPUP_BASE = 10020000;

    /// <summary>The name under which the game holds its input lock: that of its interaction lock.</summary>
    public static readonly string LockKey = nameof(Interaction.InteractionLock.BOARDGAME);

    /// <summary>1 the title, 2 the description (with the least and most players), 3 the information text.</summary>
    public static string GetText_BOARDGAME_INFO(BoardgameType value, int index, params object?[]? arguments) =>
        Text(BOARDGAME_INFO_BASE + 100 * (int)value + index, arguments);

    public static string GetText_BOARDGAME_POPUP(int value, params object?[]? arguments) => Text(BOARDGAME_POPUP_BASE + value, arguments);

    /// <summary>The text of an id, formatted only when arguments are given.</summary>
    public static string Text(int id, object?[]? arguments) =>
        arguments is { Length: > 0 } ? Language.Format(id, arguments) : Language.GetText(id);

    /// <summary>The version that a join message carries, or none for a game that this client cannot play.</summary>
    public static string? GetBoardgameVersion(BoardgameType gameType) => gameType switch
    {
        BoardgameType.TYCOON => "1.0.6",
        BoardgameType.SNAKE_AND_LADDER or BoardgameType.MATCH_PICTURE => "1.0.0",
        _ => null,
    };

    public static Boardgame.BoardgameInfo? GetBoardgameInfo(BoardgameType gameType, int minPlayer, int maxPlayer) =>
        GetBoardgameVersion(gameType) is not { } version ? null : new Boardgame.BoardgameInfo
        {
            version = version,
            title = GetText_BOARDGAME_INFO(gameType, 1),
            description = GetText_BOARDGAME_INFO(gameType, 2, minPlayer, maxPlayer),
        };

    public static void ShowMainUI()
    {
        Extension.UnlockInput(LockKey);
        Interaction.RemoveInteractLock(Interaction.InteractionLock.BOARDGAME);
        UIMainManager.Instance?.HideUI(UIType.SKILL_PANEL, show: true, "");
        UIMainManager.Instance?.HideUI(UIType.SHORT_CUT_ITEM, show: true, "");
    }

    public static void HideMainUI()
    {
        Extension.LockGameInput(LockKey);
        Interaction.AddInteractLock(Interaction.InteractionLock.BOARDGAME);
        UIMainManager.Instance?.HideUI(UIType.SKILL_PANEL, show: false, "");
        UIMainManager.Instance?.HideUI(UIType.SHORT_CUT_ITEM, show: false, "");
    }

    public static void ShowChatPanel() => UIMainManager.Instance?.HideUI(UIType.CHAT_PANEL, show: true, "");

    public static void HideChatPanel() => UIMainManager.Instance?.HideUI(UIType.CHAT_PANEL, show: false, "");

    /// <summary>Where the chat stands while a board game's full-screen panel has opened it: just over the windows.</summary>
    public static int ChatOverBoardOrder => UIMainManager.OrderOf(UIMainManager.Layer.Window) + 1;

    /// <summary>
    /// A board game's chat button: the chat bar comes up over the game's full-screen panel, or goes away and the chat goes back
    /// among the HUD. The chat stays where the HUD has it, so that its corner keeps its layout.
    /// </summary>
    public static void ToggleChatOverBoard()
    {
        if (ChatPanelReborn.Instance is not { } chat)
        {
            return;
        }

        if (chat.IsChatBarStateOpen)
        {
            ChatPanelReborn.CloseChatBar();
            HideChatPanel();
            LowerChat();
            return;
        }

        ShowChatPanel();
        chat.SceneObject.GetOrAddComponent<Canvas>().SortingOrder = ChatOverBoardOrder;
        ChatPanelReborn.OpenChatBar();
    }

    /// <summary>Once a frame: a chat bar raised over a board game that was closed from the chat's own button hides and goes back among the HUD.</summary>
    public static void LowerClosedChat()
    {
        if (ChatPanelReborn.Instance is { IsChatBarStateOpen: false } chat && chat.SceneObject.GetComponent<Canvas>() is { } canvas
            && canvas.SortingOrder == ChatOverBoardOrder)
        {
            HideChatPanel();
            canvas.DestroyComponentNow();
        }
    }

    /// <summary>Puts a chat that a board game raised back among the HUD, under the windows.</summary>
    public static void LowerChat()
    {
        if (ChatPanelReborn.Instance?.SceneObject.GetComponent<Canvas>() is { } canvas && canvas.SortingOrder == ChatOverBoardOrder)
        {
            canvas.DestroyComponentNow();
        }
    }

    /// <summary>The game of the room's type, with its panel on the HUD; none for a type that has no game.</summary>
    public static Boardgame.IBehavior? CreateBoardgameBehavior(Boardgame boardgame) => boardgame.GetGameType() switch
    {
        BoardgameType.TYCOON => new Tycoon(boardgame, isMapCircleRoute: true, isDefeatWhenZeroMoney: true, UI_Tycoon.Create()),
        BoardgameType.SNAKE_AND_LADDER => new Tycoon(boardgame, isMapCircleRoute: false, isDefeatWhenZeroMoney: false, UI_Tycoon.Create()),
        BoardgameType.MATCH_PICTURE => new MatchPicture(boardgame, UI_MatchPicture.Create()),
        _ => null,
    };
}
