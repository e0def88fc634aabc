/*
 * Registers synthesised sound effects by name with the content builder. Build walks the Sounds
 * table and hands over each name with its settings and its factory. A factory either calls one of
 * the private family methods or builds a Synth directly, and some chain further layers onto the
 * result. The family methods place most of their layers at fractions of the length they are given,
 * so a longer sound is stretched rather than padded with silence.
 */
using Tessu.Core;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Monsters;

/// <summary>The sounds of monster and summon skills, from a few families: squelches, growls, strikes, bangs, splashes, zaps, songs and glass.</summary>
public sealed class MonsterSounds : ContentModule
{
    /// <summary>
    /// Each factory is a lambda, so filling the table synthesises nothing, and each call builds a
    /// new Synth. Layers chained after a family method have fixed times in seconds and do not
    /// follow its length: sfx_explosion_3 adds noise from 0.1 s for 0.6 s, which ends at 0.7 s,
    /// inside its 0.9 s. Check such layers by hand when a length changes.
    /// </summary>
    private static readonly (string Name, Func<Synth> Make)[] Sounds =
    [
        ("sfx_ooze1_1", () => Squelch(0.35f, 260)), ("sfx_ooze1_2", () => Squelch(0.45f, 200)), ("sfx_ooze2_1", () => Squelch(0.55f, 150)),
        ("sfx_croc_roar", () => Growl(1, 150, 70)), ("sfx_zombie_attack_1", () => Growl(0.6f, 130, 90)),
        ("sfx_zombie_attack_2", () => Growl(0.5f, 160, 100)), ("sfx_zombie_attack_3", () => Growl(0.45f, 110, 80)),
        ("sfx_monster_attack_med", () => Strike(0.25f, 120)), ("sfx_punch_heavy_huge_distorted_04", () => Strike(0.45f, 60).Noise(0, 0.3f, 0.2f, 0.4f)),
        ("sfx_sh_mannequin_attack", () => Creak(0.4f, 900)), ("sfx_sh_dancer_attack_2", () => Creak(0.35f, 1200)),
        ("sfx_sh_spider_attack", () => Skitter(0.4f)), ("sfx_sh_hanako_attack", () => Creak(0.5f, 700)),
        ("sfx_sh_2_baby_attack", () => Creak(0.45f, 1400)), ("sfx_sh_2_baloreally_attack", () => Growl(0.5f, 180, 120)),
        ("sfx_sh_2_bloody_hound_attack_1", () => Growl(0.4f, 220, 140)), ("sfx_sh_2_bloody_hound_attack_2", () => Skitter(0.3f)),
        ("sfx_sh_2_creepy_eye_attack_1", () => Creak(0.5f, 500)), ("sfx_sh_2_creepy_eye_attack_2", () => Squelch(0.4f, 180)),
        ("sfx_sh_2_earthing_attack_1", () => Strike(0.35f, 90)), ("sfx_sh_2_earthing_attack_2", () => Growl(0.35f, 200, 150)),
        ("sfx_sh_2_earthing_attack_3", () => Squelch(0.35f, 240)), ("sfx_sh_2_kaymi_attack_1", () => Creak(0.3f, 1000)),
        ("sfx_sh_2_kaymi_attack_2", () => Creak(0.4f, 800).Note(0.2f, 0.2f, "C4", Timbre.Buzz, 0.1f)),
        ("sfx_sh_2_balor_1_attack_1", () => Growl(0.7f, 120, 60)), ("sfx_sh_2_balor_1_attack_2", () => Zap(0.6f, 300)),
        ("sfx_sh_2_balor_1_attack_3", () => Flames(0.8f)), ("sfx_sh_2_balor_2_attack_1", () => Growl(0.7f, 140, 70)),
        ("sfx_sh_2_balor_2_attack_2", () => Bang(0.6f)), ("sfx_sh_2_balor_2_attack_3", () => Zap(0.6f, 500)),
        ("sfx_sh_2_balor_3_attack_1", () => Growl(0.7f, 100, 50)), ("sfx_sh_2_balor_3_attack_2", () => Strike(0.4f, 70)),
        ("sfx_sh_2_balor_3_attack_3", () => Zap(0.9f, 700)),
        ("sfx_explosion_1", () => Bang(0.7f)), ("sfx_explosion_3", () => Bang(0.9f).Noise(0.1f, 0.6f, 0.15f, 0.3f)),
        ("sfx_fishing_water_splash_con01", () => Splash(0.5f)), ("sfx_water_10", () => Splash(0.4f).Slide(0, 0.2f, 700, 300, Timbre.Flute, 0.12f)),
        ("sfx_boss_pumpkin_jump", () => Strike(0.5f, 55).Slide(0, 0.15f, 300, 120, Timbre.Flute, 0.15f)),
        ("sfx_thunder_1", () => Zap(0.8f, 900)), ("sfx_fire_2", () => Flames(0.7f)), ("sfx_flame_thrower_drone_shot", () => Flames(0.5f)),
        ("sfx_alpaca_music", () => new Synth(1).Tune("G4 B4 D5 G5 D5", 0.14f, Timbre.Bell, 0.25f, 3)),
        ("sfx_skill_buff_4", () => new Synth(1.2f).Tune("C5 E5 A5 E6", 0.12f, Timbre.Bell, 0.22f, 4)),
        ("sfx_vuln_up", () => new Synth(0.6f).Tune("E5 C5 A4", 0.1f, Timbre.Buzz, 0.18f)),
        ("sfx_doctor_bleedingsaw_loop", () => new Synth(1).Slide(0, 1, 150, 170, Timbre.Buzz, 0.18f).Noise(0, 1, 0.7f, 0.12f)),
        ("sfx_sh_glass_break_5", () => new Synth(0.5f).Noise(0, 0.35f, 0.95f, 0.35f)
            .Note(0, 0.3f, "E7", Timbre.Bell, 0.12f).Note(0.06f, 0.3f, "B6", Timbre.Bell, 0.1f)),
    ];

    public override void Build(ContentBuilder content)
    {
        foreach (var (name, make) in Sounds)
        {
            // The name alone decides whether a sound loops, and the ordinal comparison makes the
            // case count: "_Loop" would not match. Here only sfx_doctor_bleedingsaw_loop does; its
            // buzz and its noise both fill the whole second, which leaves no silent tail between
            // rounds.
            content.Sound(name, new AudioSettings { type = AudioType.SFX, loop = name.EndsWith("_loop", StringComparison.Ordinal) }, make);
        }
    }

    /// <summary>A wet wobble: a plucked note that bends down and up under a soft gurgle.</summary>
    private static Synth Squelch(float seconds, float hertz) => new Synth(seconds)
        .Slide(0, seconds * 0.5f, hertz * 1.6f, hertz, Timbre.Pluck, 0.35f).Slide(seconds * 0.4f, seconds * 0.5f, hertz, hertz * 1.3f, Timbre.Pluck, 0.25f)
        .Noise(0, seconds * 0.6f, 0.12f, 0.2f, swells: true);

    /// <summary>A throaty buzz that falls, with breath in it.</summary>
    private static Synth Growl(float seconds, float fromHertz, float toHertz) => new Synth(seconds)
        .Slide(0, seconds, fromHertz, toHertz, Timbre.Buzz, 0.3f).Noise(0, seconds, 0.2f, 0.25f, swells: true);

    /// <summary>A blow that lands: a falling thump and a crack.</summary>
    private static Synth Strike(float seconds, float hertz) => new Synth(seconds)
        .Slide(0, seconds * 0.8f, hertz * 2, hertz, Timbre.Pluck, 0.45f).Noise(0, seconds * 0.3f, 0.3f, 0.3f);

    /// <summary>Something old that gives: a thin rising squeal.</summary>
    private static Synth Creak(float seconds, float hertz) => new Synth(seconds)
        .Slide(0, seconds, hertz, hertz * 1.3f, Timbre.Buzz, 0.12f).Noise(0, seconds * 0.4f, 0.6f, 0.15f);

    /// <summary>
    /// Three short ticks over a falling pluck. The ticks start at 0, 30% and 60% of the length but
    /// last a fixed 0.05 s: at 0.4 s they start at 0, 0.12 and 0.24 s. Below about 0.17 s they
    /// would run into each other.
    /// </summary>
    private static Synth Skitter(float seconds) => new Synth(seconds)
        .Noise(0, 0.05f, 0.9f, 0.3f).Noise(seconds * 0.3f, 0.05f, 0.9f, 0.3f).Noise(seconds * 0.6f, 0.05f, 0.9f, 0.3f).Slide(0, seconds, 600, 400, Timbre.Pluck, 0.15f);

    /// <summary>
    /// Only the length varies, as the thump always falls from 90 to 35 hertz. It takes the first
    /// 60%, so Bang(0.7f) thumps for 0.42 s while the noise goes on to the end.
    /// </summary>
    private static Synth Bang(float seconds) => new Synth(seconds)
        .Noise(0, seconds, 0.08f, 0.6f).Slide(0, seconds * 0.6f, 90, 35, Timbre.Pluck, 0.4f);

    /// <summary>
    /// The swelling noise fills the length, and a second burst over the first 30% marks the impact:
    /// 0.15 s of Splash(0.5f).
    /// </summary>
    private static Synth Splash(float seconds) => new Synth(seconds).Noise(0, seconds, 0.85f, 0.35f, swells: true).Noise(0, seconds * 0.3f, 0.5f, 0.3f);

    /// <summary>
    /// The pitch given is where the buzz ends, not where it starts: Zap(0.8f, 900) falls from 1800
    /// to 900 hertz over 0.8 s, with the crackle gone after 0.4 s.
    /// </summary>
    private static Synth Zap(float seconds, float hertz) => new Synth(seconds)
        .Noise(0, seconds * 0.5f, 0.95f, 0.3f).Slide(0, seconds, hertz * 2, hertz, Timbre.Buzz, 0.2f);

    /// <summary>
    /// The second noise starts a fixed 0.05 s late and lasts 80% of the length, so it ends before
    /// the first as long as the sound is longer than 0.25 s. Flames(0.5f) has it from 0.05 to 0.45
    /// s.
    /// </summary>
    private static Synth Flames(float seconds) => new Synth(seconds).Noise(0, seconds, 0.4f, 0.4f, swells: true).Noise(0.05f, seconds * 0.8f, 0.7f, 0.15f);
}
