/*
 * Builds the release from nodes and joins its parts: the herd's figures and the glowing place go
 * to AnimalUnleashItem, and the animal goes to ReleaseGuide. Herd and animal are built without
 * skeleton data, because the cured animal is known only when AnimalUnleashItem starts and reads
 * the stored key. It then picks its entry, dresses itself and the herd, and boards the truck. The
 * places are scaled by WardFigure.Holder, which sizes set inside them must allow for.
 */
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

/// <summary>
/// The meadow where a cured animal goes home: its herd waits by the road, the menu truck brings it,
/// and once the child has taken it to its place among them they all wave goodbye.
/// </summary>
[Scene(Name)]
public sealed class ReleaseScene : SceneBlueprint
{
    public const string Name = "CareForAnimalsRelease";

    public const string TakeTerm = "CareForAnimals.Release.Take";
    public const string TakeHintTerm = "CareForAnimals.Release.TakeHint";
    public const string GoodbyeTerm = "CareForAnimals.Release.Goodbye";

    /// <summary>Where the herd waits, in the world; the animal's own place is among them.</summary>
    private static readonly Vector3[] Herd = [new(-5.4f, -2.5f, 0), new(2.6f, -2.4f, 0), new(5.8f, -3.3f, 0)];

    private static readonly Vector3 HomePlace = new(-1.4f, -3.7f, 0);

    public override void Build(Scene scene)
    {
        // The herd's pauses and the return to the ward are scheduled through Invoker.
        new Node(nameof(Invoker)).Add(new Invoker());
        var camera = new Node("Main Camera") { Tag = Camera.MainTag, Position = new Vector3(0, 0, -10) }.Add(new Camera { Background = Color.Hex("#BFE9FF") });
        Meadow();
        var members = Herd.Select((at, i) => Member(i, at)).ToList();
        var place = Place();
        // Starts out at x = -20; boarding sets off the drive to x = 0. AnimalUnleashItem finds the
        // truck through MainMenuTruck.instance, and without one the animal would never be put on a
        // seat.
        MenuTruck.Build(new Vector3(-20, MenuTruck.Road, 0));
        var animal = new Node("Cured Animal");
        var figure = animal.Add(new Puppet { SortingLayer = "Characters", SortingOrder = 20 });
        animal.Add(new TouchSound { clip = TherapyArt.Effect("hop") });
        animal.Add(new AnimalUnleashItem
        {
            crowds = members,
            animalItemDatas = [.. Enum.GetValues<AnimalType>().Select(Entry)],
            hint = place,
            skeletonAnimation = figure,
            sceneRef = AnimalMenuScene.ExitTo(AnimalMenuScene.Name),
            goodbyeDialogTerm = GoodbyeTerm,
        });
        Interface(camera);
        new Node("Guide").Add(new ReleaseGuide { animal = animal.GetComponent<AnimalUnleashItem>(), hint = new Node("Hint").Add(new IdleHint { term = TakeHintTerm, after = 9 }) });
    }

    /// <summary>The meadow in three layers: sky and far hills, the grass with its road and trees, flowers in front.</summary>
    private static void Meadow()
    {
        // Both back pictures share one sorting layer, so the orders 0 and 1 keep the hills behind
        // the grass.
        TherapyArt.Put(null, "Meadow Sky", "release/meadow-far", Vector3.Zero, 1, "Background", 0);
        TherapyArt.Put(null, "Meadow", "release/meadow-middle", Vector3.Zero, 1, "Background", 1);
        TherapyArt.Put(null, "Meadow Front", "release/meadow-near", Vector3.Zero, 1, "Foreground", 20);
    }

    private static AnimalUnleashItem.AnimalItemData Entry(AnimalType type)
    {
        var figure = WardFigure.Of(type);
        // DressHerd gives the herd this scale and the cured animal 1.4 times as much, so the
        // division lets the cured one come out at its full size. For the bear, 0.5 / 0.25 = 2: the
        // herd gets about 1.43, the cured bear 2, which inside a 0.25 holder is 0.5 in the world.
        return new AnimalUnleashItem.AnimalItemData
        {
            type = type,
            dataAsset = Animations.LoadSkeleton(TherapyArt.Folder + figure.WellRig, optional: true),
            idleAnimation = figure.WellIdle,
            goodByeAnimation = figure.Goodbye,
            scale = new Vector3(figure.LocalScale / 1.4f, figure.LocalScale / 1.4f, 1),
        };
    }

    private static Puppet Member(int index, Vector3 at)
    {
        // The holder keeps the world position and the base scale, leaving the child's own offset
        // and scale to DressHerd. The giraffe's offset of 6 thus moves a member by 6 * 0.25 = 1.5
        // in the world.
        var holder = new Node($"Herd {index + 1}") { Position = at, LocalScale = new Vector3(WardFigure.Holder, WardFigure.Holder, 1) };
        var node = new Node("Member", holder);
        node.Add(new AnimalTouch { illSound = TherapyArt.Effect("hop"), wellSound = TherapyArt.Effect("hop"), isWell = true });
        TherapyArt.Box(node, new Vector2(2.6f, 3.6f), new Vector2(0, 1.8f));
        // Earlier members are drawn over later ones, 10 down to 8 for three, and the cured animal
        // at 20 over them all.
        return node.Add(new Puppet { SortingLayer = "Characters", SortingOrder = 10 - index });
    }

    /// <summary>The animal's place in its herd: a ring that glows until the animal stands in it.</summary>
    private static MenuItemHint Place()
    {
        // TryPlace recognises the place by this node's name, so nothing else the animal can touch
        // may share it.
        var node = new Node("Herd Place") { Position = HomePlace, LocalScale = new Vector3(WardFigure.Holder, WardFigure.Holder, 1) };
        // Dividing by Holder cancels the node's scale: a height of 0.2 becomes 0.8 locally and 0.2
        // again in the world, and the marker's scale of 4 comes out as 1.
        var glow = TherapyArt.Put(node, "Marker", "menu/bed-glow", new Vector3(0, 0.2f, 0) / WardFigure.Holder, 1 / WardFigure.Holder, "Middle", 1);
        TherapyArt.Box(node, new Vector2(3f, 2.4f) / WardFigure.Holder, new Vector2(0, 0.9f) / WardFigure.Holder, trigger: true);
        // MenuItemHint.Selectable destroys this body and switches the collider off once the animal
        // is placed.
        node.Add<Rigidbody>(body => body.Kind = BodyKind.Kinematic);
        return node.Add(new MenuItemHint { hintSprite = glow });
    }

    private static void Interface(Camera camera)
    {
        var canvas = new Node("Interface");
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "HUD" });
        // Leads to the same scene as the end of the goodbyes, so the child can leave without
        // placing the animal.
        var back = MenuArt.IconButton(canvas, "Back", "house", new Vector2(0, 1), 104, new Vector2(76, -76));
        back.Node.Add(new Minigame.CareforAnimals.SceneLoader
        {
            sceneRef = AnimalMenuScene.ExitTo(AnimalMenuScene.Name),
            backPressed = new Minigame.CareforAnimals.Sound { clip = TherapyArt.Effect("whoosh") },
        });
    }
}
