/*
 * Supplies the loading panel with its settings and its pictures. Build first writes which two
 * townspeople belong to each island, then packs two skies and two islands as sprites. Sky and
 * Island compose SVG text, with Cloud and Tree giving the fragments they repeat, and SvgArt turns
 * the whole into a texture. The variants differ only in the colours passed in.
 */
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.NPCs;
using Tessu.Session;

namespace Tessu.Sandbox.World;

/// <summary>The skies and floating islands of the loading panel.</summary>
public sealed class LoadingContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        // Each bgName must match the name of an island added below, since that name is also its
        // package path.
        content.Json(LoadingPanel.LOADING_SETTING_PATH, new
        {
            locationData = new[]
            {
                new { bgName = "orange", npcID = new[] { Townspeople.Baker.Id, Townspeople.Banker.Id } },
                new { bgName = "blossom", npcID = new[] { Townspeople.Registrar.Id, Townspeople.Guide.Id } },
            },
        });
        Add("bg_01", () => Sky("#6FC3EE", "#DDF4F2"));
        Add("bg_02", () => Sky("#8F86D8", "#FFD9B8"));
        Add("orange", () => Island(roof: "#E8705F", leaves: "#4FAE6B", fruit: "#F49A3F"));
        Add("blossom", () => Island(roof: "#4F93C9", leaves: "#F7B6CE", fruit: "#FFF9EF"));

        // The picture is passed as a function, so it is drawn only when the package's callback
        // runs. The name is used twice, for the package and for the sprite in it.
        void Add(string name, Func<Texture> draw) =>
            content.Package($"{LoadingPanel.BG_IMAGE_PATH}/{name}", package => package.Add(name, new Sprite(draw())));
    }

    /// <summary>
    /// The gradient runs straight down, as x2 is 0 and y2 is 1. SVG paints in document order, so
    /// the clouds must follow the rectangle or it would hide them.
    /// </summary>
    private static Texture Sky(string top, string bottom) => SvgArt.Outlined(960, 540, $"""
        <linearGradient id="sky" x2="0" y2="1"><stop stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>
        <g stroke="none"><rect width="960" height="540" fill="url(#sky)"/>
        {Cloud(60, 120, 1.2)}{Cloud(740, 80, 0.9)}{Cloud(780, 400, 1.4)}{Cloud(90, 430, 0.8)}{Cloud(400, 50, 0.5)}</g>
        """);

    /// <summary>
    /// x and y mark the left end of the flat base, which is 100 units long before scaling; the
    /// puffs rise above it. Cloud(780, 400, 1.4) thus has its base from 780 to 920, inside the
    /// sky's width of 960.
    /// </summary>
    private static string Cloud(int x, int y, double scale) => $"""
        <path transform="translate({x} {y}) scale({scale})" fill="#FFF" opacity="0.75"
          d="M0 0a20 20 0 0 1 6-39a30 30 0 0 1 56-8a24 24 0 0 1 38 13a17 17 0 0 1 0 34z"/>
        """;

    /// <summary>
    /// Painted from back to front: the cliff, the grass that covers its upper part, path and pond,
    /// the house, its roof, then the trees. Moving a shape up in the text puts it behind those that
    /// follow.
    /// </summary>
    private static Texture Island(string roof, string leaves, string fruit) => SvgArt.Outlined(720, 480, $"""
        <path d="M50 260v30l70 62 70 10 70 66 100 46 90-52 70-52 80-24 70-56v-30z" fill="#A9764F"/>
        <path d="M360 110L670 260L360 410L50 260z" fill="#9BD27C"/>
        <path d="M318 258l40 20l-140 62l-40-19z" fill="#EBDCB9" stroke="none"/>
        <path d="M420 305l60-29l60 29l-60 29z" fill="#7FCDE4"/>
        <path d="M290 160v85l100 48v-85l-50-80z" fill="#FFF0D9"/><path d="M390 208v85l90-44v-85z" fill="#EBD5B3"/>
        <path d="M322 261v-56l34 16v56z" fill="#A9764F"/><path d="M418 222v30l34-16v-30z" fill="#BFE6F5"/>
        <path d="M338 112l94-46l60 100l-104 50z" fill="{roof}"/><path d="M338 112l-58 52l9 6l52-44z" fill="{roof}"/>
        {Tree(170, 272, leaves, fruit)}{Tree(570, 268, leaves, fruit)}{Tree(365, 378, leaves, fruit, 0.55)}
        """, 1.5f);

    /// <summary>
    /// x and y are the foot of the trunk, so a tree stays on its spot at any scale. At 0.55 the
    /// trunk of 56 units is about 31 high, and the front tree's reaches from 378 up to about 347.
    /// </summary>
    private static string Tree(int x, int y, string leaves, string fruit, double scale = 1) => $"""
        <g transform="translate({x} {y}) scale({scale})"><ellipse rx="36" ry="13" fill="#3B3049" opacity="0.2" stroke="none"/>
        <rect x="-8" y="-56" width="16" height="56" rx="5" fill="#A9764F"/>
        <path d="M-36-108a37 37 0 1 1 72 0a31 31 0 1 1-22 56q-14 7-28 0a31 31 0 1 1-22-56z" fill="{leaves}"/>
        <g fill="{fruit}" stroke-width="2"><circle cx="-30" cy="-78" r="7"/><circle cx="4" cy="-120" r="7"/><circle cx="28" cy="-80" r="7"/></g></g>
        """;
}
