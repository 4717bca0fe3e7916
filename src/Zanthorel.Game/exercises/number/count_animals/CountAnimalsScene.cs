using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace game_4_25;

/// <summary>
/// Two places, one for each round's herd. The cows and the sheep stand on a sunny farm: a red barn and
/// apple trees behind a white fence and a haystack in the meadow. The roosters have a chicken yard of
/// trodden earth strewn with grain: a yellow coop on stilts, a sack of grain, a water trough and a pear
/// tree inside a wooden picket fence, a windmill far away. Clouds drift by over both, and the number
/// buttons wait on a cream panel at the right.
/// </summary>
[Scene("4_25")]
internal sealed class CountAnimalsScene : ExerciseScene
{
    /// <summary>The grass in front of the fence, left of the panel, where the herd stands.</summary>
    private static readonly Rect Meadow = new(-10.4f, -4.5f, 17.2f, 4.3f);

    protected override void Build(Stage stage)
    {
        var farm = stage.Backdrop("farm");
        stage.Prop("haystack", new Vector2(-2.4f, -0.7f), scale: 1.2f).SetParent(farm);
        var yard = stage.Backdrop("yard");
        yard.SetActive(false);
        stage.Drifting("cloud", new Vector2(-3.5f, 3.6f), speed: 0.12f);
        stage.Drifting("cloud", new Vector2(4.5f, 2.9f), speed: 0.08f, scale: 0.75f);
        var answers = stage.AnswerColumn(count: 3, Anchor.Right);

        stage.Add(new CountAnimalGameManager
        {
            spawnPoints = stage.Markers(Stage.Grid(columns: 5, rows: 2, within: Meadow, stagger: 0.35f)),
            leftSpawnPoint = stage.Marker("Left gate", new Vector2(-stage.HalfWidth - 2, -2.4f)),
            rightSpawnPoint = stage.Marker("Right gate", new Vector2(stage.HalfWidth + 2, -2.4f)),
            roosterPrefab = FarmAnimal(stage, "rooster", height: 2.0f),
            cowPrefab = FarmAnimal(stage, "cow", height: 2.3f),
            sheepPrefab = FarmAnimal(stage, "sheep", height: 2.1f),
            roosterTheme = yard,
            cowAndSheepTheme = farm,
            animalSounds = [.. new[] { "rooster", "cow", "sheep" }.Select(call => Clips.Get($"audio/effects/{call}")).OfType<AudioClip>()],
            countingAudios = [.. Enumerable.Range(1, 10).Select(n => Terms.Clip($"Number.{n}")).OfType<AudioClip>()],
            optionPanel = answers.Panel,
            options = [.. answers.Buttons],
        });
    }

    /// <summary>A farm animal that can be counted: it walks, blinks, breathes and wears its number.</summary>
    private static Template FarmAnimal(Stage stage, string kind, float height) =>
        stage.Puppet(kind, height, parts => parts.Body.Add(new Animal
        {
            closeEyes = parts.ClosedEyes,
            textObj = parts.Number,
            badge = parts.Badge,
            body = parts.Art,
        }));
}
