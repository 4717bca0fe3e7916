/*
 * Builds the planets between the far sky and the near character. Planets puts the orbit line and
 * three little planets under one group, then adds the manager, which receives the template, the
 * pictures, the sizes and the bend point it needs to send planets flying. The caller gets that
 * manager back.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;

public sealed partial class MainMenuScene
{
    /// <summary>Where every planet's curve bends: high over the middle, so they arc across the sky.</summary>
    private static readonly Vector3 OrbitBend = new(0, 6, 0);

    private static readonly string[] PlanetLooks = ["planet-blue", "planet-ringed", "planet-green", "planet-purple", "planet-red"];

    /// <summary>
    /// The blue picture is only the template's starting look; the manager is given the whole set of
    /// pictures.
    /// </summary>
    private static readonly Template FlyingPlanet = new("Flying Planet", node =>
    {
        node.Add(new SpriteRenderer { Sprite = MenuArt.Picture("planet-blue"), SortingLayer = "Background", SortingOrder = 2 });
        node.Add(new CircleCollider { Radius = 0.95f });
        node.Add(new MainMenuPlanet());
    });

    /// <summary>The middle layer: the orbit with its little planets and the planets that fly along it.</summary>
    private static MainMenuPlanetManager Planets()
    {
        var group = new Node("Planets");
        var orbit = MenuArt.Put(group, "Orbit", MenuArt.Picture("orbit"), new Vector3(0, 1.83f, 0), 1, "Background", 1);
        orbit.Node.LocalScale = new Vector3(1, 0.833f, 1);
        var little = new Node("Little Planets", group);
        var spots = new[] { new Vector3(-5.9f, 2.2f, 0), new Vector3(2.4f, 3.2f, 0), new Vector3(7.1f, 1.9f, 0) };
        for (var i = 0; i < spots.Length; i++)
        {
            // Pictures are numbered from 1, so the spot at index 0 shows "little-1". A further
            // spot would need a "little-4".
            var picture = MenuArt.Put(little, $"Little Planet {i + 1}", MenuArt.Picture($"little-{i + 1}"), spots[i], 0.8f, "Background", 2);
            // Only the alpha is cleared: the little planets are active but invisible until their
            // colour is changed.
            picture.Color = picture.Color with { A = 0 };
        }

        var littleManager = little.Add(new MainMenuLittlePlanetsManager());
        var bend = new Node("Orbit Bend", group) { LocalPosition = OrbitBend };
        // OfType drops any picture that was not found, so planetSprite holds no nulls but may be
        // shorter than PlanetLooks. In the same way, a missing tutorial line gives an empty list
        // and not a list holding null.
        return group.Add(new MainMenuPlanetManager
        {
            planetPrefab = FlyingPlanet,
            planetSprite = [.. PlanetLooks.Select(MenuArt.Picture).OfType<Sprite>()],
            orbitLine = orbit,
            littlePlanetsManager = littleManager,
            planetSizeRange = [0.55f, 0.68f, 0.8f],
            controlPoint = bend,
            clickSound = Clips.Get("audio/effects/whoosh", optional: true),
            tutorialDialogs = Terms.Clip("Menu.Tutorial.Planet", optional: true) is { } line ? [line] : [],
        });
    }
}
