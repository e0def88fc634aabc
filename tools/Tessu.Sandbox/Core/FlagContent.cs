/*
 * Draws one flag per language as SVG shapes on a 96 by 64 canvas and puts them in a single image
 * package, each under its language's name. The table holds only the inner shapes; Build clips them
 * to a rounded rectangle before they are drawn, so a flag has to fill the whole canvas itself.
 */
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Core;

/// <summary>The flags of the language chooser.</summary>
public sealed class FlagContent : ContentModule
{
    private static readonly Dictionary<string, string> Flags = new()
    {
        ["thai"] =
            """<path d="M0 0h96v64H0z" fill="#D8404A"/><path d="M0 11h96v42H0z" fill="#FFF"/><path d="M0 21h96v22H0z" fill="#34407F"/>""",
        ["japanese"] = """<path d="M0 0h96v64H0z" fill="#FFF"/><circle cx="48" cy="32" r="19" fill="#D8404A"/>""",
        ["english"] = """
            <path d="M0 0h96v64H0z" fill="#34407F"/><path d="M0 0L96 64M96 0L0 64" stroke="#FFF" stroke-width="12"/>
            <path d="M0 0L96 64M96 0L0 64" stroke="#D8404A" stroke-width="4"/><path d="M48 0V64M0 32H96" stroke="#FFF" stroke-width="21"/>
            <path d="M48 0V64M0 32H96" stroke="#D8404A" stroke-width="12"/>
            """,
    };

    public override void Build(ContentBuilder content) => content.Package("resource/image/language_flag", package =>
    {
        // The group's "none" stroke is inherited by shapes that name no stroke of their own, while
        // the crosses of the English flag override it.
        foreach (var (language, shapes) in Flags)
        {
            package.Add(language, SvgArt.Outlined(96, 64, $"""
                <clipPath id="round"><rect width="96" height="64" rx="10"/></clipPath><g stroke="none" clip-path="url(#round)">{shapes}</g>
                """));
        }
    });
}
