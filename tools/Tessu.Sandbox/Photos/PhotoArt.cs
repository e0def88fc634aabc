/*
 * Supplies the photo pictures as SVG fragments without a root element, which PhotoContent hands to
 * SvgArt.Outlined together with a width and height. Single pictures are drawn for 1080 by 1333 and
 * group pictures for 820 by 360, so a change to PhotoContent's sizes calls for new coordinates
 * here. Within a fragment, later shapes cover earlier ones. Shapes that name no stroke rely on the
 * one they inherit, and stroke="none" opts out of it.
 */
namespace Tessu.Sandbox.Photos;

/// <summary>The drawings of the photo pictures, in the world's flat, outlined manner. Y runs down.</summary>
public static class PhotoArt
{
    /// <summary>
    /// The ground has no outline, so a separate path draws just the horizon at y 760. Both houses
    /// stand on that line (520 + 240 and 560 + 200), and the road narrows from 320 wide at the
    /// bottom edge to 80 there, which gives the depth. Moving the horizon means moving all of
    /// these.
    /// </summary>
    public const string TownSquare = """
        <rect width="1080" height="1333" fill="#BFE6F5" stroke="none"/>
        <circle cx="860" cy="190" r="70" fill="#FFE28A"/>
        <path d="M120 250q40-40 90-20q30-40 80-10q50 0 50 40q-10 30-60 30h-150q-40-10-10-40z" fill="#FFFFFF"/>
        <path d="M620 360q30-30 70-15q30-30 70 0q40 5 35 35h-160q-30-5-15-20z" fill="#FFFFFF"/>
        <rect y="760" width="1080" height="573" fill="#A9DC84" stroke="none"/>
        <path d="M0 760h1080" fill="none"/>
        <path d="M380 1333l120-573h80l120 573z" fill="#F2DDB3"/>
        <rect x="90" y="520" width="260" height="240" fill="#FFF3DE"/>
        <path d="M70 530l150-130l150 130z" fill="#E8735A"/>
        <rect x="190" y="640" width="60" height="120" fill="#B07A4F"/>
        <rect x="110" y="580" width="50" height="50" fill="#A8DDF2"/>
        <rect x="280" y="580" width="50" height="50" fill="#A8DDF2"/>
        <rect x="760" y="560" width="220" height="200" fill="#FDE7EF"/>
        <path d="M740 570l130-110l130 110z" fill="#5B8FD6"/>
        <rect x="845" y="660" width="50" height="100" fill="#B07A4F"/>
        <rect x="660" y="640" width="22" height="130" fill="#9A6A45"/>
        <circle cx="671" cy="600" r="62" fill="#5CBF73"/>
        <rect x="40" y="900" width="24" height="150" fill="#9A6A45"/>
        <circle cx="52" cy="850" r="80" fill="#5CBF73"/>
        <rect x="1000" y="940" width="24" height="150" fill="#9A6A45"/>
        <circle cx="1012" cy="890" r="80" fill="#5CBF73"/>
        <g stroke="none" fill="#FFF7C2"><circle cx="200" cy="1100" r="8"/><circle cx="820" cy="1180" r="8"/><circle cx="300" cy="960" r="7"/><circle cx="760" cy="1000" r="7"/></g>
        """;

    /// <summary>
    /// The sun is centred at y 690 and the sea, painted after it, starts at 700, so only the upper
    /// part shows. The palm's trunk ends at (920, 1003), where all its fronds begin; move them
    /// together. The gradient is found by its id, "dusk", which the sky's fill must repeat.
    /// </summary>
    public const string Beach = """
        <defs><linearGradient id="dusk" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#7E6BC4"/><stop offset="0.6" stop-color="#F7A072"/><stop offset="1" stop-color="#FFD59A"/></linearGradient></defs>
        <rect width="1080" height="1333" fill="url(#dusk)" stroke="none"/>
        <circle cx="540" cy="690" r="150" fill="#FFE28A"/>
        <rect y="700" width="1080" height="300" fill="#4FA3C9"/>
        <g fill="none" stroke="#BFE6F5" stroke-width="8"><path d="M140 780h120M420 830h200M760 790h150M260 900h160M680 940h180"/></g>
        <path d="M0 1000q270-60 540 0t540 0v333h-1080z" fill="#F2DDB3"/>
        <path d="M860 1333l60-330" fill="none" stroke-width="14"/>
        <path d="M920 1003q-120-40-180 40M920 1003q-80-120-190-100M920 1003q40-130 150-120M920 1003q120-20 160 60" fill="none" stroke="#5CBF73" stroke-width="26"/>
        <g stroke="none" fill="#E8C99A"><circle cx="200" cy="1180" r="10"/><circle cx="420" cy="1250" r="8"/><circle cx="640" cy="1160" r="9"/></g>
        """;

    /// <summary>
    /// The crescent is a full moon partly covered by a second circle, 50 to the right and 30 up, in
    /// a colour close to the sky's. That circle has to follow the moon and carry no stroke, or its
    /// edge would show. The first hill's steps of 420, 420 and 240 add up to the full width of
    /// 1080, and the nearer, lighter hill is painted over it.
    /// </summary>
    public const string StarryNight = """
        <defs><linearGradient id="night" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#1F1B4A"/><stop offset="1" stop-color="#3D3580"/></linearGradient></defs>
        <rect width="1080" height="1333" fill="url(#night)" stroke="none"/>
        <circle cx="800" cy="260" r="110" fill="#FFF3C4"/>
        <circle cx="850" cy="230" r="100" fill="#2A2560" stroke="none"/>
        <g fill="#FFF3C4" stroke="none"><circle cx="120" cy="140" r="6"/><circle cx="300" cy="300" r="5"/><circle cx="520" cy="180" r="7"/><circle cx="200" cy="520" r="5"/><circle cx="640" cy="440" r="6"/><circle cx="960" cy="560" r="5"/><circle cx="420" cy="640" r="4"/><circle cx="90" cy="760" r="6"/></g>
        <path d="M0 1050q200-120 420-40t420-30t240 40v313h-1080z" fill="#2E6B58"/>
        <path d="M0 1150q300-90 600-10t480-20v263h-1080z" fill="#3F8A6E"/>
        """;

    /// <summary>
    /// Both branches start outside the picture, at x -20 and 1100, so that their cut ends stay
    /// hidden. The blossoms come after the branch they sit on, and the white ellipses are petals in
    /// the air.
    /// </summary>
    public const string Blossom = """
        <rect width="1080" height="1333" fill="#FDE3EC" stroke="none"/>
        <path d="M-20 220q300 60 520 0" fill="none" stroke="#8A5A44" stroke-width="26"/>
        <g fill="#F7A8C4"><circle cx="80" cy="200" r="70"/><circle cx="220" cy="250" r="80"/><circle cx="380" cy="210" r="70"/><circle cx="500" cy="240" r="60"/></g>
        <path d="M1100 330q-260 40-420-20" fill="none" stroke="#8A5A44" stroke-width="24"/>
        <g fill="#F7A8C4"><circle cx="1020" cy="320" r="70"/><circle cx="880" cy="350" r="75"/><circle cx="740" cy="310" r="60"/></g>
        <rect y="1030" width="1080" height="303" fill="#BFE3A0"/>
        <g fill="#FFFFFF"><ellipse cx="160" cy="620" rx="16" ry="10"/><ellipse cx="420" cy="780" rx="14" ry="9"/><ellipse cx="700" cy="560" rx="16" ry="10"/><ellipse cx="900" cy="820" rx="14" ry="9"/><ellipse cx="280" cy="950" rx="15" ry="9"/><ellipse cx="820" cy="1000" rx="14" ry="9"/></g>
        """;

    /// <summary>
    /// Nothing is painted in the middle, which stays clear for the photo. The two corners mirror
    /// each other through the centre: a flower at (60, 60) has its twin at (1020, 1273), which is
    /// 1080 - 60 and 1333 - 60. A change to one corner needs the same change in the other.
    /// </summary>
    public const string FlowerFrame = """
        <g fill="#F7A8C4"><circle cx="60" cy="60" r="60"/><circle cx="170" cy="40" r="42"/><circle cx="40" cy="170" r="42"/></g>
        <g fill="#FFE28A"><circle cx="60" cy="60" r="20"/></g>
        <g fill="#F7A8C4"><circle cx="1020" cy="1273" r="60"/><circle cx="910" cy="1293" r="42"/><circle cx="1040" cy="1163" r="42"/></g>
        <g fill="#FFE28A"><circle cx="1020" cy="1273" r="20"/></g>
        <g fill="#5CBF73"><ellipse cx="230" cy="90" rx="40" ry="18"/><ellipse cx="850" cy="1243" rx="40" ry="18"/></g>
        """;

    /// <summary>
    /// The string sags by half its control point's 140, down to y 130 in the middle. The flags are
    /// placed by hand to follow it, their first corners going from y 74 down to 138 and back up to
    /// 90, so a new curve needs new flags.
    /// </summary>
    public const string Bunting = """
        <path d="M0 60q540 140 1080 0" fill="none" stroke-width="6"/>
        <g><path d="M40 74l60 16l-40 70z" fill="#E8735A"/><path d="M170 104l60 12l-36 72z" fill="#FFE28A"/><path d="M300 124l62 8l-32 72z" fill="#5B8FD6"/><path d="M440 136l62 2l-30 72z" fill="#5CBF73"/><path d="M578 138l62-2l-32 72z" fill="#F7A8C4"/><path d="M718 132l62-8l-28 72z" fill="#E8735A"/><path d="M852 118l60-12l-26 72z" fill="#FFE28A"/><path d="M980 90l60-16l-22 72z" fill="#5B8FD6"/></g>
        """;

    /// <summary>
    /// The even-odd fill leaves the inner rectangle open. The border is 50 wide at the top and
    /// sides and 230 at the bottom (1333 - 1103), where the three dots lie.
    /// </summary>
    public const string Snapshot = """
        <path d="M0 0h1080v1333h-1080zM50 50v1053h980v-1053z" fill="#FFF9EF" fill-rule="evenodd"/>
        <g fill="#E8735A" stroke="none"><circle cx="140" cy="1220" r="14"/><circle cx="190" cy="1220" r="14"/><circle cx="240" cy="1220" r="14"/></g>
        """;

    /// <summary>
    /// Background of the picnic picture. The grass starts at y 170 with its edge drawn separately,
    /// and the tree's foot at 200 stands a little below that line, on the grass.
    /// </summary>
    public const string Meadow = """
        <rect width="820" height="360" fill="#BFE6F5" stroke="none"/>
        <path d="M120 70q30-30 70-15q30-30 70 0q40 5 35 35h-160q-30-5-15-20z" fill="#FFFFFF"/>
        <rect y="170" width="820" height="190" fill="#A9DC84" stroke="none"/>
        <path d="M0 170h820" fill="none"/>
        <rect x="680" y="90" width="22" height="110" fill="#9A6A45"/>
        <circle cx="691" cy="80" r="60" fill="#5CBF73"/>
        <g stroke="none" fill="#FFF7C2"><circle cx="90" cy="300" r="6"/><circle cx="420" cy="320" r="6"/><circle cx="600" cy="260" r="6"/></g>
        """;

    /// <summary>
    /// Foreground laid over Meadow. It keeps to the lowest part of the picture, from about y 308
    /// down, so that it covers little of what stands behind it. The flowers mirror each other about
    /// the middle, x 410.
    /// </summary>
    public const string Blanket = """
        <path d="M60 330h700l40 30h-780z" fill="#E8735A"/>
        <g fill="#F7A8C4"><circle cx="30" cy="330" r="22"/><circle cx="790" cy="330" r="22"/></g>
        <g fill="#FFE28A"><circle cx="30" cy="330" r="8"/><circle cx="790" cy="330" r="8"/></g>
        """;

    /// <summary>
    /// The sun's centre lies on the waterline at y 180, and the water painted after it hides the
    /// lower half. The boards of the pier follow the water for the same reason.
    /// </summary>
    public const string Lake = """
        <defs><linearGradient id="evening" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#F7A072"/><stop offset="1" stop-color="#FFD59A"/></linearGradient></defs>
        <rect width="820" height="180" fill="url(#evening)" stroke="none"/>
        <circle cx="410" cy="180" r="70" fill="#FFE28A"/>
        <rect y="180" width="820" height="180" fill="#4FA3C9"/>
        <rect x="100" y="250" width="620" height="40" fill="#C89A6A"/>
        <g fill="none" stroke="#BFE6F5" stroke-width="6"><path d="M60 210h90M520 220h120M240 330h140"/></g>
        """;

    /// <summary>
    /// Foreground laid over Lake. The posts are painted over the rail and mirror each other: the
    /// outer ones leave 40 free at either edge, the inner ones 300.
    /// </summary>
    public const string Railing = """
        <path d="M0 300h820" fill="none" stroke-width="10" stroke="#8A5A44"/>
        <g fill="#B07A4F"><rect x="40" y="270" width="26" height="90"/><rect x="300" y="270" width="26" height="90"/><rect x="494" y="270" width="26" height="90"/><rect x="754" y="270" width="26" height="90"/></g>
        """;

    /// <summary>The depth image of a background: far at the top, near at the bottom.</summary>
    public static string Depth(int width, int height) => $"""
        <defs><linearGradient id="depth" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#101010"/><stop offset="0.55" stop-color="#404040"/><stop offset="1" stop-color="#B0B0B0"/></linearGradient></defs>
        <rect width="{width}" height="{height}" fill="url(#depth)" stroke="none"/>
        """;
}
