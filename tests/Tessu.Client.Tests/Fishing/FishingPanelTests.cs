/*
 * Drives the real fishing panel in a running host and reads the results from its rod, fish, scene
 * objects and sounds. The constructor installs one fish and one sound before any panel exists. A
 * try begins with OnReceiveSelfFishingStart, which creates the fish and rod, and Hooked wraps that
 * for tests that need a known tension. Host.Run then lets time pass, so that delayed tension,
 * buffs and sounds can take effect.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;
using Tessu.Engine.Text;
using Tessu.Core;
using Tessu.Sandbox.Content;
using Tessu.Skills;
using Tessu.UI;
using Tessu.Work;
using static Tessu.Skills.SkillFishingData;
using static Tessu.Work.FishingNewPanel;

namespace Tessu.Client.Tests.Fishing;

public sealed class FishingPanelTests : HubRig
{
    private const int Precision = 40;
    private const string HighTension = "sfx_fishing_high_tension02";

    public FishingPanelTests()
    {
        var content = new ContentBuilder();
        content.File($"file/{Config.SourceLanguage}/{FishData.Table}", """[{ "id": 1, "item_id": 300005, "behavior": "BBBCD", "min_length": 10, "max_length": 40 }]""");
        content.File($"file/english/{FishData.Table}", "[]");
        content.File(AudioManager.CataloguePath, $$"""[{ "name": "{{HighTension}}" }]""");
        // The clip holds 8000 silent samples at 8000 a second, so it lasts one second. It has to
        // be in both the catalogue and a package for the snap test to find it playing.
        content.File(AudioManager.PackageFolder + HighTension,
            new PackageWriter().Add(HighTension, AudioClip.FromSamples(new float[8000], 8000, name: HighTension)).ToBytes());
        string server = System.IO.Path.Combine(Host.Device.DataFolder, "server");
        ContentFolder.Write(server, content);
        SampleCache.Install(Host.Device.DataFolder, server);
        FishData.Init();
    }

    [Fact]
    public void The_rage_tension_comes_half_a_second_later_even_after_the_fish_moved_on_and_a_reset_drops_it()
    {
        var panel = UIMainManager.Instance.NewFishingPanelCreate();
        panel.OnFishRotationChange(FishRotation.RAGE);
        Assert.Equal(1, panel.modifierTension);
        panel.OnFishRotationChange(FishRotation.SURRENDER);
        // One second is well past the half-second delay. SURRENDER does not cancel the waiting
        // rage, so the modifier still rises from 1 to 6, whereas Reset further down does cancel
        // it.
        Host.Run(1);
        Assert.Equal(6, panel.modifierTension);

        panel.OnFishRotationChange(FishRotation.RAGE);
        panel.Reset();
        Host.Run(1);
        Assert.Equal(1, panel.modifierTension);
    }

    /// <summary>
    /// The flat buff adds 10 and takes it back when it ends. The precision buff reads its 50 as a
    /// percentage: half of 40 adds 20 at the start and another 20 at the end, 40 in all.
    /// </summary>
    [Theory]
    [InlineData(Effect.FLAT_TENSION, 10, 10, 0)]
    [InlineData(Effect.TENSION_PRECISION, 50, 0.5f * Precision, Precision)]
    public void A_buff_tightens_the_line_as_it_starts_and_a_flat_one_gives_it_back_while_the_precision_one_tightens_again(
        Effect effect, int amount, float added, float atEnd)
    {
        var (panel, rod) = Hooked();
        float before = rod.Tension;
        panel.SkillBuffUse(1, [new FishingSkillEffect { effect = effect, param = [amount] }]);
        Assert.Equal(before + added, rod.Tension, 3);

        Host.Run(1.5);
        Assert.Equal(before + atEnd, rod.Tension, 3);
    }

    [Fact]
    public void The_old_skill_tightens_the_line_by_its_amount_reels_in_and_hurts_and_tires_the_fish_by_the_players_precision()
    {
        var panel = UIMainManager.Instance.NewFishingPanelCreate();
        // The fifth value is the player's precision, 50 here instead of the shared constant. The
        // last two are the fish's health and stamina, from which the skill takes 18 and 2.
        panel.OnReceiveSelfFishingStart([1, 5, 20, 50, 50, 5, 100, 10]);
        var (fish, rod) = (panel.fish!, panel.fishingRod!);
        rod.Tension = 10;
        float line = rod.FishingRodLenght;

        panel.SkillUse(new FishingSkillEffect { effect = Effect.OLD_SKILL, param = [30] }, -1);
        Assert.Equal(40, rod.Tension, 3);
        Assert.Equal(line - 1.8f, rod.FishingRodLenght, 3);
        Assert.Equal(82, fish.FishHP, 3);
        Assert.Equal(8, fish.Stamina, 3);
    }

    [Fact]
    public void A_buff_still_running_when_its_try_ends_is_dropped_when_the_next_try_starts_and_never_touches_its_line()
    {
        var (panel, _) = Hooked();
        panel.SkillBuffUse(3, [new FishingSkillEffect { effect = Effect.FLAT_TENSION, param = [10] }]);
        panel.SendFishingEnd(false, restart: true);
        // One of the buff's three seconds passes between the tries, so a buff that lived on would
        // end two seconds into the next one. It would then take back its 10 and leave 20 instead
        // of 30, and the later run of three seconds is long enough to show that.
        Host.Run(1);

        panel.OnReceiveSelfFishingStart([1, 5, 20, 50, Precision, 5, 100, 10]);
        var next = panel.fishingRod!;
        next.Tension = 30;
        Host.Run(3);
        Assert.Equal(30, next.Tension, 3);
    }

    [Fact]
    public void While_the_fish_has_not_bitten_no_bare_bar_row_shows_and_the_line_tells_its_length()
    {
        var panel = UIMainManager.Instance.NewFishingPanelCreate();
        panel.OnReceiveSelfFishingStart([1, 5, 20, 50, Precision, 5, 100, 10]);
        var fishHp = Named(panel.SceneObject, "FishHp");

        Assert.False(Named(panel.SceneObject, "TensionBorder").IsActive);
        Assert.False(fishHp.Parent!.IsActive);
        Assert.Equal(DistanceText(panel.fishingRod!.FishingRodLenght), Named(panel.SceneObject, "LineLength").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_line_that_snaps_in_one_jump_of_tension_leaves_no_high_tension_sound_over_the_pause()
    {
        var audio = SceneObject.Create<AudioManager>();
        (audio.masterVolume, audio.sFXVolume, audio.masterMute, audio.sFXVMute) = (1, 1, false, false);
        var (panel, rod) = Hooked();
        rod.Tension = 90;
        Host.Run(0.5);
        Assert.Contains(audio.activeAudio, sound => sound.SceneObject.Name == HighTension && sound.SceneObject.IsActive);

        // Dropping to 30 first ends the overload, so the jump to the top raises it anew. The rod
        // reports the break before that overload, so the panel hears of high tension when the try
        // is already over and must not start the sound again.
        rod.Tension = 30;
        rod.Tension = rod.maxTension;
        Host.Run(0.5);
        Assert.False(panel.recievedData);
        Assert.DoesNotContain(audio.activeAudio, sound => sound.SceneObject.Name == HighTension && sound.SceneObject.IsActive);
    }

    /// <summary>
    /// Searches depth first and returns the first match. A missing name gives null despite the
    /// return type, so the caller fails when it uses the result.
    /// </summary>
    private static SceneObject Named(SceneObject root, string name) =>
        root.Name == name ? root : root.Children.Select(child => Named(child, name)).FirstOrDefault(found => found is not null)!;

    private (FishingNewPanel Panel, FishingRod Rod) Hooked()
    {
        var panel = UIMainManager.Instance.NewFishingPanelCreate();
        panel.OnReceiveSelfFishingStart([1, 5, 20, 50, Precision, 5, 100, 10]);
        var rod = panel.fishingRod!;
        // A tension of 30 leaves room below the overload mark of 80: even the largest buff here,
        // 40 in all, reaches only 70.
        rod.Tension = 30;
        return (panel, rod);
    }
}
