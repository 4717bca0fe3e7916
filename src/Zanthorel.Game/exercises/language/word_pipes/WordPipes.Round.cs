/*
 * Runs a round of the word game from build to finish. StartNewRound clears the last round, draws a
 * word, sets out its letter pieces and hangers, plays the character's intro once and then opens
 * play through canPlaying. OnFinishRoundStart fades the pieces, lets the water run and has the
 * character rinse, with a different ending after the last round. The two actions handed out by the
 * character's glass pose are kept in fields between these routines, so whichever routine strikes
 * that pose must store the new pair for the next rinse.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame._1_6;

public abstract partial class WordPipes
{
    /// <summary>
    /// An invisible character inside some Persian words; as a letter it would get a blank piece and
    /// a hanger of its own.
    /// </summary>
    private const char ZeroWidthNonJoiner = '\u200C';

    /// <summary>Where the hangers of a word of <paramref name="count"/> letters stand; index 0 is the rightmost.</summary>
    public void SetupPlaceHolders() =>
        currentRoundPlaceHolderSpawnPoints = HangerSpots([.. placeHolderSpawnPoints.Select(p => p.Position)], itemLength);

    /// <summary>
    /// An odd count stands 1.5 units apart around the middle of the row, index 0 rightmost; an even
    /// count takes that many spots from the middle of the row, in the row's order.
    /// </summary>
    internal static List<Vector3> HangerSpots(IReadOnlyList<Vector3> row, int count)
    {
        var spots = new List<Vector3>();
        if (count <= 0 || row.Count == 0)
        {
            return spots;
        }

        if (count % 2 == 1)
        {
            // For the row from 3.25 down to -7.25 the centre is -2, so three letters stand at
            // -0.5, -2 and -3.5.
            var centre = (row[0] + row[^1]) / 2f;
            spots.Add(centre);
            for (var k = 1; spots.Count < count; k++)
            {
                // The row runs right to left, so spots further left are appended and those further
                // right go in at the front.
                spots.Add(centre - new Vector3(1.5f * k, 0, 0));
                if (spots.Count < count)
                {
                    spots.Insert(0, centre + new Vector3(1.5f * k, 0, 0));
                }
            }

            return spots;
        }

        // Leaves out equally many spots at both ends: 4 of 8 skips 2 and takes indices 2 to 5.
        // This relies on a row of even length, no shorter than count.
        var skip = (row.Count - count) / 2;
        for (var i = skip; i < row.Count - skip; i++)
        {
            spots.Add(row[i]);
        }

        return spots;
    }

    public override IEnumerator StartNewRound(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        // Has to come before the build, which replaces the arrays through which the old pieces and
        // hangers are found.
        Reset();
        Word = Shown(DrawWord(new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex()).RemoveDiacritic(), itemLength));
        // The drawn word may be of another length than asked for, and the spots, pieces and
        // hangers below are counted by itemLength.
        itemLength = Word.Length;
        SetupPlaceHolders();
        rightAnsInOptions = itemLength;
        BuildPiecesAndHangers();
        yield return PlayCharacterIntroAnimation();
        foreach (var piece in pipes)
        {
            piece.Node.ScaleTo(Vector3.One, 0.2f).Ease(Ease.OutBack);
        }

        mainText.Text = Word;
        // Set last, since SelecteObject judges nothing until then and the pieces have no size
        // before the intro ends.
        canPlaying = true;
    }

    /// <summary>
    /// A word of exactly <paramref name="length"/> letters, with no space or zero-width non-joiner.
    /// Only such rows are drawn from; when the list has none, the nearest length that has one is used
    /// and the gap logged, so a round is always built.
    /// </summary>
    internal static string DrawWord(DatabaseBuilder words, int length)
    {
        var usable = words.Rows.Where(IsSingleWord).ToList();
        if (usable.Count == 0)
        {
            Log.Error("The word list has no single word to spell; the pipes use a word of their own.");
            return "آب";
        }

        // Of two lengths equally near, the shorter wins: asked for 3 with words of 2 and 4
        // letters, it takes 2.
        var best = usable.Select(r => r.Length).OrderBy(l => Math.Abs(l - length)).ThenBy(l => l).First();
        if (best != length)
        {
            Log.Error($"The word list has no single word of {length} letters; this round spells one of {best}.");
        }

        return words.Without(words.Rows.Where(r => !IsSingleWord(r) || r.Length != best).Distinct().ToList()).GetRandomRow();
    }

    private static bool IsSingleWord(string row) => row.Length > 0 && !row.Contains(' ', StringComparison.Ordinal) && !row.Contains(ZeroWidthNonJoiner, StringComparison.Ordinal);

    private void BuildPiecesAndHangers()
    {
        pipes = new Cloth[itemLength];
        hangers = new Node[itemLength];
        var letters = Word.Select(c => c.ToString()).ToList();
        for (var i = 0; i < itemLength; i++)
        {
            // Pieces fill the spots in listed order, and the letters are what is shuffled; with
            // more letters than spots the index wraps round and spots are shared.
            var piece = pipePrefab.Instantiate(optionSpawnPoints[i % optionSpawnPoints.Count]);
            piece.LocalPosition = Vector3.Zero;
            piece.LocalEuler = Vector3.Zero;
            piece.LocalScale = Vector3.Zero;
            pipes[i] = piece.GetComponent<Cloth>()!;
            var pick = Dice.Range(0, letters.Count);
            pipes[i].text.Text = letters[pick];
            // Drawing without putting back uses each letter once, so a letter that occurs twice in
            // the word gets two pieces.
            letters.RemoveAt(pick);

            var hanger = hangerPrefab.Instantiate(null, currentRoundPlaceHolderSpawnPoints[i]);
            // The template's own scale is the target of the growth, so it is read before being set
            // to zero.
            var scale = hanger.LocalScale;
            hanger.LocalScale = Vector3.Zero;
            hanger.ScaleTo(scale, 0.2f).Ease(Ease.OutBack);
            // The name carries the index of the letter this hanger takes; OnShowTutorial looks
            // hangers up by the same prefix and number format.
            hanger.Name = HangerPrefix + HangerNumber(i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            hangers[i] = hanger;
        }
    }

    private IEnumerator PlayCharacterIntroAnimation()
    {
        if (characterIntroAnimationPlayed)
        {
            yield break;
        }

        yield return Wait.Seconds(1f);
        characterIntroAnimationPlayed = true;
        // 2.4 s of brushing and one second of rest.
        yield return Wait.Seconds(giraffe.StartBrushingAnimation() + 1f);
        giraffe.StartFillGlassesAnimation(out var sad, out var fillUp);
        (startSadAnimation, startCupFillUpAnimation) = (sad, fillUp);
        yield return Wait.Seconds(0.3f);
        // The shake lasts as long as the wait below, so the mouth turns sad about when play opens.
        faucet.ShakePosition(new Vector3(0.05f), 1.5f, vibrato: 50).OnComplete(() => startSadAnimation?.Invoke());
        yield return Wait.Seconds(1.5f);
    }

    public override IEnumerator OnFinishRoundStart()
    {
        mainText.FadeTo(0f, 0.5f);
        // The fades run together for 0.2 s, then come a pause, the pipe's cover, the wheel and the
        // stream, 0.5 s each: about 2.2 s in all.
        var water = Tween.Sequence();
        foreach (var piece in pipes.Where(p => p.IsAlive()))
        {
            water.Join(piece.text.FadeTo(0f, 0.2f)).Join(piece.spriteRenderer.FadeTo(0f, 0.2f));
        }

        foreach (var hanger in hangers.Where(h => h.IsAlive()))
        {
            if (hanger.GetComponent<Zanthorel.Engine.Drawing.SpriteRenderer>() is { } sprite)
            {
                water.Join(sprite.FadeTo(0f, 0.2f));
            }
        }

        water.AppendInterval(0.5f)
            .Append(pipeWaterMask.Node.ScaleXTo(0f, 0.5f))
            .Append(falake.Node.LocalRotateTo(falake.Node.LocalEuler.Z + 360f, 0.5f))
            .Append(FaucetWaterMask.Node.ScaleTo(faucetWaterDefaultScale, 0.5f)
                .OnStart(() => SoundManager.instance?.PlaySound(waterSound, Vector3.Zero)));
        yield return Wait.Seconds(2f);
        // The glass fills after the 2 s above and 1 s inside this routine, when the stream is
        // already open.
        yield return PlayCharacterFinishBrushingTeethAnimation(happyEnding: !NextRoundAvilable());
        // Slides the window off the stream to shut it; the move is not waited for, and Reset puts
        // the window back.
        FaucetWaterMask.Node.LocalMoveTo(new Vector3(0, -1, 0), 0.5f);
        yield return null;
    }

    private IEnumerator PlayCharacterFinishBrushingTeethAnimation(bool happyEnding)
    {
        yield return Wait.Seconds(1f);
        startCupFillUpAnimation?.Invoke();
        yield return Wait.Seconds(0.3f);
        yield return Wait.Seconds(giraffe.StartWashMouthAnimation());
        if (happyEnding)
        {
            yield return Wait.Seconds(giraffe.StartCleanMouthAnimation());
            yield return Wait.Seconds(0.2f);
            yield break;
        }

        // The intro does not play again, so the next round's rinse gets its fill action from here.
        giraffe.StartFillGlassesAnimation(out var sad, out var fillUp);
        (startSadAnimation, startCupFillUpAnimation) = (sad, fillUp);
        startSadAnimation();
        yield return Wait.Seconds(0.2f);
    }

    /// <summary>Clears last round's pieces and hangers, empties the faucet and fills the pipe's cover again.</summary>
    public void Reset()
    {
        // Uses the scales recorded in OnCreate; a width of zero hides the stream.
        FaucetWaterMask.Node.LocalScale = faucetWaterDefaultScale with { X = 0 };
        FaucetWaterMask.Node.LocalPosition = Vector3.Zero;
        pipeWaterMask.Node.LocalScale = pipeWaterDefaultScale;
        mainText.FadeTo(1f, 0.2f);
        // Empty arrays before the first round make both loops do nothing, and pieces already
        // destroyed are passed over.
        foreach (var piece in pipes.Where(p => p.IsAlive()))
        {
            World.Destroy(piece.Node);
        }

        foreach (var hanger in hangers.Where(h => h.IsAlive()))
        {
            World.Destroy(hanger);
        }

        canPlaying = false;
    }
}
