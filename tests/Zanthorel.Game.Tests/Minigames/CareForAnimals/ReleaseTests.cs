/*
 * Loads the meadow for a chosen cured animal and follows it from the truck to its herd and on to
 * the ward. Release writes the animal's number to the store and only then loads the scene, which
 * sets itself up from it during the first steps. Tests that carry the animal wait until the
 * truck's tween is over, because the animal arrives with it. The last test goes round Release, so
 * the scene finds no cured animal and the run fails.
 */
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>The meadow: the cured animal arrives on the truck, is taken to its herd, and the herd's first goodbye leads back to the ward.</summary>
public sealed class ReleaseTests
{
    [Theory]
    [InlineData(AnimalType.Giraffe, 6, -1.5f, 1f)]
    [InlineData(AnimalType.Bear, 0, 0, 0.6f)]
    [InlineData(AnimalType.Deer, 0, 0, 1f)]
    public void The_cured_animal_stands_at_its_offset_and_its_herd_with_it(AnimalType cured, float x, float y, float trigger)
    {
        using var run = Release(cured);
        var animal = World.Find<AnimalUnleashItem>()!;
        var herd = animal.crowds[0].Node;

        Assert.Equal(new Vector3(x, y, 0), animal.Node.LocalPosition);
        Assert.Equal(new Vector3(x, y, 0), herd.LocalPosition);
        // The last column scales the ward figure's box into the collider: the bear gets 0.6 of it,
        // the giraffe and the deer the whole.
        Assert.Equal(WardFigure.Of(cured).Box * trigger, animal.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(animal.crowds[0].Skeleton.Data, animal.skeletonAnimation!.Skeleton.Data);
        Assert.Equal(herd.LocalScale.X * 1.4f, animal.Node.LocalScale.X, 3);
    }

    [Fact]
    public void Let_go_away_from_its_place_the_animal_stays_and_taken_there_it_says_goodbye_and_the_ward_follows()
    {
        using var run = Release(AnimalType.Deer);
        var animal = World.Find<AnimalUnleashItem>()!;
        var truck = MainMenuTruck.instance!;
        run.RunUntil(() => !Tweening.IsTweening(truck.Node), 5, "the truck to stop");
        var hint = animal.hint!;
        var meadow = run.Engine.Scenes.Active;

        // Carry's result is compared with the animal's centre a second later, which shows that it
        // neither slid back nor drifted after being let go.
        var dropped = Finger.Carry(run, animal.Node, Finger.Centre(animal.Node) + new Vector3(1, -1, 0));
        run.StepSeconds(1);
        Assert.False(animal.isPlaced);
        Assert.Equal(dropped, Finger.Centre(animal.Node));
        Assert.True(Tweening.IsTweening(hint.AnimationID));

        Finger.Carry(run, animal.Node, Finger.Centre(hint.Node));
        Assert.True(animal.isPlaced);
        Assert.False(hint.GetComponent<Collider>()!.Enabled);
        run.StepSeconds(1.2);
        // The animal becomes a child of the hint's node only some time after it counts as placed,
        // hence the 1.2 seconds before this check.
        Assert.Same(hint.Node, animal.Node.Parent);
        run.RunUntil(() => run.Engine.Scenes.Active != meadow, 12, "the goodbyes to lead to the ward");
        Assert.Equal(AnimalMenuScene.Name, run.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void The_herd_waves_goodbye_after_as_many_of_the_four_pauses_as_it_has_members()
    {
        using var run = Release(AnimalType.HedgeHog);
        var animal = World.Find<AnimalUnleashItem>()!;
        run.RunUntil(() => !Tweening.IsTweening(MainMenuTruck.instance!.Node), 5, "the truck to stop");
        Finger.Carry(run, animal.Node, Finger.Centre(animal.hint!.Node));
        static bool Waves(Zanthorel.Engine.Animation.Puppet figure) => figure.State.GetCurrent(0)?.Animation.Name == "goodbye";
        run.RunUntil(() => Waves(animal.skeletonAnimation!), 3, "the animal's own goodbye");

        // Holds, for each herd member, the seconds from the start of the watch to the first step
        // at which it was seen waving; later steps leave the entry alone.
        var waving = new Dictionary<Zanthorel.Engine.Animation.Puppet, double>();
        var start = run.Seconds;
        while (run.Seconds - start < 0.6)
        {
            run.Step();
            foreach (var member in animal.crowds.Where(m => Waves(m) && !waving.ContainsKey(m)))
            {
                waving[member] = run.Seconds - start;
            }
        }

        Assert.Equal(animal.crowds.Count, waving.Count);
        Assert.All(waving.Values, at => Assert.InRange(at, 0.14, 0.47));
        // Times are rounded to hundredths and must all differ, so two members starting their wave
        // on the same step would fail here.
        Assert.Equal(waving.Count, waving.Values.Select(at => Math.Round(at, 2)).Distinct().Count());
    }

    [Fact]
    public void Without_a_cured_animal_the_meadow_says_so_and_sets_nothing_up()
    {
        using var run = new HeadlessRun();
        var failure = Assert.Throws<RunFailedException>(() =>
        {
            run.Load(ReleaseScene.Name);
            run.Step(2);
        });

        Assert.Contains("No Animal To Unleash!", failure.Message, StringComparison.Ordinal);
        Assert.Empty(MainMenuTruck.instance!.truckLocations[0].Children);
        Assert.False(MainMenuTruck.instance.isTruckInScene);
    }

    private static HeadlessRun Release(AnimalType cured)
    {
        var run = new HeadlessRun();
        // Store is called without naming a run, so this run's engine is made current before the
        // number is written.
        run.Engine.MakeCurrent();
        Store.SetInt(Zanthorel.CFA.Constants.LastCureAnimal, (int)cured);
        run.Load(ReleaseScene.Name);
        run.Step(2);
        return run;
    }
}
