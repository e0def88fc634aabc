/*
 * Draws the top-up window's pictures as SVG text and packs them as sprites under the names that
 * TopUpPanel gives. Gem supplies the one shape that all the pictures repeat at different places
 * and sizes.
 */
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Shops;

namespace Tessu.Sandbox.Store;

/// <summary>The pictures of the top-up window: one gem, a little heap of them, and a chest that overflows.</summary>
public sealed class StoreContent : ContentModule
{
    private const int Size = 180;

    /// <summary>
    /// The order must match TopUpPanel.PictureNames, since Build pairs the two by index. Within a
    /// picture later shapes cover earlier ones, so shadows come first and gems last.
    /// </summary>
    private static readonly string[] Pictures =
    [
        Gem(90, 96, 1),
        $"""<ellipse cx="90" cy="150" rx="70" ry="14" fill="#1F1B32" stroke="none" opacity=".35"/>{Gem(56, 118, .7f)}{Gem(124, 118, .7f)}{Gem(90, 82, .85f)}""",
        $"""
        <ellipse cx="90" cy="160" rx="80" ry="12" fill="#1F1B32" stroke="none" opacity=".35"/>
        <path d="M24 92h132v62q0 8-8 8H32q-8 0-8-8z" fill="#B5743A"/><path d="M24 112h132" stroke-width="4"/>
        <rect x="80" y="104" width="20" height="22" rx="4" fill="#F4B73F"/>
        {Gem(54, 78, .6f)}{Gem(126, 78, .6f)}{Gem(90, 58, .8f)}
        """,
    ];

    public override void Build(ContentBuilder content) => content.Package($"resource/image/{TopUpPanel.PicturePackage}", package =>
    {
        // The names set the count: one name more than there are pictures would fail with an index
        // out of range, and a surplus picture would be left out.
        for (int i = 0; i < TopUpPanel.PictureNames.Length; i++)
        {
            package.Add(TopUpPanel.PictureNames[i], new Sprite(SvgArt.Outlined(Size, Size, Pictures[i])));
        }
    });

    /// <summary>A cut violet gem, centred on the point, with a highlight on its crown.</summary>
    private static string Gem(float x, float y, float scale) => $"""
        <g transform="translate({x} {y}) scale({scale})">
        <path d="M-44 -14l18-26h52l18 26-44 56z" fill="#AD6EE8"/><path d="M-44 -14h88M-26 -40l12 26 14 56M26 -40l-12 26-14 56M-14 -14l14-26 14 26" fill="none" stroke-width="2.5"/>
        <path d="M-20 -34l8 0-10 16h-10z" fill="#F3E6FF" stroke="none"/>
        </g>
        """;
}
