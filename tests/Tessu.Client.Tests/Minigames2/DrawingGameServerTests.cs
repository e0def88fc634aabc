/*
 * Tests the server side of the drawing game without a connection, on games built by Round.
 * OfferedFake decides which fake answer a seat puts up, Shortened limits a text's length, and
 * EveryoneActed tells whether a step may end. The fakes and picks live in dictionaries on the
 * game, and a fake already there limits what may be offered next.
 */
using static Tessu.Minigames.DrawingGuess;
using Tessu.Sandbox.Minigames2;
using Tessu.Sandbox.Server;
using static Tessu.Sandbox.Minigames2.DrawingGuessModule;

namespace Tessu.Client.Tests.Minigames2;

/// <summary>The sandbox's drawing game: the answers it offers for a picture, and whom a step waits for.</summary>
public sealed class DrawingGameServerTests
{
    private static readonly string[] BotFakes = [.. DrawingContent.FakeAnswers.Select(fake => fake.In("english"))];

    // Seat 0 drew the prompt of seat 1; seats 2 and 3 write fake answers and guess.
    private static Game Round(string prompt, params string[] fakesGiven)
    {
        // The ids run from 1 to 4 while the list positions run from 0 to 3.
        var game = new Game(1);
        for (int id = 1; id <= 4; id++)
        {
            game.Seats.Add(new Seat(id, $"Bot {id}", null, new Character { Id = id, Name = $"Bot {id}" }));
        }

        game.Seats[1].Prompt = (prompt, "cat");
        foreach (var (fake, at) in fakesGiven.Select((fake, at) => (fake, at)))
        {
            // Keys from 10 up keep these fakes apart from the seats' own ids.
            game.Fakes[10 + at] = fake;
        }

        return game;
    }

    /// <summary>
    /// An accepted answer is trimmed. The comparison with the prompt ignores case, blanks and
    /// letter width, so the full-width form of "Cat" and a wide space inside the Japanese prompt
    /// still count as the real answer. Blank text is replaced as well.
    /// </summary>
    [Theory]
    [InlineData("A sleepy cat", "A sleepy dog", "A sleepy dog")]
    [InlineData("A sleepy cat", "  A sleepy dog ", "A sleepy dog")]
    [InlineData("แมวง่วงนอน", "แมวนอนหลับ", "แมวนอนหลับ")]
    [InlineData("ねむいネコ", "ねむいイヌ", "ねむいイヌ")]
    [InlineData("A sleepy cat", "a  SLEEPY cat", null)]
    [InlineData("A sleepy cat", " A sleepy cat\t", null)]
    [InlineData("แมวง่วงนอน", " แมวง่วงนอน ", null)]
    [InlineData("ねむいネコ", "ねむい\u3000ネコ", null)]
    [InlineData("ねむい ネコ", "ねむい　ネコ", null)]
    [InlineData("Cat", "ＣＡＴ", null)]
    [InlineData("A sleepy cat", "", null)]
    [InlineData("A sleepy cat", "   ", null)]
    public void A_fake_answer_that_reads_as_the_real_prompt_or_is_empty_gives_way_to_a_bots_own(string prompt, string written, string? offered)
    {
        var game = Round(prompt);
        var fake = OfferedFake(game, game.Seats[2], written);
        if (offered is not null)
        {
            Assert.Equal(offered, fake);
        }
        else
        {
            // Any of the bots' answers may be chosen, so only membership is checked, and that the
            // choice does not give the prompt away.
            Assert.Contains(fake, BotFakes);
            Assert.NotEqual(Plain(prompt), Plain(fake));
        }
    }

    [Fact]
    public void A_fake_answer_given_already_is_not_offered_twice_and_the_bots_own_are_never_repeated()
    {
        var game = Round("A sleepy cat", "A Sleepy Dog");
        // The comparison with earlier fakes also ignores case and blanks, so this text counts as
        // "A Sleepy Dog" again.
        Assert.Contains(OfferedFake(game, game.Seats[2], "a sleepy dog "), BotFakes);

        // Every bot answer but one is already on offer: the one left is given.
        game = Round("A sleepy cat", [.. BotFakes.SkipLast(1)]);
        Assert.Equal(BotFakes[^1], OfferedFake(game, game.Seats[3], ""));
    }

    /// <summary>
    /// Length is counted in letters as a reader sees them, not in chars: the pineapple takes two
    /// chars, and the painter is several code points joined into one. Cutting by chars would leave
    /// broken pieces. Spaces count, so 7 keeps "A sleep".
    /// </summary>
    [Theory]
    [InlineData("A sleepy cat", 60, "A sleepy cat")]
    [InlineData("A sleepy cat", 7, "A sleep")]
    [InlineData("🍍🍍🍍", 2, "🍍🍍")]
    [InlineData("👩‍🎨 draws", 1, "👩‍🎨")]
    [InlineData("กี่ตัว", 1, "กี่")]
    [InlineData("ねむいネコ", 3, "ねむい")]
    public void A_long_writing_is_cut_between_letters_never_inside_one(string written, int letters, string kept) =>
        Assert.Equal(kept, Shortened(written, letters));

    [Theory]
    [InlineData(GameState.WRITE_PROMPT)]
    [InlineData(GameState.DRAWING)]
    [InlineData(GameState.WRITE_CHOICE)]
    [InlineData(GameState.GUESSING)]
    public void A_step_does_not_wait_for_a_player_who_left_the_game(GameState state)
    {
        var game = Round("A sleepy cat");
        // This seat has neither a player nor a character behind it, unlike the bots, which have a
        // character.
        game.Seats.Add(new Seat(5, "Gone", null, null));
        game.Enter(state, 60);
        foreach (var seat in game.Seats.Where(seat => !seat.HasLeft))
        {
            // All four kinds of action are filled in whatever the state, so one body serves every
            // case. Seat 1 keeps the prompt it already has.
            seat.Prompt ??= ("A lost key", "key");
            seat.Picture = [1];
            game.Fakes[seat.Id] = $"Fake {seat.Id}";
            game.Picks[seat.Id] = 2;
        }

        Assert.True(game.EveryoneActed);

        // A bot that has not acted is still waited for.
        game.Seats[^2].Picture = null;
        // Seats[^2] is the last bot, since the seat that left stands at the end. It neither drew
        // nor wrote the prompt, so it has to act in the fake and guess steps too.
        game.Seats[^2].Prompt = null;
        game.Fakes.Remove(game.Seats[^2].Id);
        game.Picks.Remove(game.Seats[^2].Id);
        Assert.False(game.EveryoneActed);
    }
}
