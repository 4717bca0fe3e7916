/*
 * Parses the text of a sound effect into its settings and layers. Read splits each line into words
 * and matches them against the four header settings; a line that matches none is read as a layer.
 * Errors are raised again with the source's name and line number, so the author can find the spot.
 */
using System.Globalization;
using Zanthorel.Workbench.Content.Music;

namespace Zanthorel.Workbench.Content.Effects;

/// <summary>
/// A sound effect as written in sources/effects/NAME.sound: its length, how much room it sounds in,
/// a level against the other effects, how long its end fades, and its layers, one a line.
/// </summary>
internal sealed record EffectSource(double Length, int Reverb, double Level, double Fade, IReadOnlyList<EffectLayer> Layers)
{
    public static EffectSource Read(string text, string name)
    {
        // These stand when the source leaves a setting out; when it gives one twice, the later
        // line wins.
        double length = 0.5, level = 0, fade = 0;
        var reverb = 0;
        var layers = new List<EffectLayer>();
        foreach (var (number, line) in SourceLines.Read(text))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                switch (words)
                {
                    case ["length", var seconds]:
                        length = double.Parse(seconds, CultureInfo.InvariantCulture);
                        break;
                    case ["reverb", var amount]:
                        reverb = int.Parse(amount, CultureInfo.InvariantCulture);
                        break;
                    case ["level", var decibels]:
                        level = double.Parse(decibels, CultureInfo.InvariantCulture);
                        break;
                    case ["fade", var seconds]:
                        fade = double.Parse(seconds, CultureInfo.InvariantCulture);
                        break;
                    // A header setting with a missing or extra value lands here too, and
                    // EffectLayer accepts only tone, noise or note as the first word.
                    default:
                        layers.Add(new EffectLayer(words[0], ScoreReader.Settings(words.Skip(1))));
                        break;
                }
            }
            catch (Exception failure) when (failure is ContentException or FormatException)
            {
                throw new ContentException($"{name}:{number}: {failure.Message}");
            }
        }

        // Header lines alone are refused, since they would leave nothing to play.
        return layers.Count > 0 ? new EffectSource(length, reverb, level, fade, layers) : throw new ContentException($"{name} has no layers.");
    }
}
