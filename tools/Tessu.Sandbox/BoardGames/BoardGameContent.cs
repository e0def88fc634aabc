/*
 * Registers the board games' sounds and pictures with the content builder. Build walks the Sounds
 * table, then adds a package holding the lobby cover, drawn from an SVG file, and leaves the
 * property game's package to PropertyArt.Paint. Package and sprite names come from the game's own
 * classes, so the content is stored under the names those classes declare.
 */
using Tessu.BoardGames;
using Tessu.Core;
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.BoardGames;

/// <summary>The lobby's cover picture, the property game's painted board and pieces, and the board games' sounds that no other feature makes.</summary>
public sealed class BoardGameContent : ContentModule
{
    /// <summary>
    /// Each row holds a function, not a finished sound, so setting up this table synthesises
    /// nothing; a Synth is made only when the function is called. Build registers whatever is
    /// listed, so a new row needs no other change here.
    /// </summary>
    private static readonly (string Name, AudioType Type, Func<Synth> Make)[] Sounds =
    [
        ("sfx_skill_debuff_1", AudioType.SFX, () => new Synth(0.6f).Slide(0, 0.5f, 520, 260, Timbre.Buzz, 0.15f)),
        ("sfx_wedding_cheer", AudioType.SFX, () => new Synth(2).Noise(0, 2, 0.5f, 0.25f, swells: true).Tune("C5 E5 G5 C6 G5 E5", 0.3f, Timbre.Bell, 0.15f)),
        ("sfx_stun", AudioType.SFX, () => new Synth(0.5f).Tune("A5 F5 A5 F5", 0.1f, Timbre.Bell, 0.2f)),
        ("sfx_wedding_bell_slow", AudioType.SFX, () => new Synth(1.6f).Tune("G4 D5", 0.5f, Timbre.Bell, 0.3f, 3)),
        ("sfx_unlock", AudioType.SFX, () => new Synth(0.5f).Noise(0, 0.08f, 0.9f, 0.2f).Tune("C6 G6", 0.1f, Timbre.Pluck, 0.25f, at: 0.1f)),
        ("sfx_sh_door_close", AudioType.SFX, () => new Synth(0.5f).Noise(0, 0.15f, 0.3f, 0.4f).Slide(0, 0.2f, 120, 60, Timbre.Buzz, 0.25f)),
        ("sfx_critical_attack", AudioType.SFX, () => new Synth(0.4f).Noise(0, 0.1f, 1, 0.35f).Slide(0, 0.3f, 200, 70, Timbre.Buzz, 0.3f)),
        ("sfx_chef_throwpepper", AudioType.SFX, () => new Synth(0.5f).Noise(0, 0.4f, 0.8f, 0.25f, swells: true)),
        ("sfx_sh_cat", AudioType.SFX, () => new Synth(0.6f).Slide(0, 0.25f, 700, 1100, Timbre.Flute, 0.25f).Slide(0.25f, 0.3f, 1100, 600, Timbre.Flute, 0.2f)),
        ("sfx_pet_happy", AudioType.SFX, () => new Synth(0.5f).Tune("E6 G6 E6 C7", 0.08f, Timbre.Pluck, 0.25f)),
        ("sfx_sh_dancer_ko_2", AudioType.SFX, () => new Synth(0.8f).Slide(0, 0.7f, 600, 150, Timbre.Flute, 0.25f).Noise(0, 0.3f, 0.4f, 0.15f)),
    ];

    public override void Build(ContentBuilder content)
    {
        foreach (var (name, type, make) in Sounds)
        {
            content.Sound(name, type, make);
        }

        content.Package(UI_Boardgame.CoverPackage, package =>
            package.Add(UI_Boardgame.CoverSprite, new Sprite(SvgArt.Draw(Source.Read("BoardGames/board-cover.svg")))));
        // Paint is passed as a method, not called here; the builder hands it the package to fill,
        // as it does with the lambda above.
        content.Package(Tycoon_ReferenceData.ArtPackage, PropertyArt.Paint);
    }
}
