namespace Tessu.UI;

/// <summary>The interface's colours and sizes, in units of the 1920x1080 reference screen.</summary>
public static class Theme
{
    public const float TitleSize = 36;
    public const float BodySize = 28;
    public const float SmallSize = 24;
    public const float TinySize = 20;

    public const float WindowRadius = 28;
    public const float WindowPadding = 32;
    public const float ControlRadius = 20;
    public const float WellRadius = 16;

    /// <summary>A corner radius that makes a pill or a disc of anything.</summary>
    public const float Round = 1000;

    public const float ButtonHeight = 64;
    public const float ControlHeight = 56;
    public const float RoundButtonSize = 84;
    public const float SlotSize = 106;
    public const float LineWidth = 2;

    /// <summary>What windows and HUD panels keep clear of the screen's edges.</summary>
    public const float ScreenMargin = 24;

    /// <summary>
    /// What windows keep clear of the screen's top edge, and so of its lower edge as they stand in the middle, as far as what they
    /// show can give way: the toast lane's room, so that a toast of one line in any language stands above a window rather than
    /// over what it shows.
    /// </summary>
    public const float ToastBand = 120;

    /// <summary>How high the HUD's bars reach along the lower edge; notices stand above it, clear of them and of the player.</summary>
    public const float HudLowerBand = 170;

    /// <summary>
    /// How far below the middle a game's panel at the right edge stands, so that it keeps to the band between the minimap above
    /// it and the skills below it rather than covering the map's clock.
    /// </summary>
    public const float HudSideBand = -80;

    public static readonly Color Panel = Color.Hex(0x2A2540);
    public static readonly Color HudPanel = Panel.WithAlpha(0.78f);
    public static readonly Color Well = Color.Hex(0x1F1B32);
    public static readonly Color Raised = Color.Hex(0x453D66);
    public static readonly Color Chosen = Color.Hex(0x342D52);
    public static readonly Color Line = Color.Hex(0x4D4570);

    /// <summary>Takes the place of <see cref="Well"/> on a HUD panel.</summary>
    public static readonly Color Glass = Color.White.WithAlpha(0.14f);

    public static readonly Color Dim = Color.Hex(0x100D1C, 0.62f);
    public static readonly Color Text = Color.Hex(0xFFF9EF);
    public static readonly Color SoftText = Color.Hex(0xB9B0D0);

    /// <summary>Outlines in the world, and text on light ground.</summary>
    public static readonly Color Ink = Color.Hex(0x3B3049);

    public static readonly Color Accent = Color.Hex(0x1F9E92);
    public static readonly Color Danger = Color.Hex(0xE8604F);
    public static readonly Color Highlight = Color.Hex(0xF4B73F);
    public static readonly Color Gold = Color.Hex(0xF7DB87);
    public static readonly Color Green = Color.Hex(0x4FAE6B);
    public static readonly Color Blue = Color.Hex(0x4F93C9);
    public static readonly Color Purple = Color.Hex(0xAD6EE8);

    /// <summary>For controls with a dark face, which the usual hover tint would hardly change.</summary>
    public static readonly StateColors OnDark = new() { Hovered = new Color(1.65f, 1.65f, 1.6f), Pressed = new Color(0.7f, 0.7f, 0.7f) };

    /// <summary>For text fields, which stay lit while they have the keyboard.</summary>
    public static readonly StateColors OnField = new()
    {
        Hovered = new Color(1.3f, 1.3f, 1.3f),
        Pressed = new Color(1.5f, 1.5f, 1.5f),
        Selected = new Color(1.5f, 1.5f, 1.5f),
    };

    /// <summary>For see-through white faces, which can only be lit by making them more solid.</summary>
    public static readonly StateColors OnGlass = new()
    {
        Hovered = Color.White.WithAlpha(1.7f),
        Pressed = Color.White.WithAlpha(0.7f),
        Selected = Color.White.WithAlpha(1.3f),
    };

    /// <summary>For controls that must look the same in every state.</summary>
    public static readonly StateColors Unchanging = new() { Hovered = Color.White, Pressed = Color.White, DisabledAlpha = 1 };
}
