using Tessu.Avatars;
namespace Tessu.Journeys;

public sealed class CreationJourneys
{
    [Fact]
    public Task Every_part_and_colour_shows_on_the_preview() => Journey.BeforeLaunch(game =>
    {
        game.Boot().Until(() => AppearanceDefault.parts.head.Count > 0);
        var scene = new CreateCharacterScene(0);
        var look = scene.avatar.GetAppearance;
        game.Until(() => scene.avatar.isLoadCompleted).Pass(0.5).Click(CreationTexts.Female);
        byte[] first = look().GetBytes();

        game.ChooseSecondOfEverything();
        Assert.All(Enum.GetValues<AppearanceType>(), type => Assert.Equal(AppearanceDefault.parts.GetAppearance(type)[1], look().GetAppearance(type)));
        Assert.Equal((uint)AppearanceDefault.color.eyeShadow[1], look().colorEyeShadow);
        game.ClickNamed("Turn").Fill(game.Find<CreateCharacterPanelReborn>().characterName, "Mali").Screenshot("character-creation");
        Assert.Equal(135, scene.avatar.GetIsometricRotation());

        game.Click(CreationTexts.Reset);
        Assert.Equal(first, look().GetBytes());
        game.Click(Tessu.UI.UITexts.Cancel).UntilGone<CreateCharacterPanelReborn>();
    });
}
