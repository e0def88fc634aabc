/*
 * Registers the arcade's pictures and its kick sound with the content builder. Build wraps SVG
 * fragments, some from FootballArt and BoothArt and some written in place, into sprites, and adds
 * them by name to the one package at ArcadeGame.BundlePath. The sound is registered on the builder
 * itself, outside that package.
 */
using Tessu.Core;
using Tessu.Engine.Rendering;
using Tessu.Minigames;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Minigames;

/// <summary>The pictures and the kick of the fair's arcade games: a pitch with its goal wall and its players, a cork board of balloons, a shelf of tin cans.</summary>
public sealed class ArcadeContent : ContentModule
{
    /// <summary>
    /// The two numbers before each drawing are its width and height, and the fragment's coordinates
    /// are laid out for that space, so resize both together: the ring of "minigame_12" is centred
    /// on 45, 45 because its picture is 90 by 90.
    /// </summary>
    public override void Build(ContentBuilder content)
    {
        // The names are the keys under which the pictures are found, so renaming one here means
        // renaming it wherever it is loaded. Pictures that show two states of one thing share a
        // size, so that swapping them does not shift the frame: the two arms are 150 by 150, the
        // whole and the struck can 90 by 130, the balloon and its burst 110 by 140.
        content.Package(ArcadeGame.BundlePath, package =>
        {
            package.Add("bg_football", new Sprite(SvgArt.Outlined(1100, 620, FootballArt.Field())));
            package.Add("minigame_0", new Sprite(SvgArt.Outlined(90, 90, FootballArt.Ball)));
            package.Add(BallKickingGame.HolePicture, new Sprite(SvgArt.Outlined(130, 130, FootballArt.Hole)));
            package.Add("bg_balloon", new Sprite(SvgArt.Outlined(1100, 620, BoothArt.DartBoard)));
            package.Add("minigame2_1", new Sprite(SvgArt.Outlined(120, 120,
                """<path d="M 60 10 L 72 44 L 110 40 L 80 64 L 96 104 L 60 80 L 24 104 L 40 64 L 10 40 L 48 44 Z" fill="#F4D03F" stroke="#B8892E" stroke-width="4"/>""")));
            package.Add("minigame_5", new Sprite(SvgArt.Outlined(150, 150, BoothArt.ArmAtRest)));
            package.Add("minigame2_0", new Sprite(SvgArt.Outlined(150, 150, BoothArt.ArmThrowing)));
            package.Add("minigame_12", new Sprite(SvgArt.Outlined(90, 90,
                """<circle cx="45" cy="45" r="36" fill="none" stroke="#E8604F" stroke-width="6"/><circle cx="45" cy="45" r="6" fill="#E8604F"/><path d="M 45 2 V 22 M 45 68 V 88 M 2 45 H 22 M 68 45 H 88" stroke="#E8604F" stroke-width="5"/>""")));
            package.Add("minigame_1", new Sprite(SvgArt.Outlined(110, 140,
                """<ellipse cx="55" cy="55" rx="46" ry="52" fill="#FFFFFF" stroke="#8A8A8A" stroke-width="3"/><path d="M 55 107 L 48 116 H 62 Z M 55 116 Q 65 128 55 138" fill="#FFFFFF" stroke="#8A8A8A" stroke-width="3"/><ellipse cx="38" cy="36" rx="10" ry="16" fill="#FFFFFF" opacity="0.6" stroke="none"/>""")));
            package.Add("minigame_2", new Sprite(SvgArt.Outlined(110, 140,
                """<path d="M 20 50 L 40 60 L 30 30 L 55 50 L 70 20 L 72 55 L 95 40 L 80 70 L 100 90 L 70 84 L 55 110 L 45 82 L 15 88 L 35 70 Z" fill="#FFFFFF" stroke="#8A8A8A" stroke-width="3"/>""")));
            package.Add("minigame_6", new Sprite(SvgArt.Outlined(90, 40,
                """<path d="M 4 20 H 60" stroke="#6B4A30" stroke-width="6"/><path d="M 60 10 L 86 20 L 60 30 Z" fill="#8F9AA6" stroke="#4A4854" stroke-width="3"/><path d="M 4 20 L 16 8 M 4 20 L 16 32" stroke="#E8604F" stroke-width="5"/>""")));
            package.Add("bg_gungame", new Sprite(SvgArt.Outlined(1100, 620, BoothArt.CanBooth)));
            package.Add("minigame_14", new Sprite(SvgArt.Outlined(180, 180, BoothArt.CorkGun)));
            package.Add("minigame_9", new Sprite(SvgArt.Outlined(80, 80,
                """<path d="M 40 4 L 50 28 L 76 24 L 56 42 L 70 70 L 40 54 L 10 70 L 24 42 L 4 24 L 30 28 Z" fill="#F49A3F" stroke="#F4D03F" stroke-width="4"/>""")));
            package.Add("minigame_10", new Sprite(SvgArt.Outlined(90, 130, BoothArt.Can)));
            package.Add("minigame_13", new Sprite(SvgArt.Outlined(90, 130, BoothArt.StruckCan)));
            package.Add("minigame_8", new Sprite(SvgArt.Outlined(56, 56, BoothArt.Cork)));
        });
        // The kick is made in code from a plucked slide and a touch of noise. It is passed as a
        // function, so the synth is built only when that function is called.
        content.Sound(BallKickingGame.KickSound, AudioType.SFX, () => new Synth(0.3f).Slide(0, 0.12f, 160, 60, Timbre.Pluck, 0.5f).Noise(0, 0.05f, 0.5f, 0.3f));
    }
}
