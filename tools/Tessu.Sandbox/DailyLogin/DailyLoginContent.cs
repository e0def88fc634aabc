/*
 * Draws the login calendar's pictures from inline SVG and adds them as sprites to the package that
 * DailyLoginPanel names. Each picture stands alone, with its canvas size given first and its
 * shapes in the units of that canvas, so the order of the Add calls does not matter. Within a
 * picture it does: later shapes cover earlier ones, as the ribbon covers the gift box. The plain
 * and the red day card share one size and one rectangle, so either can take the other's place
 * without shifting what lies on it.
 */
using Tessu.Engine.Rendering;
using Tessu.Progression;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.DailyLogin;

/// <summary>The pictures of the login calendar: its banner of bunting, its starred sides, the days' cards and the stamp.</summary>
public sealed class DailyLoginContent : ContentModule
{
    /// <summary>
    /// Many coordinates depend on each other. The header's pennants hang from a cord that is a
    /// quadratic curve: in its middle, at x 600, it is at 32/4 + 142/2 + 32/4 = 87, which is the
    /// top edge of the middle pennant, so a changed curve means moving them all. In half_bg the
    /// lower stars are the upper ones moved down by 470, which mirrors the rows about the middle of
    /// the 560 high canvas. Large shapes begin 4 or more units inside the edge, which leaves room
    /// for their outline. The stamp "right" has no fill, so the card beneath shows through.
    /// </summary>
    public override void Build(ContentBuilder content) => content.Package(DailyLoginPanel.Package, package =>
    {
        package.Add("header", new Sprite(SvgArt.Outlined(1200, 150, """
            <path d="M10 34 H150 V126 H10 L44 80 Z M1190 34 H1050 V126 H1190 L1156 80 Z" fill="#C94B3E"/>
            <rect x="60" y="10" width="1080" height="130" rx="26" fill="#F4B73F"/>
            <rect x="64" y="104" width="1072" height="32" rx="16" fill="#E39B2D" stroke="none"/>
            <path d="M100 32 Q600 142 1100 32" fill="none" stroke="#3B3049" stroke-width="5"/>
            <path d="M117 36 L173 47 L145 84 Z" fill="#E8604F"/>
            <path d="M208 53 L264 62 L236 100 Z" fill="#1F9E92"/>
            <path d="M299 67 L355 74 L327 113 Z" fill="#FFF9EF"/>
            <path d="M390 77 L446 82 L418 122 Z" fill="#7B6CD9"/>
            <path d="M481 84 L537 86 L509 127 Z" fill="#4FAE6B"/>
            <path d="M572 87 L628 87 L600 129 Z" fill="#E8604F"/>
            <path d="M663 86 L719 84 L691 127 Z" fill="#1F9E92"/>
            <path d="M754 82 L810 77 L782 122 Z" fill="#FFF9EF"/>
            <path d="M845 74 L901 67 L873 113 Z" fill="#7B6CD9"/>
            <path d="M936 62 L992 53 L964 100 Z" fill="#4FAE6B"/>
            <path d="M1027 47 L1083 36 L1055 84 Z" fill="#E8604F"/>
            <path d="M80 22 Q80 36 94 36 Q80 36 80 50 Q80 36 66 36 Q80 36 80 22 Z" fill="#FFF9EF" stroke="none"/>
            <path d="M1120 28 Q1120 40 1132 40 Q1120 40 1120 52 Q1120 40 1108 40 Q1120 40 1120 28 Z" fill="#FFF9EF" stroke="none"/>
            <path d="M330 102 Q330 112 340 112 Q330 112 330 122 Q330 112 320 112 Q330 112 330 102 Z" fill="#FFF9EF" stroke="none"/>
            <path d="M870 102 Q870 114 882 114 Q870 114 870 126 Q870 114 858 114 Q870 114 870 102 Z" fill="#FFF9EF" stroke="none"/>
            <path d="M600 19 Q600 28 609 28 Q600 28 600 37 Q600 28 591 28 Q600 28 600 19 Z" fill="#FFF9EF" stroke="none"/>
            """)));
        package.Add("half_bg", new Sprite(SvgArt.Outlined(220, 560, """
            <rect x="4" y="4" width="212" height="552" rx="24" fill="#453D66"/>
            <rect x="20" y="20" width="180" height="520" rx="16" fill="none" stroke="#5A5085" stroke-width="5"/>
            <path d="M20 70 H200 M20 490 H200" fill="none" stroke="#5A5085" stroke-width="5"/>
            <path d="M60.0 29.0 L64.2 39.2 L75.2 40.1 L66.8 47.2 L69.4 57.9 L60.0 52.2 L50.6 57.9 L53.2 47.2 L44.8 40.1 L55.8 39.2 Z" fill="#F4B73F" stroke="none"/>
            <path d="M160.0 29.0 L164.2 39.2 L175.2 40.1 L166.8 47.2 L169.4 57.9 L160.0 52.2 L150.6 57.9 L153.2 47.2 L144.8 40.1 L155.8 39.2 Z" fill="#F4B73F" stroke="none"/>
            <path d="M110.0 34.0 L112.9 41.0 L120.5 41.6 L114.7 46.5 L116.5 53.9 L110.0 50.0 L103.5 53.9 L105.3 46.5 L99.5 41.6 L107.1 41.0 Z" fill="#FFF9EF" stroke="none"/>
            <path d="M60.0 499.0 L64.2 509.2 L75.2 510.1 L66.8 517.2 L69.4 527.9 L60.0 522.2 L50.6 527.9 L53.2 517.2 L44.8 510.1 L55.8 509.2 Z" fill="#F4B73F" stroke="none"/>
            <path d="M160.0 499.0 L164.2 509.2 L175.2 510.1 L166.8 517.2 L169.4 527.9 L160.0 522.2 L150.6 527.9 L153.2 517.2 L144.8 510.1 L155.8 509.2 Z" fill="#F4B73F" stroke="none"/>
            <path d="M110.0 504.0 L112.9 511.0 L120.5 511.6 L114.7 516.5 L116.5 523.9 L110.0 520.0 L103.5 523.9 L105.3 516.5 L99.5 511.6 L107.1 511.0 Z" fill="#FFF9EF" stroke="none"/>
            <g stroke="none"><rect x="48" y="120" width="16" height="8" rx="3" fill="#E8604F" transform="rotate(25 56 124)"/>
            <rect x="150" y="150" width="16" height="8" rx="3" fill="#1F9E92" transform="rotate(-30 158 154)"/>
            <rect x="60" y="420" width="16" height="8" rx="3" fill="#1F9E92" transform="rotate(40 68 424)"/>
            <rect x="148" y="400" width="16" height="8" rx="3" fill="#E8604F" transform="rotate(-20 156 404)"/>
            <circle cx="150" cy="110" r="5" fill="#FFF9EF"/><circle cx="66" cy="170" r="4" fill="#F4B73F"/>
            <circle cx="154" cy="450" r="5" fill="#F4B73F"/><circle cx="58" cy="380" r="4" fill="#FFF9EF"/></g>
            """)));
        package.Add("image_left", new Sprite(SvgArt.Outlined(200, 200, """
            <rect x="40" y="70" width="120" height="110" rx="10" fill="#E8604F"/><rect x="90" y="70" width="20" height="110" fill="#F4B73F"/>
            <rect x="30" y="50" width="140" height="30" rx="8" fill="#F26E5D"/><rect x="90" y="50" width="20" height="30" fill="#F4B73F"/>
            <path d="M100 50 C70 10 40 30 60 50 Z M100 50 C130 10 160 30 140 50 Z" fill="#F4B73F"/>
            """)));
        package.Add("image_right", new Sprite(SvgArt.Outlined(200, 200, """
            <rect x="30" y="40" width="140" height="140" rx="16" fill="#FFF9EF"/><rect x="30" y="40" width="140" height="40" rx="16" fill="#1F9E92"/>
            <rect x="60" y="20" width="14" height="40" rx="7" fill="#3B3049"/><rect x="126" y="20" width="14" height="40" rx="7" fill="#3B3049"/>
            <path d="M70 130 L95 155 L140 105" fill="none" stroke="#4FAE6B" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>
            """)));
        package.Add("number", new Sprite(SvgArt.Outlined(170, 200, """<rect x="4" y="4" width="162" height="192" rx="20" fill="#342D52"/>""")));
        package.Add("numberred", new Sprite(SvgArt.Outlined(170, 200, """
            <rect x="4" y="4" width="162" height="192" rx="20" fill="#B5434F" stroke="#F4B73F"/>
            """)));
        package.Add("right", new Sprite(SvgArt.Outlined(120, 120, """
            <circle cx="60" cy="60" r="52" fill="none" stroke="#E8604F" stroke-width="8"/>
            <path d="M32 62 L52 82 L90 40" fill="none" stroke="#E8604F" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>
            """)));
        package.Add("slot", new Sprite(SvgArt.Outlined(106, 106, """<rect x="4" y="4" width="98" height="98" rx="18" fill="#1F1B32"/>""")));
    });
}
