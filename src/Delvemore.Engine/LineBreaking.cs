namespace Delvemore.Platform;

/// <summary>
/// Where a line may break besides a blank. Japanese and Chinese run without blanks, so a line may break
/// between any two of their characters, except that closing punctuation, small kana and the length
/// mark never begin a line and opening brackets never end one. Korean writes blanks between words and
/// breaks only there, like the Latin languages.
/// </summary>
public static class LineBreaking
{
    public static bool BreaksBetween(int before, int after)
    {
        if (before == 0 || before == ' ' || after == ' ' || before == '\n') return false;
        if (!IsCloseSet(before) && !IsCloseSet(after)) return false;
        return !NeverStartsLine(after) && !NeverEndsLine(before);
    }

    /// <summary>Characters of scripts written without blanks between words: kana, Han and their punctuation.</summary>
    public static bool IsCloseSet(int cp) =>
        (cp >= 0x3000 && cp <= 0x30FF)      // CJK punctuation, hiragana, katakana
        || (cp >= 0x31F0 && cp <= 0x31FF)   // katakana extensions
        || (cp >= 0x3400 && cp <= 0x4DBF)   // Han extension A
        || (cp >= 0x4E00 && cp <= 0x9FFF)   // Han
        || (cp >= 0xF900 && cp <= 0xFAFF)   // Han compatibility
        || (cp >= 0xFF00 && cp <= 0xFF60)   // full-width forms
        || (cp >= 0x20000 && cp <= 0x3FFFF);

    const string NoStart = "、。，．・：；！？）」』】〕〉》｝］〙〗ー々ゝゞぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ…‥％,.:;!?)]}%";
    const string NoEnd = "（「『【〔〈《｛［〘〖([{";

    public static bool NeverStartsLine(int cp) => cp <= 0xFFFF && NoStart.IndexOf((char)cp) >= 0;

    public static bool NeverEndsLine(int cp) => cp <= 0xFFFF && NoEnd.IndexOf((char)cp) >= 0;
}
