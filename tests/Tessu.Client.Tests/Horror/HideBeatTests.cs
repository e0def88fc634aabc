using Tessu.Client.Tests.UI;
using Tessu.Horror;
using Tessu.UI;

namespace Tessu.Client.Tests.Horror;

/// <summary>Holding one's breath on the heartbeats while a monster stands in front of the hiding place.</summary>
public sealed class HideBeatTests : HubRig
{
    private HideScreen Open()
    {
        TakeThread();
        host.FrameTime = 0.02;
        var screen = UIMainManager.Instance.SurvivalHorrorHideScreenCreate();
        host.Step(1);
        return screen;
    }

    /// <summary>The screen goes with the test, whatever its end, so that the next opens its own.</summary>
    public override void Dispose()
    {
        PuzzleManager.DestroyAllMiniGame();
        host.Step(1);
        base.Dispose();
    }

    /// <summary>A beat whose thump lies this far before the frame's time.</summary>
    private static HideScreen.Rythm BeatBefore(HideScreen screen, float seconds)
    {
        var (lenght, timing) = HideScreen.GetBeatLenght(false);
        return new HideScreen.Rythm(screen.time - seconds - timing, lenght, timing, null);
    }

    [Theory]
    [InlineData(-0.2f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.21f, false)]
    [InlineData(-0.5f, false)]
    public void A_tap_a_fifth_of_a_second_either_side_of_the_thump_is_a_hit_and_any_later_one_costs_the_first_beat_on_screen(float late, bool hit)
    {
        var screen = Open();
        var gone = BeatBefore(screen, 0);
        gone.dispose = true;
        var beat = BeatBefore(screen, late);
        screen.activeRythm.AddRange([gone, beat]);

        screen.SubmitBeat();

        Assert.True(beat.dispose);
        Assert.Equal(hit, beat.pointSubmited);
        Assert.Equal(screen.time, beat.dispose_start_time);
        Assert.Equal(screen.time + HideScreen.DISPOSE_DELAY, beat.dispose_end_time, 4);
        Assert.False(gone.pointSubmited);
        Assert.Equal(hit ? 2 : 0, screen.Point);
    }

    [Fact]
    public void Taps_with_no_beat_on_screen_cost_two_points_each_down_to_the_least_and_no_further()
    {
        var screen = Open();
        List<int> scores = [];
        for (var tap = 0; tap < 5; tap++)
        {
            screen.SubmitBeat();
            scores.Add(screen.Point);
        }

        Assert.Equal([0, -2, -4, -4, -4], scores);
    }

    /// <summary>A ring on screen always belongs to a beat on screen; a beat missed late in its life gives its ring back.</summary>
    [Fact]
    public void A_beat_tapped_late_in_its_life_gives_its_ring_back_to_the_pool_when_it_ends()
    {
        var screen = Open();
        screen.RunBeats(true);
        var first = screen.rythmQueue.Peek();
        Assert.Equal(first.beat_end_time, first.beat_play_time + first.lenght + HideScreen.BEAT_HEAD_ROOM, 4);
        var frames = 0;
        bool tapped = false;
        while (frames++ < 1000 && (!tapped || screen.activeRythm.Contains(first)))
        {
            host.Step(1);
            screen.RunBeats(true);
            if (!tapped && screen.activeRythm.Contains(first) && screen.time >= first.next_beat_time + 0.3f)
            {
                tapped = true;
                screen.SubmitBeat();
                Assert.True(first.dispose);
                Assert.False(first.pointSubmited);
                Assert.True(first.dispose_end_time > first.beat_end_time);
            }

            Assert.All(screen.rings.Where(ring => ring.Rect.IsActiveSelf), ring => Assert.Contains(screen.activeRythm, beat => beat.ring == ring));
        }

        Assert.True(tapped);
        Assert.DoesNotContain(first, screen.activeRythm);
        Assert.Null(first.ring);
    }
}
