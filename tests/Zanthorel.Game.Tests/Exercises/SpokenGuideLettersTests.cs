/*
 * Checks how recognised speech is matched to written words and what the classroom exercise does
 * with it. The two theories call the comparison directly, once for words and once for letter
 * names. The last test feeds texts into exercise 1_79 through OnVoiceReceived, so no microphone is
 * involved, and follows the counters until the final right word stops the listening.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class SpokenGuideLettersTests
{
    /// <summary>
    /// Digits match their spelled word up to ten here, while 11 does not. Spaces, vowel marks, line
    /// ends and the non-joiner are ignored, Arabic and Persian forms of a letter are equal, and so
    /// are letters that sound alike, in both directions.
    /// </summary>
    [Theory]
    [InlineData("3", "سه", true)]
    [InlineData(" 3 ", "سه", true)]
    [InlineData("+3", "سه", true)]
    [InlineData("۳", "سه", true)]
    [InlineData("۱۰", "ده", true)]
    [InlineData("11", "یازده", false)]
    [InlineData("آب  انار", "ابانار", true)]
    [InlineData("کِتابِ", "کتاب", true)]
    [InlineData("كتاب\u200Cها", "كتابها", true)]
    [InlineData("علي", "علی", true)]
    [InlineData("بَچّه\r\n", "بچه", true)]
    [InlineData("حیات", "حیاط", true)]
    [InlineData("حیاط", "حیات", true)]
    [InlineData("سیب", "سبد", false)]
    public void AHeardWordMatchesTheSeatWordItSounds(string heard, string wanted, bool same) =>
        Assert.Equal(same, Utils.VoiceDetectedCompare(heard, wanted, alphabet: false));

    /// <summary>
    /// With alphabet set, the heard text has to be the name of the letter; a word that merely
    /// begins with it is refused.
    /// </summary>
    [Theory]
    [InlineData("جیم", "ج", true)]
    [InlineData("میم", "ج", false)]
    [InlineData("الف", "آ", true)]
    [InlineData("الف", "ا", true)]
    [InlineData("یه", "ي", true)]
    [InlineData("سیب", "س", false)]
    public void AHeardLetterNameMatchesItsLetter(string heard, string wanted, bool same) =>
        Assert.Equal(same, Utils.VoiceDetectedCompare(heard, wanted, alphabet: true));

    [Fact]
    public void RightWordsTakeTheirSeatOnceAndWrongOrUnknownWordsCountEveryTime()
    {
        using var stage = new ExerciseStage("1_79", seed: 9);
        stage.Until(() => World.Find<Game_1_79.GameManager>() is not null, "the classroom");
        stage.PressStart();
        var game = World.Find<Game_1_79.GameManager>()!;
        stage.Until(() => game.Listening, "the chairs");
        Assert.Equal(GuideLetters.Shown(game.guide), game.guideRef.Text);
        // The reference points at the array element itself, so counts added later are visible
        // through it.
        ref var round = ref game.gameAnalyseData.roundData![0];

        var wrong = game.options.First(o => !o.isAnswer);
        game.OnVoiceReceived(wrong.text);
        game.OnVoiceReceived(wrong.text);
        Assert.False(wrong.active);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), wrong.seatObject.GetComponent<SpriteRenderer>()!.Color);
        game.OnVoiceReceived("ژژژ");
        // The same wrong word twice and one unknown word make three, although the seat was already
        // inactive at the second hearing.
        Assert.Equal(3, round.wrongAnswersCount);
        Assert.Equal(game.options.Count - 1, game.options.Count(o => o.active));

        var rights = game.options.Where(o => o.isAnswer).ToList();
        game.OnVoiceReceived(rights[0].text);
        stage.Run.Step();
        Assert.False(rights[0].seatObject.IsAlive());
        Assert.Equal(1, round.rightAnswersCount);
        // The first right word is said again here. It adds neither a right nor a wrong answer, so
        // the totals are the number of right words and still three.
        foreach (var right in rights)
        {
            game.OnVoiceReceived(right.text);
        }

        Assert.Equal(rights.Count, round.rightAnswersCount);
        Assert.Equal(3, round.wrongAnswersCount);
        Assert.False(game.Listening);
        game.OnVoiceReceived("ژژژ");
        Assert.Equal(3, round.wrongAnswersCount);
    }
}
