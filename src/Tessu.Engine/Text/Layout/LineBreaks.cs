namespace Tessu.Engine.Text;

/// <summary>Says where a line may end, between two clusters of Latin, Thai or Japanese text.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "!),.:;?]}%’”‥…、。，．・：；？！）］｝〉》」』】〕〟ー～〜ゝゞヽヾ々％"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ｡､｣ｰ" + "ะาำๅๆฯ";

    private const string NeverLast = "([{‘“（［｛〈《「『【〔〝｢￥";

    // The kana that end the first verb of a compound before its second kanji, as 受け取る, 引き出す, 申し込む and 取り出す do; the
    // particles and the endings that close a phrase, as を, の, て, た and い, are not among them.
    private const string CompoundJoins = "けきしりちびみえつせげじぎひ";

    // Vowel signs that show their consonant to be the start of a syllable.
    private const string ThaiVowelSigns = "\u0E30\u0E31\u0E32\u0E33\u0E34\u0E35\u0E36\u0E37\u0E38\u0E39\u0E47";
    private const string ThaiTones = "\u0E48\u0E49\u0E4A\u0E4B";
    private const string ThaiSyllableEnds = "\u0E30\u0E33\u0E46\u0E4C";
    private const char ThaiSilencer = '\u0E4C';
    private const char ZeroWidthSpace = '\u200B';

    public static bool IsThai(int codePoint) => codePoint is >= 0x0E01 and <= 0x0E5B;

    public static bool IsSpace(char character) => character is ' ' or '\t' or '\u3000' or ZeroWidthSpace;

    /// <summary>Whether two clusters may be parted at all, when a word is wider than its line.</summary>
    public static bool MayCut(ReadOnlySpan<char> before, ReadOnlySpan<char> after) =>
        !IsLeadingVowel(before[0]) && (!IsTrailingVowel(after[0]) || IsDrawnOut(before, after));

    /// <summary>
    /// Whether a line reads well ending before <paramref name="after"/>, which starts at <paramref name="at"/>; <paramref name="rest"/>
    /// follows that cluster, and <paramref name="thaiWords"/> are the text's breaks by <see cref="ThaiWords.BreaksIn"/>.
    /// </summary>
    public static bool MayBreak(ReadOnlySpan<char> before, ReadOnlySpan<char> after, ReadOnlySpan<char> rest, ReadOnlySpan<int> thaiWords, int at)
    {
        char left = before[0];
        char right = after[0];
        if (IsSpace(right) || IsLeadingVowel(left))
        {
            return false;
        }

        if (IsSpace(left))
        {
            return true;
        }

        if (NeverFirst.Contains(right) || NeverLast.Contains(left))
        {
            return false;
        }

        // A word in katakana is a borrowed word such as アイテム, which reads badly parted; a long one is still cut where it must be.
        if (IsKatakana(left) && IsKatakana(right))
        {
            return false;
        }

        if (IsThai(left) && IsThai(right))
        {
            return thaiWords.IsEmpty ? StartsThaiSyllable(before, after, rest) : ThaiWords.StartsWord(thaiWords, at);
        }

        return IsIdeographic(left) || IsIdeographic(right) || IsThai(left) != IsThai(right) || (left == '-' && char.IsLetter(right));
    }

    public static bool IsJapanese(char character) =>
        character is (>= '\u3000' and <= '\u30FF') or (>= '\u31F0' and <= '\u31FF') or (>= '\u3400' and <= '\u4DBF')
            or (>= '\u4E00' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF01' and <= '\uFF9F');

    /// <summary>
    /// How well a Japanese line reads ending between two characters: 2 where a phrase ends, after a mark or a particle in
    /// hiragana before a word, and where a word in katakana meets one in kanji, as in センター|分け; 1 where the script changes
    /// otherwise, as between a word's kanji and its kana, which may be its own ending; 0 within a run of one script, and inside
    /// words that hiragana only seems to end: after the polite お or ご before kanji, as in お金 and ご飯, and after the one kana
    /// that joins the kanji of a compound verb, as in 受け取る and 引き出す, which <paramref name="earlier"/> comes before.
    /// </summary>
    public static int PhraseEnd(char earlier, char before, char after)
    {
        if (ScriptOf(after) == 3 && (before is 'お' or 'ご' || (ScriptOf(earlier) == 3 && CompoundJoins.Contains(before))))
        {
            return 0;
        }

        if (!char.IsLetterOrDigit(before) || NeverLast.Contains(after) || (IsHiragana(before) && !IsHiragana(after))
            || (IsKatakana(before) && ScriptOf(after) == 3))
        {
            return 2;
        }

        return ScriptOf(before) != ScriptOf(after) ? 1 : 0;
    }

    private static bool IsHiragana(char character) => character is >= '\u3041' and <= '\u309F';

    private static int ScriptOf(char character) =>
        IsHiragana(character) ? 1 : IsKatakana(character) ? 2 : IsIdeographic(character) || character is '\u3005' or '\u3006' ? 3 : 0;

    private static bool IsKatakana(char character) =>
        character is (>= '\u30A1' and <= '\u30FA') or '\u30FC' or (>= '\u31F0' and <= '\u31FF') or (>= '\uFF66' and <= '\uFF9F');

    private static bool IsLeadingVowel(char character) => character is >= '\u0E40' and <= '\u0E44';

    private static bool IsTrailingVowel(char character) => character is 'ะ' or 'า' or 'ๅ';

    // Players draw a word out by holding its last key, far past the end of a line.
    private static bool IsDrawnOut(ReadOnlySpan<char> before, ReadOnlySpan<char> after) => before[0] == after[0];

    private static bool IsIdeographic(char character) => character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    // Thai has no spaces between words. Where no dictionary could be opened, break only where the spelling shows a new syllable.
    private static bool StartsThaiSyllable(ReadOnlySpan<char> before, ReadOnlySpan<char> after, ReadOnlySpan<char> rest)
    {
        if (after.Contains(ThaiSilencer))
        {
            return false;
        }

        if (IsLeadingVowel(after[0]) || ThaiSyllableEnds.Contains(before[^1]))
        {
            return true;
        }

        // The vowel of a syllable that opens with a pair of consonants is written on the second.
        if (after.Length == 1 && rest.Length > 1 && IsConsonantPair(after[0], rest[0]))
        {
            return ThaiVowelSigns.Contains(rest[1]) || ThaiTones.Contains(rest[1]);
        }

        bool hasVowel = after.ContainsAny(ThaiVowelSigns) || rest is ['า' or 'ะ', ..];
        return hasVowel && !(before.Length == 1 && IsConsonantPair(before[0], after[0]));
    }

    private static bool IsConsonantPair(char first, char second) => first switch
    {
        'ห' => "งญนมยรลว".Contains(second),
        'อ' => second == 'ย',
        _ => "กขคตปผพทบฟ".Contains(first) && "รลว".Contains(second),
    };
}
