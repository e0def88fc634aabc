/*
 * Stores a clip as its still encoded file and then its name; reading takes them in the same order
 * and decodes anew.
 */
using Tessu.Engine.Assets;

namespace Tessu.Engine.Audio;

internal sealed class AudioClipCodec() : AssetCodec<AudioClip>("sound", clip => clip.Unload())
{
    protected override void Write(AssetWriter writer, AudioClip clip)
    {
        writer.WriteBlock(clip.File);
        writer.Write(clip.Name);
    }

    protected override AudioClip Read(AssetReader reader) => new(reader.ReadBlock(), reader.ReadName());
}
