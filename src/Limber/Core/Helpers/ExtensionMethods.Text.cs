namespace Limber.Core;

public static partial class ExtensionMethods
{
    private static readonly string[] Suffixes =
    [
        "",
        "k",
        "M",
        "B",
        "T",
        .. from first in "ab" from second in "abcdefghijklmnopqrstuvwxyz" select $"{first}{second}",
    ];

    /// <summary>A short text for a large number: 1.5k. Past the last suffix the number grows instead.</summary>
    public static string ConvertFloat(this double score)
    {
        var suffix = 0;
        for (; score >= 999 && double.IsFinite(score) && suffix < Suffixes.Length - 1; suffix++)
            score = Math.Floor(score / 100) / 10;
        return score.ToString(double.IsInteger(score) ? "G" : "F1") + Suffixes[suffix];
    }

    public static string SetWordNormal(this string text) =>
        string.Concat(text.ToLowerInvariant().Replace("the", "").Split('-', '&', '"', ' '));

    /// <summary>How alike two texts are, in percent of the second one's length.</summary>
    public static float PourcentageWordSame(this string txt1, string txt2)
    {
        (txt1, txt2) = (txt1.SetWordNormal(), txt2.SetWordNormal());
        Log.Error($"text 1 : {txt1} // text 2 : {txt2}");
        return txt1 == "" || txt2 == "" ? 0 : 100 - EditDistance(txt1, txt2) * 100 / txt2.Length;
    }

    /// <summary>The likeness of the whole text if that is enough, else of its first word that is, else of its last.</summary>
    public static float CheckWordPerWords(this string txt2, string wordToCut, float pourcentAccepted)
    {
        var likeness = txt2.PourcentageWordSame(wordToCut);
        Log.Error($"Same : {likeness}");
        foreach (var word in wordToCut.Split(' ', ','))
        {
            if (likeness >= pourcentAccepted)
                break;
            likeness = txt2.PourcentageWordSame(word);
        }
        return likeness;
    }

    /// <summary>Levenshtein's, one row at a time.</summary>
    private static int EditDistance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var j = 1; j <= b.Length; j++)
            {
                var substitution = diagonal + (letter == b[j - 1] ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(substitution, Math.Min(row[j], row[j - 1]) + 1);
            }
        }
        return row[^1];
    }
}
