/*
 * Checks rich text from markup to drawn glyphs. Parse only shapes a string, for tests on tags,
 * clusters and glyph choice. Arrange also lays it out in a box, for tests on line breaks, tabs,
 * links and fitting. Some tests go on to GlyphCache to look at the pixels or heights of a glyph.
 * The constructor registers a sprite sheet that the markup cases refer to, and the host lives as
 * long as the one test that the class instance serves.
 */
using CsCheck;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Engine.Text;

namespace Tessu.Engine.Tests.Text;

public sealed class RichTextTests : IDisposable
{
    private readonly HeadlessHost host = new(320, 200);

    public RichTextTests()
    {
        var coin = new Sprite(new Texture(8, 8));
        // The lookup knows two names. The tag index=7 finds its sprite as "iconA_7", while index=8
        // gets null.
        SpriteSheet.Register(new SpriteSheet("iconA", name => name is "GoldCoin" or "iconA_7" ? coin : null));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A tag that is understood leaves no characters, apart from &lt;br&gt;, which leaves a line
    /// break, and a sprite that is found, which leaves U+FFFC. A closing tag without an opening one
    /// vanishes too, and so does a sprite whose sheet or name is unknown. A value that cannot be
    /// read, as in &lt;size=big&gt;, keeps the tag as text.
    /// </summary>
    [Theory]
    [InlineData("<b>a</B><br>b</color>", "a\nb")]
    [InlineData("1 < 2 > 0 <3 <bold> <>", "1 < 2 > 0 <3 <bold> <>")]
    [InlineData("<color=#12>a<size=big>b<size=NaN><font=\"Nope\">", "<color=#12>a<size=big>b<size=NaN><font=\"Nope\">")]
    [InlineData("<<b>a<b", "<a<b")]
    [InlineData("<mark=#2B80FF><font=\"Headline\"><align=\"center\"><margin=5em><color=green>a", "a")]
    [InlineData("<sprite=\"iconA\" name=GoldCoin><sprite=ICONA index=7 color=#FF0000FF>", "\uFFFC\uFFFC")]
    [InlineData("a<sprite=\"iconA\" index=8><sprite=\"other\" name=\"x\">b<sprite>", "ab<sprite>")]
    public void Sound_tags_vanish_and_broken_ones_stay_as_text(string markup, string shown) =>
        Assert.Equal(shown, Parse(markup).Characters.ToString());

    [Fact]
    public void Tags_nest_and_may_close_out_of_order()
    {
        var text = Parse("<color=red><b>a<color=#00FF0080>b</b>c</color>d</color>e");
        var styles = text.Clusters.ToArray().Select(cluster => text.StyleOf(cluster)).ToArray();
        Color32 red = new(255, 0, 0), green = new(0, 255, 0, 128);
        // The first </color> ends the green, not the red, so d is red again. After the second one,
        // e has no colour of its own. The </b> before c ends the bold although green was opened
        // later.
        Assert.Equal([red, green, green, red, null], styles.Select(style => style.Color));
        Assert.Equal([true, true, false, false, false], styles.Select(style => style.Flags == FontStyle.Bold));
    }

    [Fact]
    public void Thai_tone_marks_stack_above_vowels()
    {
        float ToneHeight(string syllable)
        {
            var text = Parse(syllable);
            // Consonant, vowel and tone mark form one cluster, whose last glyph is the tone mark.
            Assert.Equal(1, text.Clusters.Length);
            var tone = text.GlyphsOf(text.Clusters[0])[^1];
            // The glyph's offset is in ems, so it is scaled to the 100 that the glyph is drawn at
            // before the lower edge of its picture is added.
            return tone.Offset.Y * 100 + GlyphCache.Get(new GlyphKey(FontFace.Thai, tone.Id, 100, 0, 0, false)).Bounds.Bottom;
        }

        // Both syllables carry the same mark. With the vowel below it, the mark must sit more than
        // a tenth of an em higher.
        Assert.True(ToneHeight("ที่") > ToneHeight("ท่") + 10);
    }

    /// <summary>
    /// At width 5 nothing fits, yet a line still takes one piece, so layout always moves on. In
    /// "あいう。えお" the う goes down with the 。 that may not start a line, and in "あい「うえ」" the 「 goes
    /// down because it may not end one.
    /// </summary>
    [Theory]
    [InlineData("one two three", 130, "one two |three")]
    [InlineData("abcdefgh", 70, "abcd|efgh")]
    [InlineData("ไปตกปลากันไหม", 100, "ไปตก|ปลากัน|ไหม")]
    [InlineData("เกเกเก", 5, "เก|เก|เก")]
    [InlineData("มาาาา", 5, "มา|า|า|า")]
    [InlineData("あいう。えお", 90, "あい|う。|えお")]
    [InlineData("あい「うえ」", 90, "あい|「う|え」")]
    [InlineData("このアイテムを", 130, "この|アイテム|を")]
    [InlineData("アイテムアイテム", 60, "アイ|テム|アイ|テム")]
    [InlineData("みんな広場に集まってくるね。", 385, "みんな広場に|集まってくるね。")]
    [InlineData("ようこそ、Maliさん！", 240, "ようこそ、|Maliさん！")]
    [InlineData("剪定ばさみ", 130, "剪定|ばさみ")]
    [InlineData("センター分け", 165, "センター|分け")]
    [InlineData("終わったとき一番お金持ちの人", 300, "終わったとき|一番お金持ちの人")]
    [InlineData("報酬もすぐ受け取れる", 240, "報酬もすぐ|受け取れる")]
    [InlineData("土地を買い、家を建てよう", 240, "土地を買い、家を|建てよう")]
    public void Lines_break_by_the_rules_of_their_script(string text, float width, string expected)
    {
        var info = Arrange(text, new LayoutOptions(), width, 500);
        var starts = info.Lines.Select(line => info.Characters[line.FirstCharacter].SourceIndex).Append(text.Length).ToArray();
        // Pairs each line's start with the next one, the last with the text's length. "one two
        // three" gives 0, 8 and 13, so the slices are "one two " and "three": the blank at a wrap
        // counts with the line before it.
        Assert.Equal(expected, string.Join('|', starts.Zip(starts[1..], (from, to) => text[from..to])));
    }

    // A line that wrapped on its own starts with a word, at any width; one after a break the text asks for keeps its own blank.
    [Theory]
    [InlineData("Attack +8 / (from gems 0/50)")]
    [InlineData("a  b   c    d\u3000e\tf g")]
    [InlineData("วันนี้ อากาศดี มากเลยนะ  ไปเที่ยว")]
    [InlineData("宝石の合計　0/50 です。 また あした")]
    public void A_wrapped_line_starts_with_a_word_and_a_broken_one_keeps_its_blank(string text)
    {
        for (float width = 20; width <= 400; width += 10)
        {
            var info = Arrange(text, new LayoutOptions(), width, 2000);
            // None of these texts asks for a break, so the lines after the first have all wrapped
            // on their own.
            Assert.All(info.Lines.Skip(1), line => Assert.False(char.IsWhiteSpace(info.Characters[line.FirstCharacter].Character), $"{width}"));
        }

        var broken = Arrange("Attack +8<br> (from gems 0/50)", new LayoutOptions(), 2000, 500);
        Assert.Equal(' ', broken.Characters[broken.Lines[1].FirstCharacter].Character);
    }

    // Each phrase with the places where its words start: a line in a box of any width starts at one of them.
    [Theory]
    [InlineData("ไปตกปลากันไหม", new[] { 0, 2, 4, 7, 10 })]
    [InlineData("ไปโรงพยาบาลใกล้มหาวิทยาลัย", new[] { 0, 2, 5, 11, 15 })]
    [InlineData("อาหารที่ร้านนี้อร่อยมาก", new[] { 0, 5, 8, 12, 15, 20 })]
    [InlineData("วันนี้อากาศดีมากเลยนะ ไปเที่ยวทะเลกัน", new[] { 0, 3, 6, 11, 13, 16, 19, 22, 24, 30, 34 })]
    public void Thai_lines_start_only_where_a_word_starts(string text, int[] wordStarts)
    {
        // Fails here if the word lookup is not available, before any line start is judged.
        Assert.True(ThaiWords.Available);
        // Narrower than its longest word, a line has to be cut within one.
        for (float width = 170; width < 500; width += 7)
        {
            var info = Arrange(text, new LayoutOptions(), width, 1000);
            foreach (var line in info.Lines)
            {
                // The starts in the data are indices into the text as written, so the line's first
                // character is traced back to its source. The first line is covered by the 0 in
                // each list.
                int start = info.Characters[line.FirstCharacter].SourceIndex;
                Assert.True(wordStarts.Contains(start), $"At {width}: a line starts inside a word, at {text[start..]}");
            }
        }
    }

    [Fact]
    public void No_Japanese_line_starts_with_a_closing_mark_or_a_small_kana()
    {
        const string text = "ちょっとアイテムを使ってみてください。「はい」と言った。ジャックはキャンプへ行きました！";
        for (float width = 100; width < 500; width += 5)
        {
            var info = Arrange(text, new LayoutOptions(), width, 1000);
            // The first line is left out because no break was chosen for it. The set holds the
            // closing marks and small kana that occur in the text.
            Assert.All(info.Lines.Skip(1), line => Assert.DoesNotContain(info.Characters[line.FirstCharacter].Character, "。、」！ょっゃャッ"));
        }
    }

    [Theory]
    [InlineData("\U0001F35E")] // bread
    [InlineData("\U0001F44D\U0001F3FD")] // a thumb with a skin tone
    [InlineData("\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466")] // a family joined from four people
    [InlineData("\U0001F1F9\U0001F1ED")] // the flag of Thailand
    [InlineData("\u2764\uFE0F")] // a heart asked for as a picture
    [InlineData("1\uFE0F\u20E3")] // a keycap
    public void An_emoji_is_one_picture_in_colour_among_the_letters(string emoji)
    {
        var text = Parse("a" + emoji + "b");
        // The letters on both sides show that the emoji takes in neither of them. The family is
        // seven code points, four people and three joiners, and still one cluster.
        Assert.Equal(3, text.Clusters.Length);
        ref readonly var picture = ref text.Clusters[1];
        Assert.Same(FontFace.Emoji, picture.Face);
        Assert.Equal(1, picture.GlyphCount);
        Assert.InRange(picture.Advance, 0.8f, 1.5f);

        var pixels = GlyphCache.Get(new GlyphKey(FontFace.Emoji, text.GlyphsOf(picture)[0].Id, 40, 0, 0, false)).Texture!.GetPixels();
        // A glyph drawn as a mask, to be tinted like a letter, is white all over.
        Assert.Contains(pixels, pixel => pixel.A > 200 && pixel.R + pixel.G + pixel.B < 600);
    }

    [Fact]
    public void A_symbol_written_as_text_stays_a_letter()
    {
        Assert.NotSame(FontFace.Emoji, Parse("1").Clusters[0].Face);
        // U+FE0E asks for the text form of the same heart that U+FE0F turns into a picture. A
        // digit counts as an emoji only as part of a keycap.
        Assert.NotSame(FontFace.Emoji, Parse("\u2764\uFE0E").Clusters[0].Face);
    }

    [Fact]
    public void A_character_that_no_font_has_draws_as_a_box_without_moving_the_line()
    {
        // U+1FAE9 is newer than the emoji font, and U+0378 is no character at all.
        var plain = Arrange("ab cd", new LayoutOptions(), 1000, 100);
        foreach (var unknown in new[] { "\U0001FAE9", "\u0378" })
        {
            var text = Parse("ab" + unknown + "cd");
            ref readonly var box = ref text.Clusters[2];
            // Glyph 0 is the one a font keeps for characters it lacks.
            Assert.Equal(0, text.GlyphsOf(box)[0].Id);
            Assert.InRange(box.Advance, 0.3f, 1);
            Assert.NotNull(GlyphCache.Get(new GlyphKey(box.Face!, 0, 40, 0, 0, false)).Texture);

            var info = Arrange("ab" + unknown + "cd", new LayoutOptions(), 1000, 100);
            // The face that supplies the box must not make the line taller or shift its baseline,
            // so both are compared with a line of plain letters.
            Assert.Equal((1, plain.Lines[0].Bounds.Height, plain.Lines[0].Baseline), (info.Lines.Count, info.Lines[0].Bounds.Height, info.Lines[0].Baseline));
        }
    }

    [Fact]
    public void Every_tab_moves_on_to_the_next_stop()
    {
        for (int percent = 50; percent < 150; percent++)
        {
            var info = Arrange($"<size={percent}%>ab\t\t\t\t\t\tc", new LayoutOptions(), 2000, 100);
            // At 100 percent the stops are 56 apart, so six tabs put c at 336. From the second tab
            // on, a tab begins exactly on a stop and must still move. The hundred sizes try this
            // with many roundings.
            Assert.Equal(6 * 2 * 28 * percent / 100f, info.Characters[^1].Bounds.Left, 0.1f);
        }
    }

    [Fact]
    public void A_line_height_of_zero_makes_two_columns()
    {
        // The zero height is in force at the <br>, so "40" lands on the baseline of "HP". Height
        // is set back to 1em before the line feed, which is why "next" falls below both.
        var info = Arrange("<align=left>HP<line-height=0><br><align=right>40<line-height=1em>\nnext", new LayoutOptions(), 300, 200);
        Assert.Equal(info.Lines[0].Baseline, info.Lines[1].Baseline);
        Assert.Equal(0, info.Lines[0].Bounds.Left);
        Assert.Equal(300, info.Lines[1].Bounds.Right, 0.01f);
        Assert.Equal(info.Lines[1].Bounds.Bottom, info.Lines[2].Bounds.Top, 0.01f);
    }

    [Fact]
    public void Links_are_listed_and_hit_across_a_line_break()
    {
        var info = Arrange("Get <link=\"item:5\"><u>rye bread</u></link> at <link=\"map:2\">home</link>", new LayoutOptions(), 125, 200);
        Assert.Equal([("item:5", "rye bread"), ("map:2", "home")], info.Links.Select(link => (link.Id, link.Text)));
        // Tags take no index here. 4 and 9 lie in "rye" and "bread", 18 in "home", while 0 and 14
        // lie outside both links.
        Assert.Equal([-1, 0, 0, -1, 1], new[] { 0, 4, 9, 14, 18 }.Select(index => info.LinkAt(info.Characters[index].Bounds.Center)));
        // Makes sure that the width of 125 really split the link, or the hits above would prove
        // nothing about a line break.
        Assert.Equal(1, info.Characters[9].Line);
    }

    [Fact]
    public void Text_shrinks_to_fit_and_is_cut_only_at_its_smallest_size()
    {
        var options = new LayoutOptions { AutoSize = true, Overflow = TextOverflow.Ellipsis };
        var shrunk = Arrange("Equipment", options, 120, 40);
        // Strictly above the smallest size of 20, so shrinking alone was enough and nothing was
        // cut.
        Assert.InRange(shrunk.FontSize, 20.5f, 27.5f);
        Assert.False(shrunk.WasCut);

        var cut = Arrange("Equipment and materials", options, 120, 40);
        Assert.Equal((20, true, 1), (cut.FontSize, cut.WasCut, cut.Lines.Count));
        // The cut line must use most of the width of 120, not merely stay inside it. The 0.05
        // allows for rounding.
        Assert.InRange(cut.Bounds.Right, 90, 120.05f);
    }

    [Fact]
    public void A_text_fits_its_own_measure_and_is_shaped_once()
    {
        var block = new TextBlock();
        var content = new TextContent { Text = "Fresh bread ขนมปัง\tパン" };
        var options = new LayoutOptions { Overflow = TextOverflow.Ellipsis, Margin = 4 };
        // The counter is static and shared by all blocks, so only its change is compared.
        int before = TextBlock.ShapeCount;
        var size = block.Measure(content, options, float.PositiveInfinity);
        // The measured size already includes the margin. Arranging in exactly that box must not
        // lose text to rounding.
        Assert.False(block.Arrange(content, options, new Rect(Vector2.Zero, size)).WasCut);
        Assert.True(block.Measure(content, options with { FontSize = 40 }, size.X).Y > 2 * size.Y);
        // Two measures and one arrangement, at two font sizes and several widths, share one
        // shaping.
        Assert.Equal(before + 1, TextBlock.ShapeCount);
    }

    [Fact]
    public void No_markup_breaks_layout_or_drawing()
    {
        // Halves of tags, extreme numbers, lone surrogates, joiners and marks without a base.
        // Joined at random, they form sound, broken and nested markup.
        string[] pieces =
        [
            "<", ">", "</", "=", "\"", " ", "\n", "\r\n", "\t", "\0", "#", "%", "em", "-", "1e38", new('9', 50), "0",
            "<size=", "<margin=", "<line-height=", "<color=", "<link=", "<sprite=", "<b>", "<i>", "<u>", "<s>", "</link>", "<link=a>",
            "<size=0>", "<size=9999%>", "<margin=99em>", "<line-height=0>", "<mark=red>", "<align=right>", "<sprite=iconA index=7>",
            "<br>", " name=", "word", "เ", "น้ำ", "\u0E48", "あ", "。", "😀", "\uD83D", "\uDE00", "\u200D", "\uFFFC", "שלום", "\uE000",
        ];
        SceneObject.Create<Camera>();
        var shown = SceneObject.Create<WorldText>();
        shown.OutlineWidth = 2;
        var markup = Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).Array[0, 40].Select(parts => string.Concat(parts));
        // One thread, because the samples share the host and the one shown text.
        Gen.Select(markup, Gen.Float[0, 300], Gen.Enum<TextOverflow>(), Gen.Bool).Sample(Check, iter: 500, threads: 1);
        // Tags left open 20,000 deep, then a million "<" that never form a tag: depth and length
        // must not break the layout either.
        Check(string.Concat(Enumerable.Repeat("<b><size=400%><link=a>ก้้้้้้้้", 20_000)), 100, TextOverflow.Overflow, true);
        Check(new string('<', 1_000_000), 100, TextOverflow.Ellipsis, true);

        void Check(string text, float width, TextOverflow overflow, bool autoSize)
        {
            var info = Arrange(text, new LayoutOptions { Overflow = overflow, AutoSize = autoSize }, width, 100);
            // Neither <size=0> nor <size=9999%> may take a character out of this range.
            Assert.All(info.Characters, character => Assert.InRange(character.Bounds.Height, 1, MarkupParser.MaxFontSize * 2));
            // One sum is enough, since a NaN or an infinity in either number leaves it not finite.
            Assert.True(float.IsFinite(info.Bounds.Width + info.Bounds.Height));
            shown.Text = text;
            // Drawing is part of the check. The picture is destroyed at once because hundreds are
            // taken.
            host.Capture().Destroy();
            Assert.Empty(host.Errors);
        }
    }

    [Fact]
    public void The_glyph_cache_stays_within_its_budget()
    {
        for (ushort glyph = 1000; glyph < 1300; glyph++)
        {
            // Moves to a new frame for each glyph, so that those asked for earlier are no longer
            // part of the current one.
            host.Step();
            GlyphCache.Get(new GlyphKey(FontFace.Rounded, glyph, 256, 0, 0, false));
            // The cache may exceed its budget by the newest glyph, for which 300 × 300 pixels
            // leaves room at size 256.
            Assert.InRange(GlyphCache.PixelCount, 0, GlyphCache.PixelBudget + 300 * 300);
        }
    }

    private static ShapedText Parse(string markup)
    {
        var text = new ShapedText();
        text.Shape(markup, richText: true, new RunStyle(Font.Default, FontStyle.Normal));
        return text;
    }

    /// <summary>
    /// Uses a new block for each call, so no shaping or layout carries over from an earlier width.
    /// </summary>
    private static TextInfo Arrange(string markup, LayoutOptions options, float width, float height) =>
        new TextBlock().Arrange(new TextContent { Text = markup }, options, new Rect(0, 0, width, height));
}
