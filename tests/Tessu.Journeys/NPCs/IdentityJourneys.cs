using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class IdentityJourneys
{
    [Fact]
    public Task The_registrar_changes_a_name_and_a_gender() => Journey.InTown(game =>
    {
        game.TalkTo(Townspeople.Registrar).Click(NPCTexts.NameChange).UntilSeen($"{IdentityModule.NamePrice}").Screenshot("identity-name");
        var panel = game.Find<ChangeNamePanel>();
        var nameField = game.Find<InputField>(field => field.SceneObject.GetComponentInParent<ChangeNamePanel>() is not null);

        // The server judges every name, an empty one too; a refused name brings no answer, and the panel stays for another.
        game.Click(UITexts.Confirm).UntilSeen(IdentityTexts.NameQuestion).Click(UITexts.Confirm).Pass(1);
        Assert.False(panel.IsDestroyed);
        game.Fill(nameField, "Niran").Click(UITexts.Confirm).UntilSeen(IdentityTexts.NameQuestion).Click(UITexts.Confirm).Pass(1);
        Assert.False(panel.IsDestroyed);
        game.Fill(nameField, "Malee").Click(UITexts.Confirm).Click(UITexts.Confirm).UntilGone<ChangeNamePanel>();
        Assert.Equal("Malee", Player.SelfPlayer!.Status.Name);

        game.Pass(NPCInteraction.REOPEN_WINDOW_DELAY).TalkTo(Townspeople.Registrar).Click(NPCTexts.GenderChange).UntilSeen($"{IdentityModule.GenderPrice}");
        var gender = game.Find<ChangeGenderPanel>();
        Assert.Equal(Player.SelfPlayer.Gender, gender.selectedGender);
        game.Click(Gender.LGBT.GenderToString()!).Screenshot("identity-gender").Click(UITexts.Confirm);
        game.UntilSeen(IdentityTexts.ChangeGender).Pass(0.3).Screenshot("identity-gender-question");

        // The question lies over the whole form, so that neither the form's title nor its buttons show round it.
        var (form, question) = (WindowStacking.OnScreen.SkipLast(1).Last().Rect.ScreenRect, WindowStacking.OnScreen.Last().Rect.ScreenRect.Inflate(1));
        Assert.True(question.Contains(form.Min) && question.Contains(form.Max), $"{question} leaves {form} showing.");
        game.Click(UITexts.Confirm).UntilGone<ChangeGenderPanel>();
        game.Until(() => game.OnServer.Character.Gender == Gender.LGBT);
    });
}
