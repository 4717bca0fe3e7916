using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

public sealed partial class CTEPanelScene
{
    private static readonly string[] BalloonColours = ["red", "orange", "yellow", "teal", "blue", "purple"];

    /// <summary>Where balloons wait to rise, below the bottom edge of the list.</summary>
    private static readonly float[] BalloonColumns = [-6.6f, -3.3f, 0f, 3.3f, 6.6f];

    /// <summary>
    /// What a finished exercise earns, over the list: the star counter, the rain of balloons, the
    /// spotlight and the prizes that fly into the button bar's buttons or into the spaceship's puzzle.
    /// Built after the button bar.
    /// </summary>
    private static void Rewards(Camera camera)
    {
        var counter = StarCounter(camera);
        // Stickers and spaceships land on the button bar's album, clothes on its wardrobe.
        var bar = World.Find<CTEPanelButtonHandler>(includeInactive: true);
        Balloons(camera);

        var canvas = new Node("Reward Canvas") { Layer = ExerciseListLayers.List };
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "Overlay", SortingOrder = 20 });
        KitArt.Stretched(canvas);
        var inventory = new Node(nameof(ZanthorelUserInventory)).Add(new ZanthorelUserInventory());
        new Node(nameof(ZanthorelSpaceshipPuzzleGenerator)).Add(new ZanthorelSpaceshipPuzzleGenerator { puzzleCanvas = canvas });
        var queue = new Node(nameof(PrizeQueue)).Add(new PrizeQueue
        {
            mainCanvas = canvas,
            fuelParticleSpawn = StarBurst,
            prizeIntro = Effect("prize-appear"),
            userSelectStickerReward = Effect("whoosh"),
            userSelectSpaceshipPartReward = Effect("whoosh"),
            spaceshipPartAttachToPuzzle = Effect("puzzle-snap"),
            spaceshipPuzzleCompleted = Effect("ship-done"),
            spaceshipPuzzleOutro = Effect("whoosh"),
            spaceshipPartRewardHitAlbumButton = Effect("prize-land"),
            stickerRewardHitAlbumButton = Effect("prize-land"),
            mainCharacterCustomRewardHitAlbumButton = Effect("prize-land"),
            spaceshipCompletedDialog = Terms.Clip("Reward.SpaceshipDone", optional: true),
            spaceshipRewardDialogs = Lines("Reward.Spaceship1"),
            stickerRewardDialogs = Lines("Reward.Sticker1", "Reward.Sticker2"),
            clothRewardDialogs = Lines("Reward.Cloth1"),
            spaceshipAlbumButton = bar?.spaceshipAlbumButton.Node,
            mainCharacterCustomizationButton = bar?.mainCharacterCustomizationButton.Node,
        });

        if (World.Find<CTEListManager>(includeInactive: true) is { } list)
        {
            list.userStarCollectedUI = counter;
            list.prizeQueue = queue;
            list.fuelShowOffPrefab = Spotlight;
            list.userInventory = inventory;
            list.topLayerCanvasTransform = canvas;
            list.fuelStarUIPrefab = FuelStar;
            list.fuelParticleSpawn = StarBurst;
            list.fuelUIIntroSoundEffect = Effect("whoosh");
            list.fuelHitFuelTank = Effect("prize-land");
        }
    }

    private static AudioClip? Effect(string name) => Clips.Get("audio/effects/" + name, optional: true);

    private static List<AudioClip> Lines(params string[] terms) => [.. terms.Select(term => Terms.Clip(term, optional: true)).OfType<AudioClip>()];

    private static Sprite? RewardArt(string name) => Sprites.Get("art/rewards/" + name);

    /// <summary>The fuel stars at the top right, with the button bar, under the panels that cover the list (the album closes where the counter sits).</summary>
    private static UserStarCollectedUI StarCounter(Camera camera)
    {
        var canvas = new Node("Star Counter Canvas") { Layer = ExerciseListLayers.List };
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "UI", SortingOrder = 6 });
        return StarCounterArt.Build(canvas);
    }

    /// <summary>The balloon rain: a dimming layer over the list, spawn points under the bottom edge, pooled balloons and pops.</summary>
    private static void Balloons(Camera camera)
    {
        var canvas = new Node("Balloon Canvas") { Layer = ExerciseListLayers.List };
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "Overlay", SortingOrder = 21 });
        var dim = new Node("Balloon Dim", canvas, startActive: false);
        KitArt.Stretched(dim);
        var background = dim.Add(new UiImage { Color = KitArt.Night.WithAlpha(0) });

        var root = new Node(nameof(BalloonGenerator)) { Layer = ExerciseListLayers.List };
        var points = BalloonColumns.Select(x => new Node("Spawn Point", root) { Position = new Vector3(x, -6.6f, 0) }).ToList();
        root.Add(new BalloonGenerator
        {
            balloonPrefab = BalloonTemplate,
            particlePrefab = PopBurst,
            background = background,
            balloonSpriteLibraryAssets = [.. BalloonColours.Select(colour => RewardArt("balloon-" + colour)).OfType<Sprite>()],
            rainObjectSpawnPoints = points,
            balloonPop = Effect("balloon-pop"),
            balloonSpawnSound = Effect("balloon-rain"),
        });
    }

    private static readonly Template BalloonTemplate = new("Reward Balloon", root =>
    {
        root.Layer = ExerciseListLayers.List;
        var renderer = root.Add(new SpriteRenderer { Sprite = RewardArt("balloon-red"), SortingLayer = "Overlay", SortingOrder = 22 });
        root.Add(new CircleCollider { Radius = 0.72f, Offset = new Vector2(0, 0.42f) });
        root.Add(new Balloon { spriteRenderer = renderer });
    });

    /// <summary>Scraps of coloured rubber where a balloon burst.</summary>
    private static readonly Template PopBurst = new("Balloon Pop", root =>
    {
        root.Layer = ExerciseListLayers.List;
        StarCounterArt.Particles(root, ParticleSprites.Spark, new ColorRange(Color.Hex("#FFD23F"), Color.Hex("#FF6B6B")), new FloatRange(2f, 5f), gravity: 2, count: 18);
    });

    /// <summary>A burst of stars where a prize lands or the counter is tapped.</summary>
    private static readonly Template StarBurst = StarCounterArt.Burst(ExerciseListLayers.List);

    /// <summary>The fuel star that testers see fly into the counter.</summary>
    private static readonly Template FuelStar = new("Flying Fuel Star", root =>
    {
        KitArt.Pinned(root, new Vector2(0.5f, 0.5f), new Vector2(90, 87));
        root.Add(new UiImage { Sprite = KitArt.Picture("star-big"), PreserveAspect = true, RaycastTarget = false });
    });

    /// <summary>The spotlight over the list: a dark panel, and a glow with turning rays behind the prize.</summary>
    private static readonly Template Spotlight = new("Fuel Show Off", root =>
    {
        KitArt.Stretched(root);
        var panelNode = new Node("Panel", root);
        KitArt.Stretched(panelNode);
        var panel = panelNode.Add(new UiImage { Color = Color.Hex("#0E0B2A").WithAlpha(0) });
        var light = new Node("Light", root);
        KitArt.Stretched(light);
        var group = light.Add(new UiGroup { Alpha = 0, BlocksPointer = false });
        var glow = new Node("Glow", light);
        KitArt.Pinned(glow, new Vector2(0.5f, 0.5f), new Vector2(560, 560));
        glow.Add(new UiImage { Sprite = RewardArt("glow"), RaycastTarget = false });
        var rays = new Node("Rays", light);
        KitArt.Pinned(rays, new Vector2(0.5f, 0.5f), new Vector2(820, 820));
        rays.Add(new UiImage { Sprite = RewardArt("rays"), RaycastTarget = false });
        var flash = rays.Add(new LightFlash());
        root.Add(new FuelShowOffPanel { panelImage = panel, flashLightCanvasGroup = group, flash = flash, panelImageAlpha = 0.72f });
    });
}
