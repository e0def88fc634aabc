namespace Tessu.Session;

/// <summary>Lets a list of wrappers appear one after another.</summary>
public sealed class WrapperAnim : BaseWrapper
{
    public List<BaseWrapper> simpleUIAnims { get; } = [];

    public float animTime { get; set; } = StandardTime;

    public bool isTotalTime { get; set; }

    /// <summary>The delay between two links of the chain; a negative one overlaps them.</summary>
    public float offset { get; set; }

    /// <summary>Chains every wrapper inside a page, in the order of the layout.</summary>
    public static WrapperAnim Over(Widget page)
    {
        var parts = page.Rect.GetComponentsInChildren<BaseWrapper>(includeInactive: true);
        return Around<WrapperAnim>(page).With(chain =>
        {
            chain.simpleUIAnims.AddRange(parts);
            (chain.animTime, chain.offset) = (0.1f, -0.08f);
        });
    }

    public override void OnBeforeAppear()
    {
        onBeforePlayAnimCalled = true;
        simpleUIAnims.ForEach(part => part.OnBeforeAppear());
    }

    public Sequence PlayAppearAnim() => PlayAppearAnim(isTotalTime, animTime);

    public override Sequence PlayAppearAnim(bool isTotalTime, float animTime)
    {
        var each = isTotalTime ? animTime / GetChainCount() : animTime;
        var chain = base.PlayAppearAnim(false, each);
        // A delay that the chain so far does not outlast is not waited for: that part starts right at the chain's end.
        simpleUIAnims.ForEach(part => chain.AppendWithOffset(part.PlayAppearAnim(false, each), chain.FullDuration > offset ? offset : 0));
        return chain;
    }

    public override int GetChainCount() => 1 + simpleUIAnims.Sum(part => part.GetChainCount());

    public void OnFirstAppearTest()
    {
        OnBeforeAppear();
        PlayAppearAnim();
    }
}
