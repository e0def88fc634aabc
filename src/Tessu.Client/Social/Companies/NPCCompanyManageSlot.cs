namespace Tessu.Social;

/// <summary>One service of the company management list; the panel stays open while the server answers.</summary>
public sealed class NPCCompanyManageSlot : Template
{
    private Button button = null!;

    public int npcId { get; private set; }

    public int specialIndex { get; private set; }

    public void Init(string topic, int npc, int index)
    {
        (npcId, specialIndex) = (npc, index);
        button.Label.Text = topic;
        SceneObject.Name = $"Service{index}";
    }

    public void OnClicked() => TCPSend.SendNpcSpecial(npcId, specialIndex);

    protected override Widget Layout() => button = Button("", OnClicked, Glyphs.CaretRight);
}
