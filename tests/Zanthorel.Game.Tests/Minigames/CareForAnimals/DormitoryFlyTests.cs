using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>
/// The dormitory's flies: however the child picks which fly to swat, the room never stands empty
/// before the count is done and never holds more than two; a fly that drifts out of view counts as
/// gone and is replaced; and no buzz outlives its fly.
/// </summary>
public sealed class DormitoryFlyTests
{
    private static readonly Vector3[] Places = [new(-3, 0, 0), new(0, 1.5f, 0), new(3, 0, 0), new(0, -1.5f, 0), new(-2, 2, 0)];

    [Theory]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void The_count_always_ends_and_the_room_holds_at_most_two_flies(int totalSpawn, bool firstPairLast)
    {
        using var run = new GameRun();
        var bugs = Room(run, moveXRange: 1);
        var finished = 0;
        bugs.SetTotalSpawn(totalSpawn, () => finished++);
        var swatted = 0;
        var most = 0;
        for (var frame = 0; frame < 60 * 40 && finished == 0; frame++)
        {
            run.Step();
            var flies = World.FindAll<Fly>();
            if (finished > 0)
            {
                break;
            }

            most = Math.Max(most, flies.Count);
            Assert.True(flies.Count > 0, $"the room stood empty after {swatted} flies with {bugs.totalSpawn} still to go");
            var hovering = flies.Where(f => f.isIntroFinish && !f.IsDead).ToList();
            if (flies.Any(f => f.IsDead || !f.isIntroFinish) || hovering.Count == 0)
            {
                continue;
            }

            // The child picks the counted flies first, or the first pair first.
            var fly = hovering.OrderBy(f => f.isManualSpawn == firstPairLast ? 1 : 0).First();
            fly.Die();
            swatted++;
        }

        Assert.Equal(1, finished);
        Assert.InRange(most, 1, 2);
        Assert.InRange(swatted, totalSpawn, totalSpawn + 2);

        // A fly of the first pair left for last leaves the room with the count, and its buzz with it.
        run.Step(90);
        Assert.Empty(World.FindAll<Fly>());
        Assert.Equal(0, Buzzing());
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_fly_that_drifts_out_of_view_is_replaced_and_takes_its_buzz_with_it()
    {
        using var run = new GameRun();
        var bugs = Room(run, moveXRange: 30, places: [new(0, 0, 0), new(1, 1, 0), new(-1, 1, 0)]);
        bugs.SetTotalSpawn(10, null);
        run.Step(50);
        var first = World.FindAll<Fly>().ToList();
        Assert.Equal(2, first.Count);
        Assert.Equal(2, Buzzing());

        // Swinging thirty units either way, both flies leave the view soon after they arrive.
        run.Step(180);
        Assert.All(first, fly => Assert.False(fly.IsAlive()));
        Assert.Equal(2, World.FindAll<Fly>().Count);
        Assert.Equal(World.FindAll<Fly>().Count, Buzzing());
        Assert.All(World.FindAll<Fly>(), fly => Assert.False(fly.isManualSpawn));
    }

    /// <summary>Looping sounds still playing: a fly's buzz, a broom's sweep.</summary>
    internal static int Buzzing() => World.FindAll<AudioSource>().Count(source => source.IsAlive() && source.Loop);

    /// <summary>A quiet clip long enough to loop.</summary>
    internal static AudioClip Loop(string name) => AudioClip.FromSamples(name, new float[8000], 1, 8000);

    private static BugsManager Room(GameRun run, float moveXRange, Vector3[]? places = null)
    {
        run.AddCamera().Node.Position = new Vector3(0, 0, -10);
        var buzz = Loop("buzz");
        var fly = new Template("Fly", node =>
        {
            var body = node.Add(new SpriteRenderer { Sprite = Sprite.FromSvgText("fly", "<svg xmlns='http://www.w3.org/2000/svg' width='80' height='60'><ellipse cx='40' cy='30' rx='40' ry='30'/></svg>") });
            body.Enabled = false;
            node.Add(new CircleCollider { Radius = 0.4f });
            node.Add(new Fly { moveXRange = moveXRange, flySound = buzz, spriteRenderer = body });
        });
        var locations = (places ?? Places).Select(at => new Node("Place") { Position = at }).ToList();
        var bugs = new Node("Bugs").Add(new BugsManager { flyInstance = fly, sceneLocations = locations });
        run.Step();
        return bugs;
    }
}
