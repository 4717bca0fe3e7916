using System.Collections;
using System.Numerics;
using Minigame._1_6;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the word on the beam and hangs its letter pipes on the hangers in reading order: first
/// letter on the right in Persian, on the left in English. Making mistakes, it first drops a pipe in
/// the grass, which must count nothing, then hangs one on a hanger of another letter, which must
/// count wrong and send the pipe home.
/// </summary>
[Plays("1_6", Kind = TargetKind.Game)]
public sealed class WordPipesPlayer : WordPipesPlayer<WardrobeGameManager>
{
    protected override bool FirstLetterOnTheRight => true;
}

/// <summary>The English word pipes, played as the Persian ones but read from the left.</summary>
[Plays("5_43", Kind = TargetKind.Game)]
public sealed class EnglishWordPipesPlayer : WordPipesPlayer<Minigame._1_43.WardrobeGameManager>
{
    protected override bool FirstLetterOnTheRight => false;
}

public abstract class WordPipesPlayer<TGame> : ExercisePlayer<TGame>
    where TGame : WordPipes
{
    /// <summary>Where the word starts: on the right for a word read from right to left.</summary>
    protected abstract bool FirstLetterOnTheRight { get; }

    protected override IEnumerator PlayRounds(TGame game)
    {
        var brushing = () => Tweening.IsTweening(game.giraffe.StartBrushingAnimationID);
        yield return WaitUntil(() => brushing() || game.canPlaying, "the giraffe to brush its teeth");
        if (brushing())
        {
            yield return Wait(1);
            Moment("the giraffe brushes");
        }

        yield return EachRound(game, () => game.canPlaying, "the letter pipes", () => PlayRound(game));
    }

    /// <summary>The hanger that takes letter <paramref name="k"/> of the word.</summary>
    private static Node HangerFor(WordPipes game, int k) =>
        game.hangers.First(h => h.Name == WordPipes.HangerPrefix + k.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private IEnumerator PlayRound(TGame game)
    {
        yield return Wait(0.3);
        var word = game.Word;
        Expect(game.mainText.Text == word && word.Length == game.hangers.Length && game.pipes.Length == word.Length, "the beam, the hangers and the pipes do not match the word");
        Expect(game.pipes.Select(p => p.Letter).Order(StringComparer.Ordinal).SequenceEqual(word.Select(c => c.ToString()).Order(StringComparer.Ordinal)), "the pipes do not carry the word's letters");
        var xs = Enumerable.Range(0, word.Length).Select(k => HangerFor(game, k).Position.X).ToList();
        Expect(xs.Zip(xs.Skip(1)).All(p => FirstLetterOnTheRight ? p.First > p.Second : p.First < p.Second), "the hangers do not follow the reading order");
        if (ErrsNow(0.5))
        {
            yield return Mistakes(game, word);
        }

        for (var k = 0; k < word.Length; k++)
        {
            var letter = word[k].ToString();
            var piece = game.pipes.First(p => p.collider.Enabled && p.Letter == letter);
            yield return Carry(piece, HangerFor(game, k).Position);
            Expect(!piece.collider.Enabled && piece.Node.Parent == HangerFor(game, k), $"the pipe {letter} did not stay on hanger {k}");
        }

        Expect(!game.canPlaying, "the word is whole and the round goes on");
        if (game.RoundNumber == 0)
        {
            yield return Wait(3.6);
            Expect(game.FaucetWaterMask.Node.LocalScale.X > 0.9f && game.pipeWaterMask.Node.LocalScale.X < 0.1f, "the water did not run when the word was whole");
            Moment("the water runs");
        }
    }

    private IEnumerator Mistakes(TGame game, string word)
    {
        var wrongs = () => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
        var before = wrongs();
        var piece = game.pipes[0];
        var home = piece.Node.Position;
        yield return Carry(piece, home + new Vector3(0.8f, -1.2f, 0));
        Expect(wrongs() == before && piece.Node.Position == home, "a pipe dropped in the grass was judged or did not go home");
        var wrong = Enumerable.Range(0, word.Length).FirstOrDefault(i => word[i].ToString() != piece.Letter, -1);
        if (wrong < 0)
        {
            yield break;
        }

        yield return Carry(piece, HangerFor(game, wrong).Position);
        Expect(wrongs() == before + 1 && piece.collider.Enabled && piece.Node.Position == home, "a pipe on the wrong hanger was not counted wrong or did not go home");
    }

    /// <summary>Takes a pipe, draws it to a point and holds it there a moment, so the pipe catches up, before letting go.</summary>
    private IEnumerator Carry(Cloth piece, Vector3 to)
    {
        var camera = Camera.Main!;
        var from = ScreenPointOf(piece.Node);
        var target = camera.WorldToScreen(to);
        Doing = $"carrying the pipe {piece.Letter} to hanger height {to.Y:0.0}";
        Press(from);
        const int Frames = 24;
        for (var i = 1; i <= Frames; i++)
        {
            yield return null;
            Move(Vector2.Lerp(from, target, i / (float)Frames));
        }

        yield return Wait(0.25);
        Release(target);
        yield return null;
        yield return null;
    }
}
