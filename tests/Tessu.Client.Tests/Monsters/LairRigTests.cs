using Tessu.Engine.Animation;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Monsters;

namespace Tessu.Client.Tests.Monsters;

/// <summary>The creatures of the grove and the basement, and the glow puff a player summons, keep their heads, limbs and crowns on through every action they play.</summary>
public sealed class LairRigTests
{
    /// <summary>Actions that go on from the pose the one before them held: the tree's dig and the pumpkin's landing.</summary>
    private static readonly string[] GoOnFromAHeldPose = ["dig_LOOP", "dig_END", "jump_down"];

    public static TheoryData<string> Rigs => [.. All.Keys];

    private static Dictionary<string, Func<Rig>> All { get; } = new()
    {
        ["tree"] = GroveRigs.Tree,
        ["sprout"] = GroveRigs.Sprout,
        ["seed pod"] = GroveRigs.SeedPod,
        ["alpaca"] = GroveRigs.Alpaca,
        ["zombie"] = GroveRigs.Zombie,
        ["crocodile"] = GroveRigs.Crocodile,
        ["bat"] = GroveRigs.Bat,
        ["mannequin"] = BasementRigs.Mannequin,
        ["hound"] = BasementRigs.Hound,
        ["ear thing"] = BasementRigs.EarThing,
        ["creepy eye"] = BasementRigs.CreepyEye,
        ["kaymi"] = BasementRigs.Kaymi,
        ["baby"] = BasementRigs.Baby,
        ["imp"] = BasementRigs.Imp,
        ["horned one"] = BasementRigs.HornedOne,
        ["pumpkin"] = BasementRigs.Pumpkin,
        ["crawling dancer"] = Tessu.Sandbox.Horror.VentMonsterRigs.Dancer,
        ["glow puff"] = MonsterRigs.GlowPuff,
    };

    /// <summary>
    /// A clip's offsets add to where each bone stands at rest, so an action keyed from the rest position itself, rather than from
    /// nothing, throws the part that far off the body: the zombie's bite lifted its head clean off its shoulders.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rigs))]
    public void Every_action_starts_from_the_creature_at_rest(string creature)
    {
        var skeleton = new Skeleton(All[creature]().Build());
        List<string> thrown = [];
        foreach (var clip in skeleton.Data.Clips.Where(clip => !GoOnFromAHeldPose.Contains(clip.Name)))
        {
            skeleton.PoseAt(clip.Name, 0);
            thrown.AddRange(skeleton.Bones.ToArray().Where(bone => Vector2.Distance(OnItsParent(bone), bone.Data.Position) > 0.5f)
                .Select(bone => $"{clip.Name}: {bone.Data.Name}"));
        }

        Assert.Empty(thrown);
    }

    /// <summary>Where a bone stands on its parent, whatever the parent's turn.</summary>
    private static Vector2 OnItsParent(Bone bone) =>
        bone.Parent is { } parent && Matrix3x2.Invert(parent.World, out var back) ? (bone.World * back).Translation : bone.WorldPosition;
}
