using Tessu.Engine.Audio;

namespace Tessu.Sandbox.Art;

public enum Timbre
{
    Flute,
    Pluck,
    Bell,
    Buzz,
}

/// <summary>Makes sounds by adding notes, slides and noise. What rings past the end wraps round, so a tune loops without a seam.</summary>
public sealed class Synth(float seconds)
{
    private const int Rate = 22050;
    private const string Scale = "C D EF G A B";

    private readonly float[] samples = new float[(int)(seconds * Rate)];

    /// <summary>The pitch of a note such as "A4" or "F#5".</summary>
    public static float Hertz(string note) => 440 * MathF.Pow(2, (Scale.IndexOf(note[0]) + note.Count('#') - 9 + (12 * (note[^1] - '4'))) / 12f);

    public Synth Note(float at, float length, string note, Timbre timbre = Timbre.Pluck, float volume = 0.3f) =>
        Slide(at, length, Hertz(note), Hertz(note), timbre, volume);

    /// <summary>Notes one step apart, separated by spaces; "." is a rest.</summary>
    public Synth Tune(string notes, float step, Timbre timbre = Timbre.Pluck, float volume = 0.3f, float ringSteps = 1.8f, float at = 0)
    {
        foreach (var (index, note) in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index().Where(entry => entry.Item != "."))
        {
            Note(at + (index * step), step * ringSteps, note, timbre, volume);
        }

        return this;
    }

    public Synth Slide(float at, float length, float fromHertz, float toHertz, Timbre timbre = Timbre.Flute, float volume = 0.3f)
    {
        float phase = 0;
        return Add(at, length, volume, progress =>
        {
            phase = (phase + (MathF.Tau * float.Lerp(fromHertz, toHertz, progress) / Rate)) % MathF.Tau;
            var rest = 1 - progress;
            return timbre switch
            {
                Timbre.Flute => MathF.Sin(phase) * MathF.Min(progress * 8, 1) * MathF.Min(rest * 3, 1),
                Timbre.Pluck => (MathF.Sin(phase) + (0.4f * rest * MathF.Sin(2 * phase))) * rest * rest,
                Timbre.Bell => MathF.Sin(phase + (rest * rest * MathF.Sin(4 * phase))) * rest * rest * rest,
                _ => ((phase / MathF.PI) - 1) * rest,
            };
        });
    }

    /// <param name="brightness">From near 0, a rumble, to 1, a hiss.</param>
    /// <param name="swells">Rises and falls like a gust instead of dying away like a hit.</param>
    public Synth Noise(float at, float length, float brightness = 0.3f, float volume = 0.3f, bool swells = false)
    {
        var dice = new Random((int)(at * Rate));
        float level = 0;
        return Add(at, length, volume / MathF.Sqrt(brightness), progress =>
        {
            level += ((dice.NextSingle() * 2) - 1 - level) * brightness;
            return level * (swells ? MathF.Sin(progress * MathF.PI) : (1 - progress) * (1 - progress));
        });
    }

    public AudioClip ToClip(string name) => AudioClip.FromSamples(Array.ConvertAll(samples, MathF.Tanh), Rate, name: name);

    private Synth Add(float at, float length, float volume, Func<float, float> wave)
    {
        const float attackSamples = 60;
        var (first, count) = ((int)(at * Rate), (int)(length * Rate));
        for (var i = 0; i < count; i++)
        {
            samples[(first + i) % samples.Length] += wave((float)i / count) * volume * MathF.Min(i / attackSamples, 1);
        }

        return this;
    }
}
