using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

public abstract partial class FishingExercise
{
    private const float HopHeight = 0.2f;
    private const int Hops = 5;
    private const float SwimSeconds = 1f;
    private const float StartGap = 0.3f;

    /// <summary>
    /// Last round's animals swim off to the left while <c>optionsCount</c> new ones swim in from the
    /// right, one after another, each to a place of its own.
    /// </summary>
    public void createRandomOptions()
    {
        foreach (var old in options.Where(o => o.fishObject.IsAlive()))
        {
            // A leaving animal shares its place number with a new one: caught, it would be judged as that one.
            var fish = old.fishObject;
            if (fish.GetComponent<Collider>() is { } collider)
            {
                collider.Enabled = false;
            }

            fish.JumpTo(new Vector3(-OffStage, 0, 0), HopHeight, Hops, SwimSeconds).OnComplete(() => World.Destroy(fish));
        }

        options.Clear();
        var free = Enumerable.Range(0, fishPlaceHolders.Length).ToList();
        var count = Math.Min(optionsCount, free.Count);
        if (count < optionsCount)
        {
            Log.Error($"The sea has {free.Count} places for {optionsCount} animals.");
        }

        var start = 0f;
        for (var i = 0; i < count; i++)
        {
            var index = free[Dice.Range(0, free.Count)];
            var fish = animalPrefabs[Dice.Range(0, animalPrefabs.Length)].Instantiate(null, new Vector3(OffStage, 0, 0));
            fish.GetComponent<FishManager>()!.setIndex(index);

            // Each starts 0.3 s times its number after the one before: the gaps grow as the shoal does.
            start += StartGap * i;
            fish.JumpTo(fishPlaceHolders[index].Position with { Z = 0 }, HopHeight, Hops, SwimSeconds).Delay(start);
            options.Add(new Option(fish, index));
            free.Remove(index);
        }
    }
}
