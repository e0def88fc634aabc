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
            game.Fill(dialog.companyNameInput, name).Fill(dialog.companyDescriptionInput, description).Screenshot(Config.Language == "english" ? "company-found" : $"company-form-{Config.Language}");
            return game.Click(dialog.Named<Button>("FoundCompany")).Until(() => Player.SelfPlayer!.Status.CompanyUid > 0);
        }

        /// <summary>Opens the main menu on the community tab and its company page, and waits for the members.</summary>
        public CompanyMenuPanel OpenCompanyMenu()
        {
            game.OpenMenu().Click(MenuReborn.instance!.community).Until(() => CommunityPanelReborn.instance is not null);
            var community = CommunityPanelReborn.instance!;
            game.Click(community.Named<Toggle>("CompanyTab"));
            return game.WaitFor(() => community.companyMenu is { companyMemberSlotList.Count: > 0 } page ? page : null);
        }

        public SampleCompany CompanyOnServer(string name) => game.Server.Run(() => game.Server.Data.Companies.Single(company => company.Name == name));
    }
}
