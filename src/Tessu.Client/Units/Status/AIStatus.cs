namespace Tessu.Units;

public sealed class AIHate(Unit source)
{
    public Unit source { get; } = source;

    public int hateValue { get; set; }
}

/// <summary>What the server has told of a monster's or summon's AI.</summary>
public sealed class AIStatus(Unit owner)
{
    public delegate void StateEventHandler(AIStatus status, AIState oldState);

    public delegate void HateEventHandler(AIStatus status);

    /// <summary>Raised after every update, also when the state is the same.</summary>
    public event StateEventHandler? OnStateChange;

    public HateEventHandler? OnHateChange { get; set; }

    public Unit owner { get; } = owner;

    public AIState AIState { get; set; }

    public Unit? UnitTarget { get; set; }

    public List<AIHate> hateList { get; } = [];

    public void ReceiveUpdateStatus(Packet packet)
    {
        var oldState = AIState;
        AIState = packet.ReadEnum<AIState>();
        UnitTarget = packet.ReadBool() ? Unit.GetUnit(packet.ReadEnum<UnitType>(), packet.ReadInt()) : null;
        OnStateChange?.Invoke(this, oldState);
    }

    public void Destroy()
    {
        hateList.Clear();
        OnHateChange = null;
        OnStateChange = null;
    }
}
