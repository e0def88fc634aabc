namespace Tessu.Units;

/// <summary>A topic an NPC can talk about: the server's key, the button's text and the lines.</summary>
public sealed class UnitConversationData : UnitDialogueData
{
    public string topic = "";
    public string topic_display_name = "";

    public UnitConversationData()
    {
    }

    public UnitConversationData(string topic, string topic_display_name, List<string> msg, List<string> animation) : base(msg, animation) =>
        (this.topic, this.topic_display_name) = (topic, topic_display_name);
}
