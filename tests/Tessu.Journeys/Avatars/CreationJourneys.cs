/*
 * Plays character creation through its panel: the choices showing on the preview, a new character
 * lasting over a restart, and the whole task done by keyboard. The journeys compare what was
 * clicked with the look the scene holds, the data on the server and the card in the list. The
 * first two share ChooseSecondOfEverything, so index 1 of the default parts and colours is the
 * expected value throughout; the keyboard journey relies on TabTo to reach each control.
 */
using Tessu.Avatars;
using Tessu.Session;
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
        // Taken after the choice of Female and before any other, so this is the look that Reset
        // has to bring back.
        byte[] first = look().GetBytes();

        game.ChooseSecondOfEverything();
        Assert.All(Enum.GetValues<AppearanceType>(), type =>
            Assert.Equal(AppearanceDefault.parts.GetAppearance(type)[1], look().GetAppearance(type)));
        Assert.NotNull(AudioManager.Instance!.activeBGM);
        Assert.Equal((uint)AppearanceDefault.color.eyeShadow[1], look().colorEyeShadow);
        game.ClickNamed("Turn").Fill(game.Find<CreateCharacterPanelReborn>().characterName, "Mali").Screenshot("character-creation");
        Assert.Equal(135, scene.avatar.GetIsometricRotation());

        var name = game.Find<CreateCharacterPanelReborn>().characterName;
        // Six keys leave three characters: the tone mark with no consonant before it is dropped,
        // the consonant and first vowel stay, the second vowel is dropped, the next tone mark
        // stays and the one after it is dropped.
        game.Fill(name, "").Type("\u0E48").Type("\u0E01").Type("\u0E34").Type("\u0E35").Type("\u0E48").Type("\u0E49");
        Assert.Equal("\u0E01\u0E34\u0E48", name.Text);

        game.Click(CreationTexts.Reset);
        Assert.Equal(first, look().GetBytes());
        game.Click(Tessu.UI.UITexts.Cancel).UntilGone<CreateCharacterPanelReborn>();
    });

    [Fact]
    public Task A_new_character_is_in_the_list_after_a_restart() => Journey.AtTitle(game =>
    {
        game.SignInAsGuest().AcceptTerms();
        game.Click(LoginTexts.CreateCharacter);
        var panel = game.Find<CreateCharacterPanelReborn>();
        // The name of one letter passes the confirmation but brings back creation error 4, and the
        // panel stays open for another try.
        game.Pass(0.5).ChooseSecondOfEverything().Fill(panel.characterName, "x");
        game.Click(panel.creatCharacterButton).Pass(0.5).Click(CreationTexts.Create).UntilSeen(LoginTexts.CreationError(4));
        // A click near the corner, beside the popup, dismisses it.
        game.Pass(0.5).ClickAt(new(8, 8)).UntilGone<Tessu.UI.PopupActionsPanel>();

        game.Fill(panel.characterName, "Pimchan").Click(panel.creatCharacterButton).Pass(0.5).Click(CreationTexts.Create);
        game.UntilGone<CreateCharacterPanelReborn>().UntilSeen("Pimchan");
        var look = game.Server.Data.Characters.Single(character => character.Name == "Pimchan").Appearance;
        // Two checks in one: the main hair colour is the second choice, and the tail has the same
        // colour as the main hair.
        Assert.Equal(((uint)AppearanceDefault.color.hairMain[1], look.colorHairMain), (look.colorHairMain, look.colorHairTail));

        game.Restart().Do(again =>
        {
            again.ToTitle().SignInAsGuest().UntilSeen("Pimchan").Pass(0.5).Click(LoginTexts.LinkLater).Screenshot("character-created");
            // A card without a slot holds no character, so it is passed over.
            var card = again.Find<CharacterCard>(card => card.Slot is not null);
            Assert.Equal((uint)AppearanceDefault.color.hairMain[1], card.Slot!.avatar!.appearance.colorHairMain);
            // One opaque pixel is enough to show that the portrait was drawn and not left
            // transparent.
            Assert.Contains(card.Rect.GetComponentInChildren<RawImage>()!.Texture!.GetPixels(), pixel => pixel.A == 255);
        });
    });
    [Fact]
    public Task A_character_is_made_by_the_keyboard_alone() => Journey.AtTitle(game =>
    {
        game.SignInAsGuest().AcceptTerms().UntilSeen(LoginTexts.CreateCharacter);
        var card = game.Find<CharacterCard>();
        TabTo(game, card.CreateButton.SceneObject).Press(KeyCode.Return).Until(game.Has<CreateCharacterPanelReborn>).Pass(0.5);
        var panel = game.Find<CreateCharacterPanelReborn>();
        TabTo(game, panel.characterName.SceneObject).Type("Keyko");
        TabTo(game, panel.creatCharacterButton.SceneObject).Press(KeyCode.Return).UntilSeen(CreationTexts.ConfirmHeader).Pass(0.5);
        // The panel's own button is ruled out by identity, so the focus must reach another control
        // with the caption Create. Return is then pressed twice, a step apart.
        TabTo(game, selected => selected != panel.creatCharacterButton.SceneObject
                && selected.GetComponentInChildren<Label>()?.Text == Language.GetText(CreationTexts.Create))
            .Press(KeyCode.Return).Step().Press(KeyCode.Return).UntilGone<CreateCharacterPanelReborn>().UntilSeen("Keyko");
        // The second Return must not have sent a second request.
        Assert.Single(game.Server.Received(Tessu.Net.TCPCommand.CREATE_PLAYER));
    });

    private static Game TabTo(Game game, SceneObject target) => TabTo(game, selected => selected == target);

    /// <summary>Walks the controls with Tab until the chosen one has the focus.</summary>
    private static Game TabTo(Game game, Func<SceneObject, bool> isWanted)
    {
        // The focus is tested before each press, so a control that already has it takes no Tab;
        // sixty presses bound the walk if the control is never reached.
        for (int presses = 0; presses < 60 && !(Focus.Selected is { } selected && isWanted(selected)); presses++)
        {
            game.Press(KeyCode.Tab).Step();
        }

        // Tells a found control from a walk that ran out, so later keys do not go to the wrong
        // one.
        Assert.True(Focus.Selected is { } focused && isWanted(focused));
        return game;
    }
}
