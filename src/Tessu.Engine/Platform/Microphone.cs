namespace Tessu.Engine.Platform;

/// <summary>Sound from one recording device, pulled on the main thread. Disposing it stops the recording.</summary>
public interface IMicrophoneCapture : IDisposable
{
    string Device { get; }

    bool IsRecording { get; }

    /// <summary>Copies what was recorded since the last read, mono from -1 to 1, and gives how many samples it copied.</summary>
    int Read(Span<float> samples);
}

/// <summary>The machine's recording devices.</summary>
public interface IMicrophoneDevices
{
    IReadOnlyList<string> Names { get; }

    /// <summary>Records from the device of that name, or from the system's default for any other name; none without a device.</summary>
    IMicrophoneCapture? Open(string? name, int sampleRate);
}

/// <summary>A host that can record sets its devices here; without them there is nothing to record from.</summary>
public static class Microphone
{
    public static IMicrophoneDevices? Devices { get; set; }
}
