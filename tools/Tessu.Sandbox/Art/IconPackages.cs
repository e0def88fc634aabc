using Tessu.Content;
using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;

namespace Tessu.Sandbox.Art;

public static class IconPackages
{
    /// <summary>The game asks for an icon as a sprite in some places and as a texture in others, so a package holds both.</summary>
    public static PackageWriter AddIcon(this PackageWriter package, Texture icon) =>
        package.Add(ResourceManager.ICON_FILE, icon).Add(ResourceManager.ICON_FILE, new Sprite(icon));
}
