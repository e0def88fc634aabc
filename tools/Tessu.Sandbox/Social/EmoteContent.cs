/*
 * Defines which emote ids exist and draws an icon for each. Actions and the avatar faces together
 * form Owned, while Taught stays apart because those ids must be learnt first; EmoteModule reads
 * both lists to decide what a character may use and what a lesson may teach. Build walks the two
 * lists and has DrawIcon turn each id's entry in Shapes into a texture. Owned is filled from
 * Actions when the class initialises, so Actions has to stay declared above it.
 */
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Content;
using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Sandbox.Social;

/// <summary>The emotes and actions that every character owns, the moves that the festival keeper teaches, and their icons.</summary>
public sealed class EmoteContent : ContentModule
{
    /// <summary>
    /// Both width and height of the drawing. The shapes are placed by hand in this 64 by 64 space,
    /// so changing the number alone would leave them off centre.
    /// </summary>
    private const int IconSize = 64;
    private const float IconScale = 2;
    /// <summary>
    /// The yellow disc shared by most of the faces. Its centre at 32 and radius of 26 make it run
    /// from 6 to 58, leaving a margin of 6 on every side. SVG paints in order, so it has to come
    /// before the eyes and mouth, or it would cover them.
    /// </summary>
    private const string Face = """<circle cx="32" cy="32" r="26" fill="#FFD56B"/>""";

    /// <summary>The actions, by id, with the clip that each plays.</summary>
    public static IReadOnlyDictionary<int, string> Actions { get; } = new Dictionary<int, string>
    {
        [90001] = "a_act_wavinghand",
        [90002] = "a_act_dance_1",
        [90003] = "a_act_laugh",
        [90004] = "a_act_think",
        [90005] = "a_act_happy",
        [90034] = "a_act_sawasdee_1",
    };

    /// <summary>Every id that a character owns: the actions, then the facial emotes.</summary>
    public static IReadOnlyList<int> Owned { get; } = [.. Actions.Keys, .. AvatarContent.Faces.Keys];

    /// <summary>The actions that a character learns from a lesson bought of the festival keeper, by id, with the clip that each plays.</summary>
    public static IReadOnlyDictionary<int, string> Taught { get; } = new Dictionary<int, string>
    {
        [90040] = "a_act_idk",
        [90041] = "a_act_surprise",
        [90042] = "a_act_dance_2",
        [90043] = "a_act_sad",
    };

    /// <summary>
    /// The SVG body of each icon, by emote id, without the enclosing svg element. It needs an entry
    /// for each id in Owned and Taught, including the faces that AvatarContent defines: a face
    /// added there needs a shape here too. An id written twice raises no error; the later drawing
    /// silently replaces the earlier.
    /// </summary>
    private static readonly Dictionary<int, string> Shapes = new()
    {
        [90001] = """<path d="M22 54V30l-6-8M22 38l12-18M28 42l14-16M34 46l12-12M40 50l6-6" stroke-width="7" fill="none" stroke="#F2C9A0"/><path d="M46 10q8 4 10 12M50 4q10 6 12 16" fill="none"/>""",
        [90002] = """<circle cx="24" cy="46" r="8" fill="#AD6EE8"/><circle cx="48" cy="40" r="8" fill="#AD6EE8"/><path d="M32 46V14l24-6v32" fill="none" stroke-width="5"/>""",
        [90003] = Face + """<path d="M18 26q5-6 10 0M36 26q5-6 10 0" fill="none"/><path d="M16 36h32q-4 16-16 16T16 36z" fill="#E8604F"/>""",
        [90004] = Face + """<circle cx="23" cy="28" r="3" fill="#3B3049"/><circle cx="41" cy="28" r="3" fill="#3B3049"/><path d="M24 44h14" fill="none"/><circle cx="52" cy="10" r="5" fill="#FFF"/>""",
        [90005] = """<path d="M32 6l7 16 17 2-13 11 4 17-15-9-15 9 4-17L8 24l17-2z" fill="#F4B73F"/>""",
        [90034] = """<path d="M32 8l-9 22v26h18V30z" fill="#F2C9A0"/><path d="M32 8v48" fill="none"/><path d="M14 56h36" stroke-width="5"/>""",
        [90040] = Face + """<circle cx="23" cy="28" r="3" fill="#3B3049"/><circle cx="41" cy="28" r="3" fill="#3B3049"/><path d="M24 42q8-4 16 0" fill="none"/><path d="M6 40l8-8 6 6M58 40l-8-8-6 6" fill="none" stroke-width="4"/>""",
        [90041] = Face + """<circle cx="23" cy="27" r="5" fill="#FFF"/><circle cx="41" cy="27" r="5" fill="#FFF"/><circle cx="23" cy="27" r="2" fill="#3B3049"/><circle cx="41" cy="27" r="2" fill="#3B3049"/><ellipse cx="32" cy="44" rx="5" ry="7" fill="#E8604F"/>""",
        [90042] = """<circle cx="32" cy="14" r="8" fill="#F2C9A0"/><path d="M32 22v18M32 40l-10 16M32 40l12 14M32 28l-16-10M32 28l16 6" fill="none" stroke-width="7" stroke="#F2C9A0"/><path d="M50 8l2 5 5 1-4 3 1 5-4-3-4 3 1-5-4-3 5-1z" fill="#F4B73F"/>""",
        [90043] = Face + """<path d="M18 28q5 4 10 0M36 28q5 4 10 0" fill="none"/><path d="M22 46q10-8 20 0" fill="none"/><path d="M50 34q6 10 0 12q-6-2 0-12z" fill="#4F93C9"/>""",
        [95001] = Face + """<path d="M18 28q5-6 10 0M36 28q5-6 10 0" fill="none"/><path d="M20 40q12 12 24 0" fill="none"/>""",
        [95002] = Face + """<circle cx="23" cy="27" r="3" fill="#3B3049"/><circle cx="41" cy="27" r="3" fill="#3B3049"/><path d="M20 46q12-10 24 0" fill="none"/><path d="M44 32q4 8 0 10q-4-2 0-10z" fill="#4F93C9"/>""",
        [95003] = Face + """<path d="M23 30l-6-6a4 4 0 0 1 6-4a4 4 0 0 1 6 4z" fill="#E8604F"/><path d="M41 30l-6-6a4 4 0 0 1 6-4a4 4 0 0 1 6 4z" fill="#E8604F"/><path d="M22 40q10 10 20 0" fill="none"/>""",
        [95004] = """<circle cx="32" cy="32" r="26" fill="#F08A5D"/><path d="M16 22l12 6M48 22l-12 6" fill="none"/><circle cx="24" cy="32" r="3" fill="#3B3049"/><circle cx="40" cy="32" r="3" fill="#3B3049"/><path d="M22 46q10-8 20 0" fill="none"/>""",
    };

    /// <summary>
    /// Throws KeyNotFoundException for an id that has no shape, so a forgotten drawing stops Build
    /// instead of giving an emote without an icon.
    /// </summary>
    public static Texture DrawIcon(int id) => SvgArt.Outlined(IconSize, IconSize, Shapes[id], IconScale);

    public override void Build(ContentBuilder content)
    {
        // Taught moves get icons as well, although no character starts with them, since
        // EmoteModule.Teach can add them later. Their ids differ from those in Actions, so neither
        // list overwrites the other's packages.
        foreach (var id in Owned.Concat(Taught.Keys))
        {
            // The package is named by the bare id, the same number that EmoteModule sends in
            // EMOTE_ADD: 90040, for instance, ends the path of the icon drawn from Shapes[90040].
            content.Package($"{Icon.ITEM_USABLE}/{id}", package => package.AddIcon(DrawIcon(id)));
        }
    }
}
