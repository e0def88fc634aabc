namespace Tessu.Engine.Audio;

/// <summary>One playing of a clip. The device's thread reads it, so it is changed only under <see cref="AudioMixer.Gate"/>.</summary>
internal sealed class Voice(PcmData samples, double delay)
{
    private double delayLeft = delay;
    private double frame;
    private Vector2? lastGain;

    /// <summary>Of the left and the right channel.</summary>
    public Vector2 Gain { get; set; }

    public float Pitch { get; set; }

    public bool Loops { get; set; }

    public bool IsPaused { get; set; }

    public bool IsOver { get; private set; }

    public float Time
    {
        get => (float)(frame / samples.SampleRate);
        set => frame = Math.Min((double)value * samples.SampleRate, samples.Frames);
    }

    /// <summary>Adds the next stretch to the output. A change of gain is spread over it, since a jump would click.</summary>
    public void MixInto(Span<Vector2> output)
    {
        if (IsPaused)
        {
            return;
        }

        var silent = (int)Math.Min(Math.Round(delayLeft * AudioMixer.SampleRate), output.Length);
        delayLeft = Math.Max(delayLeft - (double)output.Length / AudioMixer.SampleRate, 0);
        var stride = (double)Pitch * samples.SampleRate / AudioMixer.SampleRate;
        var fromGain = lastGain ?? Gain;
        lastGain = Gain;
        Advance(0);
        for (var i = silent; i < output.Length && !IsOver; i++)
        {
            var index = (int)frame;
            var next = index + 1 < samples.Frames ? index + 1 : Loops ? 0 : index;
            var gain = Vector2.Lerp(fromGain, Gain, (i + 1f) / output.Length);
            output[i] += Vector2.Lerp(samples[index], samples[next], (float)(frame - index)) * gain;
            Advance(stride);
        }
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(double seconds)
    {
        if (!IsPaused)
        {
            Advance(Math.Max(seconds - delayLeft, 0) * Pitch * samples.SampleRate);
            delayLeft = Math.Max(delayLeft - seconds, 0);
        }
    }

    private void Advance(double frames)
    {
        frame += frames;
        if (frame >= samples.Frames)
        {
            IsOver |= !Loops || samples.Frames == 0;
            frame = IsOver ? samples.Frames : frame % samples.Frames;
        }
    }
}
