using Tessu.Engine.Audio;

namespace Tessu.Core;

/// <summary>Plays every sound of the game by name, on one of four channels.</summary>
public sealed partial class AudioManager : Component
{
    public const string CataloguePath = "file/settings/sound/catalogue";
    public const string PackageFolder = "resource/sound/";
    public const float bGMTransitionDelay = 3;
    public const int maxSFX = 8;
    private const string ContainerName = "Audio";
    private const float unloadCheckFrequency = 10;

    private readonly List<AudioUnload> unloadList = [];
    private Dictionary<string, AudioData> audioData = [];
    private double lastUnloadCheck;

    public static AudioManager? Instance { get => field.OrNull(); private set; }

    /// <summary>Holds the sounds that have no place of their own.</summary>
    public SceneObject audioContainer { get; private set; } = null!;

    public AudioSettings ambientDefault { get; } = new() { type = AudioType.AMBIENT, loop = true };

    public AudioSettings bgmDefault { get; } = new() { type = AudioType.BGM, loop = true };

    public AudioSettings sfxDefault { get; } = new() { type = AudioType.SFX };

    public AudioSettings systemDefault { get; } = new() { type = AudioType.SYSTEM };

    /// <summary>Set while a map loads: only music is accepted.</summary>
    public bool loadingMute { get; set; }

    /// <summary>The live sounds, oldest first. One that is fading out no longer counts.</summary>
    public List<TessuAudio> activeAudio { get; } = [];

    public TessuAudio? activeBGM { get => field.OrNull(); private set; }

    /// <summary>Gives null when the sound is refused or unknown. The sound gets its own copy of the settings.</summary>
    /// <param name="callback">Runs when the sound's package has loaded.</param>
    public TessuAudio? PlayAudio(
        string name, AudioSettings? settings = null, SceneObject? source = null, float delay = 0, Action<TessuAudio>? callback = null)
    {
        if (Admit(name, settings, delay) is not { } own || source is { IsDestroyed: true })
        {
            return null;
        }

        own.startDelay += own.type == AudioType.BGM ? bGMTransitionDelay : 0;
        unloadList.RemoveAll(pending => pending.clip.Name == name);
        return Create(name, own, source ?? audioContainer, callback);
    }

    public TessuAudio? PlayAudio(string name, bool loop, SceneObject? source)
    {
        var settings = Find(name)?.settings.Clone();
        settings?.loop = loop;
        return settings is null ? null : PlayAudio(name, settings, source);
    }

    /// <summary>Fades the present music out, and starts this one when it is gone.</summary>
    public TessuAudio? PlayAudioAsBGM(string name, AudioSettings? settings = null, float delay = 0)
    {
        if (Admit(name, settings, delay) is not { } own)
        {
            return null;
        }

        activeBGM?.StopFadeOut(bGMTransitionDelay);
        own.loop = true;
        own.startDelay += bGMTransitionDelay;
        return activeBGM = Create(name, own, audioContainer, null);
    }

    /// <summary>Whether the sound catalogue lists a sound of this name.</summary>
    public bool HasAudio(string name) => audioData.ContainsKey(name);

    public void StopAudio(string name, float delay = 0) =>
        Logged(() => StopWhere(audio => IsNamed(audio, name), delay), failure => $"failed to stop audio: {name}:{failure.Message}");

    public void StopAudio(AudioType type, float delay = 0) =>
        Logged(() => StopWhere(audio => audio.settings.type == type, delay), _ => $"failed to stop audio: {type}");

    public void StopAudio(string name, SceneObject source, float delay = 0) =>
        StopAudioInTransform(source, audio => IsNamed(audio, name), delay);

    /// <summary>Stops a sound at once, or fades it out over a delay above 0.</summary>
    public void StopAudio(TessuAudio? audio, float delay = 0) => Logged(() =>
    {
        if (delay > 0)
        {
            audio.OrNull()?.StopFadeOut(delay);
        }
        else
        {
            audio?.SceneObject.Destroy();
        }

        activeBGM = audio == activeBGM ? null : activeBGM;
    }, failure => $"failed to stop audio: {failure.Message}");

    /// <summary>Stops the sounds at or under an object that satisfy the condition, or all of them.</summary>
    public void StopAudioInTransform(SceneObject source, Func<TessuAudio, bool>? condition = null, float delay = 0) =>
        StopWhere(audio => audio.SceneObject.IsWithin(source) && (condition?.Invoke(audio) ?? true), delay);

    public void PauseAudio(AudioType type) =>
        Logged(() => activeAudio.FindAll(audio => audio.settings.type == type).ForEach(audio => audio.Pause()), _ => $"failed to pause audio: {type}");

    public void UnPauseAudio(AudioType type) =>
        Logged(() => activeAudio.FindAll(audio => audio.settings.type == type).ForEach(audio => audio.UnPause()), _ => $"failed to pause audio: {type}");

    /// <summary>Sounds whose data has not loaded yet do not count.</summary>
    public bool IsPlaying(string name) => activeAudio.Exists(audio => audio.GetAudioName()?.Trim() == name.Trim());

    public void RemoveActiveAudio(TessuAudio audio)
    {
        activeAudio.Remove(audio);
        if (audio.GetAudioClip() is { } clip)
        {
            AddToUnloadList(new AudioUnload(clip, audio.settings.unloadDelay));
        }
    }

    public void AddToUnloadList(AudioUnload unload)
    {
        if (unloadList.Find(pending => pending.clip.Name == unload.clip.Name) is { } queued)
        {
            queued.RefreshUnloadTime();
        }
        else
        {
            unloadList.Add(unload);
        }
    }

    protected override void OnCreated()
    {
        Instance = this;
        audioContainer = Scene.Find(ContainerName) ?? new SceneObject(ContainerName);
        var catalogue = JSONHelper.FromJson<AudioData>(ResourceManager.LoadByteArray(CataloguePath).GetTextUTF8() ?? "[]");
        audioData = catalogue.DistinctBy(entry => entry.name).ToDictionary(entry => entry.name);
        FetchAudioDataFromSave();
    }

    protected override void OnUpdate()
    {
        var now = Clock.Monotonic;
        if (now > lastUnloadCheck + unloadCheckFrequency)
        {
            lastUnloadCheck = now;
            UnloadDue(now);
        }
    }

    private static bool IsNamed(TessuAudio audio, string name) => audio.SceneObject.Name.Equals(name, StringComparison.OrdinalIgnoreCase);

    private void UnloadDue(double now)
    {
        foreach (var due in unloadList.FindAll(pending => pending.unloadTime <= now))
        {
            unloadList.Remove(due);
            if (!IsPlaying(due.clip.Name))
            {
                due.clip.Unload();
            }
        }
    }

    private AudioData? Find(string name)
    {
        var entry = audioData.GetValueOrDefault(name);
        if (entry is null)
        {
            GameManager.DebugLogWarning("Could not find AudioData: " + name);
            GameManager.DebugLogWarning("failed to play audio: " + name);
        }

        return entry;
    }

    /// <summary>The new sound's settings, or null when it is not to play.</summary>
    private AudioSettings? Admit(string name, AudioSettings? given, float delay)
    {
        if (Find(name) is not { } entry)
        {
            return null;
        }

        var settings = (given ?? entry.settings).Clone();
        settings.startDelay = delay;
        var isRefused = ChannelVolume(settings.type) <= 0
            || (loadingMute && settings.type != AudioType.BGM)
            || (settings.type == AudioType.SFX && activeAudio.Count >= maxSFX);
        return isRefused ? null : settings;
    }

    private TessuAudio? Create(string name, AudioSettings settings, SceneObject place, Action<TessuAudio>? callback)
    {
        // Under a hidden object the sound would never play or end, and would take up one of the places for effects for good.
        if (!place.IsActive)
        {
            return null;
        }

        var audio = new SceneObject(name, place).AddComponent(new TessuAudio { settings = settings });
        activeAudio.Add(audio);
        ResourceManager.LoadBundleLambda(PackageFolder + name, package =>
        {
            audio.OrNull()?.LoadCompleted(package.GetBundle<AudioClip>(name));
            callback?.Invoke(audio);
        });
        return audio;
    }

    /// <summary>A sound that fails to stop or pause is noted, and the caller goes on.</summary>
    private static void Logged(Action step, Func<Exception, string> warning)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            GameManager.DebugLogWarning(warning(failure));
        }
    }

    private void StopWhere(Predicate<TessuAudio> condition, float delay) =>
        activeAudio.FindAll(condition).ForEach(audio => StopAudio(audio, delay));
}
