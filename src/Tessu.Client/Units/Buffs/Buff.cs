namespace Tessu.Units;

/// <summary>A timed state on a unit, such as a stun or a poison. The server starts and ends it; its end time only counts down.</summary>
public sealed partial class Buff
{
    public Buff(int id, int duration, int stack)
    {
        (this.id, this.stack, maxBuffTime) = (id, stack, duration);
        buffEndTime = Clock.Now.AddMilliseconds(duration);
    }

    /// <summary>A duration of the server's, held at the longest that a buff can count rather than wrapping round.</summary>
    public Buff(int id, long duration, int stack) : this(id, (int)Math.Clamp(duration, int.MinValue, int.MaxValue), stack)
    {
    }

    public Buff(int id, int duration, int stack, object[] param) : this(id, duration, stack) => this.param.AddRange(param);

    /// <summary>How a new buff relates to the one that its unit holds under the same id.</summary>
    public enum BuffAddType
    {
        NEW_BUFF = 0,
        INCREMENT_STACK = 1,
        DURATION_REFRESH = 2,
    }

    public int id { get; set; }

    public int stack { get; set; }

    /// <summary>What a reaction keeps with the running buff, such as a looping sound.</summary>
    public List<object> param { get; set; } = [];

    /// <summary>On the device's wall clock: setting that clock moves every buff's time left with it.</summary>
    public DateTime buffEndTime { get; set; }

    /// <summary>The whole duration in milliseconds.</summary>
    public float maxBuffTime { get; set; }

    /// <summary>The milliseconds left; negative once the buff is over, until the server removes it.</summary>
    public float duration => (float)(buffEndTime - Clock.Now).TotalMilliseconds;
}
