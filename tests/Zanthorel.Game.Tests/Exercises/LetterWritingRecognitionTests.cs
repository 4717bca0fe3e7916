/*
 * Measures how PointCloudRecognizer judges simulated handwriting and fails when the shares fall
 * outside fixed limits. A ChildHand writes the strokes of a template, Record passes them through a
 * StrokeRecorder, and the gesture is classified against templates loaded from disk. The tallies
 * for right letters, wrong letters, look-alikes and scribbles are printed before the asserts, so a
 * failing run still shows its figures.
 */
using System.Globalization;
using System.Numerics;
using Xunit;
using Xunit.Abstractions;

namespace Zanthorel.Game.Tests.Exercises;

/// <summary>How well the letter recogniser serves a child: letters written with a wobbly, slanted hand at any size.</summary>
public sealed class LetterWritingRecognitionTests(ITestOutputHelper output)
{
    /// <summary>
    /// Counted per template, not per letter: a letter with two templates is written 24 times and
    /// weighs double in the shares.
    /// </summary>
    private const int SamplesPerTemplate = 12;

    /// <summary>Letters that differ only in their dots, or barely in shape: the wrong letters a child most often writes.</summary>
    private static readonly string[] LookAlikes = ["بپتث", "جچحخ", "دذ", "رزژو", "سش", "صض", "طظ", "عغ", "فق", "کگ", "اآ", "نب"];

    [Fact]
    public void AChildsLettersAreAcceptedAndOtherLettersAndScribblesAreNot()
    {
        var templates = LoadedTemplates();
        var hand = new ChildHand(seed: 7);
        var letters = ChildHand.Templates.Select(t => t.Letter).Distinct().ToList();
        int right = 0, written = 0, wrongAccepted = 0, wrongTried = 0, alikeAccepted = 0, alikeTried = 0;
        var misses = new Dictionary<string, int>();
        foreach (var (letter, strokes) in ChildHand.Templates)
        {
            for (var sample = 0; sample < SamplesPerTemplate; sample++)
            {
                var result = PointCloudRecognizer.Classify(new Gesture(Record(hand.Write(strokes, new Vector2(640, 180)))), templates);
                // Only the first character of the matched class is compared, so a suffix in a
                // template's name does not matter.
                var seen = result.GestureClass[0];
                written++;
                if (seen == letter && result.Score > DesertGameManager.PassScore)
                {
                    right++;
                }
                else
                {
                    // A key such as ب->ب means the right letter was seen but its score did not
                    // exceed the pass mark.
                    var key = $"{letter}->{seen}";
                    misses[key] = misses.GetValueOrDefault(key) + 1;
                }

                // One written sample is tried as if each other letter had been asked for, so it
                // adds many tries but at most one wrong acceptance.
                foreach (var due in letters.Where(l => l != letter))
                {
                    var accepted = seen == due && result.Score > DesertGameManager.PassScore ? 1 : 0;
                    (wrongAccepted, wrongTried) = (wrongAccepted + accepted, wrongTried + 1);
                    // Any makes a pair count once even if two groups hold it. ن is paired with ب
                    // only, while ب is also paired with پ, ت and ث.
                    if (LookAlikes.Any(group => group.Contains(letter) && group.Contains(due)))
                    {
                        (alikeAccepted, alikeTried) = (alikeAccepted + accepted, alikeTried + 1);
                    }
                }
            }
        }

        // A scribble has no due letter, so passing as any letter counts against the recogniser;
        // exactly 150 of 300 is still within the limit.
        var scribbles = Enumerable.Range(0, 300).Count(_ => PointCloudRecognizer.Classify(new Gesture(Record(hand.Scribble(new Vector2(640, 180)))), templates).Score > DesertGameManager.PassScore);
        var scribbleShare = scribbles / 300f;
        var rightShare = right / (float)written;
        var wrongShare = wrongAccepted / (float)wrongTried;
        var alikeShare = alikeAccepted / (float)alikeTried;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"right letters accepted {rightShare:P1} of {written}; wrong letters accepted {wrongShare:P2} of {wrongTried}, look-alikes {alikeShare:P1} of {alikeTried}; scribbles passing as some letter {scribbleShare:P1}"));
        output.WriteLine(string.Join(" ", misses.OrderByDescending(m => m.Value).Select(m => $"{m.Key}:{m.Value}")));
        Assert.True(rightShare >= 0.9f, $"only {rightShare:P1} of right letters were accepted");
        Assert.True(wrongShare <= 0.1f && alikeShare <= 0.1f, $"{wrongShare:P1} of wrong letters and {alikeShare:P1} of look-alikes were accepted");
        Assert.True(scribbleShare <= 0.5f, $"{scribbleShare:P1} of scribbles scored as well as a letter");
    }

    private static List<Gesture> LoadedTemplates() =>
        [.. Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "exercises", "1_10", "letters"), "*.xml").Select(f => GestureXml.Read(File.ReadAllText(f))!)];

    /// <summary>The pointer paths through the game's own recorder, as the slate takes them.</summary>
    private static List<GesturePoint> Record(List<Vector2[]> paths)
    {
        // One recorder takes all the paths, so the dots and the body of a letter end up in one
        // gesture. A path needs at least one point, since its first and last are read directly.
        var recorder = new StrokeRecorder();
        foreach (var path in paths)
        {
            recorder.Begin(path[0], 0);
            foreach (var point in path.Skip(1))
            {
                recorder.Follow(point, 0);
            }

            recorder.End(path[^1], 0);
        }

        return [.. recorder.Points];
    }
}
