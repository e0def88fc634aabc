namespace Tessu.Engine.Assets;

/// <summary>The kinds of asset that a package can hold. Any other object is stored as a plain record.</summary>
internal static class AssetCodecs
{
    private static readonly AssetCodec[] All =
    [
        new TextureCodec(),
        new SpriteCodec(),
        new MaterialCodec(),
        new TextAssetCodec(),
        new Animation.SkeletonCodec(),
        new Animation.StateMachineCodec(),
        new Audio.AudioClipCodec(),
        new ObjectTemplateCodec(),
    ];

    public static AssetCodec? Of(Type type) => Array.Find(All, codec => type.IsAssignableTo(codec.Type));

    public static AssetCodec? Of(string kind) => Array.Find(All, codec => codec.Kind == kind);
}
