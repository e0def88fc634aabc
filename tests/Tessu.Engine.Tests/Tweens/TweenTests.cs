/*
 * Checks the timing, order and callbacks of tweens and sequences. To builds a linear tween over
 * the value field, and Note builds a callback that adds a word to calls, so a test runs the host
 * for a set time and compares both. The expected values are plain fractions of the time run.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.Tweens;

namespace Tessu.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];
    private float value;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Two of them worked out: InOutQuad at 0.75 is 1 - 2 × 0.25² = 0.875, and InOutBounce at 0.75
    /// is 0.5 plus half of OutBounce at 0.5, which gives 0.8828.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutSine, 1 / 3f, 0.5f)]
    [InlineData(Ease.InOutSine, 1 / 3f, 0.25f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.InOutBounce, 0.75f, 0.8828f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected) => Assert.Equal(expected, ease.Evaluate(t), 0.001f);

    [Fact]
    public void A_tween_reads_its_start_after_the_delay_and_dies_at_its_end()
    {
        var tween = To(10, 0.2f).SetDelay(0.1f).OnStart(() => value = 6).OnComplete(Note("complete")).OnKill(Note("kill"));
        host.Run(0.2);
        // OnStart sets 6 once the delay of 0.1 is over. Half of the 0.2 is then done, so the value
        // is midway from 6 to 10. A start read before the delay would give 5.
        Assert.Equal(8, value, 0.001f);
        host.Run(0.1);
        Assert.Equal(10, value);
        Assert.Equal(["complete", "kill"], calls);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 10)]
    [InlineData(LoopType.Yoyo, 8, 0)]
    public void Sequences_loop(LoopType type, float inSecondLoop, float atEnd)
    {
        new Sequence().Append(To(5, 0.5f)).Append(To(10, 0.5f)).SetLoops(2, type).OnLoop(Note("loop"));
        host.Run(1.2);
        // At 1.2 the second loop is 0.2 in. Restart is at 5 × 0.4 = 2. Yoyo runs backwards and
        // stands at 0.8 of the line, which is 5 + 5 × 0.6 = 8.
        Assert.Equal(inSecondLoop, value, 0.001f);
        host.Run(1);
        Assert.Equal(atEnd, value);
        Assert.Equal(["loop", "loop"], calls);
    }

    [Fact]
    public void One_long_frame_runs_every_step_in_order()
    {
        var inner = new Sequence().AppendCallback(Note("inner")).Append(To(4, 0.05f).OnStart(() => calls.Add($"from {value}")));
        var outer = new Sequence()
            .AppendCallback(Note("first"))
            .Append(To(2, 0.05f))
            .Join(Tween.Value(0, 1, 0.1f, _ => { }).OnComplete(Note("joined")))
            .AppendInterval(0.05f)
            .Append(inner)
            .InsertCallback(0.12f, Note("inserted"))
            .OnComplete(Note("done"));
        // The joined tween keeps the next step waiting until 0.1, the interval ends at 0.15, and
        // the inner sequence adds 0.05.
        Assert.Equal(0.2f, outer.Duration, 0.001f);
        host.FrameTime = 0.3;
        host.Step();
        // One step of 0.3 passes the whole line. "from 2" shows that the first tween reached its
        // end before the inner one read its start.
        Assert.Equal(["first", "joined", "inserted", "inner", "from 2", "done"], calls);
        Assert.Equal(4, value);
    }

    [Theory]
    [InlineData(true, "step done kill")]
    [InlineData(false, "kill")]
    public void Completing_is_immediate(bool withCallbacks, string expected)
    {
        // Neither the delay of 5 nor the endless loops may hold Complete back: "step" is heard
        // once at most.
        var sequence = new Sequence().Append(To(3, 1)).AppendCallback(Note("step")).SetDelay(5).SetLoops(-1);
        sequence.OnComplete(Note("done")).OnKill(Note("kill")).Complete(withCallbacks);
        Assert.Equal(3, value);
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void A_sequence_can_restart_or_kill_itself_from_a_callback()
    {
        var again = new Sequence().AppendCallback(Note("pass")).Append(To(10, 0.1f));
        again.OnComplete(again.Restart);
        var stopped = new Sequence();
        stopped.AppendCallback(() => stopped.Kill()).AppendCallback(Note("never")).OnComplete(Note("never"));
        host.Run(0.24);
        Assert.Equal(["pass", "pass", "pass"], calls);
        // Passes begin at 0, 0.1 and 0.2, so the third is 0.04 in, at 4. A restart therefore goes
        // back to the start value first read, as from 10 it could not be at 4.
        Assert.Equal(4, value, 0.001f);
    }

    [Fact]
    public void A_bouncing_time_line_calls_back_once()
    {
        // The eased time reaches 1 at about 0.36 of the run, falls back to 0.75 and climbs again,
        // so it passes 0.9 forwards more than once.
        new Sequence().Append(To(1, 1)).InsertCallback(0.9f, Note("passed")).SetEase(Ease.OutBounce);
        host.Run(1);
        Assert.Equal(["passed"], calls);
        Assert.Equal(1, value);
    }

    [Fact]
    public void A_jump_peaks_halfway_and_dies_with_its_object_without_completing()
    {
        var jumper = new SceneObject();
        jumper.TweenJump(new Vector2(100, 0), 40, 1, 1).OnComplete(Note("complete")).OnKill(Note("kill"));
        host.Run(0.5);
        Assert.True(Vector2.Distance(new Vector2(50, 40), jumper.Position.XY) < 0.01f);
        jumper.DestroyNow();
        host.Run(1);
        Assert.Equal(["kill"], calls);
    }

    [Fact]
    public void A_failing_tween_is_logged_once_and_the_others_go_on()
    {
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException());
        To(1, 0.1f);
        host.Run(0.1);
        // The run covers several frames, so a single error means that the tween was dropped after
        // its first failure.
        Assert.Single(host.Errors);
        Assert.Equal(1, value);
    }

    /// <summary>
    /// The start is read through the getter when the tween begins, not when it is made, which lets
    /// tweens in a sequence follow on from each other.
    /// </summary>
    private Tween To(float end, float duration) => Tween.To(() => value, next => value = next, end, duration).SetEase(Ease.Linear);

    private Action Note(string call) => () => calls.Add(call);
}
