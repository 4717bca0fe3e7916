/*
 * Checks how a list tile turns points, fuel and shape into what it shows. ListFixture builds a
 * small list from made-up exercises and layout blocks. Two tests read the tile that the list made
 * itself, while the star and picture tests give the list no blocks, build a bare tile by hand and
 * fill it through SetData with the list's item data. The user's points come from the locally saved
 * profile, which has to be stored before the list is built or refreshed.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;
using static Zanthorel.Game.Tests.ExerciseList.ListFixture;

namespace Zanthorel.Game.Tests.ExerciseList;

/// <summary>A tile's progress veil, its fuel stars and the breathing of a shut tile.</summary>
public sealed class TileTests
{
    /// <summary>
    /// Progress is points over required points, held at 1: 7 of 10 gives 0.7 and 12 of 10 gives 1.
    /// A requirement of 0 counts as met instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(7, 10, 0.7f)]
    [InlineData(10, 10, 1f)]
    [InlineData(12, 10, 1f)]
    [InlineData(0, 10, 0f)]
    public void Progress_is_the_share_of_the_required_points(int points, int required, float expected)
    {
        using var run = new GameRun();
        UserProfile.SaveUserProfileInLocal(new UserProfile { userProgress = points });
        var list = List([Exercise("4_25", requireProgress: required)], [Vertical("4_25")]);
        run.Step();

        var tile = list.items.Single();
        Assert.Equal(expected, tile.data!.progressPercent, 4);
        // The veil covers what is still missing, so 0.7 progress leaves 0.3 of it.
        Assert.Equal(1 - expected, tile.progress.FillAmount, 4);
    }

    /// <summary>
    /// Fuel is clamped to between 1 and 5, so 0 still shows one star and 9 shows five.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(9, 5)]
    public void An_exercise_shows_one_to_five_fuel_stars(int fuel, int shown)
    {
        using var run = new GameRun();
        var list = List([Exercise("4_25", fuel: fuel)], new List<MinigameIconStructure.ContentBlock>());
        run.Step();
        var tile = new Node("Tile").Add(new GameItemList
        {
            CTEImage = new Node("Picture").Add(new UiImage()),
            progress = new Node("Veil").Add(new UiImage()),
            gameNameText = new Node("Name").Add(new Zanthorel.Engine.Text.TextLabel()),
            button = new Node("Button").Add(new UiButton()),
            fuelReward = new Node("Fuel"),
        });
        // Six stars for a limit of five, so that one too many would show. They start inactive,
        // which means that an active star was switched on by SetData.
        var stars = Enumerable.Range(0, 6).Select(i => new Node("Star " + i, tile.fuelReward, startActive: false)).ToList();

        tile.SetData(list.GetGameItemData(GameContainer.instance!.Games[0]), true);

        Assert.Equal(shown, stars.Count(star => star.ActiveSelf));
        // The stars must fill up from the first one without gaps; the count alone would not show
        // that.
        Assert.All(stars.Take(shown), star => Assert.True(star.ActiveSelf));
    }

    /// <summary>
    /// The exercise has a plain and a tall picture but none for the horizontal and grid shapes,
    /// which therefore fall back to the plain one.
    /// </summary>
    [Theory]
    [InlineData(MinigameIconStructure.ContentBlockType.Vertical, "tall")]
    [InlineData(MinigameIconStructure.ContentBlockType.Horizontal, "plain")]
    [InlineData(MinigameIconStructure.ContentBlockType.Grid, "plain")]
    public void A_tile_shows_the_picture_of_its_shape_and_the_plain_one_where_that_is_unset(MinigameIconStructure.ContentBlockType shape, string expected)
    {
        using var run = new GameRun();
        var pictures = new[] { "plain", "tall" }.ToDictionary(name => name, name => Sprite.FromSvgText("tile " + name, $"""<svg xmlns="http://www.w3.org/2000/svg" width="{name.Length}0" height="10"/>"""));
        var game = Exercise("4_25");
        game.GameIcon = pictures["plain"];
        game.GameVerticalIcon = pictures["tall"];
        var list = List([game], new List<MinigameIconStructure.ContentBlock>());
        run.Step();
        var tile = new Node("Tile").Add(new GameItemList
        {
            contentBlockType = shape,
            CTEImage = new Node("Picture").Add(new UiImage()),
            progress = new Node("Veil").Add(new UiImage()),
            gameNameText = new Node("Name").Add(new Zanthorel.Engine.Text.TextLabel()),
            button = new Node("Button").Add(new UiButton()),
        });

        tile.SetData(list.GetGameItemData(game), true);

        Assert.Same(pictures[expected], tile.CTEImage.Sprite);
    }

    /// <summary>
    /// The profile goes from 0 of 4 points to 4 of 4 while the veil is moving. The refresh has to
    /// end the idle tween, or it would go on changing the fill of an open tile.
    /// </summary>
    [Fact]
    public void A_refresh_that_opens_a_breathing_tile_stops_its_breath_for_good()
    {
        using var run = new GameRun();
        UserProfile.SaveUserProfileInLocal(new UserProfile { userProgress = 0 });
        var list = List([Exercise("4_25", requireProgress: 4)], [Vertical("4_25")]);
        run.Step();
        var tile = list.items.Single();
        tile.updateWithAnimation = true;

        // A refresh while still shut starts the breathing; catch a breath in flight.
        list.UpdateList();
        run.Step(60 * 5);
        // Proves that a breath really is running, as the checks at the end would otherwise pass
        // without testing anything.
        Assert.True(Tweening.IsTweening(tile.IdleAnimationID));

        UserProfile.SaveUserProfileInLocal(new UserProfile { userProgress = 4 });
        list.UpdateList();
        // Runs long enough for a breath that restarts itself to show up again.
        run.Step(60 * 20);

        Assert.Equal(0, tile.progress.FillAmount, 4);
        Assert.False(Tweening.IsTweening(tile.IdleAnimationID));
    }
}
