using System.Text;
using System.Text.RegularExpressions;

namespace Tessu.Units;

/// <summary>
/// Types a line out character by character with a talk sound. Commands written into the line as {x} ... {/x} act while the
/// typing passes them: f types fast, s shakes the screen.
/// </summary>
public sealed partial class NPCTalkTextEffect : Component
{
    public const int MAX_TALK_AUDIO = 5;
    public const float InitialDelay = 0.05f;
    public const float FastEndDelay = 0.025f;
    public const string TalkSound = "system_vtq_talk";

    private const float ShakeInterval = 0.1f;
    private const float ShakeIntensity = 1;

    private readonly Queue<TessuAudio> talkAudio = new();
    private UpdateEvent? OnFinish;
    private List<TextCommand> textCommand = [];
    private List<TextCommand> endFirst = [];

    public float textAdvanceDelay { get; private set; } = InitialDelay;

    public string originalText { get; private set; } = "";

    public string removedTag { get; private set; } = "";

    public string cleanText { get; private set; } = "";

    public Label? talkText { get => field.OrNull(); set; }

    public int cursor { get; private set; }

    /// <summary>How many talk sounds are pooled.</summary>
    public int PooledSounds => talkAudio.Count;

    private float timeNextAdvance;
    private bool isFinish = true;

    public delegate void UpdateEvent();

    public bool IsFinish() => isFinish;

    /// <summary>Subscribes a handler once, however often it is added.</summary>
    public void AddFinishEvent(UpdateEvent handler) => OnFinish = OnFinish - handler + handler;

    public void RemoveFinishEvent(UpdateEvent handler) => OnFinish -= handler;

    public void Init(string text)
    {
        (timeNextAdvance, originalText, cursor, isFinish) = (0, text ?? "", 0, false);
        removedTag = RemoveAllTags(originalText);
        cleanText = FilterCommand(removedTag);
        if (talkText is { } label)
        {
            label.MaxVisibleCharacters = 0;
            label.Text = RemoveCommand(originalText);
        }
    }

    /// <summary>Shows the whole line at once, ending every command.</summary>
    public void AdvanceAll()
    {
        isFinish = true;
        EndAndRemoveAllEffects();
        talkText?.MaxVisibleCharacters = int.MaxValue;
        OnFinish?.Invoke();
    }

    /// <summary>Commands not yet begun are dropped; every command not yet ended ends now, begun or not.</summary>
    public void EndAndRemoveAllEffects()
    {
        textCommand.Clear();
        var ending = endFirst;
        endFirst = [];
        for (int i = ending.Count - 1; i >= 0; i--)
        {
            ending[i].action.InvokeEnd();
        }
    }

    /// <summary>The text without rich-text tags, trimmed.</summary>
    public static string RemoveAllTags(string? text) => string.IsNullOrEmpty(text) ? "" : RichTag().Replace(text, "").Trim();

    /// <summary>The text without command tags, paired or not.</summary>
    public static string RemoveCommand(string text) => CommandTag().Replace(text, "");

    /// <summary>The text without command tags; the commands that it holds are ready to run.</summary>
    public string FilterCommand(string text)
    {
        var commands = ParseCommands(text, out string clean);
        textCommand = [.. commands.OrderByDescending(command => command.startAt).ThenByDescending(command => command.uid)];
        endFirst = [.. commands.OrderByDescending(command => command.endAt).ThenByDescending(command => command.uid)];
        return clean;
    }

    /// <summary>Pairs each opening tag with the first unpaired closing tag of its letter after it.</summary>
    public List<TextCommand> ParseCommands(string text, out string clean)
    {
        var tags = new List<(char Letter, bool IsClosing, int At)>();
        var shown = new StringBuilder();
        int last = 0;
        foreach (Match tag in CommandTag().Matches(text))
        {
            shown.Append(text, last, tag.Index - last);
            last = tag.Index + tag.Length;
            bool isClosing = tag.Value[1] == '/';
            tags.Add((tag.Value[isClosing ? 2 : 1], isClosing, shown.Length));
        }

        shown.Append(text, last, text.Length - last);
        clean = shown.ToString();

        var commands = new List<TextCommand>();
        var used = new bool[tags.Count];
        for (int open = 0; open < tags.Count; open++)
        {
            if (tags[open].IsClosing)
            {
                continue;
            }

            int close = Enumerable.Range(open + 1, tags.Count - open - 1)
                .FirstOrDefault(i => !used[i] && tags[i].IsClosing && tags[i].Letter == tags[open].Letter, -1);
            if (close >= 0)
            {
                used[close] = true;
                commands.Add(new TextCommand(tags[open].At, tags[close].At, new MyAction(GetAction(tags[open].Letter), null), commands.Count));
            }
        }

        return commands;
    }

    public Action<object?> GetAction(char letter) => letter switch
    {
        'f' => state => FasterText(state is true),
        's' => state => ShakeScreen(state is true),
        _ => DoNothing,
    };

    public void FasterText(bool state) => textAdvanceDelay = state ? 0 : FastEndDelay;

    public void ShakeScreen(bool state) => UIMainManager.Instance?.cameraController?.CameraShaker(ShakeInterval, ShakeIntensity, state);

    public void DoNothing(object? value)
    {
    }

    protected override void OnStart() => Init(originalText);

    protected override void OnUpdate()
    {
        if (isFinish || talkText is not { } label || Clock.Time <= timeNextAdvance)
        {
            return;
        }

        if (cursor >= label.Info.Characters.Count)
        {
            AdvanceAll();
            return;
        }

        label.MaxVisibleCharacters = cursor;
        timeNextAdvance = Clock.Time + textAdvanceDelay;
        PlayTalkSound();
        if (textCommand.Count > 0 && textCommand[^1].startAt <= cursor)
        {
            textCommand[^1].action.InvokeStart();
            textCommand.RemoveAt(textCommand.Count - 1);
        }

        if (endFirst.Count > 0 && endFirst[^1].endAt <= cursor)
        {
            endFirst[^1].action.InvokeEnd();
            endFirst.RemoveAt(endFirst.Count - 1);
        }

        cursor++;
    }

    protected override void OnDestroyed()
    {
        while (talkAudio.TryDequeue(out var sound))
        {
            sound.OrNull()?.SceneObject.Destroy();
        }
    }

    /// <summary>A sound that is refused is not pooled, and one that has gone makes room, so the pool only holds live sounds.</summary>
    private void PlayTalkSound()
    {
        int live = talkAudio.Count;
        for (int i = 0; i < live; i++)
        {
            var sound = talkAudio.Dequeue();
            if (sound.OrNull() is not null)
            {
                talkAudio.Enqueue(sound);
            }
        }

        if (talkAudio.Count >= MAX_TALK_AUDIO)
        {
            var oldest = talkAudio.Dequeue();
            oldest.ResetAudioAndPlay();
            talkAudio.Enqueue(oldest);
        }
        else if (AudioManager.Instance?.PlayAudio(TalkSound) is { } sound)
        {
            talkAudio.Enqueue(sound);
        }
    }

    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex RichTag();

    [GeneratedRegex(@"\{/?[^{}/]\}")]
    private static partial Regex CommandTag();

    /// <summary>A command found in a line: where its start and its end fall, in shown characters.</summary>
    public sealed record TextCommand(int startAt, int endAt, MyAction action, int uid);

    /// <summary>An action with the value it is called with.</summary>
    public sealed record MyAction(Action<object?> action, object? data)
    {
        public void InvokeStart() => action(true);

        public void InvokeEnd() => action(false);

        public void Invoke() => action(data);
    }
}
