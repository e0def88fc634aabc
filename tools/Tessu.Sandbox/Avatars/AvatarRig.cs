/*
 * Describes the avatar's skeleton as tables of bones, slot carriers and paint orders, and builds a
 * Rig from them. Create adds the bones, then the parts from farthest to nearest, then the clips
 * that AvatarMoves supplies. BoneOf ties a slot to its bone for both Create and PlacementOf, so
 * icons painted through PlacementOf agree with the standing rig. Move uses the bone and prop names
 * declared here to address its curves.
 */
using Tessu.Engine.Rendering;
using Tessu.Avatars;
using Tessu.Maps;
using Tessu.Sandbox.Art;

namespace Tessu.Sandbox.Avatars;

/// <summary>The skeleton that every character shares. Its lead limbs are on the side that it faces, in both views.</summary>
public static class AvatarRig
{
    public const string Hip = "hip";
    public const string Body = "body";
    public const string Head = "head";
    public const string Face = "face";
    public const string Eyes = "eyes";
    public const string Mouth = "mouth";
    public const string LeadArm = "lead_arm";
    public const string RearArm = "rear_arm";
    public const string LeadHand = "lead_hand";
    public const string RearHand = "rear_hand";
    public const string LeadLeg = "lead_leg";
    public const string RearLeg = "rear_leg";
    public const string LeadHair = "lead_hair";
    public const string RearHair = "rear_hair";
    public const string Tail = "tail";
    public const string Line = "line";
    public const string Float = "float";
    public const string HandProp = "prop_hand";
    public const string BoxProp = "prop_box";

    private const float ShallowLine = 12;
    private const float DeepLine = 26;

    /// <summary>
    /// A name here must equal the Prop of the moves that use it, and needs a section named prop_
    /// plus that name in drawings.txt.
    /// </summary>
    private static readonly string[] HandProps = ["cup", "snack", "gun", "bow", "stick", "mic", "net", "bucket", "guitar", "krathong"];

    /// <summary>
    /// Offsets and angles are relative to the parent, and a parent stands above its children. The
    /// angles add up along a chain: LeadArm 12, LeadHand 20 and Line -32 make 0, so the fishing
    /// line hangs straight at rest. Changing one of them tilts it.
    /// </summary>
    private static readonly (string Name, string Parent, float X, float Y, float Angle)[] Bones =
    [
        (Hip, Rig.Root, 0, 28, 0), (Body, Hip, 0, 0, 0), (LeadLeg, Hip, 7, 0, 0), (RearLeg, Hip, -7, 0, 0),
        (LeadArm, Body, 15, 26, 12), (RearArm, Body, -15, 26, -12), (LeadHand, LeadArm, 0, -20, 20), (RearHand, RearArm, 0, -20, 12),
        (Head, Body, 0, 32, 0), (Face, Head, 4, 24, 0), (Eyes, Face, 0, 0, 0), (Mouth, Face, 0.5f, -12, 0),
        (LeadHair, Head, 37, 46, 16), (RearHair, Head, -37, 46, -16), (Tail, Head, -24, 56, 0),
        (Line, LeadHand, 64, 0, -32), (Float, Line, 0, -70, 0),
    ];

    /// <summary>The bone that carries each slot; the first match counts.</summary>
    private static readonly (string Patterns, string Bone)[] Carriers =
    [
        ("*rod_line", Line), ("*rod_*", Float), ("a_* f_tool_l b_tool_r prop_hand", LeadHand), ("?_tool_?", RearHand),
        ("f_*arm*_l b_*arm*_r f_glove_l b_glove_r", LeadArm), ("*arm_* *glove*", RearArm),
        ("f_*leg_l b_*leg_r f_shoe_l b_shoe_r", LeadLeg), ("*leg_? *shoe*", RearLeg),
        ("*tail*_mid", Tail), ("f_*tail*_l b_*tail*_r", LeadHair), ("*tail*", RearHair),
        ("f_eyebrow* *facial *face_* f_nose* f_emo*", Face), ("*eye*", Eyes), ("f_lip f_mouth", Mouth),
        ("*hair* ?_head* ?_hat", Head), (BoxProp, Rig.Root), ("*", Body),
    ];

    /// <summary>
    /// A leg comes before its cloth and shoe so that they cover it, and the whole r leg lies under
    /// the l leg in both views.
    /// </summary>
    private static readonly string[] Legs = ["leg_r", "cloth_leg_r", "shoe_r", "leg_l", "cloth_leg_l", "shoe_l"];

    private static readonly string[] Trunk =
    [
        "body", "cloth_lower", "cloth_skirt", "cloth_upper", "cloth_lower_skirt", "cloth_upper_jacket", "capebackpackwing_front",
        "necklace",
    ];

    /// <summary>
    /// An accessory follows its own tail, so that it is painted over the hair.
    /// </summary>
    private static readonly string[] Tails =
        ["hair_backtail_mid", "hair_backtailacc_mid", "hair_backtail_l", "hair_backtailacc_l", "hair_backtail_r", "hair_backtailacc_r"];

    private static readonly string[] Features =
    [
        "face_makeup", "face_mole", "eyeshadow", "eyeball", "eye", "black_eyeball", "eye_spec", "eye_layer", "eyelash", "hair_facial",
        "lip",
        "mouth", "nose", "nose_top", "eyebrow_l", "eyebrow_r", "emo_layer1", "emo_layer2", "emo_layer3", "emo_layer4",
    ];

    /// <summary>The slots of the front view, from the farthest to the nearest.</summary>
    public static string[] FrontOrder { get; } = View(
        "f_",
        [
            "capebackpackwing_back", .. Tails, "hair_back", "hair_acc_back", .. Legs, .. Trunk, "head", .. Features, "hair_front",
            "hair_acc_front", "face_acc", "head_acc", "hat", "tool_l", .. Arm("l"), .. Arm("r"), "tool_r",
        ]);

    /// <summary>
    /// Also runs from farthest to nearest. Seen from behind, tools and face pieces come first and
    /// are covered by the body, while the wings' back, the head and the back hair come late.
    /// </summary>
    public static string[] BackOrder { get; } = View(
        "b_",
        [
            "tool_l", "tool_r", "face_acc", "hair_facial", "hair_front", "hair_acc_front", .. Legs, .. Trunk, .. Arm("l"), .. Arm("r"),
            "capebackpackwing_back", "head", "hair_back", "hair_acc_back", .. Tails, "head_acc", "hat",
        ]);

    /// <param name="paint">Paints a slot for a figure whose look is fixed; null, or a null painting, leaves the slot blank.</param>
    public static Rig Create(Func<string, Action<Painter>?>? paint = null, string name = "basic")
    {
        var rig = new Rig(name, AvatarDrawing.Density);
        // Bones go in before the parts that name them.
        Array.ForEach(Bones, bone => rig.Bone(bone.Name, bone.Parent, bone.X, bone.Y, bone.Angle));
        rig.Waterline(AvatarSlots.DeepWater, DeepLine).Waterline(AvatarSlots.ShallowWater, ShallowLine);

        // Tools serve both views and lie just under the front view's hands.
        int hands = Array.IndexOf(FrontOrder, "f_tool_l");
        // The order of these calls is the paint order, so the back view, the front view up to its
        // hands, the tools and the hands must be added in this sequence.
        AddBlank(BackOrder, Rig.Back);
        AddBlank(FrontOrder[..hands], Rig.Front);
        foreach (string tool in AvatarSlots.All.Where(slot => slot.StartsWith("a_")).Append(HandProp))
        {
            // Hidden until a move shows it: Move.ShowHeldThings reveals the slots of its Tool, or
            // the hand prop with the picture it names.
            rig.Part(tool, BoneOf(tool), AvatarDrawing.AreaOf(tool), null, hidden: true);
        }

        AddBlank(FrontOrder[hands..], Rig.Front);
        Array.ForEach(HandProps, prop => rig.Swap(HandProp, prop, painter => Drawings.Get("prop_" + prop).Paint(painter, HandProp)));
        // Hangs from the root and not from the hip, because a move in the box shrinks the hip to
        // 0.55 and the box must keep its size.
        rig.Part(BoxProp, Rig.Root, AvatarDrawing.AreaOf(BoxProp), painter => Drawings.Get(BoxProp).Paint(painter, BoxProp), hidden: true);
        foreach (string clip in Constant.SkeletonMotion.AVATAR.ClipNames)
        {
            AvatarMoves.For(clip).AddTo(rig, clip);
        }

        AvatarMoves.AddVariants(rig);
        return rig;

        void AddBlank(string[] slots, string skin) =>
            Array.ForEach(slots, slot => rig.Part(slot, BoneOf(slot), AvatarDrawing.AreaOf(slot), paint?.Invoke(slot), skin));
    }

    /// <summary>From a slot's coordinates to the standing figure's.</summary>
    public static Matrix3x2 PlacementOf(string slot)
    {
        // Climbs from the slot's bone to the root, appending each parent's placement on the right
        // so that the child's applies first. For f_nose, Face (4, 24), Head (0, 32), Body (0, 0)
        // and Hip (0, 28) add up to (4, 84). A slot on the root keeps the identity. The climb ends
        // because the chains in Bones lead to the root.
        var placement = Matrix3x2.Identity;
        for (string name = BoneOf(slot); name != Rig.Root;)
        {
            var bone = Array.Find(Bones, bone => bone.Name == name);
            placement *= Matrix3x2.CreateRotation(float.DegreesToRadians(bone.Angle)) * Matrix3x2.CreateTranslation(bone.X, bone.Y);
            name = bone.Parent;
        }

        return placement;
    }

    /// <summary>
    /// The closing "*" row catches what is left, so a bone is always found. Sides swap between
    /// views: f_arm_l and b_arm_r get LeadArm, while f_arm_r falls through to RearArm.
    /// </summary>
    private static string BoneOf(string slot) => Array.Find(Carriers, carrier => AvatarDrawing.Matches(carrier.Patterns, slot)).Bone;

    private static string[] Arm(string side) => [$"arm_{side}", $"cloth_arm_{side}", $"cloth_arm_jacket_{side}", $"glove_{side}"];

    private static string[] View(string prefix, string[] parts) => Array.ConvertAll(parts, part => prefix + part);
}
