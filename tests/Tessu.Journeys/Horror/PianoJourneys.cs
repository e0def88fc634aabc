/*
 * Plays the music room's piano by pressing keys, recording them and playing the record back. The
 * first visit closes the puzzle after two notes and checks the state sent to the server; the
 * second tries a wrong record, brings the arrow back to the start and solves the song. PlayKeys
 * presses each key and waits until the piano has taken it.
 */
using Tessu.Net;
using Tessu.Sandbox.Horror;
using static Tessu.Horror.Paino;

namespace Tessu.Journeys;

public sealed class PianoJourneys
{
    [Fact]
    public Task The_piano_is_played_from_the_song_on_the_photograph() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("music_piano");
        var piano = game.WaitFor(() => Paino.instance);
        game.Until(() => piano.isResourceLoaded && piano.recordedObject.Count == SchoolStations.Song.Length);

        // Without the sheet-music cards every card is a question mark, but the keys are still checked against the song.
        Assert.All(piano.recordedNotes, code => Assert.Equal((int)Note.NONE, code));
        game.PlayKeys(piano, "21").Screenshot("piano");
        // Two right keys mark the first two places, and the third has not been played yet.
        Assert.Equal([true, true, false], piano.currentPassword.Take(3));
        game.ClickNamed("PuzzleClose").UntilGone<Paino>().Until(() => game.Server.Received(TCPCommand.PUZZLE_STOP).Count > 0);
        var stop = game.Server.Received(TCPCommand.PUZZLE_STOP).Last();
        stop.ReadInt();
        Assert.Contains($"\"password\":\"{SchoolStations.Song}\"", stop.ReadString(), StringComparison.Ordinal);

        // A record of the wrong song, played back, moves the arrow but solves nothing; the right one on the keys does.
        game.UseInSchool("music_piano");
        piano = game.WaitFor(() => Paino.instance);
        game.Until(() => piano.isResourceLoaded && piano.recordedObject.Count == SchoolStations.Song.Length);
        game.ClickNamed("PianoReset").Until(() => piano.recordedObject.Count == 0).Until(() => !piano.resetToggle.toggle.IsOn);
        game.ClickNamed("PianoRecord").Until(() => piano.isRecording).PlayKeys(piano, "0000000").ClickNamed("PianoRecord")
            .Until(() => !piano.isRecording);
        Assert.Equal(7, piano.recordedObject.Count);
        game.ClickNamed("PianoPlay").Until(() => !piano.playToggle.toggle.IsOn, 10).Screenshot("piano-record");
        // A solved piano closes, so its still being there shows that the wrong record did not
        // pass.
        Assert.NotNull(Paino.instance);
        // The song has to begin at position 0, so filler notes are pressed until the arrow is back
        // there.
        while (piano.currentNotePosition != 0)
        {
            game.PlayKeys(piano, "0");
        }

        game.PlayKeys(piano, SchoolStations.Song).UntilGone<Paino>().Until(() => DocumentScreen.instance is not null)
            .Screenshot("piano-clue");
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
        // The one stop comes from closing the puzzle on the first visit; solving it adds none.
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_STOP));
    });
}

public static class PianoActions
{
    extension(Game game)
    {
        /// <summary>Plays notes on the keys, a digit a note, waiting for each to move the arrow on.</summary>
        public Game PlayKeys(Paino piano, string notes)
        {
            foreach (var digit in notes)
            {
                // The last right note closes the piano, so there may be nothing left to press.
                if (piano.OrNull() is null)
                {
                    break;
                }

                // Both values are read before the click: a note may move the arrow or, while
                // recording, lengthen the record, and either one ends the wait.
                int before = piano.currentNotePosition;
                int played = piano.recordedNotes.Count;
                game.ClickNamed($"PianoKey{(Note)(digit - '0')}")
                    .Until(() => piano.OrNull() is null || piano.currentNotePosition != before || piano.recordedNotes.Count != played);
            }

            return game;
        }
    }
}
