/*
 * Exercises the Extension helpers that turn prices, colours, durations, dates and tables into text
 * or back, together with those that animate or lay out widgets. Text helpers are compared directly
 * with literal results. The widget tests start a change, advance the headless host by frames or by
 * time, and then read the widget's state. Config.Language is shared static state, so the tests
 * that change it restore it in a finally block.
 */
using Newtonsoft.Json.Linq;
using System.Text;
using Tessu.Content;
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.Shops;

namespace Tessu.Client.Tests.Core;

public sealed class ExtensionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own host, and errors logged by one case are not seen by the next.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The price is the unit price times the amount, 50 * 2 = 100, so owning 99 is too little and
    /// 100 is enough. A null balance leaves the normal colour. Two times 2,000,000,000 does not fit
    /// in an int, so the product has to be computed in a wider type.
    /// </summary>
    [Theory]
    [InlineData(PaymentType.COIN, 50, 2, 100L, "<color=#F7DB87FF>100</color>")]
    [InlineData(PaymentType.COIN, 50, 2, 99L, "<color=#F15E6EFF>100</color>")]
    [InlineData(PaymentType.CASH, 50, 2, null, "<color=#AD6EE8FF>100</color>")]
    [InlineData(PaymentType.CASH, 2_000_000_000, 2, 5L, "<color=#F15E6EFF>4000000000</color>")]
    [InlineData(PaymentType.TRADE, 3, 2, 6L, "<color=#AD6EE8FF>6 x Shell</color>")]
    public void A_price_is_red_when_it_cannot_be_paid(PaymentType type, int price, int amount, long? owned, string expected) =>
        Assert.Equal(expected, Extension.PriceText(type, price, amount, "Shell", owned));

    [Fact]
    public void Money_carries_its_icon()
    {
        Assert.Equal("<sprite=\"iconA\" name=GoldCoin><color=#F7DB87FF> 15</color>", PaymentType.COIN.ToRichText("15"));
        Assert.Equal("<sprite=\"iconC\" name=iconC_8> 0", PaymentType.FREE_TICKET.ToRichTextWithOnlyIcon(0));
        Assert.Throws<NotImplementedException>(() => ((PaymentType)4).ToRichText("1"));
    }

    [Fact]
    public void Colours_survive_their_text_form_and_a_bad_one_is_black()
    {
        Assert.Equal(0xF7DB8780, Extension.HexColorToColor("#F7DB8780").ToLong());
        Assert.Equal("000000FF", Extension.HexColorToColor("#nope").ToHexRGBA());
        Assert.Equal("000000FF", Extension.HexColorToColor("F7DB8780").ToHexRGBA());
        // Each failed parse logs one error and yields opaque black; a missing "#" counts as a
        // failure just as bad digits do.
        Assert.Equal(["Parse Color Error #nope", "Parse Color Error F7DB8780"], host.Errors);
    }

    /// <summary>
    /// The clock folds days into hours, 24 + 2 = 26, and omits the hours when there are none. The
    /// largest unit is cut down, not rounded: 0.9 seconds counts as 0, 364 days stay days, and 730
    /// days become 2 of the next unit used. A negative duration shows 00:00 on the clock but keeps
    /// its sign in the count.
    /// </summary>
    [Theory]
    [InlineData("1.02:05:03", "26:05:03", 1, 9204)]
    [InlineData("00:59:59", "59:59", 59, 9202)]
    [InlineData("00:00:00.9", "00:00", 0, 9201)]
    [InlineData("-00:00:05", "00:00", -5, 9201)]
    [InlineData("364.00:00:00", "8736:00:00", 364, 9204)]
    [InlineData("730.00:00:00", "17520:00:00", 2, 9206)]
    public void Durations_read_as_clocks_and_in_their_largest_unit(string duration, string clock, int count, int word)
    {
        Assert.Equal(clock, TimeSpan.Parse(duration).GetFormatedDisplay());
        Assert.Equal((count, word), Extension.LargestUnit(TimeSpan.Parse(duration)));
    }

    /// <summary>
    /// Here the hours are the clock part alone: one day and two hours give 2, not 26. A negative
    /// duration shows zero in all three places.
    /// </summary>
    [Theory]
    [InlineData("1.02:03:04", 2, 3, 4)]
    [InlineData("00:00:59", 0, 0, 59)]
    [InlineData("-00:05:03", 0, 0, 0)]
    [InlineData("-1.02:00:00", 0, 0, 0)]
    public void A_duration_in_words_drops_its_days_and_never_reads_below_zero(string duration, int hours, int minutes, int seconds)
    {
        var before = Config.Language;
        Config.Language = Config.SourceLanguage;
        var words = Encoding.UTF8.GetBytes("9201:s\n9202:m\n9203:h");
        // The stored form is the eight bytes of a long followed by the encoded text. It is written
        // before the reset, so the lookups that follow the reset find it.
        FileManager.Write(ResourceManager.GetResourceFilePath($"file/language/{Config.Language}"),
            [.. BitConverter.GetBytes(1L), .. EncryptManager.Encode(words)!]);
        Language.ResetLanguageData();
        try
        {
            // The two spaces before the minutes word are part of the exact text being compared.
            Assert.Equal($"{hours} {Language.GetText(9203)} {minutes}  {Language.GetText(9202)} {seconds} {Language.GetText(9201)}",
                TimeSpan.Parse(duration).GetFormatedDisplayFull());
        }
        finally
        {
            Config.Language = before;
            Language.ResetLanguageData();
        }
    }

    [Fact]
    public void Epoch_times_round_trip_and_clamp()
    {
        Assert.Equal(1_700_000_000_123, Extension.ConvertToDate(1_700_000_000_123).ConvertDateToUnix());
        // A part of a second is dropped, so 1.9 becomes 1 and not 2.
        Assert.Equal(1, DateTime.UnixEpoch.AddSeconds(1.9).ConvertDateToUnixSecond());
        // Values beyond what DateTime can hold stop at its first or last year instead of throwing.
        Assert.Equal((9999, 1), (Extension.ConvertToDate(long.MaxValue).Year, Extension.ConvertToDate(long.MinValue).Year));
    }

    [Theory]
    [InlineData("english", "05/03/2027 09:07")]
    [InlineData("thai", "05/03/2027 09:07")]
    [InlineData("japanese", "2027/03/05 09:07")]
    public void Dates_are_written_as_the_players_language_writes_them(string language, string expected)
    {
        var before = Config.Language;
        Config.Language = language;
        try
        {
            var date = new DateTime(2027, 3, 5, 9, 7, 41, DateTimeKind.Local);
            // The date alone must equal the first ten characters of the full text. The 41 seconds
            // appear in neither.
            Assert.Equal((expected, expected[..10]), (date.DateTimeText(), date.DateText()));
        }
        finally
        {
            Config.Language = before;
        }
    }

    [Fact]
    public void Tables_become_json()
    {
        // The input packs in the irregular cases: cells are trimmed, blank lines skipped, a short
        // row is filled with empty strings and a cell beyond the header is dropped. The nameless
        // third column is called header2 after its zero-based index.
        var rows = JArray.Parse(Extension.CSVToJson("id, name,\r\n1\r\n\r\n2, Bread ,x,lost\n\n", ','));
        var expected = JArray.Parse("[{id:'1',name:'',header2:''},{id:'2',name:'Bread',header2:'x'}]");
        Assert.Equal(expected.ToString(), rows.ToString());
        Assert.Equal("[]", Extension.CSVToJson("id,name", ','));
        // Two columns of the same name would compete for one JSON property, so they are refused.
        Assert.Throws<FormatException>(() => Extension.CSVToJson("id,id\n1,2", ','));
    }

    [Fact]
    public void A_shuffle_makes_every_order_equally_often()
    {
        const int Rounds = 60_000;
        Rng.Seed(37);
        var counts = new Dictionary<string, int>();
        for (var round = 0; round < Rounds; round++)
        {
            int[] cards = [0, 1, 2];
            cards.Shuffle();
            counts[string.Concat(cards)] = counts.GetValueOrDefault(string.Concat(cards)) + 1;
        }

        // A draw from the whole list at every step would make three of the six orders a quarter more likely than the others.
        Assert.Equal(6, counts.Count);
        // The band is 9,400 to 10,600 around an expected 10,000. The faulty shuffle described
        // above would give about 11,111 and 8,889, both outside it. The fixed seed keeps the
        // counts the same from run to run.
        Assert.All(counts.Values, count => Assert.InRange(count, Rounds / 6 * 0.94, Rounds / 6 * 1.06));
        int[] single = [5];
        single.Shuffle();
        Assert.Equal([5], single);
    }

    /// <summary>
    /// Each item on the left is repeated once for each equal item on the right: 3 matches once, 2
    /// not at all, and both 1s match twice, which makes four.
    /// </summary>
    [Fact]
    public void An_intersection_keeps_order_and_multiplies_duplicates() =>
        Assert.Equal([3, 1, 1, 1, 1], new[] { 3, 1, 2, 1 }.MyIntersect([1, 1, 3]));

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    [InlineData(false, 5)]
    public void The_later_of_two_opposite_fades_wins(bool show, int framesBetween)
    {
        // The group starts at the alpha where the second fade ends. With no frame between the
        // calls the second fade has no distance to cover, yet it must still cancel the first one.
        var group = Widget.Create<CanvasGroup>();
        group.Alpha = show ? 1 : 0;
        group.Fade(!show, disable: true);
        host.Step(framesBetween);
        group.Fade(show, disable: true);
        // Even a fade towards hidden keeps the object active at first; it is switched off when the
        // fade has ended.
        Assert.True(group.SceneObject.IsActive);
        host.Run(0.2);
        Assert.Equal((show ? 1 : 0, show, show, show), (group.Alpha, group.Interactable, group.BlocksInput, group.SceneObject.IsActive));
    }

    [Fact]
    public void A_slider_eases_out_to_its_new_range_and_value()
    {
        var slider = Widget.Create<Slider>();
        (slider.MinValue, slider.MaxValue, slider.Value) = (0, 100, 0);
        // The arguments are value, minimum and maximum. At 0.15 the value must be on its way
        // between 65 and 82, and after 0.45 in all it must be exactly 100.
        slider.Init(100, 0, 200);
        host.Run(0.15);
        Assert.InRange(slider.Value, 65, 82);
        host.Run(0.3);
        Assert.Equal((100f, 0f, 200f), (slider.Value, slider.MinValue, slider.MaxValue));
    }

    [Fact]
    public void A_new_pivot_leaves_the_rectangle_in_place()
    {
        var rect = new RectObject { Size = new Vector2(100, 50) };
        rect.SetPivot(new Vector2(0, 1));
        // Moving the pivot from the centre to the top left shifts the position by half the size,
        // -50 and +25, while the lower right corner stays at (50, -25).
        Assert.Equal(new Vector3(-50, 25, 0), rect.LocalPosition);
        Assert.Equal(new Vector2(50, -25), rect.GetWorldCorner(Anchor.LowerRight));
        Assert.Equal(PivotPreset.TopLeft, rect.GetPivotPreset());
    }

    [Fact]
    public void Anchor_presets_are_told_apart()
    {
        var rect = new RectObject();
        // Enum.GetValues sorts by value, so SkipLast leaves out the highest member. A preset added
        // above it would change which one is skipped.
        foreach (var preset in Enum.GetValues<AnchorPreset>().SkipLast(1))
        {
            rect.SetAnchorPreset(preset);
            Assert.Equal(preset, rect.GetAnchorPreset());
        }

        rect.AnchorMin = new Vector2(0.3f);
        Assert.Equal(AnchorPreset.Custom, rect.GetAnchorPreset());
    }

    [Fact]
    public void A_field_holds_one_lock_binding_to_a_key()
    {
        // The repeated "chat" must not bind again and "mail" is removed, so one listener is left
        // on each of the four events.
        var input = Widget.Create<InputField>().AddLockInputListener("chat").AddLockInputListener("chat").AddLockInputListener("mail");
        input.RemoveLockInputListener("mail");
        Assert.Equal([1, 1, 1, 1], new[] { input.Selected, input.Submitted, input.EditEnded, input.Deselected }.Select(s => s.Count));
    }
}
