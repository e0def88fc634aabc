using Tessu.Sandbox.Companies;
using Tessu.Sandbox.NPCs;
using Tessu.Social;

namespace Tessu.Journeys;

public static class CompanyActions
{
    extension(Game game)
    {
        /// <summary>Founds a company at the clerk and waits until the player belongs to it.</summary>
        public Game FoundCompany(string name, string description)
        {
            game.TalkTo(Townspeople.Clerk).Click(NPCTexts.CompanyCreate).Until(() => game.Has<CreateCompanyPR>());
            var dialog = game.Find<CreateCompanyPR>();
            game.Fill(dialog.companyNameInput, name).Fill(dialog.companyDescriptionInput, description).Screenshot("company-found");
            return game.Click(dialog.Named<Button>("FoundCompany")).Until(() => Player.SelfPlayer!.Status.CompanyUid > 0);
        }

        /// <summary>The company page of the community tab.</summary>
        public CompanyMenuPanel OpenCompanyMenu()
        {
            // PENDING CommunityPanelReborn: open the main menu's community tab and its company tab instead
            var page = Template.Create<CompanyMenuPanel>(UIMainManager.Instance.uiRebornPopUp);
            return game.WaitFor(() => page.companyMemberSlotList.Count > 0 ? page : null);
        }

        public SampleCompany CompanyOnServer(string name) => game.Server.Run(() => game.Server.Data.Companies.Single(company => company.Name == name));
    }
}
