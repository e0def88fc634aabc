/*
 * Holds the booths' drawings as SVG fragments without a root element, which ArcadeContent passes
 * to SvgArt.Outlined with the size of each picture. Later shapes cover earlier ones, so the order
 * of the lines is part of the drawing. Many lines set a stroke width or no fill but name no stroke
 * colour; they show only through a stroke inherited from the wrapper, and shapes that want no
 * outline say stroke="none". The backdrops leave out the cans, gun, balloons and arm, which are
 * pictures of their own.
 */
namespace Tessu.Sandbox.Minigames;

/// <summary>
/// The fair's two other booths, 1100 by 620 each: the tin cans on their shelf before a striped canvas, with the cork gun at the
/// counter; and the cork board where the balloons are pinned, with the thrower's arm at the counter.
/// </summary>
public static class BoothArt
{
    /// <summary>
    /// The canvas is a cream ground with red stripes 70 wide at every 140, the last from 980 to
    /// 1050, and a faint dark wash over both. The valance has twenty scallops of 55, which fill the
    /// 1100 exactly; each curve leaves y 58 and is pulled towards 92, so it hangs to 75. The
    /// curtains reach down to 470 while the counter begins at 460, so the counter must be drawn
    /// after them to hide their lower edge. The soft shadow comes last and spans x 170 to 930
    /// around y 340.
    /// </summary>
    public const string CanBooth = """
        <rect width="1100" height="620" fill="#F6E7C8" stroke="none"/>
        <g fill="#E8604F" stroke="none"><rect x="0" width="70" height="620"/><rect x="140" width="70" height="620"/><rect x="280" width="70" height="620"/><rect x="420" width="70" height="620"/><rect x="560" width="70" height="620"/><rect x="700" width="70" height="620"/><rect x="840" width="70" height="620"/><rect x="980" width="70" height="620"/></g>
        <rect width="1100" height="620" fill="#3B3049" opacity="0.18" stroke="none"/>
        <path d="M0 0H1100V58Q1072 92 1045 58Q1017 92 990 58Q962 92 935 58Q907 92 880 58Q852 92 825 58Q797 92 770 58Q742 92 715 58Q687 92 660 58Q632 92 605 58Q577 92 550 58Q522 92 495 58Q467 92 440 58Q412 92 385 58Q357 92 330 58Q302 92 275 58Q247 92 220 58Q192 92 165 58Q137 92 110 58Q82 92 55 58Q27 92 0 58z" fill="#4F93C9"/>
        <path d="M0 30H1100" fill="none" stroke="#F7F7F7" stroke-width="8"/>
        <path d="M20 112Q275 150 550 112T1080 112" fill="none" stroke-width="2.5"/>
        <g fill="#F4D03F"><circle cx="80" cy="124" r="11"/><circle cx="190" cy="134" r="11" fill="#F7F7F7"/><circle cx="300" cy="138" r="11"/><circle cx="410" cy="134" r="11" fill="#E8604F"/><circle cx="520" cy="124" r="11"/><circle cx="630" cy="124" r="11" fill="#F7F7F7"/><circle cx="740" cy="134" r="11"/><circle cx="850" cy="138" r="11" fill="#E8604F"/><circle cx="960" cy="134" r="11"/><circle cx="1040" cy="124" r="11" fill="#F7F7F7"/></g>
        <path d="M0 0H90Q70 240 120 470H0z" fill="#7A4B8A"/><path d="M1100 0H1010Q1030 240 980 470H1100z" fill="#7A4B8A"/>
        <path d="M60 0Q48 230 96 470M1040 0Q1052 230 1004 470" fill="none" stroke="#5E3A6B" stroke-width="4"/>
        <rect x="0" y="460" width="1100" height="160" fill="#B07A4A"/>
        <rect x="0" y="460" width="1100" height="26" fill="#C98E58"/>
        <path d="M0 486H1100M0 540H1100M0 590H1100" fill="none" stroke="#8A5A3C" stroke-width="3"/>
        <path d="M180 486V540M520 540V590M760 486V540M340 590V620M900 590V620" fill="none" stroke="#8A5A3C" stroke-width="3"/>
        <ellipse cx="550" cy="340" rx="380" ry="14" fill="#3B3049" opacity="0.25" stroke="none"/>
        """;

    /// <summary>A tin can of 90 by 130 with a starred label and a shine down its side.</summary>
    public const string Can = """
        <path d="M10 14V116Q10 124 45 124T80 116V14z" fill="#D6DBE3"/>
        <path d="M10 38H80V92H10z" fill="#E8604F"/>
        <path d="M45 50l5 10 11 1.5-8 7.5 2 11-10-5.5-10 5.5 2-11-8-7.5 11-1.5z" fill="#F4D03F" stroke-width="2"/>
        <path d="M10 38H80M10 92H80" fill="none"/>
        <path d="M10 24Q45 32 80 24M10 104Q45 112 80 104" fill="none" stroke="#A9B1BF" stroke-width="2.5"/>
        <rect x="18" y="16" width="9" height="100" rx="4" fill="#FFFFFF" opacity="0.55" stroke="none"/>
        <ellipse cx="45" cy="14" rx="35" ry="8" fill="#EEF1F5"/>
        <ellipse cx="45" cy="14" rx="26" ry="5" fill="none" stroke="#A9B1BF" stroke-width="2"/>
        """;

    /// <summary>The same can, crumpled where the cork struck it.</summary>
    public const string StruckCan = """
        <path d="M12 30L28 18H80V116Q80 124 50 124Q20 124 18 116L26 92L12 70L24 52z" fill="#C3C9D2"/>
        <path d="M20 40H80V92H27L13 70L24 52z" fill="#C9503F"/>
        <path d="M55 52l4 9 10 1-7 7 2 10-9-5-9 5 2-10-7-7 10-1z" fill="#E2B93A" stroke-width="2"/>
        <path d="M24 52L40 62L26 92M12 70L34 72" fill="none" stroke="#3B3049" stroke-width="2"/>
        <path d="M28 18Q54 28 80 18" fill="none" stroke="#A9B1BF" stroke-width="2.5"/>
        <path d="M60 6l4 8M72 4l-2 9M50 8l6 6" fill="none" stroke="#F4D03F" stroke-width="3"/>
        """;

    /// <summary>The cork gun seen from behind its stock, 180 by 180, its cork in the muzzle.</summary>
    public const string CorkGun = """
        <path d="M58 176L72 96H108L122 176z" fill="#7A4E30"/>
        <path d="M66 150H114M70 128H110" fill="none" stroke="#9C6A44" stroke-width="3"/>
        <rect x="70" y="86" width="40" height="22" rx="6" fill="#5E3A22"/>
        <rect x="76" y="14" width="28" height="82" rx="8" fill="#4F93C9"/>
        <rect x="70" y="8" width="40" height="14" rx="5" fill="#2E4A7D"/>
        <path d="M82 26V88" fill="none" stroke="#FFFFFF" stroke-width="4" opacity="0.6"/>
        <ellipse cx="90" cy="8" rx="11" ry="6" fill="#E3C49A"/>
        """;

    /// <summary>One cork for the gun, 56 by 56.</summary>
    public const string Cork = """
        <path d="M17 14H39L35 48H21z" fill="#D9A86C"/>
        <ellipse cx="28" cy="14" rx="11" ry="4.5" fill="#E8C48E"/>
        <g fill="#B9854F" stroke="none"><circle cx="25" cy="26" r="1.8"/><circle cx="31" cy="33" r="1.6"/><circle cx="26" cy="41" r="1.5"/><circle cx="33" cy="22" r="1.4"/></g>
        """;

    /// <summary>The speckled cork board in its wooden frame on a purple cloth, under a yellow valance, above the counter.</summary>
    public const string DartBoard = """
        <rect width="1100" height="620" fill="#7A4B8A" stroke="none"/>
        <rect x="110" y="80" width="880" height="400" rx="10" fill="#D9A86C"/>
        <g fill="#B9854F" stroke="none" opacity="0.7"><circle cx="180" cy="140" r="4"/><circle cx="260" cy="220" r="3"/><circle cx="340" cy="160" r="5"/><circle cx="420" cy="300" r="3"/><circle cx="500" cy="200" r="4"/><circle cx="580" cy="120" r="3"/><circle cx="660" cy="260" r="5"/><circle cx="740" cy="170" r="3"/><circle cx="820" cy="320" r="4"/><circle cx="900" cy="150" r="3"/><circle cx="950" cy="260" r="5"/><circle cx="230" cy="380" r="4"/><circle cx="380" cy="420" r="3"/><circle cx="560" cy="380" r="5"/><circle cx="700" cy="430" r="3"/><circle cx="860" cy="410" r="4"/><circle cx="300" cy="300" r="3"/><circle cx="620" cy="330" r="3"/></g>
        <rect x="110" y="80" width="880" height="400" rx="10" fill="none" stroke="#8A5A3C" stroke-width="18"/>
        <rect x="101" y="71" width="898" height="418" rx="14" fill="none"/><rect x="119" y="89" width="862" height="382" rx="6" fill="none"/>
        <g fill="#F4D03F"><path d="M160 130l6 12 13 2-9 9 2 13-12-6-12 6 2-13-9-9 13-2z"/><path d="M950 420l5 10 11 1-8 8 2 11-10-5-10 5 2-11-8-8 11-1z" fill="#F7F7F7"/></g>
        <path d="M0 0H1100V58Q1072 92 1045 58Q1017 92 990 58Q962 92 935 58Q907 92 880 58Q852 92 825 58Q797 92 770 58Q742 92 715 58Q687 92 660 58Q632 92 605 58Q577 92 550 58Q522 92 495 58Q467 92 440 58Q412 92 385 58Q357 92 330 58Q302 92 275 58Q247 92 220 58Q192 92 165 58Q137 92 110 58Q82 92 55 58Q27 92 0 58z" fill="#F4D03F"/>
        <path d="M0 30H1100" fill="none" stroke="#E8604F" stroke-width="8"/>
        <rect x="0" y="480" width="1100" height="140" fill="#B07A4A"/>
        <rect x="0" y="480" width="1100" height="24" fill="#C98E58"/>
        <path d="M0 504H1100M0 560H1100" fill="none" stroke="#8A5A3C" stroke-width="3"/>
        <path d="M240 504V560M640 560V620M880 504V560" fill="none" stroke="#8A5A3C" stroke-width="3"/>
        """;

    /// <summary>The thrower's arm in its striped sleeve, 150 by 150, a dart pinched in the fist with its flights behind.</summary>
    public const string ArmAtRest = """
        <path d="M48 94Q66 72 96 58L110 78Q86 92 82 122Z" fill="#F6D2B0" stroke-width="4"/>
        <path d="M14 150Q18 110 46 90L86 122Q74 134 76 150Z" fill="#4F93C9" stroke-width="4"/>
        <path d="M30 102L64 134" fill="none" stroke="#F7F7F7" stroke-width="7"/>
        <path d="M40 94L80 124" fill="none" stroke="#2E4A7D" stroke-width="4"/>
        <rect x="94" y="52" width="30" height="28" rx="11" transform="rotate(-35 109 66)" fill="#F6D2B0" stroke-width="4"/>
        <path d="M98 60L70 56L76 74Z" fill="#E8604F" stroke-width="2.5"/><path d="M98 60L84 86L76 74Z" fill="#F4D03F" stroke-width="2.5"/>
        <path d="M96 62L126 38" fill="none" stroke-width="9"/><path d="M96 62L126 38" fill="none" stroke="#C9CED6" stroke-width="4"/>
        <path d="M126 38L146 22" fill="none" stroke-width="3"/>
        <path d="M102 58Q108 46 118 48Q120 56 110 62" fill="#F6D2B0" stroke-width="3"/>
        <path d="M112 74q6-2 8-8M104 80q6-2 8-8" fill="none" stroke-width="2.5"/>
        """;

    /// <summary>The arm flung forward, the hand open, the dart gone.</summary>
    public const string ArmThrowing = """
        <path d="M46 88Q70 56 116 34L126 52Q90 70 80 118Z" fill="#F6D2B0" stroke-width="4"/>
        <path d="M14 150Q16 106 44 84L84 116Q72 130 74 150Z" fill="#4F93C9" stroke-width="4"/>
        <path d="M28 98L62 130" fill="none" stroke="#F7F7F7" stroke-width="7"/>
        <path d="M38 90L78 118" fill="none" stroke="#2E4A7D" stroke-width="4"/>
        <g fill="none"><path d="M124 30L140 14M130 36L146 24M132 44L148 38" stroke-width="10"/><path d="M124 30L140 14M130 36L146 24M132 44L148 38" stroke="#F6D2B0" stroke-width="5"/></g>
        <circle cx="122" cy="40" r="13" fill="#F6D2B0" stroke-width="4"/>
        <path d="M114 32L112 14" fill="none" stroke-width="10"/><path d="M114 32L112 14" fill="none" stroke="#F6D2B0" stroke-width="5"/>
        """;
}
