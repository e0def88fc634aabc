/*
 * Draws one SVG picture per estate offer and packs it as a sprite for the shop window. Build walks
 * the agent's offers, Picture chooses a composition by offer index, and Scene and House return the
 * SVG fragments it joins. Later fragments paint over earlier ones, so the order of the strings is
 * the depth order.
 */
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Shops;

namespace Tessu.Sandbox.Shops.Houses;

/// <summary>A picture of each house that the estate agent sells, as the shop window shows it beside the list.</summary>
public sealed class HouseShopContent : ContentModule
{
    private const int Width = 480;
    private const int Height = 320;

    public override void Build(ContentBuilder content)
    {
        foreach (var offer in EstatePeople.Offers)
        {
            string file = offer.Map.File;
            // The map's file name serves as both package name and sprite name, so each offer needs
            // a map file of its own.
            content.Package($"{HouseShopPanelR.PreviewFolder}/{file}",
                package => package.Add(file, new Sprite(SvgArt.Outlined(Width, Height, Picture(offer.Index)))));
        }
    }

    /// <summary>The sky, the ground, and the house with what stands around it.</summary>
    private static string Picture(int index) => index switch
    {
        1 => Scene("#BFE8F5", "#8FD18A", House(150, 150, "#F5E6C8", "#E8705F") + """
            <ellipse cx="370" cy="262" rx="96" ry="34" fill="#7DCFE6"/><path d="M300 250 l6 -30 M312 252 l4 -34 M440 248 l-5 -28" fill="none"/>
            <circle cx="80" cy="200" r="34" fill="#4FAE6B"/><rect x="74" y="228" width="12" height="30" fill="#A9744F"/>
            """),
        2 => Scene("#FFD9B8", "#8FC07A", """<path d="M0 250 Q240 140 480 250 L480 320 L0 320 Z" fill="#7BB36B"/>""" + House(170, 92, "#FFF1DC", "#5093C8") + """
            <path d="M60 250 l26 -70 l26 70 Z M380 240 l24 -64 l24 64 Z" fill="#358F6A"/>
            """),
        _ => Scene("#D6E4F5", "#C9C2D6", House(40, 140, "#F7B3C8", "#9A7FD1") + House(180, 140, "#FFF1DC", "#F0944D")
            + House(320, 140, "#CFEDF8", "#35A99C")),
    };

    /// <summary>
    /// The ground starts at 240 and is 80 high, which ends exactly at Height, 320; a new Height
    /// needs these two numbers changed with it.
    /// </summary>
    private static string Scene(string sky, string ground, string things) => $"""
        <rect x="0" y="0" width="{Width}" height="{Height}" fill="{sky}" stroke="none"/>
        <rect x="0" y="240" width="{Width}" height="80" fill="{ground}" stroke="none"/>
        {things}
        """;

    /// <summary>
    /// A house fills a 140 by 140 square from (x, y), so the row at x 40, 180 and 320 stands eave
    /// to eave and ends at 460, inside the 480 width.
    /// </summary>
    private static string House(int x, int y, string walls, string roof) => $"""
        <rect x="{x + 10}" y="{y + 50}" width="120" height="90" fill="{walls}"/>
        <path d="M{x} {y + 56} L{x + 70} {y} L{x + 140} {y + 56} Z" fill="{roof}"/>
        <rect x="{x + 58}" y="{y + 96}" width="26" height="44" fill="#A9744F"/>
        <rect x="{x + 24}" y="{y + 70}" width="24" height="22" fill="#CFEDF8"/><rect x="{x + 94}" y="{y + 70}" width="24" height="22" fill="#CFEDF8"/>
        """;
}
