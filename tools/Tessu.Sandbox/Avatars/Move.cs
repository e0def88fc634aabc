using Tessu.Avatars;
using Tessu.Engine.Animation;
using Tessu.Sandbox.Art;

namespace Tessu.Sandbox.Avatars;

/// <summary>One motion. Angles are degrees from standing; a positive one swings a limb forward and tips the trunk back.</summary>
public sealed record Move(float Seconds)
{
    public bool Loops { get; init; }

    /// <summary>Leaves the bones that it does not move to the walk underneath.</summary>
    public bool PlaysOverWalk { get; init; }

    public Curve? X { get; init; }

    public Curve? Y { get; init; }

    /// <summary>Turns the whole figure about the hip.</summary>
    public Curve? Tilt { get; init; }

    /// <summary>The figure's width: at -1 it faces the other way.</summary>
    public Curve? Spin { get; init; }

    /// <summary>The figure's height.</summary>
    public Curve? Stretch { get; init; }

    public Curve? Lean { get; init; }

    public Curve? Nod { get; init; }

    public Curve? Lead { get; init; }

    public Curve? Rear { get; init; }

    public Curve? Wrist { get; init; }

    public Curve? LeadLeg { get; init; }

    public Curve? RearLeg { get; init; }

    public Curve? Hair { get; init; }

    /// <summary>How far the eyes are open.</summary>
    public Curve? Eyes { get; init; }

    public Curve? Mouth { get; init; }

    /// <summary>What takes the weapon's place: a piece of equipment, or one of the rig's hand props.</summary>
    public EquipmentType? Tool { get; init; }

    public string? Prop { get; init; }

    public bool IsInBox { get; init; }

    public void AddTo(Rig rig, string name)
    {
        var clip = Loops ? rig.Loop(name, Seconds) : rig.Clip(name, Seconds);
        (string Bone, Curve? Angle)[] turns =
        [
            (AvatarRig.Hip, Tilt), (AvatarRig.Body, Lean), (AvatarRig.Head, Nod), (AvatarRig.LeadArm, Lead), (AvatarRig.RearArm, Rear),
            (AvatarRig.LeadHand, Wrist), (AvatarRig.LeadLeg, LeadLeg), (AvatarRig.RearLeg, RearLeg), (AvatarRig.LeadHair, Hair),
            (AvatarRig.RearHair, Hair), (AvatarRig.Tail, Hair),
        ];
        foreach (var (bone, angle) in turns.Where(turn => turn.Angle is not null))
        {
            clip.Turn(bone, angle!);
        }

        clip.Move(AvatarRig.Hip, X, Y);
        Scale(Rig.Root, Spin, Stretch);
        Scale(AvatarRig.Eyes, null, Eyes);
        Scale(AvatarRig.Mouth, Mouth, Mouth);
        ShowHeldThings(clip);
        if (!PlaysOverWalk)
        {
            clip.HoldOtherBones();
        }

        void Scale(string bone, Curve? x, Curve? y)
        {
            if ((x ?? y) is not null)
            {
                clip.Scale(bone, x ?? 1, y ?? 1);
            }
        }
    }

    private void ShowHeldThings(SkeletonClipBuilder clip)
    {
        if (IsInBox)
        {
            clip.Show(AvatarRig.BoxProp).Scale(AvatarRig.Hip, 0.55f);
        }

        if (Tool is not null || Prop is not null)
        {
            clip.Hide("f_tool_l").Hide("b_tool_r");
        }

        if (Prop is not null)
        {
            clip.Show(AvatarRig.HandProp, 0, Prop);
        }

        if (Tool is { } tool)
        {
            Array.ForEach(AvatarSlots.Equipment[tool], slot => clip.Show(slot));
        }

        if (Tool == EquipmentType.FISHING_ROD)
        {
            // The line hangs straight down however the rod is held.
            clip.Turn(AvatarRig.Line, Keys.Sampled(at => -new[] { Tilt, Lean, Lead, Wrist }.Sum(angle => angle?.Evaluate(at) ?? 0)));
        }
    }
}
