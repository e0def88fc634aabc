namespace Tessu.Engine.Animation;

/// <summary>One slot of a skeleton. Clips work on top of its colour and attachment and never overwrite them.</summary>
public sealed class Slot
{
    private Attachment? keyedAttachment;
    private bool isKeyed;

    internal Slot(SlotData data, int index, Bone bone)
    {
        Data = data;
        Index = index;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public string Name => Data.Name;

    public int Index { get; }

    public Bone Bone { get; }

    /// <summary>Multiplies the picture. An alpha of 0 or less draws nothing.</summary>
    public Color Color { get; set; }

    public Attachment? Attachment { get; set; }

    /// <summary>What is drawn: the attachment that a playing clip keys, otherwise the slot's own.</summary>
    public Attachment? Shown => isKeyed ? keyedAttachment : Attachment;

    internal void Key(Attachment? attachment)
    {
        keyedAttachment = attachment;
        isKeyed = true;
    }

    internal void ClearKey() => isKeyed = false;
}
