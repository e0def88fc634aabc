namespace Tessu.Engine.Animation;

/// <summary>A named choice of attachments. What it leaves out comes from the skeleton's default skin.</summary>
public sealed class Skin(string name)
{
    public const string DefaultName = "default";

    internal readonly Dictionary<(int Slot, string Name), Attachment> Attachments = [];

    public string Name { get; } = name;
}
