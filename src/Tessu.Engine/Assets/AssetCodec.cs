namespace Tessu.Engine.Assets;

/// <summary>How one kind of asset is stored in a package. Listed in <see cref="AssetCodecs"/>.</summary>
public abstract class AssetCodec
{
    /// <summary>The word that marks this kind in a package; it must not change.</summary>
    public abstract string Kind { get; }

    public abstract Type Type { get; }

    internal abstract void WriteAsset(AssetWriter writer, object asset);

    internal abstract object ReadAsset(AssetReader reader);

    internal abstract void ReleaseAsset(object asset);
}

/// <inheritdoc/>
public abstract class AssetCodec<T>(string kind, Action<T>? release = null) : AssetCodec where T : class
{
    public override string Kind => kind;

    public override Type Type => typeof(T);

    internal override void WriteAsset(AssetWriter writer, object asset) => Write(writer, (T)asset);

    internal override object ReadAsset(AssetReader reader) => Read(reader);

    internal override void ReleaseAsset(object asset) => release?.Invoke((T)asset);

    protected abstract void Write(AssetWriter writer, T asset);

    /// <summary>May throw anything on bad bytes: the package reports it as damage. Runs on any thread.</summary>
    protected abstract T Read(AssetReader reader);
}
