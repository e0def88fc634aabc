namespace Tessu.Horror;

// The monsters seen from the hiding place.
public sealed partial class HideScreen
{
    public const float CopyStart = 1000;
    public const float CopySpacing = 500;

    public void MonsterAppear(int monster_id, int monster_uid, Monster monster)
    {
        if (cloneMonsterDict.TryGetValue(monster_uid, out var clone))
        {
            clone.Show();
            return;
        }

        // A new clone stays hidden until the next check finds the monster still there.
        float place = CopyStart + (CopySpacing * cloneMonsterDict.Count);
        SpawnMonster(monster_id, monster_uid, place, place, monster);
    }

    public void MonsterDisappear(int monsterUid) => cloneMonsterDict.GetValueOrDefault(monsterUid)?.Hide();

    public void SpawnMonster(int monster_id, int monster_uid, float position_x, float position_y, Monster monster)
    {
        if (cloneMonsterDict.ContainsKey(monster_uid))
        {
            GameManager.DebugLogError($"cloned monster {monster_uid} already exist");
            return;
        }

        var clone = Template.Create<CloneData>(monsterContainer);
        cloneMonsterDict[monster_uid] = clone;
        clone.Rect.SetActive(false);
        clone.Init(monster, animationData.GetAnimSet(monster_id));
        clone.Spawn(monster_id, monster_uid, position_x, position_y);
    }
}
