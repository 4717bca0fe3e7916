/*
 * Covers how food is laid out, bitten and used up. The table tests call Consume directly, while
 * the mouth test lets colliders and the cooldown decide who is bitten. Both count the stage
 * pictures left in a food, since each bite takes one from the front of its list of four.
 */
using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Character;

public sealed class FeedingTests
{
    [Fact]
    public void Bites_eat_the_foods_own_stages_so_the_next_layout_is_whole_again()
    {
        using var run = new GameRun();
        var table = Table();
        table.IntroAnimation();
        // Seventy frames, a little over a second, let the table arrive and set one food on each of
        // its three places.
        run.Step(70);
        Assert.Equal(3, table.foodList.Count);
        var first = table.foodList[0].GetComponent<MainCharacterFood>()!;
        first.Consume(first.Node);
        first.Consume(first.Node);
        // Two bites leave stages 2 and 3, so stage 2 is showing. The table's own list still has
        // four, which shows that the food eats from a list of its own.
        Assert.Equal(2, first.foodSprites.Count);
        Assert.Equal(Stage(2), first.foodSprite.Sprite);
        Assert.Equal(4, table.foodSprites1.Count);

        table.IntroAnimation();
        run.Step(70);
        // A second layout adds to foodList instead of replacing it, so index 3 is the first of the
        // new foods.
        Assert.Equal(6, table.foodList.Count);
        var again = table.foodList[3].GetComponent<MainCharacterFood>()!;
        Assert.Equal(4, again.foodSprites.Count);
        Assert.Equal(Stage(0), again.foodSprite.Sprite);

        for (var i = 0; i < 4; i++)
        {
            again.Consume(again.Node);
        }

        Assert.True(again.IsFinished);
        // The last bite marks the food finished at once; its removal is seen after the next frame.
        run.Step();
        Assert.False(again.IsAlive());
    }

    [Fact]
    public void The_mouth_bites_one_food_at_a_time_on_its_cooldown_until_that_food_leaves()
    {
        using var run = new GameRun();
        var mouth = new Node("Mouth") { Position = new Vector3(0, 0, 0) };
        mouth.Add<CircleCollider>(c => (c.Radius, c.IsTrigger) = (0.5f, true));
        var bites = mouth.Add(new MainCharacterMouth { eatCooldownOffset = 0.5f });
        // The food's radius of 0.3 and the mouth's of 0.5 overlap up to a distance of 0.8, so both
        // foods, 0.2 to either side, are within reach.
        var first = Food(new Vector3(0.2f, 0, 0));
        run.Step(2);
        var second = Food(new Vector3(-0.2f, 0, 0));
        run.Step(2);
        Assert.Same(first, bites.lastBittenFood);
        Assert.Equal(3, first.foodSprites.Count);
        Assert.Equal(4, second.foodSprites.Count);

        // The half-second cooldown is 30 frames, so 33 leave room for one more bite but not for
        // two.
        run.Step(33);
        Assert.Equal(2, first.foodSprites.Count);
        Assert.Equal(4, second.foodSprites.Count);

        // At a distance of 5 the first food no longer touches the mouth. The second is then bitten
        // within three frames, far fewer than a whole cooldown.
        first.Node.Position = new Vector3(5, 0, 0);
        run.Step(3);
        Assert.Same(second, bites.lastBittenFood);
        Assert.Equal(3, second.foodSprites.Count);
        Assert.Equal(2, first.foodSprites.Count);
    }

    [Theory]
    [InlineData(0.49f, false)]
    [InlineData(0.5f, true)]
    [InlineData(2f, true)]
    [InlineData(3.4f, true)]
    [InlineData(3.41f, false)]
    public void A_food_counts_as_near_the_mouth_within_its_band_ends_included(float distance, bool near) =>
        Assert.Equal(near, MainCharacterFood.IsNearMouth(distance));

    /// <summary>
    /// Radii run 18, 14, 10, 6, so each stage is a smaller disc. The tests compare against a newly
    /// made stage, which relies on equal name and text giving equal sprites.
    /// </summary>
    private static Sprite Stage(int index) => Sprite.FromSvgText($"stage-{index}", $"<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'><circle cx='20' cy='20' r='{18 - (index * 4)}' fill='#E8A35C'/></svg>");

    private static List<Sprite> Stages() => [.. Enumerable.Range(0, 4).Select(Stage)];

    private static MainCharacterFood Food(Vector3 at)
    {
        var node = new Node("Food") { Position = at };
        var picture = node.Add(new SpriteRenderer());
        node.Add<CircleCollider>(c => c.Radius = 0.3f);
        // A kinematic body does not fall or get pushed, so the food stays where the test puts it.
        node.Add<Rigidbody>(body => body.Kind = BodyKind.Kinematic);
        var food = node.Add(new MainCharacterFood { foodSprite = picture });
        food.SetData(Stages(), [], null, null);
        return food;
    }

    private static MainCharacterFoodTable Table()
    {
        var node = new Node("Table") { Position = new Vector3(8, 0, 0) };
        var places = Enumerable.Range(0, 3).Select(i => new Node($"Place {i}", node) { LocalPosition = new Vector3(i - 1, 1, 0) }).ToList();
        // These foods have no collider or body, because the table tests bite them by calling
        // Consume.
        var template = new Template("Food", food =>
        {
            var picture = food.Add(new SpriteRenderer());
            food.Add(new MainCharacterFood { foodSprite = picture });
        });
        return node.Add(new MainCharacterFoodTable
        {
            foodTemplate = template,
            foodPlaceHolder = places,
            foodSprites1 = Stages(),
            foodSprites2 = Stages(),
            foodSprites3 = Stages(),
            introPosition = Vector3.Zero,
            exitPosition = node.Position,
        });
    }
}
