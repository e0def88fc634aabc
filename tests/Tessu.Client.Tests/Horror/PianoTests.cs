using Tessu.Client.Tests.UI;
using Tessu.Horror;
using static Tessu.Horror.Paino;

namespace Tessu.Client.Tests.Horror;

/// <summary>The piano's cards, recording, playback and reset, on a window whose pictures never come.</summary>
public sealed class PianoTests : HubRig
{
    private const int N = (int)Note.NONE;

    private Paino Open()
    {
        Init(9, "piano", new PainoSave("") { password = "2101222" }, false);
        host.Step();
        instance!.LoadSong();
        return instance;
    }

    public static TheoryData<int, bool, bool, int[]> Halves => new()
    {
        { 4, true, true, [0, 1, 2, 3] },
        { 4, true, false, [0, 1, N, N] },
        { 5, false, true, [N, N, 2, 3, 4] },
        { 4, false, false, [N, N, N, N] },
        { 1, false, true, [0] },
        { 1, true, false, [N] },
    };

    [Theory]
    [MemberData(nameof(Halves))]
    public void Each_sheet_music_card_tells_its_half_of_the_song(int notes, bool first, bool second, int[] shown)
    {
        var row = Enumerable.Range(0, notes).ToList();
        HideByCards(row, first, second);
        Assert.Equal(shown, row);
    }

    [Fact]
    public void A_reset_clears_the_row_and_puts_the_cursor_back_at_the_start_where_it_is_kept()
    {
        var piano = Open();
        piano.PlayNote(Note.C, 4);
        piano.PlayNote(Note.D, 4);
        Assert.Equal(2, piano.currentNotePosition);

        piano.resetToggle.toggle.IsOn = true;
        host.Step();
        Assert.Empty(piano.recordedObject);
        Assert.Equal(0, piano.currentNotePosition);
        Assert.False(piano.cursor.IsDestroyed);

        piano.PlayNote(Note.E, 4);
        piano.recordToggle.toggle.IsOn = true;
        piano.PlayNote(Note.E, 4);
        host.Step();
        Assert.Single(piano.recordedObject);
        Assert.NotNull(instance);
        Assert.True(piano.cursor.Rect.IsActiveSelf);
        Assert.DoesNotContain(host.Errors, error => error.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void Playback_while_recording_plays_the_row_as_it_was_and_records_what_it_plays()
    {
        var piano = Open();
        piano.resetToggle.toggle.IsOn = true;
        piano.recordToggle.toggle.IsOn = true;
        piano.PlayNote(Note.G, 4);
        piano.PlayNote(Note.A, 4);
        piano.playToggle.toggle.IsOn = true;
        host.Run(2);

        Assert.Equal([(int)Note.G, (int)Note.A, (int)Note.G, (int)Note.A], piano.recordedNotes);
        Assert.False(piano.playToggle.toggle.IsOn);
        Assert.DoesNotContain(host.Errors, error => error.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fourteenth_note_ends_the_recording_and_adds_nothing()
    {
        var piano = Open();
        piano.recordToggle.toggle.IsOn = true;
        for (var note = 0; note < MaxRecorded - 7 + 1; note++)
        {
            piano.PlayNote(Note.C, 4);
        }

        Assert.Equal(MaxRecorded, piano.recordedNotes.Count);
        Assert.False(piano.isRecording);
    }

    [Fact]
    public void The_song_is_solved_only_with_every_note_right_as_the_last_card_is_played()
    {
        var piano = Open();
        foreach (var note in "2101221")
        {
            piano.PlayNote((Note)(note - '0'), 4);
        }

        Assert.NotNull(instance);
        Assert.Equal(0, piano.currentNotePosition);
        foreach (var note in "2101222")
        {
            piano.PlayNote((Note)(note - '0'), 4);
        }

        Assert.True(piano.isSendedResult);
    }

    [Theory]
    [InlineData(Note.E, 4, 0, true)]
    [InlineData(Note.E, 5, 0, false)]
    [InlineData(Note.D, 4, 0, false)]
    [InlineData(Note.E, 4, 7, false)]
    [InlineData(Note.E, 4, -1, false)]
    public void A_note_is_right_in_the_song_s_octave_at_its_place_only(Note note, int octave, int position, bool right) =>
        Assert.Equal(right, Open().CheckNote(note, octave, position));

    public override void Dispose()
    {
        instance?.SceneObject.DestroyNow();
        base.Dispose();
    }
}
