namespace Tessu.Social;

/// <summary>The pink balloon of a marriage proposal: its words without markup.</summary>
public sealed class BalloonTextMarriage : BalloonTextR
{
    public override void Init(string message, float r, float g, float b, float a, float time) =>
        base.Init(ChatManager.RemoveTag(message), r, g, b, a, time);
}
