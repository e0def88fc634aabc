/*
 * Makes the werewolf game's pictures and sounds in code, with no image or audio files. Build walks
 * through Looks and has Card paint each role twice, large and small, then registers two short
 * sounds and two pieces of music. The names come from the game's own WereWolf class and its role
 * extensions, so its lookups and these assets share one source.
 */
using Tessu.Core;
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using static Tessu.Minigames.WereWolf;

namespace Tessu.Sandbox.Minigames;

/// <summary>The werewolf game's role cards and their small pictures, and its sounds of day and night.</summary>
public sealed class WereWolfContent : ContentModule
{
    private const int CardSize = 256;
    private const int ThumbnailSize = 64;

    /// <summary>Each role's colour and the icon on its card.</summary>
    private static readonly Dictionary<Role, (uint Color, string Icon)> Looks = new()
    {
        [Role.HUMAN] = (0x4F93C9, "flask"),
        [Role.SEER] = (0xAD6EE8, "eye"),
        [Role.DOCTOR] = (0x4FAE6B, "shield-check"),
        [Role.WEREWOLF] = (0xE8604F, "paw-print"),
        [Role.GUNNER] = (0x8A5A3C, "crosshair"),
        [Role.AVENGER] = (0xF4B73F, "coins"),
        [Role.LOUDMOUTH] = (0xF09A45, "megaphone"),
        [Role.UNDER_TAKER] = (0x6B6496, "shovel"),
        [Role.BOMBER] = (0x3B3049, "bomb"),
    };

    public override void Build(ContentBuilder content)
    {
        content.Package($"{Extension.ImageFolder}/{Extension.WereWolfPackage}", package =>
        {
            foreach (var (role, (color, icon)) in Looks)
            {
                // Both sizes share this name, and the prefix alone sets the thumbnail apart.
                string name = role.GetRoleImagePath();
                package.Add(name, new Sprite(Card(CardSize, color, icon)));
                package.Add(ThumbnailPrefix + name, new Sprite(Card(ThumbnailSize, color, icon)));
            }
        });
        content.Sound(DaySound, AudioType.SFX, () => new Synth(0.9f)
            .Slide(0, 0.18f, 600, 900, Timbre.Buzz, 0.18f).Slide(0.2f, 0.5f, 900, 700, Timbre.Buzz, 0.2f));
        content.Sound(NightSound, AudioType.SFX, () => new Synth(1.6f)
            .Slide(0, 0.5f, 300, 520, Timbre.Flute, 0.22f).Slide(0.5f, 1.1f, 520, 380, Timbre.Flute, 0.22f));
        // The length must fit the tune: 32 steps of 0.2 seconds make 6.4.
        content.Sound(DayMusic, AudioType.BGM, () => new Synth(6.4f)
            .Tune("C5 . E5 G5 . E5 A5 . G5 . E5 . D5 . C5 . D5 . F5 A5 . F5 G5 . E5 . C5 . D5 . C5 .", 0.2f, Timbre.Pluck, 0.15f));
        // Again 32 steps, here of 0.25 seconds, which make 8.
        content.Sound(NightMusic, AudioType.BGM, () => new Synth(8)
            .Tune("A3 . . C4 . . E4 . D4 . . . A3 . . . F3 . . A3 . . C4 . B3 . . . E3 . . .", 0.25f, Timbre.Bell, 0.14f));
    }

    /// <summary>A round card in the role's colour with its icon.</summary>
    private static Texture Card(int size, uint color, string icon) => Painter.Paint(size, size, painter =>
    {
        // The rim scales with the card, 8 pixels at 256 and 2 at 64, so both sizes look alike.
        float edge = size / 32f;
        // The dark oval comes first, and the coloured one, inset by the rim on each side, leaves
        // it showing as a ring. The icon is centred, as 0.22 + 0.56 + 0.22 = 1.
        painter.Oval(new Rect(0, 0, size, size), Color.Hex(0x3B3049))
            .Oval(new Rect(edge, edge, size - (2 * edge), size - (2 * edge)), Color.Hex(color))
            .Icon(icon, new Rect(size * 0.22f, size * 0.22f, size * 0.56f, size * 0.56f), Color.Hex(0xFFF9EF));
    });
}
