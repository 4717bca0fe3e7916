/*
 * Tests the letter posting exercise "1_15", where the letter with the right sentence goes into an
 * envelope and the wrong ones hold its words in another order. `EmailManager` is called directly
 * for the shuffled texts, for the fallback when a row cannot be shuffled, and for the choice of
 * clips. The played tests drag letters while the envelope is open or posting, and run two stages
 * at once to check that the `instance` properties belong to their own stage.
 */
using Minigame._1_15;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class LetterPostingTests
{
    /// <summary>
    /// The rows include a double space, which splits into an empty word that must be kept, and a
    /// repeated word, where swapping the two equal words gives no new text.
    /// </summary>
    [Theory]
    [InlineData("من به مدرسه رفتم")]
    [InlineData("ما  بازی کردیم")]
    [InlineData("آب آب نان")]
    [InlineData("کتاب‌ها روی میز است")]
    public void AShuffledLetterHoldsTheSameWordsInAnotherOrderEachFollowedByASpace(string row)
    {
        using var run = new GameRun(seed: row.Length);
        var words = row.Split(' ');
        for (var draw = 0; draw < 100; draw++)
        {
            var text = EmailManager.Shuffled(row)!;
            Assert.EndsWith(" ", text, StringComparison.Ordinal);
            Assert.NotEqual(row + " ", text);
            // Only the final space is cut before splitting, so empty words inside the row are
            // still compared. Sorting both sides leaves just the words and how often each occurs.
            Assert.Equal(words.Order(StringComparer.Ordinal), text[..^1].Split(' ').Order(StringComparer.Ordinal));
        }
    }

    [Fact]
    public void ARowWithNoOtherOrderGivesWayToOneThatHasAndWithNoneIsLogged()
    {
        using var run = new GameRun(p => p.AddContent("Datasets/Sentences/Sentences_1.txt", "سلام\nآب آب\nمن آمدم,دیر"));
        // Two equal words have a single order, so there is no shuffled text and the result is
        // null.
        Assert.Null(EmailManager.Shuffled("آب آب"));
        // One word cannot be reordered, so another row is taken. Its part before the comma has two
        // words and thus only one other order.
        Assert.Equal("آمدم من ", EmailManager.WrongText("سلام", new DatabaseBuilder("Sentences", 1)));
        // With that row removed, no row has another order. The given row comes back unchanged with
        // its closing space, and the error is logged.
        Assert.Equal("آب آب ", EmailManager.WrongText("آب آب", new DatabaseBuilder("Sentences", 1).Without(["من آمدم,دیر"])));
        Assert.Contains(run.Logged, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Of six clips, four letters use the first four, three letters use 1 to 4, and five letters
    /// use all six.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    [InlineData(3, new[] { 1, 2, 3, 4 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4, 5 })]
    public void TheLetterCountChoosesItsClips(int count, int[] clips) =>
        Assert.Equal(clips, EmailManager.UsableClips(count, 6));

    [Fact]
    public void ALetterDroppedWhileTheEnvelopeIsPostingFliesBackAndCountsNothing()
    {
        using var stage = new ExerciseStage("1_15", seed: 4);
        stage.Until(() => World.Find<EmailManager>() is not null, "the street");
        stage.PressStart();
        var game = World.Find<EmailManager>()!;
        stage.Until(() => game.envelope.IsOpen && game.letters.All(l => !l.isSelected), "an open envelope");
        var wrong = game.letters.First(l => !l.isAnswer);
        var right = game.letters.Single(l => l.isAnswer);
        var envelope = game.envelope.Node.Position;

        stage.Drag(wrong.Node.Position, envelope);
        Assert.False(game.envelope.IsOpen);
        // The envelope is still closed from the wrong letter, so even the right letter must be
        // refused: no right answer, no new round, and the letter back at its start.
        stage.Drag(right.Node.Position, envelope);
        stage.Until(() => game.envelope.IsOpen, "a fresh envelope", 8);

        var round = game.gameAnalyseData.roundData![0];
        Assert.Equal((0, 1), (round.rightAnswersCount, round.wrongAnswersCount));
        Assert.Equal(0, game.RoundNumber);
        Assert.True(right.Node.ActiveSelf && !right.isSelected);
        Assert.True(System.Numerics.Vector3.Distance(right.startPosition, right.Node.Position) < 0.01f);
    }

    [Fact]
    public void TwoPostOfficesSideBySideEachKnowTheirOwnManagerAndEnvelope()
    {
        using var first = new ExerciseStage("1_15", seed: 1);
        first.Until(() => World.Find<EmailManager>() is not null, "the first post office");
        using var second = new ExerciseStage("1_15", seed: 2);
        second.Until(() => World.Find<EmailManager>() is not null, "the second post office");

        // The first stage is asked again after the second was built, which shows that the later
        // one did not replace its manager or envelope.
        foreach (var stage in new[] { first, second })
        {
            stage.Until(
                () => EmailManager.instance == World.Find<EmailManager>() && Envelope.instance == World.Find<Envelope>(),
                "its own manager and envelope",
                seconds: 0.1);
        }
    }
}
