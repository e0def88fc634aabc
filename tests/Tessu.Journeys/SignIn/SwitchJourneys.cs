/*
 * Plays a day on which the web content switches the older sign-in panel and the newer recipe panel
 * on. One journey signs in, enters the world and opens a recipe at the oven, so both switches are
 * seen at work in a single run.
 */
using Tessu.Engine.UI;
using Tessu.Session;
using Mode = Tessu.Work.AutoWorkRecipeSelectPanelNewDesign.PanelMode;

namespace Tessu.Journeys;

/// <summary>Days on which the sandbox serves other event switches than the sample content's.</summary>
public sealed class SwitchJourneys
{
    private const string OlderDay = """{"use_new_login_ui":false,"use_new_auto_work_ui":true}""";

    [Fact]
    public Task On_a_day_of_the_older_panels_a_player_signs_in_and_bakes_through_them() => Journey.BeforeLaunch(game =>
    {
        // The switches are laid over before Boot, because the title chooses its panel from them as
        // it starts.
        game.Web.LayOverSwitches(OlderDay);
        game.Boot().Until(game.Has<LoginPanelReborn>).Screenshot("older-day-title");
        Assert.False(game.Has<LoginPanelLandingPage>());
        game.Click(LoginTexts.Welcome).Click(LoginTexts.WithEmail);
        // The address field is found as the one input that is not a password.
        game.Fill(game.Find<InputField>(input => input.Kind != InputKind.Password), "mali@example.org");
        game.Press(KeyCode.Tab).Step().Type("sandbox").Screenshot("older-day-sign-in").Press(KeyCode.Return);
        game.PickCharacterAndChannel().Until(() => LoadManager.IsLoading).UntilArrived();

        game.UseMachine("oven");
        // The cast gives null while no panel, or one of another type, is open, so the wait goes on
        // until the right one appears.
        var panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel as AutoWorkRecipeSelectPanelNewDesign);
        game.Until(() => panel.workRecipeSlots.Count == 3 && panel.current_mode == Mode.SELECT_RECIPE).Pass(0.6);
        game.Click(panel.workRecipeSlots.Single(slot => slot.recipeName == "bake_herb_bread").toggle)
            .Until(() => panel.current_mode == Mode.RECIPE_DETAIL).Pass(0.6).Screenshot("older-day-oven");
        game.Click(panel.buttonExit).UntilGone<AutoWorkRecipeSelectPanelNewDesign>();
    });
}
