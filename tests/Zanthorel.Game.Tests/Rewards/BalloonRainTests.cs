/*
 * Steps a balloon rain through its first wave, its later balloons, a pop and its end. Rain builds
 * a generator on numbered spawn points and gives it ranges without spread, so delays and speeds
 * are known. The tests start it with SpawnBalloon and follow it through balloonObjectList, its
 * flags and the OnTimeUp event.
 */
using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Rewards;

public sealed class BalloonRainTests
{
    private static readonly Template BalloonTemplate = new("balloon", root =>
    {
        var renderer = root.Add(new SpriteRenderer());
        root.Add(new CircleCollider { Radius = 0.5f });
        root.Add(new Balloon { spriteRenderer = renderer });
    });

    /// <summary>
    /// The points lie two units apart at a height of -6, so different X values mean different
    /// points, and a balloon still at -6 has not begun to rise. Both ends of each range are equal,
    /// which fixes the speed at 3 and the later start delay at 0.5 s.
    /// </summary>
    private static BalloonGenerator Rain(int spawnPoints)
    {
        new Node(nameof(Invoker)).Add(new Invoker());
        var root = new Node("rain");
        return root.Add(new BalloonGenerator
        {
            balloonPrefab = BalloonTemplate,
            balloonSpriteLibraryAssets = [Sprite.FromSvgText("look", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"/>")],
            rainObjectSpawnPoints = [.. Enumerable.Range(0, spawnPoints).Select(i => new Node("point " + i, root) { Position = new Vector3(i * 2, -6, 0) })],
            balloonSpeedRange = new Vector2(3, 3),
            firstDelayRange = new Vector2(0.5f, 0.5f),
            spawnPointCoolDown = 0.25f,
            balloonPrefabPopulate = 4,
        });
    }

    [Fact]
    public void TheFirstWaveRisesAtOnceFromEveryPointAndLaterBalloonsWaitAtTheirs()
    {
        using var run = new GameRun();
        var rain = Rain(spawnPoints: 4);
        rain.SpawnBalloon(3);
        run.Step(4);

        // The nodes are copied into a list of their own, because the generator's list grows and
        // the first wave has to be told apart from it later.
        var first = rain.balloonObjectList.Select(record => record.gameObject).ToList();
        Assert.Equal(4, first.Count);
        Assert.Equal(4, first.Select(node => node.Position.X).Distinct().Count());
        run.Step(6);
        Assert.All(first, node => Assert.True(node.Position.Y > -6));

        // Every point rests for its balloon's start delay and the cooldown, 0.25 s for the first wave.
        Assert.Equal(4, rain.balloonObjectList.Count);
        // Ten steps were less than the 0.25 s cooldown; 22 steps, about 0.37 s at 60 a second, are
        // more. So each point has its second balloon, which still waits out its 0.5 s delay.
        run.Step(12);
        var later = rain.balloonObjectList.Select(record => record.gameObject).Except(first).ToList();
        Assert.Equal(4, later.Count);
        Assert.All(later, node => Assert.Equal(-6, node.Position.Y));
    }

    [Fact]
    public void ABalloonPopsOnceAndTheRainEndsOnceWhenTheLastBalloonIsGone()
    {
        using var run = new GameRun();
        var rain = Rain(spawnPoints: 2);
        var ends = 0;
        rain.OnTimeUp += () => ends++;
        rain.SpawnBalloon(1);
        run.Step(40);
        var balloon = rain.balloonObjectList[0].gameObject.GetComponent<Balloon>()!;
        balloon.BurstBalloon();
        Assert.True(balloon.didBursted);
        run.Step(30);
        Assert.DoesNotContain(rain.balloonObjectList, record => record.gameObject == balloon.Node);
        Assert.False(balloon.Node.ActiveSelf);

        run.Step(60 * 6);
        // The rain is over after six more seconds, and the event must have come once although one
        // balloon was popped and not left to fly away.
        Assert.Equal((1, 0, 0), (ends, rain.generatedBalloon, rain.balloonObjectList.Count));
        Assert.False(rain.spawnBalloon || rain.checkAllBalloonGone);

        // The same generator is started again: its start times, in milliseconds of the wall clock,
        // must not lie in the future, and its end must raise the event a second time.
        rain.SpawnBalloon(0.5f);
        run.Step(4);
        Assert.All(rain.balloonObjectList, record => Assert.True(record.startDropTime <= (long)(Time.WallElapsed * 1000)));
        run.Step(60 * 6);
        Assert.Equal(2, ends);
    }
}
