using Tessu.Engine.Rendering;
using Tessu.Progression;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.DailyLogin;

/// <summary>The pictures of the login calendar: its banner, its sides, the days' cards and the stamp.</summary>
public sealed class DailyLoginContent : ContentModule
{
    public override void Build(ContentBuilder content) => content.Package(DailyLoginPanel.Package, package =>
    {
        package.Add("header", new Sprite(SvgArt.Outlined(1200, 150, """
            <rect x="4" y="4" width="1192" height="142" rx="28" fill="#F4B73F"/>
            <path d="M40 140 L110 10 L180 140 Z M1020 140 L1090 10 L1160 140 Z" fill="#E8604F" stroke="none"/>
            <g fill="#FFF9EF" stroke="none"><circle cx="300" cy="40" r="10"/><circle cx="520" cy="110" r="8"/><circle cx="700" cy="36" r="12"/>
            <circle cx="900" cy="104" r="9"/><circle cx="240" cy="112" r="6"/><circle cx="960" cy="30" r="7"/></g>
            """)));
        package.Add("half_bg", new Sprite(SvgArt.Outlined(220, 560, """
            <rect x="4" y="4" width="212" height="552" rx="24" fill="#453D66"/>
            <g fill="#5A5085" stroke="none"><circle cx="60" cy="80" r="30"/><circle cx="160" cy="220" r="22"/><circle cx="70" cy="420" r="36"/></g>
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
