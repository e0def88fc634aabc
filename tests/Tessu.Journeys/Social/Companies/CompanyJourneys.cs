/*
 * Plays the life of a player company: founding, requests, invites, ranks, shares, handing over the
 * chair, leaving, buying a floor, renaming, visiting and furnishing. The journeys work through the
 * windows and then check the company held by the server, found by name through CompanyOnServer.
 * FoundCompany comes first, because the company's id is read from the player's status only after
 * it. Journeys with a second player run her steps inside niran.Do, where the statics mean her
 * game. Some set floors, stock or a rank directly on the server to reach a state quickly.
 */
using Tessu.Houses;
using Tessu.Sandbox.Companies;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Shops.Company;
using Tessu.Sandbox.Social;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Social;

namespace Tessu.Journeys;

public sealed class CompanyJourneys
{
    // The names and words that these players give their company, in the language they play in.
    private static readonly Words BakersName = new("Sunrise Bakers", "ร้านขนมรุ่งอรุณ", "朝焼けベーカリー");
    private static readonly Words DawnBakery = new("Dawn Bakery", "ขนมปังยามเช้า", "夜明けのパン屋");
    /// <summary>
    /// Three characters in each language, which the rename journey needs to be under MinNameLength
    /// for its warning to show.
    /// </summary>
    private static readonly Words TooShort = new("Abc", "ขนม", "パン屋");
    private static readonly Words BakeAtDawn = new("We bake at dawn and share the loaves.", "เราอบขนมตั้งแต่เช้ามืดและแบ่งกันกิน", "夜明けに焼いて、みんなで分けあいます。");
    private static readonly Words WholeTown = new("Bread for the whole town.", "ขนมปังสำหรับทั้งเมือง", "町じゅうにパンを。");
    private static readonly Words CanKnead = new("I can knead!", "นวดแป้งเป็นนะ!", "パン生地をこねられます！");
    private static readonly Words Baker = new("Baker", "คนอบขนม", "パン職人");
    private static readonly Words OpenFromSix = new("Open from six.", "เปิดตั้งแต่หกโมงเช้า", "朝6時から営業。");
    /// <summary>
    /// Worked out on each use from the journey's language. The journey that picks its own language
    /// calls BakersName.In with that language instead.
    /// </summary>
    private static string Bakers => BakersName.In(Journey.Language);
    /// <summary>
    /// The id of the rank at index 3 of RankNames: choosing that name in the dropdown makes the
    /// server store 300.
    /// </summary>
    private const int Staff = 300;
    private const int FloorLamp = 500004;

    [Fact]
    public Task A_founder_takes_in_a_second_player_gives_her_a_rank_and_its_rights_and_shares_the_takings() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int niranId = niran.Ask(_ => Player.SelfPlayerUid);
        game.FoundCompany(Bakers, BakeAtDawn.In(Journey.Language));
        // FoundCompany returns once this id is above zero, so reading it any earlier would give no
        // company.
        int company = Player.SelfPlayer!.Status.CompanyUid;

        // The other player finds the name taken and is told so; she finds the company on the notice board and asks to join.
        niran.Do(other =>
        {
            other.TalkTo(Townspeople.Clerk).Click(NPCTexts.CompanyCreate).Until(() => other.Has<CreateCompanyPR>());
            var founding = other.Find<CreateCompanyPR>();
            // The founding window closes on a refusal as well, so its going proves nothing. The
            // chat line and the company id, still not above zero, show that no second company was
            // made.
            other.Fill(founding.companyNameInput, Bakers).Click(founding.Named<Button>("FoundCompany")).UntilGone<CreateCompanyPR>()
                .UntilChat(Language.GetText(CompanyModule.NameTakenText)).Screenshot("company-name-taken");
            Assert.True(Player.SelfPlayer!.Status.CompanyUid <= 0);
            other.TalkTo(Townspeople.Clerk).Click(NPCTexts.CompanyRecruitBoard).Until(() => UIMainManager.Instance.GetCompany is not null);
            var finder = UIMainManager.Instance.GetCompany!;
            // The row is found by the company's id and not by its name, and the wait lasts until
            // the list has it.
            var row = other.WaitFor(() => finder.Rect.GetComponentsInChildren<GetCompanySlot>().FirstOrDefault(slot => slot.companyUid == company));
            other.Screenshot("company-finder");
            Assert.Equal("1", finder.Named<Label>("CompanyPage").Text);
            // Applying first opens a message box. Its send button shows whether the box is open,
            // and the same button going away shows that the request was sent.
            other.Click(row.toggle).Click(finder.Named<Button>("ApplyToCompany")).Until(() => finder.Named<Button>("SendJoinRequest").Rect.IsActive);
            other.Fill(finder.Named<InputField>("JoinMessage"), CanKnead.In(Journey.Language)).Click(finder.Named<Button>("SendJoinRequest"));
            other.Until(() => !finder.Named<Button>("SendJoinRequest").Rect.IsActive).Click(finder.Named<Button>("CloseFinder")).UntilGone<GetCompanyPR>();
        });
        // The request must have reached the server before the founder opens her page and looks for
        // its row.
        game.Until(() => game.CompanyOnServer(Bakers).Requests.Any(request => request.CharId == niranId));

        // The founder's page shows the request; an invite from the founder is what she accepts.
        var menu = game.OpenCompanyMenu();
        game.Click(menu.Named<Toggle>("RequestsTab")).Until(() => menu.Rect.GetComponentsInChildren<ReceiveMemberCompanyToggle>().Any(row => row.requesterid == niranId))
            .Screenshot("company-requests");
        // The applicant's card offers the chairman, who may invite, to ask a player without a company who stands here.
        var application = menu.Rect.GetComponentsInChildren<ReceiveMemberCompanyToggle>().First(row => row.requesterid == niranId);
        // Clicking the name chooses the applicant's row, and ViewApplicant opens the card of the
        // chosen row. Waiting on CharacterID makes sure that the card is hers before its invite is
        // clicked.
        game.Click("Niran").Until(() => application.toggle.IsOn).Click(menu.Named<Button>("ViewApplicant")).Until(() => PlayerCardPanelR.instance?.CharacterID == niranId)
            .UntilSeen(PlayerCardTexts.CompanyInvite).Screenshot("company-invite-card").Click(PlayerCardTexts.CompanyInvite).UntilGone<PlayerCardPanelR>();
        // Back to the members first, since the list there is what must gain Niran's row once she
        // accepts.
        game.Click(menu.Named<Toggle>("MembersTab"));
        niran.Do(other => other.Until(other.Has<CompanyRequestNotificationR>).UntilSeen("Mali").Screenshot("company-invite")
            .Click(UITexts.Accept).UntilGone<CompanyRequestNotificationR>().Until(() => Player.SelfPlayer!.Status.CompanyUid == company));
        game.Until(() => menu.companyMemberSlotList.Any(row => row.charId == niranId)).UntilSeen(Bakers).Screenshot("company-menu");
        // The chairman's rank lets her remove and rank members.
        Assert.All(["KickMember", "ChangeRank"], name => Assert.True(menu.Named<Button>(name).Interactable));

        // A new rank for her.
        var niranRow = menu.companyMemberSlotList.First(row => row.charId == niranId);
        // ChangeRank works on the chosen member, so the row is clicked before the button.
        game.Click(niranRow.toggle).Click(menu.Named<Button>("ChangeRank")).Until(() => game.Has<CompanyChangeRankPanel>());
        var dialog = game.Find<CompanyChangeRankPanel>();
        // The dropdown fills after the dialog opens; clicking a rank before every name is in could
        // miss it.
        game.Until(() => dialog.rankDropdown.Options.Count == CompanyModule.RankNames.Length).Screenshot("company-change-rank");
        game.Click(dialog.rankDropdown).Click(CompanyModule.RankNames[3].In(Journey.Language)).Click(dialog.Named<Button>("ConfirmRank"));
        // The server's rank is waited for first and then the row on the founder's page, which
        // learns of it from the server.
        game.Until(() => game.CompanyOnServer(Bakers).MemberOf(niranId)?.RankId == Staff)
            .Until(() => menu.companyMemberSlotList.Any(row => row.charId == niranId && row.rankId == Staff));

        // Her rank may now invite, and the rank's new name goes with it.
        game.Click(menu.Named<Button>("CompanyRanks")).Until(() => game.Has<CompanyPermissionPR>());
        var editor = game.Find<CompanyPermissionPR>();
        // The editor is a grid: one slot for each kind of permission, and in it a toggle for each
        // rank, found by the rank's id.
        var invite = editor.permissionTypeSlotDic[CompanyPermission.PermissionType.MEMBER_INVITE].toggleDic[Staff];
        game.Click(invite).Fill(editor.Named<InputField>($"RankName{Staff}"), Baker.In(Journey.Language)).Screenshot("company-ranks");
        game.Click(editor.Named<Button>("SaveRanks")).UntilGone<CompanyPermissionPR>();
        // Index 5 of a rank's rights is where the server keeps the right toggled above as
        // MEMBER_INVITE. The right and the new name are checked in one wait because one press of
        // SaveRanks sends both.
        game.Until(() => game.CompanyOnServer(Bakers).Ranks.Single(rank => rank.Id == Staff) is { Rights: [.., _, _, _, _, _] } rank && rank.Name == Baker.In(Journey.Language) && rank.Rights[5]);

        // Her rank takes a share of the takings.
        game.Click(menu.Named<Button>("CompanyFinance")).Until(() => menu.FinanceRows.Count() == CompanyModule.RankNames.Length + 1);
        var weight = menu.FinanceRows.Single(row => row.id == Staff);
        var own = menu.FinanceRows.Single(row => row.id == RankShareWeight.CompanyRowId);
        // Return commits a typed weight. The total must read 15 before the next weight is typed,
        // which shows that the company's 25 has been taken in.
        game.Fill(own.rankShareWeightInputField, "25").Press(KeyCode.Return).Until(() => menu.ShareWeightToTalValue == 15);
        game.Fill(weight.rankShareWeightInputField, "15").Press(KeyCode.Return).Until(() => weight.RankShareWeightValue == 15).Screenshot("company-shares");
        // ConfirmFinance is looked up on the whole menu and not on the company page, unlike the
        // buttons before it.
        game.Click(MenuReborn.instance!.Named<Button>("ConfirmFinance"));
        game.Until(() => game.CompanyOnServer(Bakers) is { ShareWeight: 25 } bakers && bakers.Ranks.Single(rank => rank.Id == Staff).ShareWeight == 15);
        // The client's own copy of the company must hold the 25 too, before the rank editor is
        // opened and its weights are compared.
        game.Until(() => CompanyInfo.GetCompanyInfo(company, out var info) && info.companyShareWeight == 25);

        // The rank editor has a share-weight window of its own, which starts from the weights just sent; a weight is stepped there and
        // all of them are sent again.
        game.Click(menu.Named<Button>("CompanyRanks")).Until(() => game.Has<CompanyPermissionPR>());
        var ranks = game.Find<CompanyPermissionPR>();
        game.Click(ranks.Named<Button>("EditWeights")).Until(() => ranks.Rect.GetComponentsInChildren<RankShareWeight>().Count == CompanyModule.RankNames.Length + 1);
        var ownShare = ranks.Rect.GetComponentsInChildren<RankShareWeight>().Single(row => row.id == RankShareWeight.CompanyRowId);
        Assert.Equal(15, ranks.Rect.GetComponentsInChildren<RankShareWeight>().Single(row => row.id == Staff).RankShareWeightValue);
        // One press of Less takes one off: 25 becomes 24, and the text beside it follows as 24%.
        game.Click(ownShare.Named<Button>("Less")).Until(() => ownShare.RankShareWeightValue == 24).Screenshot("company-share-editor");
        Assert.Equal("24%", ownShare.detailText.Text);
        game.Click(ranks.Named<Button>("ConfirmWeights")).Until(() => game.CompanyOnServer(Bakers).ShareWeight == 24);
        game.Click(ranks.Named<Button>("LeaveRanks")).UntilGone<CompanyPermissionPR>();
    });

    [Fact]
    public Task A_chairman_turns_requests_down_takes_one_in_hands_her_the_chair_and_is_removed_and_the_last_member_leaves() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int niranId = niran.Ask(_ => Player.SelfPlayerUid);
        int maliId = Player.SelfPlayerUid;
        game.FoundCompany(Bakers, WholeTown.In(Journey.Language));
        int company = Player.SelfPlayer!.Status.CompanyUid;
        niran.Do(other => AskToJoin(other, company));
        game.Until(() => game.CompanyOnServer(Bakers).Requests.Count == 1);

        // Every request is turned down at once, after a question.
        var menu = game.OpenCompanyMenu();
        game.Click(menu.Named<Toggle>("RequestsTab")).Until(() => menu.Rect.GetComponentsInChildren<ReceiveMemberCompanyToggle>().Any());
        game.Click(menu.Named<Button>("DenyAll")).UntilSeen(CompanyTexts.DenyAllQuestion).Screenshot("company-deny-all")
            .Click(game.WaitFor(UIMainManager.Instance.GetPopupActionsPanel).confirmButton)
            .Until(() => game.CompanyOnServer(Bakers).Requests.Count == 0 && !menu.Rect.GetComponentsInChildren<ReceiveMemberCompanyToggle>().Any());

        // Asked again, the request is taken in from its row.
        niran.Do(other => AskToJoin(other, company));
        // The denial brought the count back to zero, so a count of one here can only be the new
        // request.
        game.Until(() => game.CompanyOnServer(Bakers).Requests.Count == 1);
        var community = CommunityPanelReborn.instance!;
        // The page was already open when the second request came. Going to the friends and back
        // shows the company tab afresh, after which the requests are chosen again.
        game.Click(community.Named<Toggle>("FriendsTab")).Click(community.Named<Toggle>("CompanyTab")).Click(menu.Named<Toggle>("RequestsTab"));
        var request = game.WaitFor(() => menu.Rect.GetComponentsInChildren<ReceiveMemberCompanyToggle>().FirstOrDefault(row => row.requesterid == niranId));
        game.Click(request.Named<Button>("AcceptRequest")).Until(() => game.CompanyOnServer(Bakers).MemberOf(niranId) is not null);
        game.Click(menu.Named<Toggle>("MembersTab")).Until(() => menu.companyMemberSlotList.Any(row => row.charId == niranId));

        // The chair goes to her after two questions, the second of which names the price on the button that hands it over.
        PopupActionsPanel AskForTheChair()
        {
            var member = menu.companyMemberSlotList.First(row => row.charId == niranId).toggle;
            // This runs twice, and the row may still be chosen from the first time. Another click
            // would then turn the toggle off and leave ChangeRank without a member.
            if (!member.IsOn)
            {
                game.Click(member);
            }

            game.Click(menu.Named<Button>("ChangeRank"));
            var dialog = game.WaitFor(() => game.Has<CompanyChangeRankPanel>() ? game.Find<CompanyChangeRankPanel>() : null);
            game.Until(() => dialog.rankDropdown.Options.Count == CompanyModule.RankNames.Length)
                .Click(dialog.rankDropdown).Click(CompanyModule.RankNames[0].In(Journey.Language)).Click(dialog.Named<Button>("ConfirmRank"));
            game.Click(game.WaitFor(UIMainManager.Instance.GetPopupActionsPanel).confirmButton);
            // Both questions use the same kind of popup. The wait takes one whose cancel button is
            // showing, since that is the button the caller presses to pay.
            return game.WaitFor(() => UIMainManager.Instance.GetPopupActionsPanel() is { cancleButton.Rect.IsActive: true } second ? second : null);
        }

        // Enter on the price keeps the chair: the answer that pays stands where a cancel would.
        var price = AskForTheChair();
        // The pause after the popup has gone gives a mistaken handover time to reach the server;
        // without it the next check could pass too early.
        game.Pass(0.6).Press(KeyCode.Return).UntilGone<PopupActionsPanel>().Pass(0.5);
        Assert.NotEqual(CompanyPermission.ChairmanRank, game.CompanyOnServer(Bakers).MemberOf(niranId)?.RankId);

        price = AskForTheChair();
        game.Screenshot("company-chairman-price").Click(price.cancleButton)
            .Until(() => game.CompanyOnServer(Bakers).MemberOf(niranId)?.RankId == CompanyPermission.ChairmanRank);

        // The new chairman removes her, and then leaves the company, which goes with its last member.
        niran.Do(other =>
        {
            var page = other.OpenCompanyMenu();
            var mali = other.WaitFor(() => page.companyMemberSlotList.FirstOrDefault(row => row.charId == maliId));
            // KickMember can be pressed only some time after the row is chosen, so the wait stands
            // between the two clicks.
            other.Click(mali.toggle).Until(() => page.Named<Button>("KickMember").Interactable).Click(page.Named<Button>("KickMember")).UntilSeen(CompanyTexts.KickQuestion)
                .Click(other.WaitFor(UIMainManager.Instance.GetPopupActionsPanel).confirmButton);
        });
        // The removed player learns of it in her own status, where an id of zero or less means no
        // company.
        game.Until(() => Player.SelfPlayer!.Status.CompanyUid <= 0);
        // Leaving also takes the menu away, so the wait asks for no menu instance as well as no
        // company.
        niran.Do(other => other.Click(CommunityPanelReborn.instance!.companyMenu.Named<Button>("LeaveCompany")).UntilSeen(CompanyTexts.LeaveQuestion)
            .Screenshot("company-leave").Click(other.WaitFor(UIMainManager.Instance.GetPopupActionsPanel).confirmButton)
            .Until(() => MenuReborn.instance is null && Player.SelfPlayer!.Status.CompanyUid <= 0));
        // The search goes by id and gives null when nothing matches, which shows that the company
        // itself is gone and not just its members.
        Assert.Null(game.Server.Run(() => game.Server.Data.Companies.Find(found => found.Id == company)));
    });

    /// <summary>Asks to join the company from the notice board.</summary>
    private static void AskToJoin(Game other, int company)
    {
        // Goes through the clerk's board, picks the row by company id, writes a message and closes
        // the finder. It returns when the window has gone, not when the server has the request, so
        // callers wait for the server's request count themselves.
        other.TalkTo(Townspeople.Clerk).Click(NPCTexts.CompanyRecruitBoard).Until(() => UIMainManager.Instance.GetCompany is not null);
        var finder = UIMainManager.Instance.GetCompany!;
        var row = other.WaitFor(() => finder.Rect.GetComponentsInChildren<GetCompanySlot>().FirstOrDefault(slot => slot.companyUid == company));
        other.Click(row.toggle).Click(finder.Named<Button>("ApplyToCompany")).Until(() => finder.Named<Button>("SendJoinRequest").Rect.IsActive)
            .Fill(finder.Named<InputField>("JoinMessage"), CanKnead.In(Journey.Language)).Click(finder.Named<Button>("SendJoinRequest"))
            .Until(() => !finder.Named<Button>("SendJoinRequest").Rect.IsActive).Click(finder.Named<Button>("CloseFinder")).UntilGone<GetCompanyPR>();
    }

    [Fact]
    public Task The_clerk_sells_a_floor_and_a_new_name_and_the_elevator_rides_between_the_floors() => Journey.InTown(game =>
    {
        game.FoundCompany(Bakers, WholeTown.In(Journey.Language));

        game.TalkTo(Townspeople.Clerk).Click(NPCTexts.CompanyManage).Until(() => NPCCompanyManagePanel.instance is not null);
        var services = NPCCompanyManagePanel.instance!;
        // The two services are the floor and the new name, both used below from this one window,
        // which stays open between them.
        game.Until(() => services.Rect.GetComponentsInChildren<NPCCompanyManageSlot>().Count == 2).Screenshot("company-services");
        game.Click(NPCTexts.CompanyBuyFloor).UntilSeen($"{CompanyModule.FloorPrice}").Screenshot("company-buy-floor").Click(CompanyTexts.BuyFloorConfirm);
        game.Until(() => game.CompanyOnServer(Bakers).Floors == 2);

        // A name that is too short is warned of, and sent all the same: the server turns it down.
        game.Click(NPCTexts.CompanyChangeName).Until(() => ChangeCompanyNamePanel.instance is not null);
        var rename = ChangeCompanyNamePanel.instance!;
        // The warning's text is built from the server module's own limits, so it follows them if
        // they change. The rename window outlives the refusal, and the next name goes into the
        // same field.
        game.Fill(rename.inputField, TooShort.In(Journey.Language)).Press(KeyCode.Return).UntilSeen(Language.Format(CompanyTexts.NameLength, CompanyModule.MinNameLength, CompanyModule.MaxNameLength))
            .Click(UITexts.Ok);
        game.Fill(rename.inputField, DawnBakery.In(Journey.Language)).Press(KeyCode.Return).Screenshot("company-rename");
        game.Click(rename.Named<Button>("ConfirmRename")).UntilGone<ChangeCompanyNamePanel>();
        // From here the company is looked up by its new name. CompanyOnServer with the old one
        // would throw, because Single finds no match.
        game.Until(() => game.Server.Run(() => game.Server.Data.Companies.Any(company => company.Name == DawnBakery.In(Journey.Language))));
        game.Click(services.Named<Button>("CloseCompanyServices")).UntilGone<NPCCompanyManagePanel>();

        // The building has two floors, and the elevator's own button leads out; it starts on the floor above.
        game.TalkTo(Townspeople.Clerk).Click(NPCTexts.CompanyEnter).Until(() => UIMainManager.Instance.CompanyElevatorPanel is not null);
        var elevator = UIMainManager.Instance.CompanyElevatorPanel!;
        game.Until(() => elevator.toggleGroup.Toggles.Count == 2).Screenshot("company-elevator");
        // Floors are named from one but counted from zero: Floor2 is company_floor 1. The player
        // stands on Floor1, so that toggle cannot be pressed and the floor above is already
        // chosen.
        Assert.Equal("Floor2", elevator.toggleGroup.Active!.SceneObject.Name);
        Assert.False(elevator.Named<Toggle>("Floor1").Interactable);
        game.Click(elevator.Named<Button>("GoToFloor")).Until(() => elevator.IsDestroyed);
        // Each ride destroys the elevator panel and a new one comes on the next floor. Comparing
        // with the old panel keeps the wait from ending on the one just used.
        game.Until(() => CompanyManager.currentCompanyStatus?.company_floor == 1 && UIMainManager.Instance.CompanyElevatorPanel is { } next && next != elevator);
        game.Click(UIMainManager.Instance.CompanyElevatorPanel!.Named<Button>("LeaveBuilding"))
            .Until(() => Map.Instance?.mapName == SampleMaps.Town.File && game.Server.Received(TCPCommand.INSTANCE_LEAVE).Any());

        // The description is edited from the company's page, which closes the editor when the new figures come.
        var menu = game.OpenCompanyMenu();
        game.Click(menu.Named<Button>("EditCompanyInfo")).Until(() => game.Has<CompanyEditInfoPanel>());
        var editor = game.Find<CompanyEditInfoPanel>();
        game.Fill(editor.inputField, OpenFromSix.In(Journey.Language)).Screenshot("company-edit-info");
        game.Click(editor.confirmButton).UntilGone<CompanyEditInfoPanel>();
        // No wait is needed here: the editor closes only when the new figures arrive, so the
        // server has already stored the text.
        Assert.Equal(OpenFromSix.In(Journey.Language), game.CompanyOnServer(DawnBakery.In(Journey.Language)).Description);
    });

    [Fact]
    public Task A_player_visits_a_company_she_does_not_belong_to_from_the_notice_board_and_from_a_members_card() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int maliId = Player.SelfPlayerUid;
        game.FoundCompany(Bakers, WholeTown.In(Journey.Language));
        int company = Player.SelfPlayer!.Status.CompanyUid;
        // The friendship is there for the second half, which reaches the company through Mali's
        // card in the friends tab.
        game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, game.Server.FindPlayer(niran.Ask(_ => Player.SelfPlayerUid))!.Character);

        niran.Do(other =>
        {
            // The notice board's door leads into the company's building, whose elevator leads out again.
            other.TalkTo(Townspeople.Clerk).Click(NPCTexts.CompanyRecruitBoard).Until(() => UIMainManager.Instance.GetCompany is not null);
            var finder = UIMainManager.Instance.GetCompany!;
            var row = other.WaitFor(() => finder.Rect.GetComponentsInChildren<GetCompanySlot>().FirstOrDefault(slot => slot.companyUid == company));
            // UntilArrived follows the map's name because the name alone does not show that she
            // has come in.
            other.Click(row.toggle).Click(finder.Named<Button>("EnterCompany")).UntilGone<GetCompanyPR>()
                .Until(() => Map.Instance?.mapName == SampleMaps.CompanyOfficeFile).UntilArrived();
            // The building names its company once she has come in, after the map's last unit: it may come a frame after she stands there.
            other.Until(() => CompanyManager.currentCompanyStatus?.company_uid == company, what: "the building's company");
            var elevator = other.WaitFor(() => UIMainManager.Instance.CompanyElevatorPanel);
            other.Until(() => other.FurnitureSettled).Screenshot("company-visit");
            other.Click(elevator.Named<Button>("LeaveBuilding")).Until(() => Map.Instance?.mapName == SampleMaps.Town.File).UntilArrived();

            // So does the card of a friend who belongs to it.
            other.OpenMenu().Click(MenuReborn.instance!.community);
            var community = other.WaitFor(() => MenuReborn.instance!.communityPanelReborn);
            // The row is chosen by clicking Mali's name, and FriendCard opens the card of the
            // chosen friend; CharacterID confirms whose card it is.
            other.ClickNamed("FriendsTab").Until(() => community.friendButtonDict.ContainsKey(maliId)).Click("Mali").ClickNamed("FriendCard")
                .Until(() => PlayerCardPanelR.instance?.CharacterID == maliId).UntilSeen(PlayerCardTexts.GoToCompany).Screenshot("company-visit-card")
                .Click(PlayerCardTexts.GoToCompany).UntilGone<PlayerCardPanelR>()
                .Until(() => Map.Instance?.mapName == SampleMaps.CompanyOfficeFile && CompanyManager.currentCompanyStatus?.company_uid == company);
        });
    });

    [Fact]
    public Task A_company_furnishes_its_own_building_from_its_store_floor_by_floor() => Journey.InTown(game =>
    {
        game.FoundCompany(Bakers, WholeTown.In(Journey.Language));
        var company = game.CompanyOnServer(Bakers);
        game.Server.Run(() =>
        {
            company.Floors = 2;
            // Two lamps in place 0 of the store: enough to place both, empty the place, and see
            // one come back.
            game.Server.Module<CompanyShopModule>().StoreOf(company)[0] = new OwnedItem(FloorLamp, 2);
        });

        // The clerk takes her into the company's own office, where the elevator waits and the edit layer names the company and floor.
        game.TalkTo(Townspeople.Clerk).Click(NPCTexts.CompanyEnter).Until(() => Map.Instance?.mapName == SampleMaps.CompanyOfficeFile).UntilArrived();
        Assert.Equal(InstanceType.COMPANY_HOUSING, EditHouse.instance?.instanceType);
        var elevator = game.WaitFor(() => UIMainManager.Instance.CompanyElevatorPanel);
        game.Until(() => game.FurnitureSettled).Screenshot("company-building");
        game.Click(elevator.Named<Button>("CloseElevator")).Until(() => UIMainManager.Instance.CompanyElevatorPanel is null);

        // The building's shop button lists the company's shops, as the clerk in town does.
        game.ClickNamed("CompanyShop").Until(() => game.Has<SelectShopPanel>())
            .UntilSeen(CompanyShops.Supplies.Name.In(Journey.Language)).Screenshot("company-building-shops");
        game.Click(game.Find<SelectShopPanel>().Named<Button>("CloseShops")).UntilGone<SelectShopPanel>();

        // A lamp from the company's store: it leaves the store and stands on this floor, and taken away it goes back.
        game.StartEditing().UntilSeen(Language.Format(HouseTexts.CompanyNameWithFloor, Bakers, "1"));
        var lamp = game.Place(FloorLamp, 6, 5);
        game.Screenshot("company-building-edit");
        // Placing takes from the store at once: 2 lamps become 1, and the piece is listed in room
        // 0, the ground floor.
        Assert.Equal(1, game.Server.Run(() => game.Server.Module<CompanyShopModule>().StoreOf(company)[0]?.Amount));
        Assert.Equal([FloorLamp], game.Server.Run(() => company.Rooms[0].Pieces.Select(piece => piece.ItemId).ToArray()));
        game.Place(FloorLamp, 8, 3);
        // With the second lamp placed, the store's place becomes null; it does not stay behind
        // with an amount of zero.
        Assert.Null(game.Server.Run(() => game.Server.Module<CompanyShopModule>().StoreOf(company)[0]));
        game.Select(lamp, 6, 5, 1).Click(EditHouse.instance!.toolObject.tool1PickUpButton).UntilSeen(HouseTexts.PickedUp);
        // A piece with a blueprint is left out of the count, so only lamps that really stand in
        // the room are counted. One of the two remains, at 8, 3.
        game.Until(() => game.FurnitureSettled && Furniture.GetAllFurniture().Count(piece => piece.id == FloorLamp && piece.blueprint is null) == 1);
        Assert.Equal(1, game.Server.Run(() => game.Server.Module<CompanyShopModule>().StoreOf(company)[0]?.Amount));
        game.ClickNamed("CloseEdit").Screenshot("company-building-furnished");

        // The stairs call the elevator; the floor above is bare, and the ground floor as she left it.
        game.UseStairs("office_stairs");
        // No floor is picked here, as the elevator starts on the floor above.
        game.Click(game.WaitFor(() => UIMainManager.Instance.CompanyElevatorPanel).Named<Button>("GoToFloor"));
        game.Until(() => CompanyManager.currentCompanyStatus?.company_floor == 1 && game.FurnitureSettled).UntilArrived();
        // Each floor is a map copy of its own, so the server must have moved the character to the
        // copy for floor 1.
        Assert.Equal(CompanyModule.CopyOf(company, 1), game.OnServer.Character.MapCopy);
        Assert.DoesNotContain(Furniture.GetAllFurniture(), piece => piece.id == FloorLamp);
        // Going down needs Floor1 picked first, unlike the ride up, which used the elevator's own
        // choice.
        game.Click(game.WaitFor(() => UIMainManager.Instance.CompanyElevatorPanel).Named<Toggle>("Floor1")).Click(UIMainManager.Instance.CompanyElevatorPanel!.Named<Button>("GoToFloor"));
        game.Until(() => CompanyManager.currentCompanyStatus?.company_floor == 0 && game.FurnitureSettled).UntilArrived();
        // The lamp that was not picked up is back at 8, 3, so the floor's furniture was kept while
        // she was away.
        Assert.Equal(new Vector3(8, 3, 0), game.PlacedPiece(FloorLamp).IsometricPosition);
    });

    [Fact]
    public Task A_member_whose_rank_may_not_furnish_is_refused_by_the_server_too() => Journey.InTown(game =>
    {
        game.FoundCompany(Bakers, WholeTown.In(Journey.Language));
        var company = game.CompanyOnServer(Bakers);
        game.Server.Run(() => game.Server.Module<CompanyShopModule>().StoreOf(company)[0] = new OwnedItem(FloorLamp, 1));
        game.TalkTo(Townspeople.Clerk).Click(NPCTexts.CompanyEnter).Until(() => Map.Instance?.mapName == SampleMaps.CompanyOfficeFile).UntilArrived();

        // Made a newcomer behind the game's back, her request to place the lamp is turned down and the store keeps it.
        game.Server.Run(() => company.SetRank(Player.SelfPlayerUid, SampleCompany.NewcomerRank));
        TCPSend.HousingAddDecorationAdd(new InventoryMapperSlot(0, null), 6, 5, 45);
        // Receiving the request is not yet answering it. The extra second lets a wrongly placed
        // lamp show before the store and the rooms are checked.
        game.Until(() => game.Server.Received(TCPCommand.HOUSING_ADD_ITEM).Count == 1).Pass(1);
        Assert.Equal(1, game.Server.Run(() => game.Server.Module<CompanyShopModule>().StoreOf(company)[0]?.Amount));
        // Pieces are gathered from all of the company's rooms, so a lamp put on any floor would
        // fail this.
        Assert.Empty(game.Server.Run(() => company.Rooms.Values.SelectMany(room => room.Pieces).ToArray()));
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_company_and_mail_windows_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        // The language comes from the test's argument and is set on the title screen, before any
        // of the windows are opened.
        game.ToTitle(language).EnterWorld();
        game.FoundCompany(BakersName.In(language), "-").Screenshot($"company-found-{language}");
        game.TalkTo(Townspeople.Clerk).Click(NPCTexts.CompanyEnter).Until(() => Map.Instance?.mapName == SampleMaps.CompanyOfficeFile).UntilArrived();
        var elevator = game.WaitFor(() => UIMainManager.Instance.CompanyElevatorPanel);
        game.Until(() => game.FurnitureSettled).Screenshot($"company-building-{language}");
        game.Click(elevator.Named<Button>("CloseElevator")).StartEditing().Screenshot($"company-building-edit-{language}");
        // The way out is the LeaveHouse button this time, since the elevator panel was closed
        // before editing.
        game.ClickNamed("CloseEdit").ClickNamed("LeaveHouse").Until(() => Map.Instance?.mapName == SampleMaps.Town.File).UntilArrived();
        var menu = game.OpenCompanyMenu();
        game.Screenshot($"company-menu-{language}");
        game.Click(menu.Named<Button>("CompanyRanks")).Until(() => game.Has<CompanyPermissionPR>()).Screenshot($"company-ranks-{language}");
        game.Click(game.Find<CompanyPermissionPR>().Named<Button>("LeaveRanks")).UntilGone<CompanyPermissionPR>();
        MenuReborn.instance!.ClosePanel();
        // With no menu instance the comparison gives false, so this wait needs the closed menu to
        // still exist.
        game.Until(() => MenuReborn.instance?.isMenuOpen == false).Pass(1);

        var inbox = game.OpenMailbox();
        // The mailbox is expected to hold exactly one letter for a player who has just come in; a
        // change to the starting mail would leave this waiting.
        game.Until(() => inbox.mailDictionary.Count == 1).Screenshot($"mailbox-{language}");
        game.Click(inbox.Named<Button>("WriteMail")).Screenshot($"mail-write-{language}");
    });
}
