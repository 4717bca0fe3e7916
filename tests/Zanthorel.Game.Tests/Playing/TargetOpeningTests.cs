/*
 * Checks that an exercise is reached through its list by an opener, while a screen such as the
 * main menu has no opener and is left to its start scene.
 */
using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Playing;

/// <summary>The workbench's pictures and figures of an exercise are of the exercise, not of the list it opens from.</summary>
public sealed class TargetOpeningTests
{
    [Fact]
    public void An_exercise_is_opened_from_the_list_into_its_own_scene_and_a_screen_is_left_to_its_start()
    {
        var all = Targets.Discover();
        var exercise = all.Entries.Single(static t => t.Name == "4_20");
        using (var run = new HeadlessRun(new RunOptions { Seed = 1 }))
        {
            var opener = TargetOpening.Opener(run, exercise);
            Assert.NotNull(opener);
            run.Load(exercise.StartScene);
            // The exercise's scene must be missing after the plain load, otherwise finding it
            // below would not prove that Open brought it up.
            Assert.Null(run.Engine.Scenes.GetByName(exercise.Name));

            TargetOpening.Open(opener, exercise);
            Assert.NotNull(run.Engine.Scenes.GetByName(exercise.Name));
        }

        // The first run has been disposed by its block, so the two games do not overlap.
        using var other = new HeadlessRun(new RunOptions { Seed = 1 });
        Assert.Null(TargetOpening.Opener(other, all.Entries.Single(static t => t.Name == "0_MainMenu")));
    }
}
