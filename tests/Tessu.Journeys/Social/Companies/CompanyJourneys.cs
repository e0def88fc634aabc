using Tessu.Sandbox.Companies;
using Tessu.Sandbox.NPCs;
using Tessu.Social;

namespace Tessu.Journeys;

public sealed class CompanyJourneys
{
    private const string Bakers = "Sunrise Bakers";
    private const int Staff = 300;

    [Fact]
    public Task A_founder_takes_in_a_second_player_gives_her_a_rank_and_its_rights_and_shares_the_takings() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int niranId = niran.Ask(_ => Player.SelfPlayerUid);
        game.FoundCompany(Bakers, "We bake at dawn and share the loaves.");
        int company = Player.SelfPlayer!.Status.CompanyUid;

        // The other player finds it on the notice board and asks to join.
        niran.Do(other =>
        {
            other.TalkTo(Townspeople.Clerk).Click(NPCTexts.CompanyRecruitBoard).Until(() => UIMainManager.Instance.GetCompany is not null);
            var finder = UIMainManager.Instance.GetCompany!;
            var row = other.WaitFor(() => finder.Rect.GetComponentsInChildren<GetCompanySlot>().FirstOrDefault(slot => slot.companyUid == company));
            other.Screenshot("company-finder");
            other.Click(row.toggle).Click(finder.Named<Button>("ApplyToCompany")).Until(() => finder.Named<Button>("SendJoinRequest").Rect.IsActive);
            other.Fill(finder.Named<InputField>("JoinMessage"), "I can knead!").Click(finder.Named<Button>("SendJoinRequest"));
            other.Until(() => !finder.Named<Button>("SendJoinRequest").Rect.IsActive).Click(finder.Named<Button>("CloseFinder")).UntilGone<GetCompanyPR>();
        });
        game.Until(() => game.CompanyOnServer(Bakers).Requests.Any(request => request.CharId == niranId));

        // The founder's page shows the request; an invite from the founder is what she accepts.
        var menu = game.OpenCompanyMenu();
        game.Click(menu.Named<Toggle>("RequestsTab")).Until(() => menu.Rect.GetComponentsInChildren<ReceiveMemberCompanyToggle>().Any(row => row.requesterid == niranId))
            .Screenshot("company-requests");
        game.Click(menu.Named<Toggle>("MembersTab"));
        TCPSend.SendCompanyInvite(niranId);
        niran.Do(other => other.Until(other.Has<CompanyRequestNotificationR>).UntilSeen("Mali").Screenshot("company-invite")
            .Click(UITexts.Accept).UntilGone<CompanyRequestNotificationR>().Until(() => Player.SelfPlayer!.Status.CompanyUid == company));
        game.Until(() => menu.companyMemberSlotList.Any(row => row.charId == niranId)).UntilSeen(Bakers).Screenshot("company-menu");

        // A new rank for her.
        var niranRow = menu.companyMemberSlotList.First(row => row.charId == niranId);
        game.Click(niranRow.toggle).Click(menu.Named<Button>("ChangeRank")).Until(() => game.Has<CompanyChangeRankPanel>());
        var dialog = game.Find<CompanyChangeRankPanel>();
        game.Until(() => dialog.rankDropdown.Options.Count == CompanyModule.RankNames.Length).Screenshot("company-change-rank");
        game.Click(dialog.rankDropdown).Click(CompanyModule.RankNames[3].English).Click(dialog.Named<Button>("ConfirmRank"));
        game.Until(() => game.CompanyOnServer(Bakers).MemberOf(niranId)?.RankId == Staff)
            .Until(() => menu.companyMemberSlotList.Any(row => row.charId == niranId && row.rankId == Staff));

        // Her rank may now invite, and the rank's new name goes with it.
        game.Click(menu.Named<Button>("CompanyRanks")).Until(() => game.Has<CompanyPermissionPR>());
        var editor = game.Find<CompanyPermissionPR>();
        var invite = editor.permissionTypeSlotDic[CompanyPermission.PermissionType.MEMBER_INVITE].toggleDic[Staff];
        game.Click(invite).Fill(editor.Named<InputField>($"RankName{Staff}"), "Baker").Screenshot("company-ranks");
        game.Click(editor.Named<Button>("SaveRanks")).UntilGone<CompanyPermissionPR>();
        game.Until(() => game.CompanyOnServer(Bakers).Ranks.Single(rank => rank.Id == Staff) is { Name: "Baker", Rights: [.., _, _, _, _, _] } rank && rank.Rights[5]);

        // Her rank takes a share of the takings.
        game.Click(menu.Named<Button>("CompanyFinance")).Until(() => menu.FinanceRows.Count() == CompanyModule.RankNames.Length + 1);
        var weight = menu.FinanceRows.Single(row => row.id == Staff);
        var own = menu.FinanceRows.Single(row => row.id == RankShareWeight.CompanyRowId);
        game.Fill(own.rankShareWeightInputField, "25").Press(KeyCode.Return).Until(() => menu.ShareWeightToTalValue == 15);
        game.Fill(weight.rankShareWeightInputField, "15").Press(KeyCode.Return).Until(() => weight.RankShareWeightValue == 15).Screenshot("company-shares");
        game.Click(menu.Named<Button>("ConfirmFinance"));
        game.Until(() => game.CompanyOnServer(Bakers) is { ShareWeight: 25 } bakers && bakers.Ranks.Single(rank => rank.Id == Staff).ShareWeight == 15);
    });
}
