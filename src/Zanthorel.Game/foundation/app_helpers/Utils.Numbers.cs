using System.Collections;
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;

public static partial class Utils
{
    private const string NumberClipFolder = "Audio/Numbers/";

    /// <summary>Speaks a number from recorded clips, one after another; stops at a clip that is missing.</summary>
    public static IEnumerator ReadNumber(int number)
    {
        foreach (var name in NumberClipNames(number))
        {
            var engine = Engine.Current;
            var file = engine.Resources.Find(NumberClipFolder + name);
            var clip = file is null ? null : AudioClip.Load(file.FullPath, NumberClipFolder + name);
            if (clip is null)
            {
                yield break;
            }

            engine.Audio.PlayAt(clip, Camera.Main?.Position ?? default);
            yield return Wait.Seconds(clip.Length);
        }
    }

    /// <summary>
    /// The clips that speak a number: 19 or less is one clip; a larger one goes from its highest place down,
    /// a place followed by more speech taking its joined form ("300O"), and 10 to 19 at the end is one clip.
    /// 2315 is 2000O, 300O, 15.
    /// </summary>
    public static List<string> NumberClipNames(int number)
    {
        if (number <= 19)
        {
            return [Text(number)];
        }

        var digits = Text(number).Select(digit => digit - '0').ToArray();
        var names = new List<string>();
        for (var i = 0; i < digits.Length; i++)
        {
            var place = digits.Length - 1 - i;
            if (digits[i] == 0)
            {
                continue;
            }

            if (place == 1 && digits[i] == 1)
            {
                names.Add(Text(10 + digits[i + 1]));
                break;
            }

            if (place == 0)
            {
                names.Add(Text(digits[i]));
                break;
            }

            var value = Text(digits[i] * (int)Math.Pow(10, place));
            names.Add(digits.Skip(i + 1).Any(lower => lower != 0) ? value + "O" : value);
        }

        return names;
    }

    /// <summary>Replaces every Persian digit by the ASCII digit of the same value.</summary>
    public static string toPersianNumber(string text) =>
        string.Create(text.Length, text, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                var c = source[i];
                span[i] = c is >= '\u06F0' and <= '\u06F9' ? (char)('0' + (c - '\u06F0')) : c;
            }
        });

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
