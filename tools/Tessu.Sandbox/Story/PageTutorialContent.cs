/*
 * Turns the sample page tutorials into content: a table for each tutorial and a sprite package for
 * each picture its pages can name. The SVG shapes are drawn on an 800 by 450 design, and Build
 * enlarges them to the 1000 by 520 picture. Labels on pictures are written in the same design
 * pixels, so OnPicture must move them with the same scale and margin, or the words would drift off
 * the badges drawn for them. Labels of pages without a picture are written unchanged. The
 * picture's name ties the halves together: it is the key in Pictures, the imageName in the table
 * and the name of the package.
 */
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Story;

namespace Tessu.Sandbox.Story;

/// <summary>The page tutorials' files in every language, and their pictures.</summary>
public sealed class PageTutorialContent : ContentModule
{
    /// <summary>
    /// The size that every picture is drawn at: the page's picture box, so that the picture shows at its own size and the labels,
    /// which the page places in the picture's pixels, land where they were drawn.
    /// </summary>
    public const int PictureWidth = 1000;
    /// <summary>
    /// The height alone sets the enlargement, so changing it resizes the drawing and the picture
    /// labels together. Changing the width only shifts them sideways, and below about 925 the
    /// enlarged design would no longer fit across.
    /// </summary>
    public const int PictureHeight = 520;

    /// <summary>The size that the pictures and their labels are designed at, enlarged to the picture's height and centred.</summary>
    private const int DesignWidth = 800;
    /// <summary>
    /// The badge rectangles in Pictures and the picture labels in SamplePageTutorials are written
    /// against this 800 by 450 grid, so a new design size would mean placing them all again.
    /// </summary>
    private const int DesignHeight = 450;
    /// <summary>
    /// The cast comes before the division, which would otherwise be done in whole numbers and give
    /// 1. As it stands, 520 / 450 gives about 1.156.
    /// </summary>
    private const float Enlarged = (float)PictureHeight / DesignHeight;
    /// <summary>
    /// The margin that centres the enlarged design: 800 becomes about 924.4 wide, which leaves
    /// (1000 - 924.4) / 2, about 37.8, on each side. No top margin is needed, because 450 enlarges
    /// to exactly 520.
    /// </summary>
    private const float Left = (PictureWidth - (DesignWidth * Enlarged)) / 2;

    /// <summary>The pieces that the pictures share, drawn as the world draws them: flat colour, dark outline, soft shadows.</summary>
    private const string Pieces = """
        <defs>
          <g id="tree">
            <ellipse rx="44" ry="14" fill="#3B3049" fill-opacity=".2" stroke="none"/>
            <rect x="-9" y="-58" width="18" height="60" rx="5" fill="#A9744F"/>
            <path d="M-39-99a40 40 0 1 1 78 0a33 33 0 1 1-39 50a33 33 0 1 1-39-50z" fill="#4FAE6B"/>
            <circle cx="-10" cy="-113" r="19" fill="#FFF" fill-opacity=".25" stroke="none"/>
          </g>
          <g id="cottage">
            <path d="M-120-60L0 0V-90L-120-150z" fill="#F2DCC4"/><path d="M0 0L100-50V-140L50-188L0-90z" fill="#FFF0DA"/>
            <path d="M-100-50v-66l34 17v66z" fill="#A9744F"/><path d="M-48-47v-35l32 16v35zM30-45v-35l40-20v35z" fill="#9FD6F0"/>
            <path d="M52-192L114-134L100-128L48-182z" fill="currentColor"/><path d="M-136-152L-6-83L53-192L-75-256z" fill="currentColor"/>
          </g>
          <g id="person">
            <ellipse cy="2" rx="30" ry="9" fill="#3B3049" fill-opacity=".2" stroke="none"/>
            <rect x="-15" y="-36" width="12" height="36" rx="6" fill="#3D4A7A"/><rect x="3" y="-36" width="12" height="36" rx="6" fill="#3D4A7A"/>
            <rect x="-23" y="-74" width="46" height="46" rx="16" fill="currentColor"/>
            <circle cy="-108" r="38" fill="#FFD9BD"/>
            <path d="M-38-106A38 38 0 0 1 38-106Q30-128 8-126Q-2-116-14-124Q-32-126-38-106z" fill="#5A3A2E"/>
            <g stroke="none" fill="#3B3049"><circle cx="-13" cy="-100" r="4.5"/><circle cx="13" cy="-100" r="4.5"/></g>
            <g stroke="none" fill="#F59A9A" fill-opacity=".7"><circle cx="-23" cy="-89" r="6"/><circle cx="23" cy="-89" r="6"/></g>
            <path d="M-6-88Q0-82 6-88" fill="none"/>
          </g>
          <g id="fountain">
            <ellipse rx="120" ry="46" fill="#C9C3DA"/><ellipse cy="-8" rx="102" ry="36" fill="#7FCBEA"/>
            <rect x="-12" y="-76" width="24" height="68" rx="6" fill="#C9C3DA"/><ellipse cy="-76" rx="42" ry="14" fill="#C9C3DA"/>
            <path d="M0-84Q-28-128-56-84M0-84Q28-128 56-84" fill="none" stroke="#FFF" stroke-width="6"/>
          </g>
          <g id="coins"><ellipse cy="10" rx="26" ry="10" fill="#E29A2E"/><ellipse rx="26" ry="10" fill="#F4B73F"/><ellipse cy="-10" rx="26" ry="10" fill="#FFD46A"/></g>
          <g id="bread"><path d="M-30 14Q-36-16-10-20Q0-30 10-20Q36-16 30 14z" fill="#E2A25A"/><path d="M-12-6l6 10M2-10l6 10M14-6l5 9" fill="none" stroke="#FFF0DA"/></g>
          <g id="potion"><circle cy="8" r="22" fill="#E8604F"/><rect x="-8" y="-26" width="16" height="18" rx="3" fill="#DCEEF6"/><rect x="-11" y="-32" width="22" height="8" rx="3" fill="#A9744F"/><circle cx="-8" cy="2" r="6" fill="#FFF" fill-opacity=".5" stroke="none"/></g>
          <g id="gift"><rect x="-26" y="-12" width="52" height="36" rx="5" fill="#1F9E92"/><rect x="-30" y="-24" width="60" height="16" rx="4" fill="#3CC8B9"/><path d="M0-24V24" stroke="#F4B73F" stroke-width="8"/><path d="M0-24Q-22-46-22-26zM0-24Q22-46 22-26z" fill="#F4B73F"/></g>
          <g id="crown"><path d="M-30 16L-34-18L-14 0L0-26L14 0L34-18L30 16z" fill="#F4B73F"/><g stroke="none" fill="#E8604F"><circle cy="4" r="5"/></g></g>
          <g id="cake"><rect x="-26" y="-6" width="52" height="28" rx="6" fill="#FFF0DA"/><path d="M-26 2h52" stroke="#F590B8" stroke-width="6"/><path d="M-26-6Q-26-24 0-24Q26-24 26-6z" fill="#F590B8"/><circle cy="-30" r="6" fill="#E8604F"/></g>
          <g id="slot"><rect x="-46" y="-46" width="92" height="92" rx="18" fill="#2A2540" stroke="#4D4570"/></g>
        </defs>
        """;

    /// <summary>
    /// An outdoor backdrop. SVG paints in document order, so it has to open a picture's shapes or
    /// it would cover them. Its rectangle runs from 2 to 798 across and 2 to 448 down, which keeps
    /// its edge just inside the design.
    /// </summary>
    private const string Grass = """
        <rect x="2" y="2" width="796" height="446" rx="28" fill="#A6D86E"/>
        <path d="M2 309L400 110L798 309V351L604 448H196L2 351z" fill="#EBD9B4" stroke="none" opacity=".8"/>
        <g fill="#FFF9EF" stroke="none" opacity=".8"><circle cx="90" cy="380" r="4"/><circle cx="700" cy="90" r="4"/><circle cx="730" cy="410" r="4"/><circle cx="60" cy="70" r="4"/></g>
        """;

    /// <summary>
    /// The indoor counterpart of Grass, with the same rectangle and corners so that both kinds of
    /// picture share one frame. It too must come first.
    /// </summary>
    private const string Dark = """<rect x="2" y="2" width="796" height="446" rx="28" fill="#2A2540"/>""";

    /// <summary>
    /// Shapes by picture name, in design pixels. Each "use" points at an id in Pieces, which Build
    /// puts in front, and its color fills the parts drawn in currentColor, such as a roof. A scaled
    /// piece is placed by translate, because scale would also multiply its x and y. The badges for
    /// words are blank here: their place and size are repeated by the labels in
    /// SamplePageTutorials, as with 520, 184, 240, 66 in mail_icon. Move a badge and its label
    /// together, in every tutorial that shows the picture.
    /// </summary>
    private static readonly Dictionary<string, string> Pictures = new()
    {
        ["mail_icon"] = $"""
            {Grass}
            <use xlink:href="#tree" x="440" y="250"/><use xlink:href="#cottage" x="200" y="380" color="#E8604F"/>
            <use xlink:href="#person" x="380" y="420" color="#1F9E92"/>
            <rect x="440" y="30" width="330" height="110" rx="55" fill="#2A2540" fill-opacity=".9"/>
            <circle cx="495" cy="85" r="38" fill="#453D66"/><path d="M475 70l14 6 12-6 14 6v30l-14-6-12 6-14-6z" fill="#FFF9EF"/>
            <circle cx="600" cy="85" r="38" fill="#453D66"/><rect x="578" y="70" width="44" height="32" rx="6" fill="#FFF9EF"/><circle cx="600" cy="86" r="9" fill="#453D66"/>
            <circle cx="710" cy="85" r="42" fill="#1F9E92"/><rect x="686" y="69" width="48" height="34" rx="6" fill="#FFF9EF"/>
            <path d="M686 72L710 90L734 72" fill="none"/><circle cx="742" cy="52" r="17" fill="#E8604F"/>
            <path d="M710 142v36M696 158l14-18 14 18" fill="none" stroke="#F4B73F" stroke-width="8"/>
            <rect x="520" y="184" width="240" height="66" rx="18" fill="#FFF9EF"/>
            """,
        ["mail_letter"] = $"""
            {Dark}
            <rect x="110" y="40" width="580" height="370" rx="24" fill="#FFF9EF"/>
            <rect x="580" y="66" width="76" height="88" rx="6" fill="#E8604F"/><rect x="590" y="76" width="56" height="68" rx="4" fill="#FFD46A" stroke="none"/>
            <path d="M618 90q-12-12-18 0q0 12 18 24q18-12 18-24q-6-12-18 0z" fill="#E8604F" stroke="none"/>
            <path d="M150 92h220M150 126h300" stroke="#B9B0D0" stroke-width="10"/>
            <use xlink:href="#slot" x="200" y="220"/><use xlink:href="#bread" x="200" y="222"/>
            <use xlink:href="#slot" x="310" y="220"/><use xlink:href="#coins" x="310" y="222"/>
            <use xlink:href="#slot" x="420" y="220"/><use xlink:href="#potion" x="420" y="220"/>
            <rect x="150" y="300" width="300" height="64" rx="20" fill="#F4B73F"/>
            """,
        ["herb_patch"] = $"""
            {Grass}
            <use xlink:href="#fountain" transform="translate(150 190) scale(.55)"/><use xlink:href="#tree" x="700" y="200"/><use xlink:href="#tree" x="90" y="420"/>
            <ellipse cx="400" cy="330" rx="190" ry="64" fill="#8A5A3C"/>
            <g fill="#4FAE6B">
              <path d="M300 330q-30-70 0-110q30 40 0 110zM300 330q-60-40-60-80q50 10 60 80zM300 330q60-40 60-80q-50 10-60 80z"/>
              <path d="M400 350q-30-80 0-120q30 40 0 120zM400 350q-60-44-60-88q50 10 60 88zM400 350q60-44 60-88q-50 10-60 88z"/>
              <path d="M500 330q-30-70 0-110q30 40 0 110zM500 330q-60-40-60-80q50 10 60 80zM500 330q60-40 60-80q-50 10-60 80z"/>
            </g>
            <g fill="#FFF9EF"><circle cx="300" cy="222" r="8"/><circle cx="400" cy="232" r="8"/><circle cx="500" cy="222" r="8"/></g>
            <use xlink:href="#person" x="640" y="410" color="#F4B73F"/>
            <path d="M604 360h40l-6 34h-28z" fill="#C98F55"/><path d="M608 360q16-26 32 0" fill="none"/>
            <rect x="290" y="40" width="220" height="64" rx="18" fill="#FFF9EF"/><path d="M388 104l12 22 12-22z" fill="#FFF9EF"/>
            """,
        ["job_tree"] = $"""
            {Dark}
            <path d="M400 170L230 300M400 170L570 300M230 300V390M570 300V390" fill="none" stroke="#F4B73F" stroke-width="12"/>
            <circle cx="400" cy="150" r="60" fill="#1F9E92"/>
            <path d="M400 184V140M400 150q-34-4-34-34q30-2 34 26M400 146q30-8 34-38q-34 0-34 32" fill="#FFF9EF"/>
            <circle cx="230" cy="300" r="50" fill="#453D66"/><rect x="206" y="280" width="48" height="16" rx="4" fill="#FFF9EF"/><rect x="224" y="294" width="12" height="34" rx="4" fill="#C98F55"/>
            <circle cx="570" cy="300" r="50" fill="#453D66"/><use xlink:href="#potion" transform="translate(570 300) scale(.8)"/>
            <circle cx="230" cy="400" r="26" fill="#1F1B32" stroke="#4D4570"/><circle cx="570" cy="400" r="26" fill="#1F1B32" stroke="#4D4570"/>
            <rect x="600" y="40" width="170" height="64" rx="32" fill="#453D66"/>
            <path d="M640 52l8 16 18 3-13 12 3 18-16-9-16 9 3-18-13-12 18-3z" fill="#F4B73F"/>
            <path d="M690 58h22l-12 13q15 0 15 12.5t-13 12.5q-9 0-13-5" fill="none" stroke="#FFF9EF" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>
            <rect x="40" y="36" width="270" height="68" rx="18" fill="#FFF9EF"/>
            """,
        ["town_square"] = $"""
            {Grass}
            <use xlink:href="#cottage" transform="translate(660 250) scale(.8)" color="#5B8FD1"/><use xlink:href="#tree" x="760" y="330"/><use xlink:href="#tree" x="60" y="200"/>
            <use xlink:href="#fountain" x="500" y="330"/>
            <use xlink:href="#person" x="190" y="410" color="#F4B73F"/>
            <path d="M160 296q-8-26 14-26q16-18 32 0q22 0 14 26z" fill="#FFF" />
            <path d="M170 340h40v20h-40z" fill="#FFF9EF"/>
            <use xlink:href="#person" x="350" y="430" color="#E8604F"/>
            <rect x="410" y="140" width="180" height="58" rx="18" fill="#FFF9EF"/><path d="M488 198l12 18 12-18z" fill="#FFF9EF"/>
            <rect x="60" y="40" width="300" height="64" rx="18" fill="#FFF9EF"/><path d="M170 104l14 22 14-22z" fill="#FFF9EF"/>
            """,
        ["quest_mark"] = $"""
            {Grass}
            <use xlink:href="#cottage" x="190" y="260" color="#E8604F"/><use xlink:href="#tree" x="700" y="300"/><use xlink:href="#tree" x="620" y="170"/>
            <use xlink:href="#person" transform="translate(420 430) scale(1.3)" color="#4F93C9"/>
            <circle cx="420" cy="110" r="44" fill="#F4B73F"/><rect x="411" y="78" width="18" height="42" rx="9" fill="#3B3049" stroke="none"/>
            <circle cx="420" cy="136" r="9" fill="#3B3049" stroke="none"/>
            <rect x="500" y="60" width="220" height="64" rx="18" fill="#FFF9EF"/><path d="M500 84l-22 10 22 12z" fill="#FFF9EF"/>
            """,
        ["pass_track"] = $"""
            {Dark}
            <rect x="200" y="50" width="570" height="150" rx="20" fill="#1F1B32"/><rect x="200" y="250" width="570" height="150" rx="20" fill="#453D66"/>
            <use xlink:href="#slot" x="300" y="125"/><use xlink:href="#coins" x="300" y="127"/>
            <use xlink:href="#slot" x="485" y="125"/><use xlink:href="#bread" x="485" y="127"/>
            <use xlink:href="#slot" x="670" y="125"/><use xlink:href="#potion" x="670" y="125"/>
            <use xlink:href="#slot" x="300" y="325"/><use xlink:href="#cake" x="300" y="329"/>
            <use xlink:href="#slot" x="485" y="325"/><use xlink:href="#gift" x="485" y="325"/>
            <use xlink:href="#slot" x="670" y="325"/><use xlink:href="#crown" x="670" y="327"/>
            <rect x="30" y="95" width="150" height="64" rx="18" fill="#FFF9EF"/><rect x="30" y="295" width="150" height="64" rx="18" fill="#FFF9EF"/>
            """,
    };

    /// <summary>
    /// Tables and pictures are written by separate loops, so a picture that two pages share, such
    /// as quest_mark, is packaged once. Nothing here checks that a page's picture name has an entry
    /// in Pictures.
    /// </summary>
    public override void Build(ContentBuilder content)
    {
        foreach (var tutorial in SamplePageTutorials.All)
        {
            // The tutorial's name makes the table's path, so two tutorials must not share one. A
            // page's index is its position in the array, from 0, so reordering pages renumbers
            // them. The picture name decides two things at once: with one, the page is FullImage
            // and its labels go through OnPicture; without one, it is FullText and they keep their
            // own numbers, which is how a video's captions stay beside its frame. A page without a
            // video gets a null videoDisplay.
            content.Table($"{Tutorial.Folder}/{tutorial.Name}", new
            {
                name = tutorial.Name,
                displayName = tutorial.Title,
                id = tutorial.Id,
                parentId = tutorial.ParentId,
                version = 1,
                detail = "",
                condition = tutorial.Conditions.Select(condition => new { name = condition.Name, param = condition.Parameters }),
                pages = tutorial.Pages.Select((page, index) => new
                {
                    index,
                    displayType = string.IsNullOrEmpty(page.Picture) ? (int)Tutorial.DisplayType.FullText : (int)Tutorial.DisplayType.FullImage,
                    imageName = page.Picture,
                    text = page.Text,
                    textDisplays = page.Labels.Select(label => string.IsNullOrEmpty(page.Picture) ? label : OnPicture(label)).Select(label => new
                    {
                        text = label.Text,
                        selectionTopLeft = new[] { label.X, label.Y },
                        selectionSize = new[] { label.Width, label.Height },
                    }),
                    videoDisplay = page.Video is { } video ? new
                    {
                        youtubeLink = video.Link,
                        selectionTopLeft = new[] { video.X, video.Y },
                        selectionSize = new[] { video.Width, video.Height },
                        selectionSizeMax = new[] { video.LargeWidth, video.LargeHeight },
                    } : null,
                }),
            });
        }

        foreach (var (name, shapes) in Pictures)
        {
            // The dictionary key serves as both the package's file name and the sprite's name
            // inside it, matching the table's imageName. Pieces stays outside the scaled group,
            // but shapes that use it inside are enlarged all the same. The translate is listed
            // first so that the margin itself is not scaled: design point (520, 184) lands at
            // about (638.7, 212.6).
            content.Package($"{TutorialPanel.Folder}/{name}", package =>
                package.Add(name, new Sprite(SvgArt.Outlined(PictureWidth, PictureHeight,
                    $"""{Pieces}<g transform="translate({Left} 0) scale({Enlarged})">{shapes}</g>"""))));
        }
    }

    /// <summary>A label placed in the design's pixels, moved to the picture's.</summary>
    /// <summary>
    /// How far a label's text keeps inside the badge drawn for it, on each side, in the picture's units: the viewer fits the text to its
    /// box, so a box as large as the badge would run the letters into its rounded ends.
    /// </summary>
    private const int BadgeInsetX = 24, BadgeInsetY = 10;

    /// <summary>
    /// Applies to a label the same scale and left margin that Build gives the drawing, after
    /// pulling the box in from the badge's edges. The label 520, 184, 240, 66 becomes 666, 224,
    /// 222, 53: X is 37.8 + 544 × 1.156, and the width is (240 - 48) × 1.156, each rounded.
    /// </summary>
    private static SampleLabel OnPicture(SampleLabel label)
    {
        // A negative width is a marker for a one-line label, not a measure. It gets no inset, and
        // the width is passed on unscaled below so that the marker survives.
        var (insetX, insetY) = label.Width < 0 ? (0, 0) : (BadgeInsetX, BadgeInsetY);
        // The insets are taken off before enlarging, so 24 and 10 come out as about 28 and 12 on
        // the finished picture. A badge has to be wider than 48 and taller than 20 to leave its
        // text any room. The copy made by "with" leaves the sample data as it was.
        return label with
        {
            X = (int)MathF.Round(Left + ((label.X + insetX) * Enlarged)),
            Y = (int)MathF.Round((label.Y + insetY) * Enlarged),
            Width = label.Width < 0 ? label.Width : (int)MathF.Round((label.Width - (2 * insetX)) * Enlarged),
            Height = (int)MathF.Round((label.Height - (2 * insetY)) * Enlarged),
        };
    }
}
