/*
 * Builds the choices of an NPC conversation and carries out what the player picks.
 * ActionShowOption sends the request; ActionShowShop, ActionShowSpecial and ActionShowConversation
 * each turn one part of the answer into choices. A shop goes through two further requests, one for
 * the permitted shops and one to open the chosen shop, with the NPC's lines queued in between. A
 * topic plays its lines, reports that it was finished and then asks for the menu again, so the
 * code that builds the menu must cope with running several times in one conversation.
 */
using System.Globalization;

namespace Tessu.Units;

// The menu that the server's answer builds: the shop, the services and the talk topics.
public sealed partial class NPCInteraction
{
    /// <summary>
    /// The server's services arrive with these numbers, so existing values must stay as they are.
    /// ActionShowSpecial also relies on 26 to 31 being adjacent, because it handles them as one
    /// range.
    /// </summary>
    public enum NPCSpecialType
    {
        HOUSE_ENTER = 0,
        INSTANCE_ENTER = 1,
        INSTANCE_EXIT = 2,
        CHANGE_JOB = 3,
        COMPANY_CREATE = 4,
        COMPANY_ENTER = 5,
        COMPANY_RECRUIT_BOARD = 6,
        COMPANY_LEADERBOARD = 7,
        BANK_INVENTORY_OPEN = 8,
        MAIL_INBOX = 9,
        NAME_CHANGE = 10,
        COMPANY_BUY_FLOOR = 11,
        MATCHMAKING_MINIGAME = 12,
        PLAYERSHOP_INVENTORY = 13,
        BANK_BUY_EXPANSION = 14,
        PLAYERSHOP_SUBSCRIPTION = 15,
        WARP = 16,
        MATCHMAKING_DUNGEON = 17,
        COMPANY_CHANGE_NAME = 18,
        WEDDING_START = 19,
        WEDDING_INSTANCE_LIST = 20,
        CUSTOM = 21,
        WEDDING_SEND_MAIL = 22,
        MARRIAGE_DIVORCE = 23,
        TEMPLE_PRAY = 24,
        TOWER_ENTER = 25,
        NPC_CONVERSATION = 26,
        NPC_SHOW_QUEST = 27,
        NPC_QUEST_CANCEL = 28,
        NPC_QUEST_ACCEPT = 29,
        NPC_QUEST_ADVANCE = 30,
        NPC_SHOW_SHOP = 31,
        BATTLE_PASS_OPEN = 32,
        EDIT_POSTCARD_OPEN = 33,
        MARRIAGE_WARP = 34,
        GENDER_CHANGE = 35,
        TOWER_SKIP_FLOOR = 36,
    }

    /// <summary>Asks the server what the NPC offers; the conversation cannot be closed until it answers.</summary>
    public void ActionShowOption(object? parameter)
    {
        // The quest choice comes from the local quest list, so it is added without waiting for the
        // server's answer.
        if (questList.Count > 0)
        {
            AddOption(NPCTexts.Quests, NPCSpecialType.NPC_SHOW_QUEST, OnQuestButton);
        }

        allowClosing = false;
        TCPSend.NPCInfo(npc.uId);
        onShowOption?.Invoke();
    }

    public void ActionShowShop(object? parameter)
    {
        // Only a boxed true adds the choice; null, false or a value of another type leaves the
        // menu without a shop.
        if (parameter is true)
        {
            AddOption(NPCTexts.Shop, NPCSpecialType.NPC_SHOW_SHOP, OnShopButton);
        }
    }

    public void OnShopButton()
    {
        // The old choices go first, so that none of them can be picked while the shop request is
        // under way.
        ClearOption();
        AddConversation(npc.npcData.shop.shop_dialogue);
        AddAction(ActionShopCheckCondition, null, nameof(ActionShopCheckCondition));
        ShowQueuedLine();
        // Moves the queue on without waiting for the player to read the line, which is how
        // ActionShopCheckCondition gets to send its request.
        DoNextAction();
    }

    public void ActionShopCheckCondition(object? parameter) => TCPSend.ShopInfo(npc.uId);

    /// <summary>One shop opens at once; several are offered to choose from.</summary>
    public void OnShopAllowOpen(bool[] allowed, int[] displayNameIds, string[] shopNames)
    {
        // The three arrays run in parallel and shopNames sets the count, so the other two need at
        // least as many entries where they are read. An empty answer does nothing, and a single
        // shop never has its display name looked up.
        if (shopNames.Length == 1)
        {
            OnShopSelected(allowed[0], shopNames[0]);
        }
        else if (shopNames.Length > 1)
        {
            var panel = UIMainManager.Instance.ShopSelectPanelCreate();
            panel.StandOverChoices();
            for (int i = 0; i < shopNames.Length; i++)
            {
                // The slot shows the translated display name, while shopNames[i] is the key that
                // goes back to the server.
                panel.CreateSlot(allowed[i], ShopData.GetShopName(displayNameIds[i]), shopNames[i]);
            }
        }
    }

    public void OnShopSelected(bool allowed, string shopName)
    {
        // Kept in a field because ActionShopOpen is queued with a null parameter and reads the
        // name from here when it runs.
        shopNameSelected = shopName;
        if (allowed)
        {
            AddConversation(npc.npcData.shop.shop_success_dialogue);
            AddAction(ActionShopOpen, null, nameof(ActionShopOpen));
            ShowQueuedLine();
            DoNextAction();
        }
        else
        {
            // The NPC says why the shop stays shut; the next press after that ends the conversation.
            AddConversation(npc.npcData.shop.shop_fail_dialogue);
            // False means that no line is showing or was started, so there is nothing for the
            // player to press past and the queue is moved on here.
            if (!ShowQueuedLine())
            {
                DoNextAction();
            }
        }
    }

    /// <summary>
    /// Starts the first of the lines just queued, unless a line is still being typed, which the player reads first. The requests
    /// behind the lines still go out at once. False when there was nothing to say.
    /// </summary>
    private bool ShowQueuedLine() => (textEffect is { } typing && !typing.IsFinish()) || AdvanceConversation();

    public void ActionShopOpen(object? parameter) => TCPSend.ShopOpen(npc.uId, shopNameSelected);

    /// <summary>
    /// The conversation lasts until the shop opens, and ends here rather than when the request is
    /// sent.
    /// </summary>
    public void OnShopOpen() => Destroy();

    /// <summary>Adds a choice for each service, in the order the server lists them.</summary>
    public void ActionShowSpecial(object? parameter)
    {
        // This list is static and outlives a menu. It is emptied before the check below, so that
        // an answer without services leaves no old entries, and because AddCompanyManagement takes
        // a count of 1 as the sign of the first company service.
        NPCCompanyManagePanel.actionList.Clear();
        if (parameter is not PacketNPCSpecial[] { Length: > 0 } services)
        {
            return;
        }

        // Several instance services share one choice: the first sets this flag and is the one
        // whose index the panel gets. Later ones fail the guard and fall to the empty case below.
        bool hasInstanceEnter = false;
        foreach (var service in services)
        {
            switch (service.specialType)
            {
                case NPCSpecialType.HOUSE_ENTER:
                    Service(HouseTexts.HouseVisit, service, () => UIMainManager.Instance.GetHomePanelCreate().Init(Player.SelfPlayerUid));
                    break;
                case NPCSpecialType.INSTANCE_ENTER when !hasInstanceEnter:
                    hasInstanceEnter = true;
                    Service(NPCTexts.InstanceEnter, service, () =>
                    {
                        // The request goes out on each click, but the panel is created only if
                        // none is open yet.
                        TCPSend.SendNpcSpecialInstanceRequest(npc.uId);
                        if (UIMainManager.Instance.EnterDungeonPanel is null)
                        {
                            UIMainManager.Instance.EnterDungeonPanelCreate(npc.uId, service.index);
                        }
                    });
                    break;
                case NPCSpecialType.INSTANCE_ENTER:
                case NPCSpecialType.COMPANY_LEADERBOARD:
                    break;
                case NPCSpecialType.INSTANCE_EXIT:
                    Sends(NPCTexts.InstanceExit, service);
                    break;
                case NPCSpecialType.CHANGE_JOB:
                    Sends(NPCTexts.ChangeJob, service);
                    break;
                case NPCSpecialType.COMPANY_CREATE:
                    // Open only to players without a company: a CompanyUid of 0 enables the button
                    // and 7 disables it. With no local player, PlayerStatus.None is compared
                    // instead.
                    Service(NPCTexts.CompanyCreate, service, () => UIMainManager.Instance.CreateCompanyCreate(npc.uId, service.index))
                        .Interactable = (Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None) < 1;
                    break;
                case NPCSpecialType.COMPANY_ENTER:
                    // The company uid is read at the click, not when the menu is built, and 0 is
                    // sent when there is no local player.
                    Service(NPCTexts.CompanyEnter, service, () =>
                        TCPSend.SendNpcSpecial(npc.uId, service.index, Player.SelfPlayer?.Status.CompanyUid ?? 0));
                    break;
                case NPCSpecialType.COMPANY_RECRUIT_BOARD:
                    Service(NPCTexts.CompanyRecruitBoard, service, GameScene.CreateGetCompany);
                    break;
                case NPCSpecialType.BANK_INVENTORY_OPEN:
                    Service(NPCTexts.BankOpen, service, TCPSend.BankInventoryOpen);
                    break;
                case NPCSpecialType.MAIL_INBOX:
                    Service(NPCTexts.MailInbox, service, TCPSend.MailInboxStatus);
                    break;
                case NPCSpecialType.NAME_CHANGE:
                    Service(NPCTexts.NameChange, service, TCPSend.ChangeNameOpen);
                    break;
                case NPCSpecialType.COMPANY_BUY_FLOOR:
                case NPCSpecialType.COMPANY_CHANGE_NAME:
                    AddCompanyManagement(service);
                    break;
                case NPCSpecialType.MATCHMAKING_MINIGAME:
                    // The ids are parsed at the click. Pieces that are not whole numbers are
                    // dropped, so "12, x,,15" gives 12 and 15, and a missing parameter gives an
                    // empty list.
                    Service(NPCTexts.MatchmakingMinigame, service, () =>
                        UIMainManager.Instance.MatchmakingCreate(ParseInstanceIds(service), Matchmaking.MatchMakingType.MINIGAME));
                    break;
                case NPCSpecialType.MATCHMAKING_DUNGEON:
                    Service(NPCTexts.MatchmakingDungeon, service, () =>
                        UIMainManager.Instance.MatchmakingCreate(ParseInstanceIds(service), Matchmaking.MatchMakingType.DUNGEON));
                    break;
                case NPCSpecialType.PLAYERSHOP_INVENTORY:
                    Service(NPCTexts.PlayerShopInventory, service, TCPSend.PlayerShopStorageOpen);
                    break;
                case NPCSpecialType.BANK_BUY_EXPANSION:
                    Sends(NPCTexts.BankBuyExpansion, service);
                    break;
                case NPCSpecialType.PLAYERSHOP_SUBSCRIPTION:
                    Service(NPCTexts.PlayerShopSubscription, service, TCPSend.PlayerShopPricingRequest);
                    break;
                case NPCSpecialType.WARP:
                case NPCSpecialType.MARRIAGE_WARP:
                    AddTravel(service);
                    break;
                case NPCSpecialType.WEDDING_START:
                    // Service ends the conversation as soon as Init returns; the password is sent
                    // from the callback, which does not need the conversation to be open.
                    Service(NPCTexts.WeddingStart, service, () =>
                        MarriageAnnouncePopup.Init(password => TCPSend.SendNpcSpecial(npc.uId, service.index, password)));
                    break;
                case NPCSpecialType.WEDDING_INSTANCE_LIST:
                    Sends(NPCTexts.WeddingInstanceList, service);
                    break;
                case NPCSpecialType.CUSTOM:
                    // The first parameter is a text id and has to convert to a whole number:
                    // "1200" shows text 1200. Without parameters, text 0 is used.
                    Sends(Language.GetText(service.param.Count > 0 ? System.Convert.ToInt32(service.param[0], CultureInfo.InvariantCulture) : 0), service);
                    break;
                case NPCSpecialType.WEDDING_SEND_MAIL:
                    Sends(NPCTexts.WeddingSendMail, service);
                    break;
                case NPCSpecialType.MARRIAGE_DIVORCE:
                    Sends(NPCTexts.MarriageDivorce, service);
                    break;
                case NPCSpecialType.TEMPLE_PRAY:
                    Sends(nameof(NPCSpecialType.TEMPLE_PRAY), service);
                    break;
                case NPCSpecialType.TOWER_ENTER:
                    Sends(NPCTexts.TowerEnter, service);
                    break;
                // These have no text of their own here, so the button shows the enum name: 28
                // reads NPC_QUEST_CANCEL. Picking one only sends its index back.
                case >= NPCSpecialType.NPC_CONVERSATION and <= NPCSpecialType.NPC_SHOW_SHOP:
                    Sends(service.specialType.ToString(), service);
                    break;
                case NPCSpecialType.BATTLE_PASS_OPEN:
                    Offer(NPCTexts.BattlePass, service, OpenBattlePass);
                    break;
                case NPCSpecialType.EDIT_POSTCARD_OPEN:
                    Offer(NPCTexts.EditPostcard, service, OpenPostcard);
                    break;
                case NPCSpecialType.GENDER_CHANGE:
                    Service(NPCTexts.GenderChange, service, () => UIMainManager.Instance.ChangeGenderPanelCreate().Init(npc.uId, service.index));
                    break;
                case NPCSpecialType.TOWER_SKIP_FLOOR:
                    Service(NPCTexts.TowerSkip, service, () => UIMainManager.Instance.TowerSkipPanelCreate().Init(npc.uId, service));
                    break;
                default:
                    // Every declared type has a case above, so this takes numbers that the enum
                    // does not know. A service of type 40 appears as "40" and can still be picked,
                    // since the server is answered by index and not by type.
                    Sends(((int)service.specialType).ToString(CultureInfo.InvariantCulture), service);
                    break;
            }
        }
    }

    /// <summary>The instance ids of a matchmaking service: the whole numbers of its first parameter, between commas.</summary>
    public static List<int> ParseInstanceIds(PacketNPCSpecial service) =>
        [.. (service.param.FirstOrDefault()?.ToString() ?? "").Split(',')
            .Select(piece => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : (int?)null)
            .OfType<int>()];

    /// <summary>Keeps the topics that the NPC's table knows, and offers them behind one choice.</summary>
    public void ActionShowConversation(object? parameter)
    {
        if (parameter is not string[] { Length: > 0 } topics)
        {
            return;
        }

        // A menu built again replaces the topics instead of adding to them. Those that the NPC's
        // record lacks come back from FindTopic as null and are dropped by OfType; the rest keep
        // the server's order.
        conversationTopics.Clear();
        conversationTopics.AddRange(topics.Select(FindTopic).OfType<UnitConversationData>());
        AddOption(NPCTexts.Topics, NPCSpecialType.NPC_CONVERSATION, OnConversationList);
    }

    public void OnConversationList() => UIMainManager.Instance.NPCConversationPanelCreate(conversationTopics);

    public void OnConversationChosen(string topic)
    {
        // An unknown topic returns before anything is cleared, so the current choices stay usable.
        if (FindTopic(topic) is not { } record)
        {
            return;
        }

        ClearOption();
        AddConversation(record);
        // The order matters: the finish report has to come before the request for a new menu, so
        // that the server can take the finished topic into account. Unlike the shop path, no
        // DoNextAction follows here, so the report stays queued behind the lines.
        AddAction(ActionConversationFinish, topic, nameof(ActionConversationFinish));
        AddAction(ActionShowOption, null, nameof(ActionShowOption));
        AdvanceConversation();
    }

    public void ActionConversationFinish(object? parameter)
    {
        TCPSend.SendNpcConversationFinish(npc.uId, parameter as string ?? "");
        // Sending the report shows nothing that the player could press on, so this step itself
        // moves on to the ActionShowOption queued behind it.
        DoNextAction();
    }

    /// <summary>
    /// Compares the topic exactly, including case, and returns the first match or null.
    /// </summary>
    private UnitConversationData? FindTopic(string topic) => npc.npcData.conversation.Find(record => record.topic == topic);

    /// <summary>
    /// Every travel service joins the list, and the first makes the one travel choice: with one destination it goes there, with
    /// more it lets the player pick. A menu built again after a topic starts a fresh list, so no destination is offered twice.
    /// </summary>
    private void AddTravel(PacketNPCSpecial service)
    {
        // No live button means that this is the first travel service of the menu, the only moment
        // when the list may be cleared.
        if (travelButton?.OrNull() is null)
        {
            travelList.Clear();
            // The first service decides the label, even if services of the other travel kind join
            // the list later.
            int text = service.specialType == NPCSpecialType.WARP ? NPCTexts.Travel : NPCTexts.MarriageWarp;
            travelButton = AddOption(text, service.specialType, () =>
            {
                // Counted at the click, because the list is still growing when the button is made.
                // With two services the button is created at a count of 0, yet the click sees 2
                // and opens the panel.
                if (travelList.Count < 2)
                {
                    TCPSend.SendNpcSpecial(npc.uId, travelList[0].index);
                }
                else
                {
                    // The panel gets a copy, so clearing travelList for a later menu does not
                    // empty it.
                    UIMainManager.Instance.TravelSelectPanelCreate().Init(npc.uId, [.. travelList]);
                }

                Destroy();
            });
        }

        // Runs for the first service too, which is why travelList[0] exists by the time the button
        // can be clicked.
        travelList.Add(service);
    }

    /// <summary>The company's services share one choice, open to members only, which lists them in the order the NPC gives.</summary>
    private void AddCompanyManagement(PacketNPCSpecial service)
    {
        int topic = service.specialType == NPCSpecialType.COMPANY_BUY_FLOOR ? NPCTexts.CompanyBuyFloor : NPCTexts.CompanyChangeName;
        var actions = NPCCompanyManagePanel.actionList;
        actions.Add(new NPCCompanyManagePanel.NPCCompanyManageSlotAction(Language.GetText(topic), npc.uId, service.index));
        // The entry was added just above, so a count of 1 marks the first company service. Buying
        // a floor and then changing the name gives counts 1 and 2: one button, two entries in its
        // panel.
        if (actions.Count == 1)
        {
            Service(NPCTexts.CompanyManage, service, () => UIMainManager.Instance.NPCCompanyManageCreate())
                .Interactable = (Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None) > 0;
        }
    }

    /// <summary>The postcard editor opens while postcards are switched on; otherwise a toast says so and the player may choose again.</summary>
    private static bool OpenPostcard()
    {
        // Checked at the click, so the choice is listed even while postcards are switched off.
        if (!PostcardEditor.Setting.GetSettingJSON().enable)
        {
            ChatManager.AddToastText(Language.GetText(NPCTexts.EditPostcardOff));
            return false;
        }

        if (Player.SelfPlayer is { } self)
        {
            PostcardEditor.Create(self);
        }

        return true;
    }

    /// <summary>The battle pass opens while the event settings allow it; otherwise a toast says it is closed and the menu stays.</summary>
    private static bool OpenBattlePass()
    {
        if (!GameEventSettings.GetData().allow_battle_pass)
        {
            ChatManager.AddToastText(Language.GetText(NPCTexts.BattlePassOff));
            return false;
        }

        BattlePassPanel.Create();
        return true;
    }

    /// <summary>A choice whose panel may be switched off: the conversation ends only when the panel opened.</summary>
    private Button Offer(int textId, PacketNPCSpecial service, Func<bool> open) => AddOption(Language.GetText(textId), service.specialType, () =>
    {
        // On false the choices are left as they are, whereas Service ends the conversation
        // whatever its action did.
        if (open())
        {
            Destroy();
        }
    });

    /// <summary>A choice that sends the service back to the server and ends the conversation.</summary>
    private void Sends(int textId, PacketNPCSpecial service) => Sends(Language.GetText(textId), service);

    /// <summary>
    /// The text is only for display; the server recognises the service by the NPC's uid and the
    /// index.
    /// </summary>
    private void Sends(string text, PacketNPCSpecial service) => Service(text, service, () => TCPSend.SendNpcSpecial(npc.uId, service.index));

    /// <summary>
    /// The button is returned so that callers can set Interactable on it, as the company choices
    /// do.
    /// </summary>
    private Button Service(int textId, PacketNPCSpecial service, Action start) => Service(Language.GetText(textId), service, start);

    private Button Service(string text, PacketNPCSpecial service, Action start) => AddOption(text, service.specialType, () =>
    {
        // The action runs before Destroy, so it still finds the conversation open. If it throws,
        // Destroy is not reached.
        start();
        Destroy();
    });
}
