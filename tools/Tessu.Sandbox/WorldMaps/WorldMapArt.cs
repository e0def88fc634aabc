/*
 * Packs a day picture, a night picture and one package of minimaps, under names taken from
 * WorldDataContent.World. Picture draws both large ones from the same shapes, with a palette and a
 * flag for the windows. Meadows and roads follow the taxi nodes' coordinates and links, but the
 * coast, houses, trees and tents are literals. Moving a place in WorldDataContent therefore moves
 * its meadow and roads and leaves the scenery where it was.
 */
using System.Globalization;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.WorldMaps;

namespace Tessu.Sandbox.WorldMaps;

/// <summary>The world map's picture by day and by night, and the small picture of each place for its detail.</summary>
public sealed class WorldMapArt : ContentModule
{
    /// <summary>The picture is drawn at half the size that the world map shows it at.</summary>
    private const int Side = 1024;
    /// <summary>
    /// Brings node coordinates, given on a 2048 square, down to the picture: 1000 becomes 500. It
    /// has to change together with Side.
    /// </summary>
    private const float Half = 0.5f;

    private static readonly (string Sea, string Land, string Meadow, string Road, string Sand, string Roof) Day =
        ("#7CC6E8", "#9AD77A", "#B9E38F", "#E9D3A5", "#F2E2B8", "#E8604F");

    /// <summary>
    /// Same six colours in the same order as Day. All are strings, so two swapped entries would
    /// still compile and just paint wrongly.
    /// </summary>
    private static readonly (string Sea, string Land, string Meadow, string Road, string Sand, string Roof) Night =
        ("#1C2A4A", "#3F6B5C", "#4C7A62", "#8C7F73", "#9C8F7A", "#8F4A5C");

    public override void Build(ContentBuilder content)
    {
        var world = WorldDataContent.World;
        content.Package(WorldMap.ImageFolder + world.dayTimeMap, package => package.Add(world.dayTimeMap, Picture(world, Day, lit: false)));
        content.Package(WorldMap.ImageFolder + world.nightTimeMap, package => package.Add(world.nightTimeMap, Picture(world, Night, lit: true)));
        content.Package(WorldMap.GuiFolder + world.mapdisplayFileName, package =>
        {
            // Find can come back empty for a file it does not know; OfType drops those nulls, so
            // such a node gets no minimap.
            foreach (var map in world.taxiNodes.Select(node => SampleMaps.Find(node.mapJson)).OfType<SampleMap>())
            {
                package.Add(map.File, MinimapArt.Picture(map));
            }
        });
    }

    private static Tessu.Engine.Rendering.Texture Picture(WorldData.World world,
        (string Sea, string Land, string Meadow, string Road, string Sand, string Roof) palette, bool lit)
    {
        // The invariant culture keeps the decimal sign a point; a comma would read as a separator
        // between SVG numbers. At most one decimal is kept.
        string At(float value) => (value * Half).ToString("0.#", CultureInfo.InvariantCulture);
        // Links run both ways, so each road turns up twice, and the id comparison keeps one of the
        // pair. Links to a node that is not found are dropped first. The curve bends through a
        // control point 60 right of the midpoint and 40 above it, in map units: between (1000,
        // 900) and (760, 1420) it is (940, 1120), drawn at 470 560.
        var roads = string.Concat(world.taxiNodes.SelectMany(node => node.adjacentPath.Select(link => (node, to: world.taxiNodes.Find(other => other.taxi_id == link.to))))
            .Where(pair => pair.to is not null && pair.node.taxi_id < pair.to.taxi_id)
            .Select(pair => $"""<path d="M {At(pair.node.x)} {At(pair.node.y)} Q {At((pair.node.x + pair.to!.x) / 2f + 60)} {At((pair.node.y + pair.to.y) / 2f - 40)} {At(pair.to.x)} {At(pair.to.y)}" fill="none" stroke="{palette.Road}" stroke-width="18"/>"""));
        // Only the centre is scaled; the radii are already in the picture's own units.
        var places = string.Concat(world.taxiNodes.Select(node =>
            $"""<ellipse cx="{At(node.x)}" cy="{At(node.y)}" rx="70" ry="44" fill="{palette.Meadow}"/>"""));
        string windows = lit ? "#F7DB87" : "#BFE3F2";
        // Painted from back to front: sea, sand, land, meadows, roads, then the buildings and
        // trees, so a road runs over the meadows but under the houses. The sea reaches 4 units
        // past each edge.
        return SvgArt.Outlined(Side, Side,
            $"""
            <rect x="-4" y="-4" width="1032" height="1032" fill="{palette.Sea}" stroke="none"/>
            <path d="M 150 330 Q 180 170 380 190 Q 520 110 690 210 Q 880 200 900 380 Q 960 560 840 660 Q 800 860 600 860 Q 430 930 300 820 Q 130 760 160 580 Q 90 450 150 330 Z" fill="{palette.Sand}"/>
            <path d="M 180 340 Q 210 200 385 215 Q 520 140 685 235 Q 860 230 872 390 Q 930 560 815 650 Q 775 835 598 832 Q 435 900 315 800 Q 160 740 188 580 Q 125 455 180 340 Z" fill="{palette.Land}"/>
            {places}
            {roads}
            <g transform="translate(470 400)">
              <rect x="-44" y="-6" width="36" height="30" fill="#FFF1DC"/><path d="M -50 -4 L -26 -26 L -2 -4 Z" fill="{palette.Roof}"/>
              <rect x="8" y="-2" width="34" height="26" fill="#FFF1DC"/><path d="M 2 0 L 25 -20 L 48 0 Z" fill="#4F93C9"/>
              <rect x="-34" y="6" width="10" height="10" fill="{windows}"/><rect x="20" y="8" width="10" height="10" fill="{windows}"/>
            </g>
            <g transform="translate(380 720)">
              <circle cx="-40" cy="-10" r="9" fill="#7FD47A"/><circle cx="30" cy="6" r="9" fill="#7FD47A"/>
              <path d="M -10 -30 l 0 18 M -18 -22 l 16 0" stroke="#FFF9EF" stroke-width="4" fill="none"/>
            </g>
            <g transform="translate(760 370)">
              <path d="M -40 10 L -26 -30 L -12 10 Z" fill="#3F8F63"/><path d="M -8 16 L 8 -34 L 24 16 Z" fill="#3F8F63"/>
              <path d="M 24 12 L 36 -20 L 48 12 Z" fill="#3F8F63"/><circle cx="4" cy="28" r="7" fill="#F4B73F"/>
            </g>
            <path d="M 560 600 q 30 -20 60 0 q 30 20 60 0" fill="none" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="4"/>
            <path d="M 110 880 q 30 -20 60 0 q 30 20 60 0" fill="none" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="4"/>
            """);
    }
}
