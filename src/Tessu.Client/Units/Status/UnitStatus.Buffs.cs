namespace Tessu.Units;

// The buffs acting on the unit, as the server reports them.
public partial class UnitStatus
{
    private const int DashStopBuff = 2;
    private const int DashStopEventBuff = 21000;
    private const int DashSlowBuff = 30;
    private const float DashStopFactor = 0.1f;
    private const float DashSlowPerStack = 0.225f;
    private const float DashSlowMost = 0.9f;

    private readonly Dictionary<int, Buff> buffDictionary = [];

    public bool HasAnyBuff(params int[] buffIds) => buffIds.Any(buffDictionary.ContainsKey);

    public Buff? GetBuff(int buffId) => buffDictionary.GetValueOrDefault(buffId);

    public Buff[] GetAllBuffs() => [.. buffDictionary.Values];

    /// <summary>Replaces a buff of the same id, which raises an update rather than an add.</summary>
    public void AddBuff(Buff? buff)
    {
        if (buff is null)
        {
            return;
        }

        bool replaced = buffDictionary.ContainsKey(buff.id);
        buffDictionary[buff.id] = buff;
        InvokeBuffChanged(replaced ? EVENT_BUFF_UPDATE : EVENT_BUFF_ADD, buff);
    }

    public void RemoveBuff(int buffId)
    {
        if (buffDictionary.Remove(buffId))
        {
            InvokeBuffChanged(EVENT_BUFF_REMOVE, buffId);
        }
    }

    /// <summary>What a dash's force is multiplied by under the buffs that hold a unit back.</summary>
    public float GetDashForceDebuffMultiplier() =>
        HasAnyBuff(DashStopBuff, DashStopEventBuff) ? DashStopFactor
        : GetBuff(DashSlowBuff) is { } slow ? 1 - MathF.Min(slow.stack * DashSlowPerStack, DashSlowMost)
        : 1;

    private void ClearBuffs() => buffDictionary.Clear();
}
