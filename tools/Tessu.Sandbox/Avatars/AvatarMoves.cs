/*
 * Defines the avatar's motions as Move records and picks one for a clip name. AvatarRig.Create
 * asks For about the clip names it knows, then calls AddVariants for the extra clips; Move.AddTo
 * turns the records into rig clips. Most rows reuse a named move through "with", so changing Idle,
 * Punch or Fish also changes what is built on them. Static fields initialise from top to bottom,
 * so a move must stand below the ones it copies. Rows are tried in order too: a narrow pattern
 * such as a_fight_ko must stay above a_fight_*.
 */
using Tessu.Avatars;
using Tessu.Engine.Animation;
using Tessu.Sandbox.Art;
using static Tessu.Avatars.EquipmentType;
using static Tessu.Engine.Animation.Keys;

namespace Tessu.Sandbox.Avatars;

/// <summary>The avatar's motions, and which of them each clip name gets.</summary>
public static class AvatarMoves
{
    /// <summary>The walk style of one who wears wings.</summary>
    public const int Hovering = 1;

    /// <summary>
    /// Eyes scales the height of the eyes, so this leaves a thin line where 0 would make them
    /// vanish.
    /// </summary>
    private const float Shut = 0.15f;

    /// <summary>
    /// Times are fractions of the clip. In the 3.2 seconds of Idle the lids start to fall at about
    /// 2.75 s, are lowest at 2.85 s and are open again at 2.94 s.
    /// </summary>
    private static readonly Curve Blink = At((0, 1), (0.86f, 1), (0.89f, 0.1f), (0.92f, 1), (1, 1));
    /// <summary>
    /// Ends on the 1 that it starts with, so the figure faces its own way again when the blow is
    /// over.
    /// </summary>
    private static readonly Curve Pirouette = Steps(1, -1, 1, 1);

    /// <summary>
    /// The base of the calm poses. Its waves run a whole number of cycles, so the last frame meets
    /// the first when the clip loops. Stretch swings about 1 because it is a scale, while the
    /// angles swing about 0, the standing pose.
    /// </summary>
    private static readonly Move Idle = new(3.2f)
    {
        Loops = true,
        Stretch = Wave(0.014f, 0, 2, 1),
        Nod = Wave(1.6f),
        Lead = Wave(3, 0, 2),
        Rear = Wave(-3, 0, 2),
        Hair = Wave(3, 0.2f, 2),
        Eyes = Blink,
    };

    private static readonly Move Walk = Gait(0.7f, 22, 2.5f, -2);
    private static readonly Move Run = Gait(0.48f, 40, 5, -8);
    /// <summary>
    /// A plain number is a curve that stays put, so Eyes = 0.5f replaces the blink of Idle with
    /// half-closed lids. Stretch and Hair still come from Idle.
    /// </summary>
    private static readonly Move Tired =
        Idle with { Seconds = 2.4f, Lean = Wave(3, 0, 2, -14), Nod = -8, Lead = 8, Rear = 22, Eyes = 0.5f };
    private static readonly Move Tread = Idle with { Y = Wave(2, 0, 2, -16), Lead = Wave(16, 0, 3, 62), Rear = Wave(-16, 0, 3, -62) };
    private static readonly Move Swim =
        Walk with { Seconds = 0.9f, Y = Wave(2, 0, 2, -15), Lean = -14, Nod = 12, Lead = Wave(45, 0, 1, 70), Rear = Wave(45, 0, 1, -60) };
    /// <summary>
    /// Neither this nor Jump sets Y, so the clips pose the figure in the air without lifting it.
    /// </summary>
    private static readonly Move Fall =
        new(0.5f) { Loops = true, Lead = Wave(12, 0, 1, 95), Rear = Wave(12, 0, 1, -95), LeadLeg = 24, RearLeg = -14 };
    /// <summary>
    /// Keeps the limbs of Fall, so that going from one clip to the other changes little. It must
    /// not loop, or the squash to 0.86 would repeat in mid-air.
    /// </summary>
    private static readonly Move Jump = Fall with { Seconds = 0.35f, Loops = false, Stretch = Through(0.86f, 1.1f, 1) };
    private static readonly Move Dash =
        new(0.3f) { Loops = true, Tilt = -22, Nod = 14, Lead = -60, Rear = -60, LeadLeg = 55, RearLeg = -30, Hair = -30 };
    /// <summary>
    /// X and Y are offsets from the hip's resting place. The hip rests at 28 in AvatarRig, so -18
    /// brings it down to 10, and the legs swing forward to match.
    /// </summary>
    private static readonly Move Sit = Idle with { Y = -18, LeadLeg = 78, RearLeg = 72, Lead = 12, Rear = 8 };
    /// <summary>
    /// Tilt turns the figure about the hip, which would leave it lying at hip height; Y lowers it.
    /// </summary>
    private static readonly Move Sleep = Idle with { Tilt = 86, X = 26, Y = -10, Nod = -10, Eyes = Shut };
    private static readonly Move Guard =
        new(0.8f) { Y = Wave(1.5f, 0, 1, -2), Lead = 70, Rear = 75, Wrist = -40, LeadLeg = 16, RearLeg = -16, Lean = -4 };
    private static readonly Move Cheer =
        new(0.7f) { Y = Through(0, 14, 0), Lead = Through(60, 120, 60), Rear = Through(-60, -120, -60), Mouth = 1.4f };
    /// <summary>
    /// Sets no trunk or leg curve, and PlaysOverWalk keeps AddTo from holding the other bones, so
    /// the legs can go on walking during the wave.
    /// </summary>
    private static readonly Move Hello = new(1) { PlaysOverWalk = true, Lead = Wave(20, 0, 2, 105), Nod = Wave(2, 0, 1, 6), Mouth = 1.25f };
    /// <summary>
    /// Eyes needs the rest value of 1. With the default of 0 the eyes would begin and end the bow
    /// with no height at all.
    /// </summary>
    private static readonly Move Bow =
        new(1.85f) { Lead = Hold(-62), Rear = Hold(62), Lean = Hold(-14), Nod = Hold(-12), Eyes = Hold(Shut, 1) };
    private static readonly Move Eat =
        new(1) { Prop = "snack", Lead = Through(-80, -135, -80), Wrist = 60, Nod = Wave(3, 0, 2), Mouth = Wave(0.3f, 0, 3, 1) };
    /// <summary>
    /// Prop makes AddTo hide the worn weapon and show the named picture in the lead hand; rows that
    /// only change Prop, such as the bow's, keep this stance.
    /// </summary>
    private static readonly Move Aim =
        Guard with { Seconds = 0.5f, Prop = "gun", Lead = Through(78, 86, 78), Wrist = -110, X = Through(0, -3, 0) };
    private static readonly Move Offer = Idle with { Seconds = 1.6f, Lean = -8, Lead = 70, Rear = 80, Wrist = -60, Eyes = Shut };
    private static readonly Move Work = new(0.6f) { Lean = -10, Nod = -6, Lead = Wave(22, 0, 1, 55), Rear = Wave(-22, 0, 1, 70) };
    private static readonly Move Cast =
        new(0.7f) { Lead = Strike(125, 80), Rear = Strike(-120, 85), Lean = Strike(8, -10), Y = Strike(4, 0) };
    /// <summary>
    /// Moves copied from this one inherit the rod. For a fishing rod, Move also turns the line
    /// against Tilt, Lean, Lead and Wrist: with Lead at 50 and Wrist at -48 it turns by -2, and the
    /// line hangs straight.
    /// </summary>
    private static readonly Move Fish = Idle with { Tool = FISHING_ROD, Lead = Wave(2, 0, 2, 50), Rear = 70, Wrist = -48 };

    /// <summary>
    /// With 0.4 seconds, the lead arm draws back to -35 at 0.12 s, reaches 88 at about 0.19 s,
    /// stays there until about 0.27 s and is back at 0 at the end. All the curves share those
    /// times, so arm, trunk and legs land together.
    /// </summary>
    private static readonly Move Punch = new(0.4f)
    {
        Lead = Strike(-35, 88),
        Rear = Strike(50, -40),
        Wrist = Strike(0, -100),
        X = Strike(-4, 14),
        Lean = Strike(8, -14),
        LeadLeg = Strike(0, 22),
        RearLeg = Strike(0, -26),
    };

    /// <summary>
    /// Takes the rear arm, lean and legs of Punch. It names no tool, so the worn weapon stays in
    /// view unless a row adds one.
    /// </summary>
    private static readonly Move Swing = Punch with { Seconds = 0.5f, Lead = Strike(135, 45), Wrist = Strike(-40, -85), X = Strike(-3, 8) };
    private static readonly Move Kick =
        new(0.5f) { LeadLeg = Strike(-30, 95), Lean = Strike(-6, 18), X = Strike(-3, 12), Lead = Strike(10, 60), Rear = Strike(0, -60) };
    /// <summary>
    /// The third argument is the rest value: the eyes are a scale, so they must return to 1, not to
    /// 0 as the angles do.
    /// </summary>
    private static readonly Move Headbutt =
        Punch with { Lead = Strike(20, -50), Lean = Strike(18, -34), Nod = Strike(10, -14), Eyes = Strike(1, Shut, 1) };

    /// <summary>
    /// The order and the number of entries decide which dance an unnamed clip gets, so inserting
    /// one reshuffles the others. The singing row also builds on the first entry. None of them
    /// loops; the one made from Run has to switch that off.
    /// </summary>
    private static readonly Move[] Dances =
    [
        new(0.9f) { X = Wave(6), Lean = Wave(8), Nod = Wave(-8), Lead = Wave(45, 0, 1, 70), Rear = Wave(45, 0, 1, -70), Y = Wave(2,
        0.25f, 2, 2) },
        Run with { Seconds = 0.8f, Loops = false, Lean = Wave(6), Lead = Wave(50, 0, 2, 60), Rear = Wave(50, 0, 2, -60) },
        new(1.4f) { Spin = Steps(1, 1, -1, -1), Lead = 100, Rear = -100, RearLeg = Hold(-45), Y = Through(0, 2, 9, 0), Hair = Wave(18) },
        new(0.7f) { X = Wave(-7), Lean = Wave(-12), Nod = Wave(10), Lead = Wave(10, 0, 2, 115), Rear = Wave(10, 0, 2, -115), Eyes = Shut },
        new(1.6f) { Lead = Steps(80, 0, 80, 120), Rear = Steps(0, -80, -80, 60), Nod = Steps(8, -8, 0, 8), X = Steps(-4, 4, 0, 4) },
        new(0.8f) { Y = Wave(4, 0, 2, -3), LeadLeg = Through(0, 75, 0, 0, 0), RearLeg = Through(0, 0, 0, -75, 0), Lead = -70, Rear = 70 },
    ];

    /// <summary>The first row with a pattern that fits the clip's name counts.</summary>
    private static readonly (string Patterns, Move Move)[] Rows =
    [
        ("a_none *_empty", new(0.5f)),
        ("a_idle_swim", Tread), ("a_move_swim", Swim), ("a_act_tire", Tired), ("*jump_freeze", Fall), ("a_move_jump*", Jump),
        ("combo_chain_dash", Dash), ("*_run *sprint", Run), ("*box_walk", Walk with { IsInBox = true }),
        ("*box_end", Jump), ("a_act_box*", Idle with { IsInBox = true }), ("a_move_* *walking* *drumMajor", Walk),
        ("a_fight_ko",
            new(0.6f) { Tilt = Through(0, 60, 88), X = Through(0, 4, 20), Y = Through(0, 14, -12), Lead = 50, Rear = -30, Eyes = Shut }),
        ("*ko_getup", new(0.7f) { Tilt = Through(88, 20, 0), X = Through(20, 6, 0), Y = Through(-12, -8, 0), Eyes = Through(Shut, 1) }),
        ("*_hit *attack_by*", new(0.35f) { X = Through(0, -8, 0), Lean = Through(0, 16, 0), Lead = Through(0, 50, 0), Eyes = Shut }),
        ("*eat_sit", Eat with { Y = Sit.Y, LeadLeg = Sit.LeadLeg, RearLeg = Sit.RearLeg }), ("*_eat_* *feeding*", Eat),
        ("*drink *potion", Eat with { Seconds = 1.4f, Prop = "cup", Wrist = 110, Nod = Through(0, 12, 0) }),
        ("*sleepy_sit", Sit with { Eyes = Shut, Nod = Wave(6, 0, 1, -10) }), ("*sleepy", Tired with { Eyes = Shut }), ("*_sleep*", Sleep),
        ("*situp", Sit with { Seconds = 1.2f, Lean = Through(80, 0, 80) }), ("*rocking", Sit with { Tilt = Wave(8, 0, 2) }),
        ("*_sit* *homeless *bike", Sit), ("a_idle_*", Idle),
        ("*crawl*", Walk with { Tilt = -70, Y = -8, X = -14, Nod = 55, Lead = Wave(20, 0, 1, 65), Rear = Wave(-20, 0, 1, 85) }),
        ("*fishing_start", Swing with { Seconds = 0.9f, Tool = FISHING_ROD, Lead = At((0, 0), (0.35f, 140), (0.6f, 50)), Wrist = -48 }),
        ("*fishing_catch", Fish with { Seconds = 0.9f, Loops = false, Lead = Through(50, 110, 100), Lean = Through(0, 12, 6) }),
        ("*fishing_fight* *balldown",
            Fish with { Seconds = 0.6f, Lead = Wave(10, 0, 2, 62), Lean = Wave(5, 0, 1, 10), LeadLeg = 20, Eyes = 1 }),
        ("*fishing*", Fish),
        .. Gathering("*mining *_dig", Swing with { Tool = PICKAXE }), .. Gathering("*cuttingWood", Swing with { Tool = WOOD_CUTTING_AXE }),
        .. Gathering("*_harvest", Work with { Tool = PRUNING_SHEARS, Wrist = -80 }), .. Gathering("*bugcatching",
        Swing with { Prop = "net" }),
        ("a_resource_* a_job_* *_drum *dice*loading *_reload *juggling *Egg_collect", Work),
        ("*wavinghand", Hello), ("*sawasdee*", Bow),
        ("*Kratong",
            Offer with { Seconds = 1.85f, Prop = "krathong", Lead = 45, Rear = 55, Wrist = -72, Y = Hold(-10), Nod = Hold(-14), Eyes = Hold(Shut, 1) }),
        ("*lightstick* *firework*", Hello with { Prop = "stick", Wrist = -50 }),
        ("*singing *angelvoice*", Dances[0] with { Seconds = 1.8f, Prop = "mic", Lead = 85, Wrist = 10, Mouth = Wave(0.4f, 0, 4, 1.2f) }),
        ("*guitar*", new(0.8f) { Prop = "guitar", Lead = -50, Wrist = 40, Rear = Wave(14, 0, 3, 45), Nod = Wave(7, 0, 2), Lean = Wave(4) }),
        ("*angry*",
            new(0.6f) { Lean = -7, Lead = Wave(14, 0, 2, 30), Rear = Wave(14, 0, 2, -30), LeadLeg = Through(0, 40, 0), Eyes = 0.55f }),
        ("*dizzy", new(1.2f) { Tilt = Wave(8), Nod = Wave(12, 0.25f), X = Wave(-4), Eyes = 0.4f }),
        ("*laugh", new(0.8f) { Lean = Wave(3, 0, 3, 9), Nod = 9, Lead = -45, Rear = 45, Eyes = Shut, Mouth = 1.6f }),
        ("*_sad *touchy*", Tired with { Nod = -16, Lead = -8, Eyes = 0.3f, Mouth = 0.7f }),
        ("*_scare", new(0.5f) { X = Wave(1.5f, 0, 4), Lead = 150, Rear = -150, Stretch = 0.94f, Eyes = 1.2f }),
        ("*surprise", Cheer with { Lean = Through(0, 12, 0), Eyes = 1.3f }),
        ("*_idk", new(1.4f) { Lead = Hold(70), Rear = Hold(-70), Nod = Hold(12), Eyes = Hold(0.6f, 1) }),
        ("*think", Idle with { Lead = -135, Rear = 55, Nod = Wave(3, 0, 1, 9) }), ("*crossarm", Idle with { Lead = -78, Rear = 72 }),
        ("*happy *cheer *a_act_jump* *dice*finish *party *henshin *grandopening", Cheer),
        ("*hug* *marriage* *kiss*", Offer),
        ("*show_Offhand", Idle with { Rear = -100 }), ("*show_weapon *balloon", Idle with { Lead = 100, Wrist = -60 }),
        ("*chineseGhost", Cheer with { Lead = 80, Rear = 100, Mouth = 1 }),
        ("*_fart", Bow with { X = Hold(-8), Lead = Hold(40), Rear = Hold(-40) }),
        ("*tug*", Guard with { Tilt = Wave(5, 0, 1, 16), Lead = 45, Rear = 70 }),
        ("*pose* *_dab *fusion", Idle with { Lean = 8, Nod = -12, Lead = 115, Rear = 50, RearLeg = -20 }),
        ("*bucket*", Punch with { Seconds = 0.7f, Prop = "bucket" }), ("*_bow*", Aim with { Prop = "bow", Rear = Through(90, 50, 90) }),
        ("*gun* *flashlight *flamethrower *_shot", Aim), ("*_idle* *dashstop", Guard),
        ("*summersault *rollingdown* *breakdance", Kick with { Seconds = 0.8f, Tilt = Linear(0, 360), Y = Through(0, 42, 0) }),
        ("*spinkick* *twist* *drilling*", Kick with { Seconds = 0.6f, Spin = Pirouette }),
        ("*flyingkick *dropkick", Kick with { Y = Through(0, 24, 0), Tilt = Strike(0, 30), RearLeg = Strike(0, 50) }), ("*kick*", Kick),
        ("*headbutt*", Headbutt), ("*uppercut *upward", Punch with { Lead = Strike(-40, 140), Y = Strike(-4, 14), Lean = Strike(-10, 10) }),
        ("*spinchop* *lariat*", Punch with { Seconds = 0.55f, Spin = Pirouette }), ("*punch* *hook *thrust *needle *syringe*", Punch),
        ("*sword* *swing* *hammer* *chop* *attack* *throw* *trhow* *chef* *cut* *_break", Swing),
        ("skill_* 0_skill_* a_fight_*", Cast),
    ];

    /// <summary>A clip that no row names is a dance, whose steps and tempo follow from its name.</summary>
    public static Move For(string clip)
    {
        // Adds up the character codes. Unlike string.GetHashCode, which differs between runs of
        // the program, this gives a name the same dance each time.
        int seed = clip.Sum(letter => letter);
        // The remainder picks the steps and the quotient the tempo. "ab" gives 97 + 98 = 195: 195
        // % 6 is 3, the fourth dance, and 195 / 6 is 32, whose remainder by 3 is 2, so 0.7 seconds
        // become 0.7 * 1.4 = 0.98.
        var dance = Dances[seed % Dances.Length];
        // Array.Find gives a default row when nothing matches, and its null Move leads to the
        // dance. The first match wins: a name that ends in mining_idle meets the waiting row from
        // Gathering, and would get Guard if the *_idle* row stood higher.
        return Array.Find(Rows, row => AvatarDrawing.Matches(row.Patterns, clip)).Move
            ?? dance with { Seconds = dance.Seconds * (1 + (seed / Dances.Length % 3 * 0.2f)) };
    }

    /// <summary>
    /// These clips have names made by RigMotions.Variant, so they stand beside the plain clips and
    /// do not pass through For.
    /// </summary>
    public static void AddVariants(Rig rig)
    {
        // Keeps the loop, length, lean and hair of Run, but fixed angles replace the swinging legs
        // and arms, so the figure glides with its legs trailing.
        var hover = Run with { Y = Wave(2, 0, 1, 10), Tilt = -8, LeadLeg = -12, RearLeg = -24, Lead = 35, Rear = -45 };
        hover.AddTo(rig, RigMotions.Variant("a_move_run", "base_equipmove", Hovering));
        (Aim with { Lead = 120 }).AddTo(rig, RigMotions.Variant("a_act_watergun_aim", "action_watergun_aim", 1));
    }

    /// <summary>
    /// One cycle is two steps. Each arm swings against the leg on its own side, and Y dips twice,
    /// starting and ending at bounce so that the loop closes. A negative lean tips the trunk
    /// forward and the nod takes back half of it: Run leans by -8, so its head swings about 4.
    /// </summary>
    private static Move Gait(float seconds, float stride, float bounce, float lean) => new(seconds)
    {
        Loops = true,
        LeadLeg = Wave(stride),
        RearLeg = Wave(-stride),
        Lead = Wave(-stride),
        Rear = Wave(stride),
        Lean = lean,
        Y = Through(bounce, 0, bounce, 0, bounce),
        Nod = Wave(2, 0.1f, 1, -lean / 2),
        Hair = Wave(stride / 4, 0.2f, 2, lean),
    };

    /// <summary>Winds up, lands the blow at the middle and recovers.</summary>
    private static Curve Strike(float windUp, float blow, float rest = 0) =>
        At((0, rest), (0.3f, windUp), (0.48f, blow), (0.68f, blow), (1, rest));

    /// <summary>
    /// Reaches the value at a quarter of the clip, keeps it until three quarters and then returns.
    /// Scales such as Eyes need a rest of 1.
    /// </summary>
    private static Curve Hold(float value, float rest = 0) => At((0, rest), (0.25f, value), (0.75f, value), (1, rest));

    /// <summary>A stroke of work, and the wait between strokes with the same thing in hand.</summary>
    private static (string, Move)[] Gathering(string patterns, Move stroke) =>
    [
        (patterns, stroke with { Seconds = 0.9f }),
        (patterns.Replace(" ", "_idle ") + "_idle", Idle with { Tool = stroke.Tool, Prop = stroke.Prop, Lead = 20 }),
    ];
}
