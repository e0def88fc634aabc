using System.Globalization;

namespace Tessu.Skills;

/// <summary>
/// Every cooldown of the own player: of skills, as the frame time at which each ends, and of items, as the seconds left. Callers
/// decide when one starts; this tells whether, and for how long, something is cooling.
/// </summary>
public sealed partial class CooldownManager : Component
{
    private readonly Dictionary<int, float> skillCooldown = [];
    private readonly Dictionary<int, float> itemCooldown = [];

    public delegate void SkillCooldownEvent(int skillId, float remaining);

    /// <summary>Every cooling skill's remaining seconds once a frame, and 0 once when its cooldown ends.</summary>
    public static event SkillCooldownEvent? skillCooldownEvent;

    public static CooldownManager? Instance { get => field.OrNull(); private set; }

    /// <summary>Refuses a cooldown of 0 or less, and one for a skill that is cooling already.</summary>
    public bool AddSkillCooldown(int skillID, float cooldown)
    {
        if (cooldown <= 0)
        {
            return false;
        }

        if (skillCooldown.TryGetValue(skillID, out float end))
        {
            GameManager.DebugLogError("The skill is on cooldown but being added again the remaining time was "
                + (end - Clock.Time).ToString(CultureInfo.InvariantCulture));
            return false;
        }

        skillCooldown[skillID] = Clock.Time + cooldown;
        return true;
    }

    /// <summary>The frame time at which the skill's cooldown ends, or 0 when it is not cooling.</summary>
    public float GetSkillCoolDown(int skillID) => skillCooldown.GetValueOrDefault(skillID);

    /// <summary>The seconds left, 0 when the skill is not cooling.</summary>
    public float GetSkillRemaining(int skillID) =>
        skillCooldown.TryGetValue(skillID, out float end) ? Math.Max(end - Clock.Time, 0) : 0;

    public void EndSkillCooldown(int skillID)
    {
        skillCooldown.Remove(skillID);
        skillCooldownEvent?.Invoke(skillID, 0);
    }

    /// <summary>Moves the end of a running cooldown; a negative shift brings it nearer. A skill that is not cooling is left alone.</summary>
    public void UpdateSkillCooldown(int skillID, long timeMillis)
    {
        if (skillCooldown.TryGetValue(skillID, out float end))
        {
            skillCooldown[skillID] = end + (timeMillis / 1000f);
        }
    }

    public bool AddItemCooldown(int itemID, float cooldown) => itemCooldown.TryAdd(itemID, cooldown);

    public float GetItemCoolDown(int itemID) => itemCooldown.GetValueOrDefault(itemID);

    /// <summary>The groups of every cooling item, a group shared by two items twice.</summary>
    public List<int> GetItemCdGroup()
    {
        List<int> groups = [];
        foreach (int itemID in itemCooldown.Keys)
        {
            if (ItemData.TryGetItemData(itemID, out var row))
            {
                groups.AddRange(row.GetCooldownGroup());
            }
            else
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "GetItemCdGroup {0}", itemID));
            }
        }

        return groups;
    }

    /// <summary>The seconds left of the first cooling item that shares a group with this one, the item itself included.</summary>
    public float GetCoolDownItemGroup(int itemID)
    {
        if (!ItemData.TryGetItemData(itemID, out var row))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "TryGetItemData {0}", itemID));
            return 0;
        }

        var groups = row.GetCooldownGroup();
        if (groups.Count == 0)
        {
            return 0;
        }

        foreach (var (cooling, remaining) in itemCooldown)
        {
            if (ItemData.TryGetItemData(cooling, out var other) && other.GetCooldownGroup().Overlaps(groups))
            {
                return remaining;
            }
        }

        return 0;
    }

    public void EndItemCooldown(int itemID) => itemCooldown.Remove(itemID);

    protected override void OnCreated() => Instance = this;

    protected override void OnUpdate()
    {
        UpdateSkills();
        UpdateItems();
        UpdateDisplays();
    }

    private void UpdateSkills()
    {
        if (skillCooldown.Count == 0)
        {
            return;
        }

        // A listener may end or start cooldowns while the walk runs: one that has gone since the copy was taken is passed over.
        foreach (var (skillID, end) in skillCooldown.ToArray())
        {
            if (!skillCooldown.TryGetValue(skillID, out float now))
            {
                continue;
            }

            if (end < Clock.Time)
            {
                skillCooldown.Remove(skillID);
                skillCooldownEvent?.Invoke(skillID, 0);
            }
            else
            {
                skillCooldownEvent?.Invoke(skillID, now - Clock.Time);
            }
        }
    }

    private void UpdateItems()
    {
        foreach (var (itemID, remaining) in itemCooldown.ToArray())
        {
            if (remaining <= 0)
            {
                itemCooldown.Remove(itemID);
            }
            else if (itemCooldown.TryGetValue(itemID, out float now))
            {
                itemCooldown[itemID] = now - Clock.Delta;
            }
        }
    }
}
