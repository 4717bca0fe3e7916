using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A garden party at dusk: a stage with a striped tent front and string lights, a bright dance floor on
/// the lawn, loudspeakers on the stage and spotlights on poles. Six animals in tutus dance there with a
/// card in each hand.
/// </summary>
[Scene("1_18")]
internal sealed class AnimalHandsScene : ExerciseScene
{
    private const float DancerScale = 1.35f;

    /// <summary>Where dancers may stand: three on the stage, four on the dance floor.</summary>
    private static readonly Vector2[] Spots =
    [
        new(-6.6f, 0.25f), new(0f, 0.25f), new(6.6f, 0.25f),
        new(-8.7f, -4.7f), new(-2.9f, -4.7f), new(2.9f, -4.7f), new(8.7f, -4.7f),
    ];

    private static readonly (AnimalManager.AnimalType Type, string Art)[] Dancers =
    [
        (AnimalManager.AnimalType.Dog, "dog"),
        (AnimalManager.AnimalType.Fox, "fox"),
        (AnimalManager.AnimalType.Frog, "frog"),
        (AnimalManager.AnimalType.Giraffe, "giraffe"),
        (AnimalManager.AnimalType.Monkey, "monkey"),
        (AnimalManager.AnimalType.Rabbit, "rabbit"),
    ];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("party");
        var game = new MakeTheWordGameManager
        {
            placeHolders = stage.Markers(Spots, "Dance spots"),
            skirts = [.. Enumerable.Range(1, 6).Select(i => stage.Art($"skirt-{i}"))],
            backgroundMusic = Clips.Get("audio/music/dance"),
            optionsCount = 6,
        };
        (game.leftSpeaker, game.leftSpeakerParticle) = Speaker(stage, -10.15f);
        (game.rightSpeaker, game.rightSpeakerParticle) = Speaker(stage, 10.15f);
        game.leftLight = Beam(stage, new Vector2(-9.8f, 3.75f), 42);
        game.rightLight = Beam(stage, new Vector2(9.8f, 3.75f), -42);
        foreach (var (type, art) in Dancers)
        {
            game.animalDatas.Add(new MakeTheWordGameManager.AnimalData
            {
                type = type,
                prefabInstance = DancerTemplate(stage, type, art),
                rightHandAudio = $"1_18_{art}_right",
                leftHandAudio = $"1_18_{art}_left",
            });
        }

        var managerNode = new Node(nameof(MakeTheWordGameManager));
        var holder = new Node("Instructions", managerNode).Add(new LocalizationObjectHolder());
        foreach (var data in game.animalDatas)
        {
            holder.data[data.rightHandAudio] = Terms.Clip(data.rightHandAudio);
            holder.data[data.leftHandAudio] = Terms.Clip(data.leftHandAudio);
        }

        game.audioClipHolder = holder;
        managerNode.Add(game);
    }

    /// <summary>
    /// A dancer: the figure that stands on a spot, and inside it the dancing animal with its two cards
    /// (the first slot on the child's right, the second on the left), its arms behind its body, and its
    /// body with closed eyes and the front and back of a tutu.
    /// </summary>
    private static Template DancerTemplate(Stage stage, AnimalManager.AnimalType type, string art)
    {
        var front = stage.Art(art) with { Pivot = new Vector2(0.5f, 0) };
        var back = stage.Art($"{art}-back") with { Pivot = new Vector2(0.5f, 0) };
        var blink = stage.Art($"{art}-blink") with { Pivot = new Vector2(0.5f, 0) };
        var arms = stage.Art($"{art}-hands") with { Pivot = new Vector2(0.5f, 0) };
        var cardArt = new[] { stage.Art("card-star"), stage.Art("card-heart") };
        return new Template(art, root =>
        {
            root.LocalScale = new Vector3(DancerScale, DancerScale, 1);
            var group = root.Add(new SortingGroup { SortingLayer = "Middle" });
            root.Add(new GroundDepth { Group = group });
            var dancer = new Node("Dancer", root);

            // The body answers a touch too, below the cards so that it never takes theirs.
            dancer.Add(new BoxCollider { Size = new Vector2(1.4f, 1.55f), Offset = new Vector2(0, 0.8f) });
            dancer.Add(new Touchable { Sound = "audio/effects/boing" });
            for (var slot = 0; slot < 2; slot++)
            {
                var card = new Node(slot == 0 ? "First card" : "Second card", dancer) { LocalPosition = new Vector3(slot == 0 ? 1.2f : -1.2f, 2.2f, 0) };
                card.Add(new SpriteRenderer { Sprite = cardArt[slot], SortingLayer = "Middle", SortingOrder = 5 });
                card.Add(new BoxCollider { Size = cardArt[slot].WorldSize * 1.1f });
                card.Add(new Touchable { Sound = "audio/effects/pop" });
                card.Add(new TextManager { animalRoot = root });
                card.SetActive(false);
            }

            new Node("Shadow", dancer) { LocalScale = new Vector3(1.2f, 0.55f, 1) }
                .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = -1 });
            var hands = new Node("Hands", dancer).Add(new SpriteRenderer { Sprite = arms, SortingLayer = "Middle", SortingOrder = 0 });
            var body = new Node("Body", dancer).Add(new SpriteRenderer { Sprite = front, SortingLayer = "Middle", SortingOrder = 1 });
            var eyes = new Node("Eyes closed", body.Node).Add(new SpriteRenderer { Sprite = blink, SortingLayer = "Middle", SortingOrder = 2 });
            eyes.Node.SetActive(false);
            var skirtAt = new Vector3(0, 0.72f, 0);
            var skirtSize = new Vector3(0.78f, 0.78f, 1);
            var frontSkirt = new Node("Tutu, front", body.Node) { LocalPosition = skirtAt, LocalScale = skirtSize }
                .Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 3 });
            var backSkirt = new Node("Tutu, back", body.Node) { LocalPosition = skirtAt, LocalScale = skirtSize }
                .Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 3 });
            dancer.Add(new AnimalManager
            {
                animalType = type,
                bodySpriteRenderer = body,
                eyeSpriteRenderer = eyes,
                handSpriteRenderer = hands,
                frontSkirtSpriteRenderer = frontSkirt,
                backSkirtSpriteRenderer = backSkirt,
                bodyFrontSprite = front,
                bodyBackSprite = back,
                rotateValue = 90,
            });
        });
    }

    /// <summary>A loudspeaker standing on the stage, with music notes that fly up from it while it plays.</summary>
    private static (Node Speaker, ParticleSystem Notes) Speaker(Stage stage, float x)
    {
        var speaker = stage.Prop("speaker", new Vector2(x, 0.25f), order: 1);
        var notes = new Node("Notes", speaker) { LocalPosition = new Vector3(0, 2.7f, 0), LocalEuler = new Vector3(0, 0, 90) }.Add(new ParticleSystem
        {
            Sprite = stage.Art("note"),
            Shape = ParticleShape.Cone(35, radius: 0.3f),
            Looping = true,
            PlayOnEnable = false,
            RateOverTime = 4,
            StartLifetime = new FloatRange(1.2f, 1.8f),
            StartSpeed = new FloatRange(0.8f, 1.4f),
            StartSize = new FloatRange(0.35f, 0.55f),
            SimulationSpace = SimulationSpace.World,
            ColorOverLifetime = ParticleGradient.FadeOut,
            SortingLayer = "Middle",
            SortingOrder = 40,
            MaxParticles = 20,
        });
        return (speaker, notes);
    }

    /// <summary>A spotlight's beam from its lamp on a pole, turned towards the middle of the floor.</summary>
    private static SpriteRenderer Beam(Stage stage, Vector2 lamp, float angle)
    {
        var node = new Node("Spotlight beam") { LocalPosition = new Vector3(lamp, 0), LocalEuler = new Vector3(0, 0, angle) };
        return node.Add(new SpriteRenderer { Sprite = stage.Art("light") with { Pivot = new Vector2(0.5f, 1) }, SortingLayer = "Foreground", SortingOrder = -1 });
    }
}
