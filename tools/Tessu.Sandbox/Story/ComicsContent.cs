using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Story;

namespace Tessu.Sandbox.Story;

/// <summary>The festival's comics: its cutscene in every language and the pictures of its pages.</summary>
public sealed class ComicsContent : ContentModule
{
    private static readonly string[] Pages =
    [
        """
        <rect width="960" height="540" fill="#2A2540"/>
        <g fill="#453D66" stroke="none"><rect x="0" y="380" width="960" height="160"/></g>
        <path d="M80 380 L80 200 L200 120 L320 200 L320 380 Z" fill="#E8604F"/><path d="M620 380 L620 220 L740 140 L860 220 L860 380 Z" fill="#4F93C9"/>
        <g stroke="#3B3049" stroke-width="3"><path d="M0 90 Q480 190 960 90" fill="none"/></g>
        <g fill="#F4B73F"><ellipse cx="200" cy="130" rx="26" ry="34"/><ellipse cx="400" cy="160" rx="26" ry="34"/><ellipse cx="600" cy="160" rx="26" ry="34"/><ellipse cx="800" cy="130" rx="26" ry="34"/></g>
        """,
        """
        <rect width="960" height="540" fill="#FFD9B8"/>
        <rect x="260" y="240" width="440" height="200" rx="20" fill="#B07A4A"/>
        <g fill="#FFF9EF"><circle cx="360" cy="230" r="40"/><circle cx="480" cy="230" r="40"/><circle cx="600" cy="230" r="40"/></g>
        <path d="M330 150 L390 90 M480 140 L480 60 M630 150 L570 90" stroke="#E8604F" stroke-width="10" stroke-linecap="round"/>
        """,
        """
        <rect width="960" height="540" fill="#1F1B32"/>
        <g fill="#F4B73F" opacity="0.9"><ellipse cx="160" cy="120" rx="22" ry="30"/><ellipse cx="320" cy="70" rx="22" ry="30"/><ellipse cx="640" cy="90" rx="22" ry="30"/><ellipse cx="820" cy="150" rx="22" ry="30"/></g>
        <g fill="#4FD1C5"><path d="M300 460 q80 -140 160 0 z"/><path d="M520 460 q80 -160 160 0 z"/></g>
        <g fill="#3B3049"><circle cx="350" cy="420" r="8"/><circle cx="410" cy="420" r="8"/><circle cx="570" cy="415" r="8"/><circle cx="630" cy="415" r="8"/></g>
        <g fill="#FFF9EF"><circle cx="380" cy="380" r="14"/><circle cx="600" cy="370" r="14"/></g>
        """,
    ];

    public override void Build(ContentBuilder content)
    {
        content.Table(Cutscene.CutsceneFolder.TrimStart('/') + SampleComics.Cutscene, SampleComics.Script);
        for (int page = 1; page <= Pages.Length; page++)
        {
            string shapes = Pages[page - 1];
            string name = $"page_{page}";
            content.Package($"{ComicsLibrary.Folder}/{ComicsLibrary.SpringFestival}_{page}", package =>
                package.Add(name, new Sprite(SvgArt.Outlined(960, 540, shapes))));
        }
    }
}
