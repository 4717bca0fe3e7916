/*
 * Opens the scripted exercise through the real host and checks what changes while it runs and what
 * is restored, stored or logged afterwards. Most tests go through ListStage: start, answer or
 * close, wait for the host to let go, then read the store, the reports and the scene. The layer
 * test needs no list and calls the host's shifting method directly on two nodes.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Runtime;

/// <summary>The exercise host: its cameras and layers while an exercise runs, what it counts, and what a close leaves behind.</summary>
public sealed class HostTests
{
    /// <summary>A notice shown before (a toast) makes the engine's own camera, which is no exercise camera.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_exercise_gets_the_view_below_the_top_bar_and_the_list_moves_out_of_its_layers(bool noticeShownFirst)
    {
        using var stage = new ListStage();
        var list = World.FindNode("List Camera")!.GetComponent<Camera>()!;
        var sky = World.FindNode("Sky")!;
        if (noticeShownFirst)
        {
            // The toast comes before the exercise opens, so that the engine's own camera already
            // exists when the host looks for the exercise's camera.
            Toasts.Show("notice");
            stage.Run.Step();
        }

        stage.Open();

        var camera = World.FindNode("Exercise Camera")!.GetComponent<Camera>()!;
        Assert.Equal(new Rect(0, 0, 1, 0.8f), camera.Viewport);
        Assert.Same(camera, Camera.Main);
        Assert.Equal(ExerciseListLayers.ShownOverExercise, list.CullingMask);
        // The sky leaves the layers the exercise camera draws, but stays in those of the list
        // camera, which now shows only the strip above the exercise.
        Assert.Equal(ExerciseListLayers.Backdrop + CTE_LoadManager.LayerShift, sky.Layer);
        Assert.False(camera.Draws(sky.Layer));
        Assert.True(list.Draws(sky.Layer));
        // The height is written as 1 - 0.8f because that float differs slightly from 0.2f, and the
        // rectangles are compared exactly.
        Assert.Equal(new Rect(0, 0.8f, 1, 1 - 0.8f), list.DrawnPart);
        // The top bar is moved into the exercise's scene for the run. It has to be back in the
        // list's scene after the close, or it would go away with the exercise.
        Assert.Equal(ScriptedExerciseScene.GameId, stage.Host.topBar!.Node.Scene.Name);

        stage.Exercise.overly!.tutorialCanvas.StartGame.InvokeOnClick(doItSilently: true);
        stage.AnswerEveryRound();
        Assert.Equal(ExerciseListLayers.Backdrop, sky.Layer);
        Assert.Same(list, Camera.Main);
        Assert.Null(list.DrawnPart);
        Assert.Equal(CTEPanelScene.Name, stage.Host.topBar!.Node.Scene.Name);
    }

    [Fact]
    public void A_close_writes_nothing_and_counts_the_exercise_only_as_ended()
    {
        using var stage = new ListStage();
        var level = Utils.GetGameState(ScriptedExerciseScene.GameId).level;
        var exercise = stage.Start();
        stage.Run.RunUntil(() => exercise.TakesAnswers, 5, "the first round");
        exercise.RightAnswer();
        stage.Run.StepSeconds(0.1);
        exercise.closeGameBtn!.InvokeOnClick(doItSilently: true);
        stage.WaitForClose();

        Assert.Empty(stage.Results);
        // The host passes true when the child closed the exercise; a finished run passes false.
        Assert.Equal([true], stage.Finishes);
        // The first count goes up for any exercise that ended, the second only for a completed
        // one, so a close gives (1, 0) and a finish (1, 1).
        Assert.Equal((1, 0), (Store.GetInt(CTE_LoadManager.CTE_COUNT), CTE_LoadManager.CompletedCTE));
        Assert.Equal(level, Utils.GetGameState(ScriptedExerciseScene.GameId).level);
        // The key stays 0, so an exercise left early still counts as one whose tutorial has not
        // been played.
        Assert.Equal(0, Store.GetInt(MonoBase.PlayedTutorialKey(ScriptedExerciseScene.GameId)));
        Assert.False(World.FindNode("Reward Firework").IsAlive());

        // The log tells a close from a finish, and in which round the child left.
        Assert.Contains(stage.Run.Log.Lines, line => line.EndsWith($"Exercise {ScriptedExerciseScene.GameId}: closed by the child in round 1 of 4; no result is kept.", StringComparison.Ordinal));
        Assert.DoesNotContain(stage.Run.Log.Lines, line => line.Contains(": finished.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_finished_exercise_is_counted_both_ways_and_celebrated()
    {
        using var stage = new ListStage();
        stage.Start();
        stage.AnswerEveryRound();

        Assert.Equal((1, 1), (Store.GetInt(CTE_LoadManager.CTE_COUNT), CTE_LoadManager.CompletedCTE));
        Assert.Contains(stage.Run.Log.Lines, line => line.EndsWith($"Exercise {ScriptedExerciseScene.GameId}: finished.", StringComparison.Ordinal));
        stage.Run.StepSeconds(0.8);
        Assert.True(World.FindNode("Reward Firework").IsAlive());
    }

    /// <summary>The test skip just before, or just after, the last round's end finishes the run once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skip_beside_the_finish_writes_one_result_and_steps_the_level_once(bool skipFirst)
    {
        using var stage = new ListStage();
        ListStage.TutorialPlayed();
        var exercise = stage.Start();
        for (var round = 0; round < 4; round++)
        {
            // The round number is checked too, so that each pass answers its own round and not the
            // one before.
            stage.Run.RunUntil(() => exercise.TakesAnswers && exercise.RoundNumber == round, 10, "a round");
            if (round == 3 && skipFirst)
            {
                // The skip comes while the last round still takes answers, and the right answer
                // below then arrives on top of it.
                exercise.SkipGame();
            }

            exercise.RightAnswer();
        }

        if (!skipFirst)
        {
            // After 1.2 seconds the last round's own ending is under way, so this skip meets a
            // finish that has already begun.
            stage.Run.StepSeconds(1.2);
            exercise.SkipGame();
        }

        stage.WaitForClose();
        Assert.Single(stage.Results);
        Assert.Single(stage.MappedScores);
        // The scripted game levels up after one good run, so a single finish leads to level 2; a
        // finish handled twice would show as a higher level or a second result.
        Assert.Equal(2, Utils.GetGameState(ScriptedExerciseScene.GameId).level);
        Assert.Equal(1, CTE_LoadManager.CompletedCTE);
    }

    /// <summary>(layer, tag of the object, tag of its parent) → the layer while an exercise runs, and after.</summary>
    [Theory]
    [InlineData(3, "Untagged", "Untagged", 23, 3)]
    [InlineData(15, "Untagged", "Untagged", 15, 15)]
    [InlineData(0, "Untagged", "Untagged", 20, 0)]
    [InlineData(3, "Ignore Shift", "Untagged", 3, 3)]
    [InlineData(3, "Untagged", "ignore shift", 3, 3)]
    public void Layers_shift_by_twenty_where_they_can_and_back(int layer, string tag, string parentTag, int during, int after)
    {
        // With a shift of 20, layer 3 becomes 23 and returns to 3. Layer 15 would become 35, past
        // the last of 32 layers, so it stays; on the way back 15 - 20 would be negative, so it
        // stays again. The tag exempts a node whether it is its own or its parent's, and in any
        // letter case.
        using var run = new GameRun();
        var parent = new Node("Parent") { Tag = parentTag, Layer = 1 };
        var node = new Node("Child", parent) { Tag = tag, Layer = layer };

        CTE_LoadManager.ShiftLayerRecursively(parent, CTE_LoadManager.LayerShift);
        Assert.Equal(during, node.Layer);
        CTE_LoadManager.ShiftLayerRecursively(parent, -CTE_LoadManager.LayerShift);
        Assert.Equal(after, node.Layer);
    }

    [Fact]
    public void The_character_lent_to_an_exercise_comes_back_to_its_spaceship()
    {
        using var stage = new ListStage();
        var ship = SpaceShipManager.instance!.currentSpaceship!;
        var character = ship.passenger!;
        stage.Start();
        Assert.Equal(ScriptedExerciseScene.GameId, character.Scene.Name);
        // An intro animation is started on the borrowed character, so the return is tested on one
        // that has been moved about and not only on one at rest.
        ZanthorelMainCharacterCTEReactionHandler.instance!.StartIntroAnimation(0.8f);
        stage.Run.StepSeconds(0.3);
        stage.AnswerEveryRound();
        stage.Run.StepSeconds(0.5);

        Assert.True(character.IsAlive());
        // Coming back means all three: still alive after the exercise's scene is gone, seated in
        // the same ship, and on the spaceship's unshifted layer.
        Assert.Same(ship.seat, character.Parent);
        Assert.Equal(ExerciseListLayers.Spaceship, character.Layer);
    }

    [Fact]
    public void A_spaceship_without_a_passenger_lends_nobody_and_nothing_cheers()
    {
        using var stage = new ListStage();
        var ship = SpaceShipManager.instance!.currentSpaceship!;
        // DestroyNow removes the passenger at once, so the host already finds the seat empty when
        // the exercise starts.
        World.DestroyNow(ship.passenger);
        var handler = ZanthorelMainCharacterCTEReactionHandler.instance!;
        stage.Start();
        handler.StartIntroAnimation(0.8f);
        // Without a character the call has to return without marking an animation as running, and
        // the exercise must still finish with one result.
        Assert.False(handler.isAnimating);
        stage.AnswerEveryRound();
        Assert.Null(handler.mainCharacter);
        Assert.Single(stage.Results);
    }
}
