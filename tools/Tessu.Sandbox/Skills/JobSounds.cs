/*
 * Registers a table of synthesised sound effects with the content builder. Each row pairs a
 * sound's name with a function that makes its Synth, either directly or through one of the small
 * helpers for a family of sounds. Build walks the table and hands over name and function together.
 * The helpers return the Synth they have started, so a row can chain further notes, slides or
 * noise on top, and Blade is itself built on Swish.
 */
using Tessu.Core;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Skills;

/// <summary>
/// The sounds of the job, PVP, incursion and horror moves and of crafting, from a few families: chimes for buffs, heals and songs,
/// blows, blades, water, sparks and fire.
/// </summary>
public sealed class JobSounds : ContentModule
{
    /// <summary>
    /// Rows hold functions rather than finished sounds, so loading the class synthesises nothing,
    /// and each call starts from a new Synth with no layers left from an earlier one. Times are in
    /// seconds: the pan smash lasts 0.5 and lays two bell notes of 0.45 over its thump. When adding
    /// a layer, keep its start plus its length within the length given to the Synth, as these rows
    /// do. The names are the keys the sounds are registered under, so respelling one registers a
    /// different sound.
    /// </summary>
    private static readonly (string Name, Func<Synth> Make)[] Sounds =
    [
        ("sfx_skill_cast1", () => Chime("C5 G5", 0.1f, 0.6f)),
        ("sfx_skill_cast_2", () => Chime("D5 A5 D6", 0.08f, 0.7f)),
        ("sfx_skill_buff_2", () => Chime("E5 G#5 B5", 0.07f, 0.6f)),
        ("sfx_skill_buff_3", () => Chime("G5 B5 D6", 0.07f, 0.6f)),
        ("sfx_skill_buff_6", () => Chime("C6 E6 G6 C7", 0.05f, 0.6f)),
        ("sfx_first_aid", () => Chime("C5 E5 G5 E6", 0.09f, 0.9f).Slide(0, 0.5f, 520, 780, Timbre.Flute, 0.08f)),
        ("sfx_antibody", () => Chime("F5 A5 C6", 0.1f, 0.8f).Noise(0, 0.2f, 0.9f, 0.06f, swells: true)),
        ("sfx_sweet_dessert", () => Chime("G5 E5 C6", 0.1f, 0.8f)),
        ("sfx_growth_seed", () => new Synth(0.7f).Slide(0, 0.6f, 220, 660, Timbre.Flute, 0.2f).Note(0.35f, 0.3f, "E6", Timbre.Bell, 0.12f)),
        ("sfx_taunt", () => new Synth(0.6f).Slide(0, 0.5f, 180, 120, Timbre.Buzz, 0.22f).Noise(0, 0.3f, 0.3f, 0.15f)),
        ("sfx_idol_dancingstar", () => Chime("E5 G5 B5 E6", 0.06f, 0.7f).Noise(0, 0.25f, 0.9f, 0.1f, swells: true)),
        ("sfx_idol_onehitwonder", () => Chime("C6 G5", 0.08f, 0.5f).Noise(0.1f, 0.15f, 0.6f, 0.25f)),
        ("sfx_idol_songofcourage", () => new Synth(1.2f).Tune("C5 E5 G5 C6 G5 C6", 0.14f, Timbre.Flute, 0.22f, 2)),
        ("sfx_idol_songoflove", () => new Synth(1.2f).Tune("A4 C#5 E5 A5 E5 C#5", 0.14f, Timbre.Flute, 0.22f, 2)),
        ("sfx_idol_dancetime", () => new Synth(1).Tune("G5 G5 D6 G5 B5 D6", 0.1f, Timbre.Pluck, 0.25f, 2)),
        ("sfx_idol_finale", () => new Synth(1.6f).Tune("C5 E5 G5 C6 E6 G6 C7", 0.12f, Timbre.Bell, 0.24f, 4)),
        ("sfx_comics_button", () => new Synth(0.2f).Note(0, 0.08f, "A6", Timbre.Pluck, 0.25f).Note(0.08f, 0.1f, "E6", Timbre.Pluck, 0.2f)),
        ("sfx_consume_item_1", () => new Synth(0.4f).Noise(0, 0.08f, 0.4f, 0.3f).Noise(0.16f, 0.08f, 0.4f, 0.3f).Note(0.3f, 0.08f, "C6", Timbre.Pluck, 0.1f)),
        ("sfx_craft_success", () => Chime("C5 E5 G5 C6", 0.1f, 1)),
        ("sfx_jump", () => new Synth(0.3f).Slide(0, 0.25f, 260, 620, Timbre.Flute, 0.25f)),

        ("sfx_punch_head_weapon_bat_impact_02", () => Blow(0.3f, 80, 0.35f)),
        ("sfx_kick_hard_impact_05", () => Blow(0.28f, 70, 0.3f)),
        ("sfx_kick_hard_impact_08", () => Blow(0.35f, 60, 0.4f)),
        ("sfx_skill_hit_1", () => Blow(0.25f, 120, 0.2f).Note(0, 0.15f, "E6", Timbre.Bell, 0.08f)),
        ("sfx_pan_smash", () => Blow(0.5f, 90, 0.3f).Note(0, 0.45f, "F#6", Timbre.Bell, 0.18f).Note(0, 0.45f, "C7", Timbre.Bell, 0.1f)),
        ("sfx_rake_swing", () => Swish(0.35f, 0.45f).Noise(0.2f, 0.1f, 0.2f, 0.25f)),
        ("sfx_harvest_cut", () => Swish(0.45f, 0.7f).Note(0.1f, 0.3f, "A6", Timbre.Bell, 0.1f)),

        ("sfx_meat_cleaver", () => Blade(0.35f, "D6").Noise(0.2f, 0.1f, 0.25f, 0.3f)),
        ("sfx_bone_slice", () => Blade(0.4f, "B6")),
        ("sfx_nerve_cutting", () => Blade(0.3f, "F#6").Slide(0, 0.2f, 1200, 1800, Timbre.Flute, 0.05f)),
        ("sfx_toxic_needle", () => new Synth(0.3f).Slide(0, 0.12f, 1800, 900, Timbre.Flute, 0.12f).Noise(0.1f, 0.15f, 0.5f, 0.15f)),
        ("sfx_bleeding_saw", () => new Synth(0.6f).Slide(0, 0.55f, 140, 180, Timbre.Buzz, 0.2f).Noise(0, 0.55f, 0.7f, 0.15f)),
        ("sfx_whoosh_weapon_knife_swing_02", () => Blade(0.25f, "C7")),
        ("sfx_whoosh_weapon_knife_swing_03", () => Blade(0.3f, "A6")),
        ("sfx_whoosh_low_deep_05", () => Swish(0.5f, 0.2f)),
        ("sfx_chilli_dust", () => Swish(0.5f, 0.5f).Noise(0.1f, 0.35f, 0.9f, 0.12f, swells: true)),

        ("sfx_fishing_water_splash_drop01", () => Splash(0.4f, 0.6f).Slide(0.05f, 0.1f, 900, 1500, Timbre.Flute, 0.1f)),

        ("sfx_pulse_shock", () => Zap(0.5f).Note(0.2f, 0.25f, "C6", Timbre.Bell, 0.12f)),
        ("sfx_sh_camera_flash_1", () => new Synth(0.4f).Slide(0, 0.3f, 2000, 4000, Timbre.Flute, 0.08f).Noise(0.3f, 0.05f, 1, 0.3f)),
        ("sfx_sh_camera_flash_2", () => new Synth(0.5f).Slide(0, 0.35f, 1500, 5000, Timbre.Flute, 0.1f).Noise(0.35f, 0.08f, 1, 0.35f)),
        ("sfx_sh_tv_noise", () => new Synth(1).Noise(0, 1, 1, 0.2f).Slide(0, 1, 60, 60, Timbre.Buzz, 0.08f)),
    ];

    /// <summary>
    /// Adds the whole table as sound effects. It keeps no state of its own, so what it registers
    /// depends only on the table.
    /// </summary>
    public override void Build(ContentBuilder content)
    {
        // Goes in table order; a new sound needs only a new row, with no change here.
        foreach (var (name, make) in Sounds)
        {
            // Passes the function itself, not its result, which leaves it to the builder when to
            // synthesise.
            content.Sound(name, AudioType.SFX, make);
        }
    }

    /// <summary>Bells rising one after another, for what helps.</summary>
    private static Synth Chime(string notes, float step, float seconds) => new Synth(seconds).Tune(notes, step, Timbre.Bell, 0.22f, 3);

    /// <summary>
    /// Air moving past: one burst of noise over the full length, swelling instead of starting at
    /// full strength. Brightness sets the character, from 0.2 for the low, deep whoosh to 0.8 under
    /// a blade. A rake or a harvest row then adds its own contact sound to what is returned.
    /// </summary>
    private static Synth Swish(float seconds, float brightness) => new Synth(seconds).Noise(0, seconds, brightness, 0.35f, swells: true);

    /// <summary>A thump under a crack; the crack is louder for a harder blow.</summary>
    private static Synth Blow(float seconds, float hertz, float crack) =>
        new Synth(seconds).Slide(0, seconds * 0.8f, hertz * 2, hertz, Timbre.Pluck, 0.45f).Noise(0, seconds * 0.3f, 0.3f, crack);

    /// <summary>
    /// A bright swish with a thin bell ring for the metal. The ring starts at 0.04 and lasts 0.05
    /// less than the whole, so it stops 0.01 before the end: for 0.25 seconds it runs from 0.04 to
    /// 0.24. The length must therefore be more than 0.05; the rows use 0.25 to 0.4.
    /// </summary>
    private static Synth Blade(float seconds, string note) => Swish(seconds, 0.8f).Note(0.04f, seconds - 0.05f, note, Timbre.Bell, 0.1f);

    /// <summary>Water thrown: a dull burst, then droplets.</summary>
    private static Synth Splash(float seconds, float brightness) => new Synth(seconds)
        .Noise(0, seconds * 0.6f, brightness, 0.35f).Note(seconds * 0.4f, 0.06f, "E7", Timbre.Pluck, 0.06f)
        .Note(seconds * 0.55f, 0.06f, "B6", Timbre.Pluck, 0.05f);

    /// <summary>
    /// A buzz falling from 900 to 200 hertz over the first 80 percent, with harsh noise over the
    /// first 40 percent. At 0.5 seconds the noise ends at 0.2, which is just where the pulse
    /// shock's bell comes in.
    /// </summary>
    private static Synth Zap(float seconds) => new Synth(seconds).Slide(0, seconds * 0.8f, 900, 200, Timbre.Buzz, 0.18f).Noise(0, seconds * 0.4f, 1, 0.2f);
}
