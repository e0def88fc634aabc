namespace Tessu.Progression;

/// <summary>The reward popup of the groups that only married players see, in the couple's colours.</summary>
public sealed class LoveRewardReceive : ItemRewardReceive
{
    protected override void OnCreated()
    {
        base.OnCreated();
        rectBG.Background(Color.Hex(0x5C2B4A), Theme.WindowRadius);
    }
}
