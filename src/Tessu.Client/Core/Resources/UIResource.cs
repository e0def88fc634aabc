using System.Globalization;
using static Tessu.Core.BuiltInArt;

namespace Tessu.Core;

/// <summary>The artwork and styles that panels share, and the sprite sheets of rich text. Made once, with the game's scene.</summary>
public sealed partial class UIResource : Component
{
    private readonly BuiltInArt art = new();

    private static UIResource? current;

    public static UIResource instance
    {
        get => current.OrNull() ?? throw new InvalidOperationException("The scene has no UIResource.");
        private set => current = value;
    }

    /// <summary>Whether the scene still has its shared artwork: not while it is being torn down.</summary>
    public static bool IsLoaded => current.OrNull() is not null;

    public Font defaultFont => Font.Default;

    /// <summary>The font of highlighted chat lines.</summary>
    public Font overrideFont => Font.Headline;

    public Color megaphoneBorderColor => Color.Hex(0xE4F6FF);

    public Color marriageBorderColor => Color.Hex(0xFFE9F1);

    public string loverEffectName => "lover";

    /// <summary>The colour of a bar that shows how much of a data limit is used.</summary>
    public Gradient dataLimitGradient { get; } = new((0, Color.Hex(Teal)), (0.7f, Color.Hex(Gold)), (1, Color.Hex(Red)));

    /// <summary>Sends the player to where an NPC stands by the teleport command, when the NPC's map can be reached from here.</summary>
    public static void WarpToNpc(string currentMap, int npcId)
    {
        var route = Pathing.PathToNpc(currentMap, npcId, out var location, out var map);
        if (map is not null && location is not null && (map.mapJson == currentMap || route.Count > 0))
        {
            ChatManager.Instance?.SendChatMessage(string.Format(CultureInfo.InvariantCulture, "/tp {0} {1} {2}", map.mapJson, location.location.X,
                location.location.Y), ChatType.SAY, ignoreLenght: true);
            return;
        }

        UIMainManager.Instance.PopupActionsPanelCreate(LoginTexts.LanguageHeader,
            Language.Format(WorldMapTexts.NoWayToNpc, MapDataDisplay.GetMapName(currentMap), NPCData.GetNpcData(npcId)?.name));
    }

    /// <summary>The template of the ring that fills while a press is held.</summary>
    public HoldPressIndicator holdPressIndicatorPrefab(SceneObject parent)
    {
        const float diameter = 84;
        var ring = Widget.Create<Image>(parent, "Hold indicator").Size(diameter, diameter);
        (ring.Color, ring.BorderColor, ring.BorderWidth) = (Color.White.WithAlpha(0), Color.Hex(Gold), 9);
        (ring.CornerRadius, ring.FillMethod) = (diameter / 2, FillMethod.Clockwise);
        return ring.Rect.AddComponent(new HoldPressIndicator { image = ring });
    }

    /// <summary>The template of a skill's name as it is called out.</summary>
    public Label skillNameText(SceneObject parent)
    {
        var label = Widget.Create<Label>(parent, "Skill name");
        (label.Style, label.Alignment, label.Wrap, label.OutlineWidth) = (FontStyle.Bold, TextAlign.Center, false, 3);
        return label;
    }

    /// <summary>The template that shows, in the interface, the particle effects put under it.</summary>
    public ParticleGraphic particleTemplate(SceneObject parent) => Widget.Create<ParticleGraphic>(parent, "Particles");

    /// <summary>The template of a spray of stars, which waits to be played.</summary>
    public ParticleGraphic randomStarBurst(SceneObject parent)
    {
        var stars = particleTemplate(parent);
        stars.SceneObject.AddComponent(new ParticleEmitter
        {
            Sprite = art.Mark("star", Gold),
            PlaysWhenEnabled = false,
            Burst = 14,
            MaxParticles = 14,
            Lifetime = new(0.4f, 0.8f),
            Speed = new(140, 380),
            Size = new(22, 44),
            Spin = new(-240, 240),
            Gravity = new(0, -420),
            EndScale = 0.4f,
        });
        return stars;
    }

    public Sprite ReturnJobIconImage(int jobID)
    {
        switch (jobID)
        {
            case 0: return unemployIcon;
            case 1: return engineerIcon;
            case 2: return farmerIcon;
            case 3: return chefIcon;
            case 4: return docterIcon;
            case 5: return idolIcon;

            // The job table holds the scientist too, and her icon is here with the others.
            case 6: return scientistIcon;
            default:
                GameManager.DebugLogError("ReturnJobIconImage: wrong JobID please fix. jobID = " + jobID);
                return unemployIcon;
        }
    }

    /// <summary>Gives every stat that has no icon the logo.</summary>
    public void AddMissing()
    {
        foreach (var stat in Enum.GetValues<StatID>().Where(stat => !statDatas.Exists(data => data.statID == stat)))
        {
            statDatas.Add(new StatData(stat, tessuLogo));
        }
    }

    protected override void OnCreated()
    {
        instance = this;
        RegisterSheets();
    }

    protected override void OnDestroyed() => art.Release();
}
