/*
 * Plays the English ball machines 5_42, 5_1 and 5_2 on a headless stage up to the right tap, and
 * checks their texts, the spoken clip and the count. The shared theory knows the game only as
 * MonoBase, so Playable picks the flag by the actual type.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Game.BallMachines;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class EnglishBallMachinesTests
{
    /// <summary>
    /// Plays a tutorial round of each English machine to its right tap: the machine's texts are its
    /// own kind (lower-case letters, or English words) and all different, and the right tap speaks
    /// the text to find, once, in English.
    /// </summary>
    [Theory]
    [InlineData("5_42", false)]
    [InlineData("5_1", true)]
    [InlineData("5_2", false)]
    public void ARightBallSpeaksItsTextInEnglish(string gameId, bool letters)
    {
        using var stage = new ExerciseStage(gameId, seed: 3);
        stage.Until(() => World.Find<MonoBase>() is not null, "the machine");
        stage.PressStart();
        var game = World.Find<MonoBase>()!;
        // Looks the balls up anew at each call and leaves out the decorative ones, which are not
        // choices.
        var balls = () => World.FindAll<MachineBall>().Where(b => !b.isDecorative).ToList();
        stage.Until(() => Playable(game), "the balls");
        stage.Run.StepSeconds(1.5);

        var texts = balls().Select(b => b.character).ToList();
        Assert.Equal(texts.Count, texts.Distinct().Count());
        // A letter machine must show exactly one lower-case ASCII letter; a word needs at least
        // two and may hold no space or capital.
        Assert.All(texts, text => Assert.True(letters ? text.Length == 1 && char.IsAsciiLetterLower(text[0]) : text.Length > 1 && text.All(char.IsAsciiLetterLower), $"\"{text}\" does not belong on this machine"));

        var answer = balls().Single(b => b.isAnswer);
        stage.Tap(answer.Node);
        // The clip's path is cut to its file name, which must equal the ball's text. Comparing
        // with a list of one also rejects a second clip.
        var spoken = World.FindAll<AudioSource>().Where(s => s.Clip?.Name.Contains("speech/en/", StringComparison.Ordinal) == true).Select(s => Path.GetFileNameWithoutExtension(s.Clip!.Name)).ToList();
        Assert.Equal([answer.character], spoken);
        Assert.False(Playable(game));
    }

    [Fact]
    public void AWordWithoutAClipStillCountsAsRight()
    {
        using var stage = new ExerciseStage("5_42", seed: 5);
        stage.Until(() => World.Find<Minigame._1_42.LevelManager>() is not null, "the football ground");
        // Cleared before the start, so no word of the round can find a clip when its ball is
        // tapped.
        ZanthorelEnglishSoundHandler.instance!.wordSounds.Clear();
        stage.PressStart();
        var game = World.Find<Minigame._1_42.LevelManager>()!;
        stage.Until(() => game.playable, "the balls");
        stage.Run.StepSeconds(1.5);

        stage.Tap(game.bubbles.Single(b => b.isAnswer).Node);
        Assert.False(game.playable);
        Assert.Equal(1, game.gameAnalyseData.roundData![game.RoundNumber].rightAnswersCount);
    }

    /// <summary>
    /// A type not listed here gives false, so a wait on it would never see the machine as ready.
    /// </summary>
    private static bool Playable(MonoBase game) => game switch
    {
        Minigame._1_42.LevelManager words => words.playable,
        Minigame.EnglishWordSpinwheel.LevelManager wheel => wheel.playable,
        _ => false,
    };
}
