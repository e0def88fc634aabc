namespace Tessu.Engine.Rendering;

/// <summary>Where a texture lies within an image of the drawing device, in pixels.</summary>
internal sealed record TextureRegion(ImageSource Source, Vector2 Origin, Vector2 Size, AtlasPage? Page = null);
