using Tessu.Horror;

namespace Tessu.Client.Tests.Horror;

public sealed class PuzzleRuleTests
{
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 5)]
    [InlineData(6, 5)]
    [InlineData(7, 10)]
    [InlineData(13, 10)]
    [InlineData(14, 15)]
    [InlineData(17, 20)]
    [InlineData(19.99f, 20)]
    public void A_poured_quantity_shows_as_the_nearest_five(float quantity, int amount) =>
        Assert.Equal(amount, ChemicalMix.RoundNumber(quantity));

    [Fact]
    public void Sixteen_steps_of_pouring_show_five()
    {
        float poured = 0;
        for (var step = 0; step < 16; step++)
        {
            poured += ChemicalMix.PourPerStep;
        }

        Assert.Equal(5, ChemicalMix.RoundNumber(poured));
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(-1, 9)]
    [InlineData(7, 7)]
    [InlineData(-11, 9)]
    public void A_dial_wraps_past_nine_and_zero(int value, int shown) => Assert.Equal(shown, SafeBox.SafeBoxSlot.Wrap(value));

    [Theory]
    [InlineData("english", 1)]
    [InlineData("japanese", 2)]
    [InlineData("thai", 0)]
    [InlineData("klingon", 0)]
    public void The_page_is_read_in_the_players_language(string language, int index) =>
        Assert.Equal(index, DocumentPassword.LanguageIndex(language));

    [Theory]
    [InlineData("Room {0}{1}.", "42", "Room 42.")]
    [InlineData("The code:", "31415", "The code:\n<color=#ff3030>31415</color>")]
    [InlineData("{fableImage}Look at the numbers.", "0123456789", "Look at the numbers.")]
    public void The_code_is_worked_into_the_page(string text, string code, string page) =>
        Assert.Equal(page, DocumentPassword.PageText(text, code));

    [Fact]
    public void A_page_with_more_places_than_the_code_has_digits_cannot_be_filled() =>
        Assert.Throws<FormatException>(() => DocumentPassword.PageText("{0}{1}{2}", "12"));

    [Theory]
    [InlineData(0, -320)]
    [InlineData(0.8f, 0)]
    [InlineData(1.6f, 320)]
    [InlineData(2.4f, 0)]
    [InlineData(3.2f, -320)]
    public void A_node_goes_up_its_track_and_back_in_a_period(float time, float y) =>
        Assert.Equal(y, MovingNode.PositionAt(time, 400, -320, 320), 3);

    [Theory]
    [InlineData(20, true)]
    [InlineData(-20, true)]
    [InlineData(20.5f, false)]
    [InlineData(0, true)]
    public void A_node_is_in_place_within_twenty_of_the_middle(float y, bool inBand) => Assert.Equal(inBand, MovingNode.IsInBand(y));

    [Theory]
    [InlineData(false, 1.152f, 0.376f)]
    [InlineData(true, 0.744f, 0.256f)]
    public void Heartbeats_are_slow_or_fast(bool isFast, float lenght, float timing) =>
        Assert.Equal((lenght, timing), HideScreen.GetBeatLenght(isFast));

    [Fact]
    public void A_beat_comes_into_view_two_seconds_before_its_tap_and_ends_after_its_sound()
    {
        var beat = new HideScreen.Rythm(10, 1.152f, 0.376f, null);
        Assert.Equal(8.376f, beat.appear_time, 4);
        Assert.Equal(10.376f, beat.next_beat_time, 4);
        Assert.Equal(11.352f, beat.beat_end_time, 4);
    }

    [Theory]
    [InlineData(70, 300, false)]
    [InlineData(200, 300, true)]
    [InlineData(75, 300, false)]
    [InlineData(200, 433, false)]
    public void The_hiding_joystick_moves_only_for_presses_inside_the_lower_left(float x, float y, bool moves) =>
        Assert.Equal(moves, HideScreenJoy.InRegion(new(x, y), new(75, 75), new(1920 * 0.3f, 1080 * 0.4f)));

    [Theory]
    [InlineData(2, 0.5f)]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(0.5f, 0.75f)]
    public void A_far_clone_is_drawn_at_half_size(float distance, float scale) => Assert.Equal(scale, CloneData.ScaleAt(distance));

    [Theory]
    [InlineData(2026, "zombie")]
    [InlineData(2002, "spider")]
    [InlineData(2025, "spider")]
    [InlineData(2004, "hanako")]
    [InlineData(2027, "kaymicraw")]
    [InlineData(2009, "zombie")]
    public void Each_monster_kind_has_its_look(int monsterId, string set) =>
        Assert.Equal(set, new WardrobeMonsterAnimationData().GetAnimSet(monsterId).name);

    [Fact]
    public void The_poses_of_a_set_start_with_the_common_six()
    {
        var data = new WardrobeMonsterAnimationData();
        Assert.Equal(["attack", "hit", "idle", "ko", "run", "walk", "catch", "notice"], data.zombie.animations);
        Assert.Equal(6, data.dog.animations.Length);
    }
}
