using System.Numerics;

namespace Minigame.Pastry;

/// <summary>What a shadda word shows and says, and which of its shown letters carry the shadda.</summary>
internal static class ShaddaWord
{
    public const char Shadda = '\u0651';

    /// <summary>Marks left out of the spoken clip's name: spaces, the non-joiner and the short vowels with the shadda.</summary>
    private static readonly char[] Unspoken = [' ', '\u200C', '\u064E', '\u064F', '\u0650', Shadda];

    /// <summary>The word as the cake shows it: every shadda taken out.</summary>
    public static string Shown(string word) => word.Replace(Shadda.ToString(), "", StringComparison.Ordinal);

    /// <summary>The bare word that names the word's clip.</summary>
    public static string Bare(string word) => string.Concat(word.Where(c => !Unspoken.Contains(c)));

    /// <summary>
    /// The index, in the shown word, of the letter before each shadda: the shaddas before it are not
    /// shown, so each one found moves the later letters one place to the front.
    /// </summary>
    public static IEnumerable<int> LetterIndexes(string word)
    {
        var found = 0;
        for (var p = word.IndexOf(Shadda, StringComparison.Ordinal); p >= 0; p = word.IndexOf(Shadda, p + 1))
        {
            yield return p - found - 1;
            found++;
        }
    }

    /// <summary>
    /// The first box, in the shown word's order, whose horizontal span holds <paramref name="x"/>
    /// (strictly inside); -1 when the point falls beside every letter. Height plays no part.
    /// </summary>
    public static int BoxAt(IReadOnlyList<(Vector2 BottomLeft, Vector2 TopRight)> boxes, float x)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            if (boxes[i].BottomLeft.X < x && x < boxes[i].TopRight.X)
            {
                return i;
            }
        }

        return -1;
    }
}
