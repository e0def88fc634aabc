/*
 * Builds the school's falling cutscene out of drawn pictures, synthesised sounds, an animation and
 * a short script. Build packs every picture and the state machine into one bundle, writes the
 * script as a table, and registers two effects and the music. Pictures yields named sheets of SVG
 * fragments, Document wraps each into a full picture, and Machine refers to those sheets by name
 * and number. The names in Pictures and in the clip's events and paths therefore have to change
 * together.
 */
using Tessu.Core;
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Horror;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Cutscenes;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// The old school's story told in a cutscene: at the end of the night a girl stands at a window of the top floor, the dancer's
/// ghost comes up behind her, the glass breaks and she falls. The scene's pictures, clips and sounds, and the script that plays it.
/// </summary>
public sealed class FallingScene : ContentModule
{
    public const string Cutscene = "school_fall";
    /// <summary>
    /// The length given to the falling clip. The key and event times in Machine lie between 0 and 1
    /// whatever this length is, so they aren't to be written as seconds up to 7.
    /// </summary>
    public const float Seconds = 7;

    public static readonly Words[] Lines =
    [
        new("The window on the top floor... someone is standing there.", "หน้าต่างชั้นบนสุด... มีใครยืนอยู่ตรงนั้น", "最上階の窓…誰かが立っている。"),
        new("Camy! Get away from the glass!", "แคมมี่! ออกมาจากกระจกเดี๋ยวนี้!", "カミー！ガラスから離れて！"),
    ];

    public override void Build(ContentBuilder content)
    {
        content.Package(CamyFalling.BundlePath, package =>
        {
            foreach (var (name, frames) in Pictures())
            {
                // A picture's key is its sheet's name and its place in the array, so the two glass
                // pictures become glass_0 and glass_1, and a single one such as bush becomes
                // bush_0. Inserting a picture in the middle of a sheet renumbers those after it,
                // and the events in Machine count on the numbers.
                for (int frame = 0; frame < frames.Length; frame++)
                {
                    package.Add($"{name}_{frame}", new Sprite(SvgArt.Draw(Document(frames[frame]))));
                }
            }

            package.Add(CamyFalling.MachineName, Machine());
        });
        // The folder constant's leading slash is trimmed so that the path has the same relative
        // form as the other content tables.
        content.Table(Tessu.Story.Cutscene.CutsceneFolder.TrimStart('/') + Cutscene, Script);
        content.Sound(CamyFalling.GlassSound, AudioType.SFX, () => new Synth(1.2f).Noise(0, 0.15f, 1, 0.5f).Note(0.02f, 0.5f, "C7", Timbre.Bell, 0.2f)
            .Note(0.08f, 0.6f, "F#7", Timbre.Bell, 0.15f).Noise(0.15f, 0.8f, 0.95f, 0.2f));
        // Five notes of 0.18 seconds take up 0.9 seconds, which is where the falling slide begins;
        // it ends at 1.5, inside the 1.6 seconds of the sound. A change to the tune's length has
        // to move the slide too.
        content.Sound(CamyFalling.LaughSound, AudioType.SFX, () => new Synth(1.6f).Tune("A5 G5 A5 G5 F5", 0.18f, Timbre.Flute, 0.18f)
            .Slide(0.9f, 0.6f, 880, 440, Timbre.Flute, 0.15f));
        // Eight notes of one second each fill the eight seconds exactly, with a faint swelling
        // noise beneath them all the way.
        content.Sound(CamyFalling.Music, AudioType.BGM, () => new Synth(8).Tune("A2 C3 E3 D#3 A2 C3 B2 G#2", 1, Timbre.Flute, 0.12f, 2.5f)
            .Noise(0, 8, 0.2f, 0.04f, swells: true));
    }

    /// <summary>The night's end: the scene plays, a line is cried, and the screen fades to black.</summary>
    public static object Script => new
    {
        scripts = new object[]
        {
            Do("Camera", "changeColor", "1", "black"),
            Do("Wait", "0.3"),
            Do("EunCamyDead"),
            Do("Camera", "fadeOut", "20", "black"),
            Do("Wait", "1"),
        },
    };

    /// <summary>
    /// One step of the script. The member names method and param are the shape of the data itself,
    /// and a step without values, such as EunCamyDead, carries an empty array rather than null.
    /// </summary>
    private static object Do(string method, params object[] values) => new { method, param = values };

    /// <summary>Waits for its pictures, then plays the fall; its events turn the sheets and make the sounds at their moments.</summary>
    public static StateMachine Machine()
    {
        // The tracks and events depend on each other's times. The ghost is fully up by 0.22 and
        // the laugh sounds at 0.2; the glass cracks in three pictures from 0.34 to 0.38, when the
        // shards replace the pane. The girl drops from 0.4 to 0.62 and fades out between 0.6 and
        // 0.64, just as the blood appears, with her body following at 0.66. The cover darkens from
        // 0.8, and the end is reported only at 1, after it is fully black at 0.96.
        var fall = new AnimationClip("falling", Seconds)
            .Fade(Keys.At((0, 0), (0.1f, 0), (0.22f, 0.85f), (0.45f, 0.85f), (0.55f, 0)), "Scene/ghost")
            .Shift(AnimatedProperty.X, Keys.At((0, -60), (0.25f, 0), (1, 0)), "Scene/ghost")
            .Shift(AnimatedProperty.Y, Keys.At((0, 0), (0.4f, 0), (0.62f, -760), (1, -760)), "Scene/camy")
            .Fade(Keys.At((0, 1), (0.6f, 1), (0.64f, 0), (1, 0)), "Scene/camy")
            .Shift(AnimatedProperty.Y, Keys.At((0, 0), (0.36f, 0), (0.6f, -500), (1, -500)), "Scene/glass")
            .Fade(Keys.At((0, 0), (0.8f, 0), (0.96f, 1), (1, 1)), "Scene/cover")
            .Event(0, "Sheet glass 0").Event(0, "Sheet bush 0").Event(0.1f, "Sheet ghost 0").Event(0.2f, nameof(CamyFalling.PlaySoundLaugh))
            .Event(0.3f, "Sheet camy 1").Event(0.34f, nameof(CamyFalling.PlaySoundGlassBreak)).Event(0.34f, "Sheet breakingGlass 0")
            .Event(0.36f, "Sheet breakingGlass 1").Event(0.38f, "Sheet breakingGlass 2").Event(0.38f, "Sheet glass 1")
            .Event(0.4f, "Sheet camy 2").Event(0.64f, "Sheet camyBlood 0").Event(0.66f, "Sheet camyDie 0").Event(0.8f, "Sheet cover 0")
            .Event(1, nameof(CamyFalling.OnAnimationEnd));
        // The trigger declared here and the one in the transition below must be the same name,
        // since it alone leads from the empty waiting clip to the fall. The transition finds its
        // target by the clip's name, "falling".
        var machine = new StateMachine(CamyFalling.MachineName).Trigger(CamyFalling.ResourceLoaded);
        machine.Base.State(new AnimationClip("waiting", 0.1f));
        machine.Base.State(fall);
        machine.Base.FromAny("falling", When.On(CamyFalling.ResourceLoaded));
        return machine;
    }

    /// <summary>Each sheet's pictures, in a 960 by 540 view from the schoolyard up to the top floor.</summary>
    private static IEnumerable<(string Name, string[] Frames)> Pictures()
    {
        // Every sheet is drawn in the same coordinates, so the layers line up without being
        // placed. The window frame's stroke of 10 is centred on its edge, which leaves an opening
        // from 395 to 565 across and 45 to 235 down: just the rectangle of the glass.
        yield return ("backGround", ["""
            <defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#0B0C1A"/><stop offset="1" stop-color="#1E1B2E"/></linearGradient></defs>
            <rect width="960" height="540" fill="url(#sky)"/><circle cx="820" cy="80" r="36" fill="#E8E2C8" opacity="0.85"/>
            <rect x="180" y="0" width="600" height="540" fill="#3A3448"/><rect x="180" y="0" width="600" height="540" fill="#000" opacity="0.35"/>
            <g fill="#2A2536"><rect x="230" y="320" width="120" height="90"/><rect x="610" y="320" width="120" height="90"/><rect x="230" y="440" width="120" height="60"/><rect x="610" y="440" width="120" height="60"/></g>
            <rect x="390" y="40" width="180" height="200" fill="#0E0D18" stroke="#5A5168" stroke-width="10"/>
            <rect x="0" y="500" width="960" height="40" fill="#1B1812"/>
            """]);
        yield return ("bush", ["""<g fill="#1F3324" stroke="#0D1A10" stroke-width="4"><ellipse cx="140" cy="505" rx="170" ry="60"/><ellipse cx="820" cy="505" rx="180" ry="64"/><ellipse cx="480" cy="520" rx="220" ry="40"/></g>"""]);
        yield return ("glass", [
            """<rect x="395" y="45" width="170" height="190" fill="#9FB8D8" opacity="0.25"/><path d="M 400 60 L 470 50 M 420 210 L 540 120" stroke="#DCE8F8" stroke-width="3" opacity="0.5"/>""",
            """<g fill="#BFD2EA" opacity="0.7"><path d="M 420 260 L 450 250 L 440 290 Z"/><path d="M 520 280 L 560 270 L 540 320 Z"/><path d="M 470 330 L 490 300 L 500 350 Z"/><path d="M 380 300 L 400 280 L 410 330 Z"/></g>""",
        ]);
        // All the cracks spread from 480, 140, the middle of the window. The last picture also
        // darkens the whole opening, since the pane is gone by then.
        yield return ("breakingGlass", [
            """<path d="M 480 140 L 430 90 M 480 140 L 540 100 M 480 140 L 500 210" stroke="#E8F0FF" stroke-width="4" fill="none"/>""",
            """<path d="M 480 140 L 410 60 M 480 140 L 560 70 M 480 140 L 520 235 M 480 140 L 400 190 M 480 140 L 565 170" stroke="#E8F0FF" stroke-width="5" fill="none"/>""",
            """<path d="M 480 140 L 395 45 M 480 140 L 565 45 M 480 140 L 565 235 M 480 140 L 395 235 M 480 140 L 480 45 M 480 140 L 395 140" stroke="#E8F0FF" stroke-width="6" fill="none"/><rect x="395" y="45" width="170" height="190" fill="#000" opacity="0.4"/>""",
        ]);
        yield return ("ghost", ["""
            <g opacity="0.9"><path d="M 500 235 C 505 170 510 110 530 90 C 560 70 585 110 580 160 C 578 190 575 215 570 235 Z" fill="#1A1420"/>
            <ellipse cx="545" cy="120" rx="20" ry="24" fill="#E6E2EC"/><circle cx="538" cy="118" r="3" fill="#E8323C"/><circle cx="552" cy="118" r="3" fill="#E8323C"/>
            <path d="M 525 105 C 520 150 530 200 520 235 M 565 105 C 572 150 566 200 574 235" stroke="#0C0810" stroke-width="10" fill="none"/></g>
            """]);
        // The head and hair are shared by the three poses, so that only the body and limbs differ
        // as she stands, tilts by 12 degrees and throws up her arms.
        string girl = """<ellipse cx="480" cy="110" rx="18" ry="20" fill="#F1D2B8"/><path d="M 462 104 C 462 82 498 82 498 104 L 500 130 L 460 130 Z" fill="#3B2A22"/>""";
        yield return ("camy", [
            $"""<g>{girl}<path d="M 462 130 L 498 130 L 508 200 L 452 200 Z" fill="#D8D4E8"/><path d="M 462 200 V 232 M 498 200 V 232" stroke="#F1D2B8" stroke-width="8"/></g>""",
            $"""<g transform="rotate(-12 480 180)">{girl}<path d="M 462 130 L 498 130 L 508 200 L 452 200 Z" fill="#D8D4E8"/><path d="M 462 200 V 232 M 498 200 V 232" stroke="#F1D2B8" stroke-width="8"/></g>""",
            $"""<g>{girl}<path d="M 462 130 L 498 130 L 508 200 L 452 200 Z" fill="#D8D4E8"/><path d="M 462 136 L 430 90 M 498 136 L 530 90 M 470 200 L 455 240 M 490 200 L 510 240" stroke="#F1D2B8" stroke-width="8"/></g>""",
        ]);
        // The blood and the body are drawn where they lie, on the ground that begins at 500. The
        // clip gives neither of them a shift, unlike the falling figure.
        yield return ("camyBlood", ["""<ellipse cx="480" cy="515" rx="120" ry="16" fill="#6A0C12" opacity="0.9"/><ellipse cx="530" cy="510" rx="50" ry="8" fill="#8A1018"/>"""]);
        yield return ("camyDie", ["""<g><ellipse cx="420" cy="505" rx="16" ry="14" fill="#F1D2B8"/><path d="M 436 498 L 520 498 L 520 512 L 436 512 Z" fill="#D8D4E8"/><path d="M 520 502 L 560 496 M 520 508 L 562 514" stroke="#F1D2B8" stroke-width="7"/><path d="M 404 498 C 396 510 410 520 430 516" fill="#3B2A22"/></g>"""]);
        yield return ("cover", ["""<rect width="960" height="540" fill="#000"/>"""]);
    }

    /// <summary>
    /// Shapes inherit the root's lack of a stroke, so a fragment that needs an outline has to set
    /// its own. The fragments are bare markup and wouldn't be a document without this wrapper.
    /// </summary>
    private static string Document(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" width="960" height="540" stroke="none">{body}</svg>""";
}
