/*
 * Opens the couple's effect preview from the developer menu, once for each language, and checks
 * its two avatars, the effect between them and its running animation. The effect is first sent by
 * the server, so the client already holds couple data for the player when the panel opens.
 */
using Tessu.Sandbox.Marriage;

namespace Tessu.Journeys;

public sealed class CouplePreviewJourneys
{
    [Theory]
    [InlineData("english")]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_developer_menu_previews_the_couples_effect_between_a_groom_and_a_bride(string language) => Journey.BeforeLaunch(game =>
    {
        // The setting is written before ToTitle starts the game, since the developer menu is
        // opened later on.
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle(language).EnterWorld();
        game.OnServer.Send(TCPCommand.MARRIAGE_EFFECT_DISPLAY, m => m.Int(Player.SelfPlayerUid).Int(Player.SelfPlayerUid + 1).Int(MarriageModule.CoupleEffect));
        game.Until(() => MarriageEffectManager.dictCoupleData.ContainsKey(Player.SelfPlayerUid));
        game.OpenDeveloperMenu().Click(CouplePreviewTexts.Entry).Until(game.Has<CoupleEffectPreviewPanel>);
        var panel = game.Find<CoupleEffectPreviewPanel>();
        var preview = panel.preview;
        game.Until(() => preview.count == 2 && preview.characterImage.Rect.IsActive && preview.effectObject is not null,
            what: "both avatars and the effect");
        // Whole-number division drops the last six digits, so 12,345,678 would become 12,000,000;
        // the panel must hold that rounded id.
        Assert.Equal(MarriageModule.CoupleEffect / 1_000_000 * 1_000_000, panel.effectResource);
        Assert.Equal((Gender.MALE, Gender.FEMALE), (preview.avatar1!.gender, preview.avatar2!.gender));
        Assert.Same(preview.avatar1.Main!.fallingGroup, preview.effectObject!.Parent!.Parent);

        // The hearts are drawn by their own animation, which runs, at the size that they have between a couple on the map.
        var hearts = preview.effectObject.GetComponent<MotionController>()!.GetAnimationRuntime(MotionController.MotionLayer.ACTION);
        Assert.Equal((MotionController.MotionState.RUNNING, true), (hearts!.MotionState, hearts.Loop));
        Assert.Equal(MarriageEffectManager.EffectScale, preview.effectObject.LocalScale.X);
        game.Pass(0.5).Screenshot($"couple-effect-preview-{language}");

        game.ClickNamed("ClosePreview").UntilGone<CoupleEffectPreviewPanel>();
        // The preview was kept from before the panel closed, so this shows that closing lets go of
        // the avatar.
        Assert.Null(preview.avatar1);
    });
}
