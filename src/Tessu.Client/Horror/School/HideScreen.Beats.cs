namespace Tessu.Horror;

// The heartbeat: beats scheduled while a monster is close, each a ring that closes in on the button by its tap moment.
public sealed partial class HideScreen
{
    /// <summary>One step of the beats, for the frame's time and the kind of beat that the nearest monster calls for.</summary>
    public void RunBeats(bool isFast)
    {
        if (!soundBeatInited)
        {
            soundBeatInited = true;
            beat_start_time = time + ButtonDelay;
            var (lenght, timing) = GetBeatLenght(isFast);
            for (var i = 0; i < OpeningBeats; i++)
            {
                Queue(beat_start_time + ButtonDelay + ((lenght + BEAT_HEAD_ROOM) * i), isFast);
            }
        }

        if (time < beat_start_time)
        {
            return;
        }

        holdBreathButton.Rect.SetActive(true);
        if (isLoop && lastQueued is { } newest && newest.appear_time - time < LoopAhead)
        {
            Queue(newest.beat_play_time + newest.lenght, isFast);
        }

        if (rythmQueue.TryPeek(out var next) && time >= next.appear_time)
        {
            rythmQueue.Dequeue();
            next.ring = TakeRing();
            next.ring.Rect.SetActive(true);
            (next.active, next.played) = (true, false);
            activeRythm.Add(next);
        }

        foreach (var beat in activeRythm)
        {
            AnimateBeat(beat);
        }

        foreach (var beat in deactiveRythm)
        {
            activeRythm.Remove(beat);
        }

        deactiveRythm.Clear();
    }

    private void Queue(float start, bool isFast)
    {
        var (lenght, timing) = GetBeatLenght(isFast);
        var beat = new Rythm(start, lenght, timing, isFast ? fastBeat : slowBeat);
        rythmQueue.Enqueue(beat);
        lastQueued = beat;
    }

    private void AnimateBeat(Rythm beat)
    {
        if (!beat.played && time >= beat.beat_play_time)
        {
            beat.played = true;
            beat.tessuAudio.OrNull()?.ResetAudioAndPlay();
        }

        if (beat.ring is not { } ring)
        {
            if (beat.dispose && time > beat.beat_end_time)
            {
                deactiveRythm.Add(beat);
            }

            return;
        }

        if (beat.dispose)
        {
            if (time >= beat.dispose_start_time && time <= beat.dispose_end_time)
            {
                ring.BorderColor = (beat.pointSubmited ? gradient5 : gradient4).Evaluate(Between(beat.dispose_start_time, beat.dispose_end_time));
            }
            else if (time > beat.dispose_end_time && beat.active)
            {
                Release(beat);
            }

            // A beat tapped late in its life flashes past its end; it leaves once its ring is back in the pool, lest the ring
            // stay on screen and out of the pool for good.
            if (time > beat.beat_end_time && beat.ring is null)
            {
                deactiveRythm.Add(beat);
            }

            return;
        }

        float tap = beat.next_beat_time;
        if (time < tap - TapWindow)
        {
            float t = Between(beat.appear_time, tap - TapWindow);
            ring.Rect.LocalScale = new Vector3(4 - (3 * t), 4 - (3 * t), 1);
            ring.BorderColor = gradient1.Evaluate(t);
        }
        else if (time < tap)
        {
            ring.Rect.LocalScale = Vector3.One;
            ring.BorderColor = gradient2.Evaluate(Between(tap - TapWindow, tap));
        }
        else if (time < tap + TapWindow)
        {
            ring.BorderColor = gradient3.Evaluate(Between(tap, tap + TapWindow));
        }
        else if (time < beat.beat_end_time - TapWindow)
        {
            ring.BorderColor = gradient4.Evaluate(Between(tap + TapWindow, beat.beat_end_time - TapWindow));
        }
        else if (beat.active)
        {
            Release(beat);
            deactiveRythm.Add(beat);
        }
    }

    /// <summary>Where the frame's time lies between two moments, from 0 to 1.</summary>
    private float Between(float from, float to) => to <= from ? 1 : Math.Clamp((time - from) / (to - from), 0, 1);

    private void Release(Rythm beat)
    {
        beat.ring?.Rect.SetActive(false);
        beat.active = false;
        beat.ring = null;
    }

    /// <summary>The first ring of the pool that is free, or a new one copied from the button's.</summary>
    private Image TakeRing()
    {
        if (rings.Find(ring => !ring.Rect.IsActiveSelf) is { } free)
        {
            return free;
        }

        var ring = Template.Create<BeatRing>(ringHolder).ring;
        rings.Add(ring);
        ring.Rect.Name = "cloned ring " + rings.Count;
        return ring;
    }

    /// <summary>One heartbeat, with the moments of its life in game-clock seconds.</summary>
    public sealed class Rythm(float start, float lenght, float timing, TessuAudio? tessuAudio)
    {
        public Image? ring;
        public bool active;
        public bool played;
        public float appear_time = start + timing - BEAT_APPEAR_DURATION;
        public float next_beat_time = start + timing;
        public float beat_end_time = start + lenght + BEAT_HEAD_ROOM;
        public float beat_play_time = start;
        public float lenght = lenght;
        public float timing = timing;
        public bool pointSubmited;
        public bool dispose;
        public float dispose_start_time;
        public float dispose_end_time;
        public TessuAudio? tessuAudio = tessuAudio;
    }

    /// <summary>One hide: who hides where, and the picture the server chose for the view.</summary>
    public sealed class HideScreenData(int player, int decoUid, Decoration? decoration, HideScreenData.Type type, string bg_name)
    {
        public enum Type
        {
            HIDE = 0,
            VIEW = 1,
        }

        public int player = player;
        public int decoUid = decoUid;
        public bool enable_monster_check = true;
        public Decoration? decoration = decoration;
        public HideScreen? hideScreen;
        public Type type = type;
        public string bg_name = bg_name;
    }

    /// <summary>A ring of a beat.</summary>
    public sealed class BeatRing : Template
    {
        public Image ring { get; private set; } = null!;

        protected override Widget Layout() =>
            ring = Box(Color.Clear, Theme.Round).Border(Color.White, 8).Size(200).Anchor(Anchor.MiddleCenter).ClickThrough();
    }
}
