/*
 * Holds one set of poses, sizes, colours and borders per monster look, and picks the set for a
 * monster id. The constructor runs SetAnimation, which gives each set its pose names; the other
 * values are the defaults in AnimSet, the same for all. GetAnimSet returns the stored object
 * itself, so a change made to it is seen by everyone who uses this instance.
 */
namespace Tessu.Horror;

/// <summary>How each kind of monster looks and moves when seen from a hiding place.</summary>
public sealed class WardrobeMonsterAnimationData
{
    private static readonly string[] Common = ["attack", "hit", "idle", "ko", "run", "walk"];

    public WardrobeMonsterAnimationData() => SetAnimation();

    public AnimSet spider { get; } = new("spider", 2002);

    public AnimSet boss { get; } = new("boss", 2001);

    public AnimSet zombie { get; } = new("zombie", 2000);

    public AnimSet hanako { get; } = new("hanako", 2003);

    public AnimSet dog { get; } = new("dog", 2005);

    public AnimSet bat { get; } = new("bat", 2006);

    public AnimSet eye { get; } = new("eye", 2007);

    public AnimSet kaymi { get; } = new("kaymi", 2008);

    public AnimSet baby { get; } = new("baby", 2021);

    public AnimSet kaymicraw { get; } = new("kaymicraw", 2027);

    /// <summary>The set of a monster kind; a kind without one of its own looks like a zombie.</summary>
    public AnimSet GetAnimSet(int monsterId)
    {
        // Some ids share a look, so the returned set's monster_id can differ from the id asked
        // for: 2004 yields hanako, whose monster_id is 2003. An unknown id is logged as an error
        // and still gets a usable set.
        switch (monsterId)
        {
            case 2000 or 2026: return zombie;
            case 2001: return boss;
            case 2002 or 2025: return spider;
            case 2003 or 2004: return hanako;
            case 2005: return dog;
            case 2006: return bat;
            case 2007: return eye;
            case 2008: return kaymi;
            case 2021: return baby;
            case 2027: return kaymicraw;
            default:
                GameManager.DebugLogError($"{monsterId}");
                return zombie;
        }
    }

    /// <summary>The poses of each set, the six that all share first.</summary>
    public void SetAnimation()
    {
        // A new set must be added to this list as well as to GetAnimSet, or its animations stay
        // empty. The spread copies Common, so no two sets share an array.
        foreach (var set in (AnimSet[])[spider, boss, zombie, hanako, dog, bat, eye, kaymi, baby, kaymicraw])
        {
            set.animations = [.. Common];
        }

        // These replace what the loop assigned and so must follow it. Zombie ends with 8 poses,
        // hanako with 10, spider with 11 and boss with 16.
        hanako.animations = [.. Common, "slash", "standup", "sitdown", "sit"];
        zombie.animations = [.. Common, "catch", "notice"];
        spider.animations = [.. Common, "jump", "jump_catch", "jump_up", "jump_down", "jumpscare"];
        boss.animations = [.. Common, "crawl_idle", "crawl_run", "falling", "in", "jumpscare", "laugh", "out_down", "out_stand", "sleep", "stand"];
    }

    /// <summary>One kind's look from the hiding place: its poses, and its colour from near to far.</summary>
    public sealed class AnimSet(string name, int monster_id)
    {
        public string name = name;
        public int monster_id = monster_id;
        public Vector2 base_size = new(420, 420);
        public Vector2 size_near = new(620, 620);
        public Vector2 size_far = new(260, 260);
        /// <summary>
        /// Runs from 0, nearest, in plain white to 1, farthest, in a dark tint, matching the sizes
        /// that shrink from 620 to 260.
        /// </summary>
        public Gradient gradient = new((0, Color.White), (0.6f, Color.Hex(0x8A86A0)), (1, Color.Hex(0x2A2838)));
        public (float Alpha, float Time) gradientAlpha = (1, 0);
        public float height_near = -180;
        public float height_far = 60;
        public float left_border = -900;
        public float right_border = 900;
        public string[] move_left = ["walk"];
        public string[] move_right = ["walk"];
        public string[] animations = [];
        public StateMachine? animatorOverride;
    }
}
