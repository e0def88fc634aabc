/*
 * Times one host step for 100 animated avatars that share a single rig and a single state machine.
 * Run builds both first, then gives each avatar its own Animator and SkeletonPlayer and swaps some
 * slot materials, so that only host.Step is measured. Rig makes the bones, the slots that hang on
 * them and three looping clips, which Run picks by index.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;

namespace Tessu.Benchmarks.Animation;

/// <summary>
/// A crowd of avatars with every slot showing: a blend of two clips under an action, and a third of the textures swapped.
/// </summary>
public sealed class SkeletonBenchmark : IBenchmark
{
    private const int Skeletons = 100;
    private const int Slots = 110;
    private const int Bones = 30;

    public string Name => "skeletons";

    public void Run()
    {
        using var host = new HeadlessHost();
        var data = Rig();
        var machine = new StateMachine().Float("speed", 0.5f);
        // The indices follow the order of names in Rig, so reordering them there changes what is
        // blended here. A speed of 0.5 lies halfway between the two thresholds, which keeps both
        // clips in play.
        machine.Base.State("move", new Blend("speed", (0, data.Clips[0].ToAnimationClip()), (1, data.Clips[1].ToAnimationClip())));
        machine.Layer("action", 0.5f).State(data.Clips[2].ToAnimationClip());
        for (int index = 0; index < Skeletons; index++)
        {
            var avatar = new SceneObject();
            avatar.AddComponent(new Animator { Machine = machine, Speed = 1 + index / 100f });
            var player = avatar.AddComponent(new SkeletonPlayer { Data = data });
            for (int slot = 0; slot < Slots; slot += 3)
            {
                // Slots 0, 3, up to 108 make 37 swaps per avatar, each with a Material of its own,
                // so no two swapped slots share one.
                player.Mesh.SlotMaterials[player.Skeleton.Slots[slot]] = new Material();
            }
        }

        Console.WriteLine($"{Skeletons} skeletons of {Slots} slots, stepped, posed and meshed: {Measurement.Of(() => host.Step())}");
    }

    private static SkeletonData Rig()
    {
        var region = new AtlasRegion("part", 0, 0, 32, 32);
        var rig = new SkeletonBuilder("avatar");
        for (int bone = 0; bone < Bones; bone++)
        {
            // Halving the index gives a tree whose parents are declared before their children:
            // bone 29 hangs on 14, then 7, 3, 1 and 0.
            rig.Bone($"bone{bone}", bone == 0 ? SkeletonBuilder.Root : $"bone{bone / 2}", 4, 8);
        }

        for (int slot = 0; slot < Slots; slot++)
        {
            string name = $"slot{slot}";
            rig.Slot(name, $"bone{slot % Bones}").Attach(name, new QuadAttachment(name, region, Vector2.One, new Vector2(32)));
        }

        foreach (string name in (string[])["walk", "run", "wave"])
        {
            var clip = rig.Clip(name, 1, loops: true);
            for (int bone = 0; bone < Bones; bone++)
            {
                clip.Turn($"bone{bone}", Keys.Wave(20, bone / (float)Bones));
            }
        }

        return rig.Build(new SkeletonAtlas([new Material { Texture = new Texture(32, 32) }], [region]));
    }
}
