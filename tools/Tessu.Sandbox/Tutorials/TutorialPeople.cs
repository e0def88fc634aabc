/*
 * Defines Orange, her looks and her greeting, and lists her for lookups such as the
 * encyclopedia's.
 */
using Tessu.Sandbox.Content;
using Tessu.Story;

namespace Tessu.Sandbox.NPCs;

/// <summary>Those who lead a newcomer through her first steps.</summary>
public static class TutorialPeople
{
    /// <summary>
    /// The position is the middle of tile (7, 13), which the hall's map marks as "orange", so the
    /// two must move together. Keep this above All: static initializers run in textual order, and
    /// All would otherwise hold null.
    /// </summary>
    public static SampleNpc Orange { get; } = new(
        TutorialInfo.ORANGE_NPC_ID, new("Orange", "ส้ม", "オレンジ"), new(7.5f, 13.5f), 45,
        new(Color.Hex(0xF7D3B0), ("fringe_swept", 0xE07A2E), ("hair_long", 0xE07A2E), ("brows_soft", 0xB0561E),
            ("eyes_lashes", 0x3B3049), ("mouth_grin", 0xD96B6B), ("nose_dot", 0xE8B48A), ("blush", 0xFF9A9A), ("blouse", 0xF28F3B),
            ("skirt", 0xFFF9EF), ("sneakers", 0xFFFFFF), ("flower", 0xFFD35C)))
    {
        Greeting =
        [
            new(new("Welcome to my mansion! Make yourself at home.", "ยินดีต้อนรับสู่คฤหาสน์ของฉันจ้ะ ทำตัวตามสบายนะ", "わたしの屋敷へようこそ！くつろいでいってね。"), "a_act_happy"),
        ],
    };

    /// <summary>Everyone who stands somewhere other than the town.</summary>
    public static IReadOnlyList<SampleNpc> All { get; } = [Orange];
}
