/*
 * Checks the exercise where boxes with letters are loaded onto a train to fill the blank in a
 * sentence. Two tests cover the static text helpers, using sentences given inline or added as a
 * small dataset. The others play exercise 1_16 and wait for playable before touching anything: one
 * drags boxes through a whole word, one measures the stopped train for several word lengths, and
 * one compares the places for crates with the furniture on the platform.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class TrainWordTests
{
    private const string Zwnj = "\u200C";

    /// <summary>
    /// In the first sentence the word occurs twice and only the first occurrence is blanked. The
    /// marker in the expected text is replaced by the game's own Blank, so the cases hold whatever
    /// that constant contains. The non-joiner stays part of the word for the search but is not one
    /// of its letters.
    /// </summary>
    [Theory]
    [InlineData("باد آمد باد رفت", "باد", "<b> آمد باد رفت")]
    [InlineData("گل" + Zwnj + "ها باز شدند", "گل" + Zwnj + "ها", "<b> باز شدند")]
    [InlineData("آب سرد است.", "است.", "آب سرد <b>")]
    [InlineData("بابا آمد", "آمد", "بابا <b>")]
    public void TheBlankTakesTheFirstWholeWordAndItsLettersLeaveOutTheNonJoiner(string sentence, string word, string shown)
    {
        Assert.Equal(shown.Replace("<b>", TrainWordGameManager.Blank, StringComparison.Ordinal), TrainWordGameManager.WithBlank(sentence, word));
        Assert.DoesNotContain(Zwnj, TrainWordGameManager.LettersOf(word), StringComparison.Ordinal);
    }

    [Fact]
    public void ASentenceIsDrawnWithAWordOfTheLengthOrTheNearestLengthThereIs()
    {
        using var run = new GameRun(platform => platform.AddContent("Datasets/Lines/Lines_1.txt", "سیب سرخ\nمن به خانه رفتم"), seed: 3);
        var rows = new DatabaseBuilder("Lines", 1);

        Assert.Equal(("من به خانه رفتم", "خانه"), TrainWordGameManager.DrawSentence(rows, 4));
        // No word has seven letters. The lengths on offer are 2, 3 and 4, so 4 is nearest, being 3
        // away.
        var (_, nearest) = TrainWordGameManager.DrawSentence(rows, 7);
        Assert.Equal(4, nearest.Length);
    }

    [Fact]
    public void AnyUnloadedBoxWithTheDueLetterFitsTheDueWagonAndNothingIsJudgedOnceTheWordIsIn()
    {
        using var stage = new ExerciseStage("1_16", seed: 5);
        stage.Until(() => World.Find<TrainWordGameManager>() is not null, "the station");
        stage.PressStart();
        var game = World.Find<TrainWordGameManager>()!;
        stage.Until(() => game.playable, "the train at the platform");
        // A function and not a stored value: RoundNumber is read on each call, so after the last
        // letter it may speak of another round.
        var record = () => game.gameAnalyseData.roundData![game.RoundNumber];
        var (first, second) = (game.options[0], game.options[1]);
        // The letters are overwritten below with two others, which is sound only if the word has
        // exactly two places.
        Assert.Equal(2, game.letters.Length);

        // The same letter twice, as in a word like «دد»: the box made for the second place comes first.
        var letter = game.letters[0].ToString();
        game.letters = letter + letter;
        // The option's letter and the text painted on its box are changed together, so that what
        // is judged and what is shown agree with the new word.
        foreach (var option in new[] { first, second })
        {
            option.letter = letter;
            TrainWordGameManager.LetterOf(option).Text = letter;
        }

        // Looked up at the moment of the drag, because the position belongs to the wagon as it
        // stands then.
        Vector3 Slot(int wagon) => TrainWordGameManager.SlotOf(game.trainWagons[wagon]).Position;
        // Each case is a function, so the box's position is read when the drop runs and not when
        // the array is built. That matters since the same box is dragged three times.
        var wrongs = new (string Case, Action Drop)[]
        {
            ("a due letter left far from its wagon", () => stage.Drag(second.boxObject.Position, Slot(0) + new Vector3(0, -1.2f, 0))),
            ("a due letter in the next wagon", () => stage.Drag(second.boxObject.Position, Slot(1))),
            ("a tap", () => stage.Drag(second.boxObject.Position, second.boxObject.Position)),
        };
        foreach (var (name, drop) in wrongs)
        {
            var before = record().wrongAnswersCount;
            drop();
            // A wrong drop must add exactly one wrong answer and leave the first place due, so the
            // next case starts from the same state.
            Assert.True(before + 1 == record().wrongAnswersCount && game.currentIndex == 0, name);
            stage.Run.StepSeconds(1.5);
        }

        // The box made for the second place goes into the first wagon: the letter decides, not the
        // place the box was made for.
        stage.Drag(second.boxObject.Position, Slot(0));
        Assert.Equal(1, game.currentIndex);
        Assert.False(second.active);
        Assert.Same(TrainWordGameManager.SlotOf(game.trainWagons[0]), second.boxObject.Parent);

        stage.Drag(first.boxObject.Position, Slot(1));
        Assert.Equal(2, game.currentIndex);
        Assert.False(game.playable);
        // The round is remembered because RoundNumber moves on by itself, and the counts to
        // compare belong to the finished word.
        var ended = game.RoundNumber;
        var counted = (record().rightAnswersCount, record().wrongAnswersCount);

        // A loaded box let go again after the last letter is not judged, in this round or the next.
        stage.Drag(first.boxObject.Position, Slot(1));
        stage.Drag(second.boxObject.Position, Slot(0) + new Vector3(0, 1, 0));
        Assert.Equal(counted, (game.gameAnalyseData.roundData![ended].rightAnswersCount, game.gameAnalyseData.roundData![ended].wrongAnswersCount));
        stage.Until(() => game.RoundNumber == ended + 1 && game.playable, "the next train");
        // The new round starts from zero, so neither late drop was charged to it.
        Assert.Equal(0, record().wrongAnswersCount + record().rightAnswersCount);
    }

    [Fact]
    public void TheTrainStopsCentredOnThePlatformWhateverTheWordsLength()
    {
        using var stage = new ExerciseStage("1_16", seed: 3);
        stage.Until(() => World.Find<TrainWordGameManager>() is not null, "the station");
        stage.PressStart();
        var game = World.Find<TrainWordGameManager>()!;
        stage.Until(() => game.playable, "the train at the platform");
        foreach (var length in new[] { 2, 4, 6 })
        {
            game.itemLength = length;
            game.getWagonsReady();
            // Play returns how long the ride lasts, and 0.2 seconds more let the train come to
            // rest before it is measured.
            stage.Run.StepSeconds(game.trainAnimation.Play(TrainRide.In) + 0.2);

            // Each car's drawn bounds are shifted from its own origin to its place in the world
            // along X, the axis on which the ends are compared. Children that are hidden or have
            // no sprite do not count.
            var shown = game.trainAnimation.Node.Children.Where(car => car.ActiveSelf && car.GetComponent<SpriteRenderer>() is not null)
                .Select(car => car.GetComponent<SpriteRenderer>()!.LocalBounds with { X = car.Position.X + car.GetComponent<SpriteRenderer>()!.LocalBounds.X }).ToList();
            // One car more than there are letters: a word of 4 shows 5 cars.
            Assert.Equal(length + 1, shown.Count);
            var (left, right) = (shown.Min(b => b.X), shown.Max(b => b.XMax));
            // The middle between the outermost edges has to lie at 0, so the train is centred by
            // what is drawn and not by where its root stands.
            Assert.Equal(0, (left + right) / 2, 0.05f);
            Assert.True(left > -11.1f && right < 11.1f, $"a train of {length} wagons runs off the view: {left} to {right}");
        }
    }

    [Fact]
    public void NoCrateAtAnyPlaceOnThePlatformLiesOverTheSuitcasesOrTheBench()
    {
        using var stage = new ExerciseStage("1_16", seed: 4);
        stage.Until(() => World.Find<TrainWordGameManager>() is not null, "the station");
        stage.PressStart();
        var game = World.Find<TrainWordGameManager>()!;
        stage.Until(() => game.playable, "the train at the platform");

        // Turns a sprite's local bounds into a world rectangle. At position 3, with bounds
        // starting at -1, a width of 2 and a scale of 0.5, it starts at 2.5 and is 1 wide.
        // Rotation and the scale of parents are left out.
        static Rect Drawn(Node node)
        {
            var bounds = node.GetComponent<SpriteRenderer>()!.LocalBounds;
            var scale = new Vector2(node.LocalScale.X, node.LocalScale.Y);
            return new Rect(node.Position.X + (bounds.X * scale.X), node.Position.Y + (bounds.Y * scale.Y), bounds.Width * scale.X, bounds.Height * scale.Y);
        }

        // Single throws if a name is missing or used twice, so renaming the furniture breaks the
        // test loudly instead of leaving nothing to compare.
        var furniture = new[] { "suitcases", "bench" }.Select(name => World.FindAll<SpriteRenderer>().Single(r => r.Node.Name == name).Node).ToList();
        // The first crate's size is used for all places.
        var crate = Drawn(game.options[0].boxObject).Size;

        // Every place a crate can be dealt to, so whatever the count of crates at a level.
        foreach (var place in game.boxPlaceHolders)
        {
            var at = Rect.FromCenter(new Vector2(place.Position.X, place.Position.Y), crate);
            foreach (var thing in furniture)
            {
                Assert.False(at.Overlaps(Drawn(thing)), $"a crate at {place.Position} lies over the {thing.Name}: {at} and {Drawn(thing)}");
            }
        }
    }
}
