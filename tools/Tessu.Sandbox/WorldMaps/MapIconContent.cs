/*
 * Draws small icons as SVG text and packs each one in a package of its own, whose path is an icon
 * folder plus an id. Build loops over the townspeople and has Portrait colour one shared face from
 * each look, while the three monsters have hand-written drawings. Portrait falls back to fixed
 * colours, so a look without hair or a known top still gives a whole picture. No state is kept
 * between calls.
 */
using Tessu.Engine.Maths;
using Tessu.Engine.Rendering;
using Tessu.Core;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;

namespace Tessu.Sandbox.WorldMaps;

/// <summary>The small pictures of the townspeople and monsters that the maps and the map details show.</summary>
public sealed class MapIconContent : ContentModule
{
    /// <summary>
    /// The coordinates in the drawings are literals laid out for this side, with 48 as the middle,
    /// and do not follow this constant when it changes.
    /// </summary>
    private const int Size = 96;

    public override void Build(ContentBuilder content)
    {
        foreach (var npc in NpcModule.Everyone)
        {
            content.Package($"{Extension.NpcIconFolder}/{npc.Id}", package => package.AddIcon(Portrait(npc.Look)));
        }

        // Monster icons are keyed by ImageId rather than by the kind's id. Nothing loops over the
        // kinds here, so a new monster needs a call of its own.
        content.Package($"{Extension.MonsterIconFolder}/{MonsterContent.Slime.ImageId}", package => package.AddIcon(SvgArt.Outlined(Size, Size,
            """
            <ellipse cx="48" cy="86" rx="30" ry="6" fill="#3B3049" fill-opacity="0.2" stroke="none"/>
            <path d="M 14 80 Q 14 30 48 22 Q 82 30 82 80 Z" fill="#7FD47A"/>
            <ellipse cx="36" cy="40" rx="8" ry="5" fill="#FFFFFF" fill-opacity="0.6" stroke="none"/>
            <circle cx="38" cy="56" r="4" fill="#3B3049"/><circle cx="58" cy="56" r="4" fill="#3B3049"/>
            <path d="M 42 66 Q 48 71 54 66" fill="none"/>
            """)));
        content.Package($"{Extension.MonsterIconFolder}/{MonsterContent.Mushroom.ImageId}", package => package.AddIcon(SvgArt.Outlined(Size, Size,
            """
            <rect x="36" y="50" width="24" height="34" rx="8" fill="#FFF1DC"/>
            <path d="M 10 54 Q 12 14 48 12 Q 84 14 86 54 Z" fill="#E8604F"/>
            <circle cx="32" cy="32" r="6" fill="#FFFFFF"/><circle cx="60" cy="26" r="5" fill="#FFFFFF"/><circle cx="66" cy="44" r="4" fill="#FFFFFF"/>
            <circle cx="43" cy="66" r="3" fill="#3B3049"/><circle cx="54" cy="66" r="3" fill="#3B3049"/>
            """)));
        content.Package($"{Extension.MonsterIconFolder}/{MonsterContent.Boar.ImageId}", package => package.AddIcon(SvgArt.Outlined(Size, Size,
            """
            <ellipse cx="48" cy="54" rx="34" ry="28" fill="#9C6B4E"/>
            <path d="M 20 34 L 24 14 L 38 28 Z M 76 34 L 72 14 L 58 28 Z" fill="#7A4F38"/>
            <ellipse cx="48" cy="64" rx="16" ry="11" fill="#E8B49A"/>
            <circle cx="43" cy="64" r="2.5" fill="#3B3049"/><circle cx="53" cy="64" r="2.5" fill="#3B3049"/>
            <path d="M 30 70 Q 26 60 30 52 M 66 70 Q 70 60 66 52" fill="none" stroke="#FFF1DC" stroke-width="5"/>
            <circle cx="36" cy="46" r="4" fill="#3B3049"/><circle cx="60" cy="46" r="4" fill="#3B3049"/>
            """)));
    }

    /// <summary>A round badge of a face in the townsperson's skin and hair.</summary>
    private static Texture Portrait(NpcLook look)
    {
        string skin = Hex(look.Skin);
        // The first part whose drawing begins with "hair" wins. When none matches, the pattern
        // fails on the default result and the brown is used. X6 pads with zeros, so 0xFF10 becomes
        // #00FF10 and stays a six-digit colour.
        string hair = look.Parts.FirstOrDefault(part => part.Drawing.StartsWith("hair", StringComparison.Ordinal)) is { Drawing: not null } found
            ? $"#{found.Color:X6}" : "#6B4636";
        // The order of the look's parts decides, not the order of the names here: a tee listed
        // before an apron gives the tee's colour.
        string shirt = look.Parts.FirstOrDefault(part => part.Drawing is "tee" or "shirt" or "dress" or "apron" or "jacket") is { Drawing: not null } top
            ? $"#{top.Color:X6}" : "#1F9E92";
        // Later shapes cover earlier ones: the back hair goes under the face, and the fringe is
        // painted over it.
        return SvgArt.Outlined(Size, Size,
            $"""
            <circle cx="48" cy="48" r="44" fill="#FFF9EF"/>
            <path d="M 18 88 Q 22 66 48 64 Q 74 66 78 88 Z" fill="{shirt}"/>
            <path d="M 22 50 Q 20 16 48 14 Q 76 16 74 50 Z" fill="{hair}"/>
            <ellipse cx="48" cy="46" rx="22" ry="21" fill="{skin}"/>
            <path d="M 26 40 Q 34 20 48 22 Q 64 20 70 40 Q 56 30 26 40 Z" fill="{hair}"/>
            <circle cx="40" cy="48" r="3" fill="#3B3049" stroke="none"/><circle cx="56" cy="48" r="3" fill="#3B3049" stroke="none"/>
            <path d="M 43 56 Q 48 60 53 56" fill="none" stroke-width="2.5"/>
            """);
    }

    /// <summary>
    /// Channels are expected from 0 to 1 and are cut, not rounded: 0.5 gives 127, written 7F. A
    /// channel above 1 could need three digits and spoil the colour. Alpha is dropped.
    /// </summary>
    private static string Hex(Color color) => $"#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}";
}
