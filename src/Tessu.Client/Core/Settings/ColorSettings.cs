/*
 * Holds the colours offered for heads, eyes and hair as packed numbers, and the interface and
 * light colours as ready Color values.
 */
namespace Tessu.Core;

/// <summary>The game's fixed colours. Palette entries are 0xRRGGBBAA.</summary>
public static class ColorSettings
{
    public static readonly uint[] SET_HEAD_COLOR =
    [
        0xF7CAABFF, 0xF0B388FF, 0xD39D7BFF, 0xFBC475FF, 0xF4B057FF, 0xD08D40FF,
        0xC29864FF, 0xD28E61FF, 0x925C36FF, 0x724830FF, 0x4C2D18FF, 0x2E1308FF,
    ];

    public static readonly uint[] SET_EYES_COLOR =
    [
        0xEEC73EFF, 0xF0A513FF, 0xFB8B00FF, 0xFDFF99FF, 0xFFFF00FF, 0xFDCA01FF, 0xF44800FF, 0xFD3301FF,
        0xD40000FF, 0xFDD99BFF, 0xD9BB7AFF, 0x816647FF, 0xAACCEEFF, 0x6699CCFF, 0x336699FF, 0xB3DEFDFF,
        0x0197FDFF, 0x0169C9FF, 0xCCFF99FF, 0x98FC66FF, 0x339900FF, 0x002B3DFF, 0xFF9BFFFF, 0xFF00FFFF,
    ];

    /// <summary>
    /// The spread copies the eye palette into an array of its own. Static fields are set in textual
    /// order, so this must stay below SET_EYES_COLOR, which would still be null above it.
    /// </summary>
    public static readonly uint[] SET_HAIR_COLOR = [.. SET_EYES_COLOR];

    public static readonly Color PARTY_COLOR = new Color32(10, 220, 240);
    public static readonly Color MENU_ACTIVE_COLOR = Color.White;
    public static readonly Color MENU_INACTIVE_COLOR = new(0.58f, 0.58f, 0.58f);
    public static readonly Color NORMAL_LIGHT_COLOR = new(0.5f, 0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Same grey as NORMAL_LIGHT_COLOR with alpha 0, so the two differ in alpha alone.
    /// </summary>
    public static readonly Color NORMAL_LIGHT_CLEAR = new(0.5f, 0.5f, 0.5f, 0);
    public static readonly Color CHECKPOINT_LIGHT_COLOR = new Color32(70, 180, 255);
}
