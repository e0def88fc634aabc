using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Horror;

/// <summary>The picture shown while the haunted school loads: its dark front under the moon, one window lit.</summary>
public sealed class SchoolLoadingContent : ContentModule
{
    public const string Package = "resource/spacial_loading/sh_loading";
    public const string Picture = "sh_loading";

    public override void Build(ContentBuilder content) => content.Package(Package, package =>
        package.Add(Picture, new Sprite(SvgArt.Draw(Source.Read("Horror/sh_loading.svg")))));
}
