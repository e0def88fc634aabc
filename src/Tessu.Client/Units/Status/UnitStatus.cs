/*
 * Stores a unit's numbers and tells listeners when they are written. SetStatus turns a stat id
 * from the server into a property write, and the setter goes through Set, which stores the value
 * and then raises the stat event. Level, experience, SetStatus and Destroy are virtual, so a
 * player can answer from its current job and add its own stats. Buff changes use a second,
 * separate chain of listeners.
 */
namespace Tessu.Units;

/// <summary>The numbers of a fighting unit, as the server reports them. Every write raises the stat event, changed or not.</summary>
public partial class UnitStatus
{
    public const int EVENT_BUFF_ADD = 1;
    public const int EVENT_BUFF_REMOVE = 2;
    public const int EVENT_BUFF_UPDATE = 3;

    private StatChangedHandler? OnStatChanged;
    private BuffEventHandler? buffEvent;

    /// <summary>The value has the type of the stat's property.</summary>
    public delegate void StatChangedHandler(StatID stat, object value);

    /// <summary>
    /// AddBuff sends the Buff itself as the first argument, RemoveBuff only the buff's id, so a
    /// listener must look at eventId before it casts.
    /// </summary>
    public delegate void BuffEventHandler(int eventId, object[] args);

    public string Name { get; set => Set(ref field, value, StatID.NAME); } = "";

    /// <summary>
    /// Starts at 1, so that a unit does not count as dead before its HP is reported.
    /// </summary>
    public int HP { get; set => Set(ref field, value, StatID.HP); } = 1;

    public int HPMax { get; set => Set(ref field, value, StatID.MAX_HP); } = 1;

    public int HPRegenRate { get; set => Set(ref field, value, StatID.HP_REGEN); }

    public int Stamina { get; set => Set(ref field, value, StatID.SP); }

    public int StaminaMax { get; set => Set(ref field, value, StatID.MAX_SP); } = 1;

    public int StaminaRegenRate { get; set => Set(ref field, value, StatID.SP_REGEN); }

    public virtual int Level { get; set => Set(ref field, value, StatID.LEVEL); }

    public virtual long EXP { get; set => Set(ref field, value, StatID.EXP); }

    public virtual long MaxEXP { get; set => Set(ref field, value, StatID.MAX_EXP); }

    public float MoveSpeed { get; set => Set(ref field, value, StatID.MOVE_SPEED); }

    public int PhysicalAttack { get; set => Set(ref field, value, StatID.PHYSICAL_ATTACK); }

    public int PhysicalDefense { get; set => Set(ref field, value, StatID.PHYSICAL_DEFENSE); }

    public int TechAttack { get; set => Set(ref field, value, StatID.TECH_ATTACK); }

    public int TechDefense { get; set => Set(ref field, value, StatID.TECH_DEFENSE); }

    public int CriticalChance { get; set => Set(ref field, value, StatID.CRITICAL_CHANCE); }

    public int CriticalDamage { get; set => Set(ref field, value, StatID.CRITICAL_DAMAGE); }

    public int StaggerDamage { get; set => Set(ref field, value, StatID.STAGGER_DAMAGE); }

    public int StaggerResistance { get; set => Set(ref field, value, StatID.STAGGER_RES); }

    public int BlockChance { get; set => Set(ref field, value, StatID.BLOCK_CHANCE); }

    public int BlockDamage { get; set => Set(ref field, value, StatID.BLOCK_DAMAGE); }

    public int Accuracy { get; set => Set(ref field, value, StatID.ACCURACY); }

    public int Evasion { get; set => Set(ref field, value, StatID.EVASION); }

    public int SizeScale { get; set => Set(ref field, value, StatID.SIZE_SCALE); }

    /// <summary>
    /// Zero and negative HP both count as dead.
    /// </summary>
    public bool IsDead() => HP < 1;

    /// <summary>Stores a value that the server sent by stat id.</summary>
    public virtual void SetStatus(StatID statId, object value)
    {
        switch (statId)
        {
            case StatID.NAME: Name = (string)value; break;
            case StatID.HP: HP = (int)value; break;
            case StatID.MAX_HP: HPMax = (int)value; break;
            case StatID.HP_REGEN: HPRegenRate = (int)value; break;
            case StatID.SP: Stamina = (int)value; break;
            case StatID.MAX_SP: StaminaMax = (int)value; break;
            case StatID.SP_REGEN: StaminaRegenRate = (int)value; break;
            case StatID.LEVEL: Level = (int)value; break;
            // Arrives as a whole number and is widened to float after unboxing, so listeners
            // receive a float.
            case StatID.MOVE_SPEED: MoveSpeed = (int)value; break;
            case StatID.PHYSICAL_ATTACK: PhysicalAttack = (int)value; break;
            case StatID.PHYSICAL_DEFENSE: PhysicalDefense = (int)value; break;
            case StatID.TECH_ATTACK: TechAttack = (int)value; break;
            case StatID.TECH_DEFENSE: TechDefense = (int)value; break;
            case StatID.CRITICAL_CHANCE: CriticalChance = (int)value; break;
            case StatID.CRITICAL_DAMAGE: CriticalDamage = (int)value; break;
            case StatID.STAGGER_DAMAGE: StaggerDamage = (int)value; break;
            case StatID.STAGGER_RES: StaggerResistance = (int)value; break;
            case StatID.BLOCK_CHANCE: BlockChance = (int)value; break;
            case StatID.BLOCK_DAMAGE: BlockDamage = (int)value; break;
            case StatID.ACCURACY: Accuracy = (int)value; break;
            case StatID.EVASION: Evasion = (int)value; break;
            case StatID.SIZE_SCALE: SizeScale = (int)value; break;
            // An unlisted id throws instead of being skipped. EXP and MAX_EXP end here too, unless
            // a subclass such as PlayerStatus handles them first.
            default: throw new NotImplementedException($"StatID {statId} Doesn't fall in anycase for unit are you missing something?");
        }
    }

    /// <summary>
    /// Taking the listener out before adding it keeps it registered once, however often it is
    /// added; adding it again moves it to the end of the call order. Subtracting an absent listener
    /// changes nothing.
    /// </summary>
    public void AddStatListener(StatChangedHandler listener) => OnStatChanged = OnStatChanged - listener + listener;

    public void RemoveStatListener(StatChangedHandler listener) => OnStatChanged -= listener;

    public void RemoveAllStatListener() => OnStatChanged = null;

    /// <summary>
    /// Registers a listener once, by the same subtraction as AddStatListener.
    /// </summary>
    public void AddBuffListener(BuffEventHandler listener) => buffEvent = buffEvent - listener + listener;

    public void RemoveBuffListener(BuffEventHandler listener) => buffEvent -= listener;

    public void RemoveAllBuffListener() => buffEvent = null;

    /// <summary>
    /// Public and apart from Set, so that properties which store elsewhere, such as a player's
    /// Level, can still announce a change.
    /// </summary>
    public void InvokeStatChanged(StatID stat, object value) => OnStatChanged?.Invoke(stat, value);

    public void InvokeBuffChanged(int eventId, params object[] args) => buffEvent?.Invoke(eventId, args);

    public virtual void Destroy()
    {
        // Listeners are dropped first and ClearBuffs raises no event, so nobody is told of the
        // buffs going.
        RemoveAllBuffListener();
        RemoveAllStatListener();
        ClearBuffs();
    }

    /// <summary>
    /// Stores before raising, so a listener that reads the property gets the new value. There is no
    /// test for equality: writing HP 50 over 50 raises the event again.
    /// </summary>
    protected void Set<T>(ref T stored, T value, StatID stat) where T : notnull
    {
        stored = value;
        InvokeStatChanged(stat, value);
    }
}
