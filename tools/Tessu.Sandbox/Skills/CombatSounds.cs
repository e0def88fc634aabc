/*
 * Synthesises the sound effects of moves and registers each under its name. The table pairs a name
 * with a function that makes the sound, and Build hands those functions on without calling them.
 * Most entries start from a small helper, such as Swish, BlowOn or Machine, which returns the
 * synth so that an entry can layer more noise, slides or notes on top.
 */
using Tessu.Core;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Skills;

/// <summary>The sounds of moves, from a few families: swishes, blows, blades, shots, machines and chimes.</summary>
public sealed class CombatSounds : ContentModule
{
    /// <summary>
    /// Numbered expands into several rows here, with an index that starts at 1. The sword and spear
    /// rows subtract 1 to pick a note from their list, so the count must not exceed the notes; one
    /// too many would throw only when that sound is made.
    /// </summary>
    private static readonly (string Name, Func<Synth> Make)[] Sounds =
    [
        ("sfx_vtq_jump01", () => new Synth(0.3f).Slide(0, 0.22f, 300, 720, Timbre.Flute, 0.25f)),
        ("sfx_dash", () => Swish(0.35f, 0.8f).Slide(0, 0.2f, 500, 220, Timbre.Flute, 0.1f)),
        ("sfx_level_up", () => new Synth(1.2f).Tune("C5 E5 G5 C6", 0.12f, Timbre.Bell, 0.3f, 3)),
        .. Numbered("sfx_whoosh_swish_high_big_0", 5, index => Swish(0.3f, 0.6f + (0.05f * index))),
        .. Numbered("sfx_whoosh_swish_high_fast_0", 4, index => Swish(0.18f, 0.75f + (0.04f * index))),
        .. Numbered("sfx_whoosh_swish_med_0", 5, index => Swish(0.28f, 0.4f + (0.04f * index))),
        .. Numbered("sfx_whoosh_weapon_spin_0", 2, index => Spin(0.55f + (0.1f * index))),
        ("sfx_punch1", () => Blow(0.22f, 140)), ("sfx_kick1", () => Blow(0.26f, 110)), ("sfx_chop_punch1", () => Blow(0.2f, 170)),
        ("sfx_punch_general_body_impact_01", () => Blow(0.2f, 90)), ("sfx_punch_general_body_impact_02", () => Blow(0.24f, 75)),
        ("sfx_punch_grit_wet_impact_03", () => Blow(0.3f, 60).Noise(0, 0.2f, 0.5f, 0.15f)),
        ("sfx_hammer_smash1", () => Blow(0.35f, 70)), ("sfx_hammer_smash2", () => Blow(0.4f, 55)),
        .. Numbered("sfx_sword_slash", 3, index => Blade(0.3f, "E6 G6 B6".Split(' ')[index - 1])),
        .. Numbered("sfx_spear_thrust", 4, index => Blade(0.25f, "C6 D6 E6 G6".Split(' ')[index - 1])),
        ("sfx_gunfire", () => new Synth(0.3f).Noise(0, 0.25f, 0.9f, 0.45f).Slide(0, 0.08f, 160, 60, Timbre.Buzz, 0.2f)),
        ("sfx_gun_shot_no_ammo", () => new Synth(0.12f).Noise(0, 0.04f, 1, 0.25f).Note(0, 0.05f, "C7", Timbre.Pluck, 0.1f)),
        ("sfx_gunreload", () => new Synth(0.5f).Noise(0, 0.05f, 1, 0.2f).Noise(0.25f, 0.06f, 1, 0.25f).Note(0.3f, 0.1f, "A6", Timbre.Pluck, 0.1f)),
        ("sfx_grapling_arm", () => BlowOn(Machine(0.45f, 220, 440), 0.3f, 100, 0.1f)),
        ("sfx_exo_punch", () => BlowOn(Machine(0.4f, 180, 520), 0.3f, 80, 0.12f)),
        ("sfx_exo_shock", () => Machine(0.5f, 600, 900).Noise(0, 0.4f, 0.95f, 0.2f)),
        ("sfx_punch_explosion", () => Boom(0.7f)), ("sfx_explosion_2", () => Boom(0.6f)),
        ("sfx_flame_thrower_drone", () => Machine(0.8f, 120, 160).Noise(0.1f, 0.6f, 0.35f, 0.3f, swells: true)),
        ("sfx_assult_drone", () => Machine(0.7f, 240, 320)), ("sfx_magnetic_drone", () => Machine(0.8f, 90, 400)),
        ("sfx_protector", () => new Synth(1).Tune("G4 D5 G5", 0.08f, Timbre.Bell, 0.25f, 6)),
        ("sfx_craft_fail", () => new Synth(0.5f).Tune("E5 C5", 0.1f, Timbre.Bell, 0.2f, 3)),
        ("sfx_skill_buff_7", () => new Synth(1.5f).Slide(0, 1.4f, 330, 660, Timbre.Flute, 0.18f).Slide(0, 1.4f, 495, 990, Timbre.Flute, 0.08f)),
        ("sfx_fishing_pitch01", () => new Synth(0.4f).Slide(0, 0.3f, 880, 440, Timbre.Pluck, 0.3f).Noise(0, 0.15f, 0.8f, 0.15f)),
    ];

    public override void Build(ContentBuilder content)
    {
        foreach (var (name, make) in Sounds)
        {
            // Passes the function itself, so no sound is computed by this loop.
            content.Sound(name, AudioType.SFX, make);
        }
    }

    /// <summary>
    /// The index is appended as it is, so a prefix ending in 0 gives 01, 02 and so on; a tenth
    /// sound would be named 010. Each function keeps its own index for when it is called later.
    /// </summary>
    private static IEnumerable<(string, Func<Synth>)> Numbered(string prefix, int count, Func<int, Synth> make) =>
        Enumerable.Range(1, count).Select(index => ($"{prefix}{index}", (Func<Synth>)(() => make(index))));

    /// <summary>Air cut by a fist or a blade: a gust of noise, brighter for a quicker swing.</summary>
    private static Synth Swish(float seconds, float brightness) => new Synth(seconds).Noise(0, seconds, brightness, 0.35f, swells: true);

    /// <summary>
    /// Three gusts, each a third of the length and slightly brighter than the last, so the weapon
    /// seems to come round three times. At 0.75 seconds they start at 0, 0.25 and 0.5.
    /// </summary>
    private static Synth Spin(float seconds) => new Synth(seconds)
        .Noise(0, seconds / 3, 0.55f, 0.25f, swells: true).Noise(seconds / 3, seconds / 3, 0.6f, 0.3f, swells: true)
        .Noise(2 * seconds / 3, seconds / 3, 0.65f, 0.35f, swells: true);

    /// <summary>A body hit: a falling thump under a short crack.</summary>
    private static Synth Blow(float seconds, float hertz) => BlowOn(new Synth(seconds), seconds, hertz, 0);

    /// <summary>
    /// Adds the hit to a synth that already exists, at the given time. The seconds are the hit's
    /// own length, not the synth's: the thump falls an octave over 80% of them and the crack takes
    /// 30%. For the exo punch, 0.3 seconds at 0.12 puts the thump from 0.12 to 0.36, within the
    /// machine's 0.4.
    /// </summary>
    private static Synth BlowOn(Synth synth, float seconds, float hertz, float at) =>
        synth.Slide(at, seconds * 0.8f, hertz * 2, hertz, Timbre.Pluck, 0.45f).Noise(at, seconds * 0.3f, 0.25f, 0.3f);

    /// <summary>A swing that rings: a swish with a high metal note.</summary>
    private static Synth Blade(float seconds, string note) => Swish(seconds, 0.7f).Note(0.05f, seconds, note, Timbre.Bell, 0.12f);

    /// <summary>
    /// One buzz that glides between the two pitches for the whole length. The callers here give a
    /// higher second pitch, so the motor winds up.
    /// </summary>
    private static Synth Machine(float seconds, float fromHertz, float toHertz) =>
        new Synth(seconds).Slide(0, seconds, fromHertz, toHertz, Timbre.Buzz, 0.15f);

    /// <summary>
    /// The noise is far duller than a blow's crack, 0.08 against 0.25, and lasts throughout, while
    /// the slide from 90 down to 35 hertz ends after 60% and leaves a rumbling tail.
    /// </summary>
    private static Synth Boom(float seconds) => new Synth(seconds).Noise(0, seconds, 0.08f, 0.6f).Slide(0, seconds * 0.6f, 90, 35, Timbre.Pluck, 0.4f);
}
