using Zanthorel.Engine.Bench;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tests.Core;

namespace Zanthorel.Engine.Tests.Bench;

public sealed class LoadTimerTests
{
    [Theory]
    [InlineData("Empty", 0)]
    [InlineData("Filling", 2)]
    [InlineData("Spawning", LoadTimer.SettlingFrames)]
    public void A_scene_has_opened_once_a_frame_passes_in_which_nothing_started(string scene, int framesOfStarts)
    {
        var run = new CoreRun();
        run.Load("Empty");
        var timer = new LoadTimer(run.Engine, scene);
        var frames = 0;
        while (!timer.AfterFrame())
        {
            run.Engine.RunFrame(draw: false);
            frames++;
            Assert.True(frames < 50, "the timer never ended");
        }

        // The frame the scene arrived in, the frames in which its components (and theirs) started,
        // and the quiet frame that tells it has settled, unless it never settles within the limit.
        var expected = 1 + framesOfStarts + (framesOfStarts < LoadTimer.SettlingFrames ? 1 : 0);
        Assert.Equal(expected, frames);
        Assert.True(timer.Milliseconds >= 0);
    }

    [Fact]
    public void A_scene_the_game_loads_over_the_shown_one_is_timed_from_its_arrival_to_its_settling()
    {
        var run = new CoreRun();
        run.Load("Empty");
        var timer = LoadTimer.ForSceneLoadedByGame(run.Engine, "Filling");
        run.Engine.RunFrame(draw: false);
        Assert.False(timer.AfterFrame());

        // As a host does: over what is shown, some frames after the timer began; the shown scene stays active.
        run.Engine.Scenes.LoadAsync("Filling", LoadMode.Additive);
        var frames = 0;
        while (!timer.AfterFrame())
        {
            run.Engine.RunFrame(draw: false);
            frames++;
            Assert.True(frames < 50, "the timer never ended");
        }

        Assert.Equal("Empty", run.Engine.Scenes.Active.Name);
        Assert.InRange(frames, 3, LoadTimer.SettlingFrames - 1);
        Assert.True(timer.Milliseconds >= 0);
    }
}

/// <summary>A list that makes a tile in its first frame, which makes nothing.</summary>
[Scene("Filling")]
internal sealed class FillingScene : SceneBlueprint
{
    public override void Build(Scene scene) => new Node("List").Add<Maker>(m => m.Depth = 2);
}

/// <summary>Something that makes a new part every frame, whose part does the same, for ever.</summary>
[Scene("Spawning")]
internal sealed class SpawningScene : SceneBlueprint
{
    public override void Build(Scene scene) => new Node("Spawner").Add<Maker>(m => m.Depth = int.MaxValue);
}

/// <summary>Makes one part under itself in its first frame, <see cref="Depth"/> generations deep.</summary>
internal sealed class Maker : Component
{
    private bool made;

    public int Depth { get; set; }

    protected internal override void OnFrame()
    {
        if (!made && Depth > 1)
        {
            made = true;
            new Node("Part", Node).Add<Maker>(m => m.Depth = Depth - 1);
        }
    }
}
