using Tessu.Core;
using Tessu.Engine.Rendering;
using Tessu.Minigames;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Minigames;

/// <summary>The pictures and the kick of the fair's arcade games: a pitch with its goal wall and its players, a wall of balloons, a shooting gallery.</summary>
public sealed class ArcadeContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        content.Package(ArcadeGame.BundlePath, package =>
        {
            package.Add("bg_football", new Sprite(SvgArt.Outlined(1100, 620, FootballArt.Field())));
            package.Add("minigame_0", new Sprite(SvgArt.Outlined(90, 90, FootballArt.Ball)));
            package.Add(BallKickingGame.HolePicture, new Sprite(SvgArt.Outlined(130, 130, FootballArt.Hole)));
            package.Add("bg_balloon", new Sprite(SvgArt.Outlined(1100, 620,
                """<rect width="1100" height="620" fill="#7A4B8A" stroke="none"/><g stroke="#8E5CA0" stroke-width="40"><path d="M 0 60 H 1100 M 0 180 H 1100 M 0 300 H 1100 M 0 420 H 1100 M 0 540 H 1100"/></g><rect y="0" width="1100" height="620" fill="none" stroke="#C9A66B" stroke-width="16"/>""")));
            package.Add("minigame2_1", new Sprite(SvgArt.Outlined(120, 120,
                """<path d="M 60 10 L 72 44 L 110 40 L 80 64 L 96 104 L 60 80 L 24 104 L 40 64 L 10 40 L 48 44 Z" fill="#F4D03F" stroke="#B8892E" stroke-width="4"/>""")));
            package.Add("minigame_5", new Sprite(SvgArt.Outlined(150, 150,
                """<path d="M 30 140 Q 40 80 80 70 L 120 60 Q 132 58 130 70 L 126 80 Q 90 92 80 140 Z" fill="#E8C8A8" stroke="#6B4A30" stroke-width="4"/>""")));
            package.Add("minigame2_0", new Sprite(SvgArt.Outlined(150, 150,
                """<path d="M 30 140 Q 40 60 90 40 L 130 24 Q 142 22 140 34 L 134 44 Q 96 64 80 140 Z" fill="#E8C8A8" stroke="#6B4A30" stroke-width="4"/>""")));
            package.Add("minigame_12", new Sprite(SvgArt.Outlined(90, 90,
                """<circle cx="45" cy="45" r="36" fill="none" stroke="#E8604F" stroke-width="6"/><circle cx="45" cy="45" r="6" fill="#E8604F"/><path d="M 45 2 V 22 M 45 68 V 88 M 2 45 H 22 M 68 45 H 88" stroke="#E8604F" stroke-width="5"/>""")));
            package.Add("minigame_1", new Sprite(SvgArt.Outlined(110, 140,
                """<ellipse cx="55" cy="55" rx="46" ry="52" fill="#FFFFFF" stroke="#8A8A8A" stroke-width="3"/><path d="M 55 107 L 48 116 H 62 Z M 55 116 Q 65 128 55 138" fill="#FFFFFF" stroke="#8A8A8A" stroke-width="3"/><ellipse cx="38" cy="36" rx="10" ry="16" fill="#FFFFFF" opacity="0.6" stroke="none"/>""")));
            package.Add("minigame_2", new Sprite(SvgArt.Outlined(110, 140,
                """<path d="M 20 50 L 40 60 L 30 30 L 55 50 L 70 20 L 72 55 L 95 40 L 80 70 L 100 90 L 70 84 L 55 110 L 45 82 L 15 88 L 35 70 Z" fill="#FFFFFF" stroke="#8A8A8A" stroke-width="3"/>""")));
            package.Add("minigame_6", new Sprite(SvgArt.Outlined(90, 40,
                """<path d="M 4 20 H 60" stroke="#6B4A30" stroke-width="6"/><path d="M 60 10 L 86 20 L 60 30 Z" fill="#8F9AA6" stroke="#4A4854" stroke-width="3"/><path d="M 4 20 L 16 8 M 4 20 L 16 32" stroke="#E8604F" stroke-width="5"/>""")));
            package.Add("bg_gungame", new Sprite(SvgArt.Outlined(1100, 620,
                """<rect width="1100" height="620" fill="#3A2A22" stroke="none"/><g fill="#4A362C" stroke="none"><rect x="0" y="0" width="1100" height="40"/><rect x="0" y="120" width="1100" height="40"/><rect x="0" y="240" width="1100" height="40"/></g><rect y="460" width="1100" height="160" fill="#6B4A30" stroke="none"/>""")));
            package.Add("minigame_14", new Sprite(SvgArt.Outlined(180, 180,
                """<path d="M 60 170 L 80 90 L 100 90 L 120 170 Z" fill="#5A4030" stroke="#2A1A10" stroke-width="4"/><rect x="78" y="10" width="24" height="100" rx="6" fill="#4A4854" stroke="#1E1D24" stroke-width="4"/>""")));
            package.Add("minigame_9", new Sprite(SvgArt.Outlined(80, 80,
                """<path d="M 40 4 L 50 28 L 76 24 L 56 42 L 70 70 L 40 54 L 10 70 L 24 42 L 4 24 L 30 28 Z" fill="#F49A3F" stroke="#F4D03F" stroke-width="4"/>""")));
            package.Add("minigame_10", new Sprite(SvgArt.Outlined(90, 130,
                """<rect x="10" y="10" width="70" height="110" rx="10" fill="#C9C9C9" stroke="#4A4854" stroke-width="4"/><rect x="10" y="40" width="70" height="50" fill="#E8604F" stroke="none"/><ellipse cx="45" cy="12" rx="35" ry="6" fill="#DDDDDD" stroke="#4A4854" stroke-width="3"/>""")));
            package.Add("minigame_13", new Sprite(SvgArt.Outlined(90, 130,
                """<path d="M 10 30 L 30 10 H 80 V 120 H 20 L 10 100 L 24 70 Z" fill="#A8A8A8" stroke="#4A4854" stroke-width="4"/><rect x="20" y="48" width="60" height="44" fill="#B8483A" stroke="none"/>""")));
            package.Add("minigame_8", new Sprite(SvgArt.Outlined(56, 56,
                """<rect x="20" y="14" width="16" height="34" rx="2" fill="#C9A66B" stroke="#6B5330" stroke-width="3"/><path d="M 20 14 Q 28 0 36 14 Z" fill="#8F9AA6" stroke="#4A4854" stroke-width="3"/>""")));
        });
        content.Sound(BallKickingGame.KickSound, AudioType.SFX, () => new Synth(0.3f).Slide(0, 0.12f, 160, 60, Timbre.Pluck, 0.5f).Noise(0, 0.05f, 0.5f, 0.3f));
    }
}
