namespace Tessu.Core;

/// <summary>An entry of the sound catalogue. The name is also that of the sound's package and of the clip in it.</summary>
public sealed class AudioData
{
    public string name = "";
    public AudioSettings settings = new();
}
