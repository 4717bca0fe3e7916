using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.Engine;

public sealed partial class AnimalMenuScene
{
    /// <summary>The therapy room of each animal, in <see cref="AnimalType"/> order.</summary>
    private static readonly string[] Therapies = ["therapy-hedgehog", "therapy-bear", "therapy-deer", "therapy-giraffe"];

    /// <summary>A sick animal as it comes off the truck: its sad figure, its problem over its head, its sounds and its therapy.</summary>
    private static MenuItem SickAnimal(Node templates, AnimalType type)
    {
        var figure = WardFigure.Of(type);
        var node = new Node("Sick " + type, templates) { LocalScale = new Vector3(figure.LocalScale, figure.LocalScale, 1) };
        var puppet = figure.Put(node, well: false, "Characters", 10);
        TherapyArt.Box(node, figure.Box, new Vector2(0, figure.Box.Y / 2), trigger: true);
        var problem = TherapyArt.Put(node, "Problem", "menu/problem-" + type.ToString().ToLowerInvariant(), new Vector3(figure.ProblemAt, 0), 0.8f / figure.Scale, "Characters", 30);
        return node.Add(new MenuItem
        {
            type = type,
            skeleton = puppet,
            idleSadAnimation = figure.SadIdle,
            hurtAnimation = figure.Hurt,
            hurtSounds = [figure.HurtClip],
            hitSound = TherapyArt.Effect("ding"),
            pickSound = TherapyArt.Effect("hop"),
            placeSound = TherapyArt.Effect("plop"),
            problem = problem,
            sceneRef = ExitTo(Therapies[(int)type]),
            correctPos = Vector3.Zero,
        });
    }

    /// <summary>A cured animal's house, dirty and buzzing with flies: one of three looks.</summary>
    private static DirtMenuItem DirtyHouse(Node templates, int look)
    {
        var node = new Node($"Dirty House {look}", templates) { LocalScale = new Vector3(1 / WardFigure.Holder, 1 / WardFigure.Holder, 1) };
        var house = TherapyArt.Put(node, "House", $"menu/house-dirty-{look}", new Vector3(0, 1.2f, 0), 1, "Characters", 10);
        TherapyArt.Box(node, new Vector2(2.4f, 2.4f), new Vector2(0, 1.2f));
        return node.Add(new DirtMenuItem
        {
            sceneRef = ExitTo(DormitoryScene),
            problem = house,
            hitSound = TherapyArt.Effect("buzz"),
        });
    }
}
