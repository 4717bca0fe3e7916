/*
 * Builds three independent figures under one camera and sky: a puppet character, a saucer moved by
 * a clip, and a balloon run by a state machine. Build calls one method for each, and these share
 * nothing. AnimationShowcasePlayer then finds the parts by component type and reads their state,
 * so the components, bone names and state names used here and in the data are what it relies on.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The animation section at work: the main character breathing, blinking and waving (and jumping when
/// tapped), a flying saucer moved by a clip from a clip file, and a balloon whose state machine pops
/// it when tapped and brings it back in another colour.
/// </summary>
[Scene(Name)]
public sealed class AnimationShowcase : SceneBlueprint
{
    public const string Name = "showcase-animation";

    public override void Build(Scene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node("Sky").Add(new SpriteRenderer { Sprite = Sprites.Get("art/welcome/sky"), SortingLayer = "Background" });
        AddCharacter();
        AddSaucer();
        AddBalloon();
    }

    private static void AddCharacter()
    {
        var character = new Node("Character") { LocalPosition = new Vector3(-3.6f, -4.1f, 0), LocalScale = new Vector3(1.25f) };
        var puppet = character.Add(new Puppet { DataPath = "art/character/character", SortingLayer = "Characters" });
        // The automatic player taps 1.5 above the node's origin, in the node's own units, so that
        // point has to stay inside this box for the jump to start.
        character.Add(new BoxCollider { Size = new Vector2(2.4f, 3f), Offset = new Vector2(0, 1.6f) });
        character.Add(new CharacterLife { Puppet = puppet });
    }

    private static void AddSaucer()
    {
        var path = new Node("Saucer") { LocalPosition = new Vector3(0.6f, 2.7f, 0) };
        var ship = new Node("ship", path) { LocalScale = new Vector3(1.3f) };
        ship.Add(new SpriteRenderer { Sprite = Sprites.Get("icon:flying-saucer"), SortingLayer = "Middle" });
        var light = new Node("light", ship) { LocalPosition = new Vector3(0, -0.56f, 0) };
        // The with expression copies the sprite, so the one that Sprites handed out keeps its own
        // PixelSize; when there is no such sprite the renderer simply gets null.
        light.Add(new SpriteRenderer { Sprite = Sprites.Get("icon:sparkles") is { } sparkles ? sparkles with { PixelSize = sparkles.PixelSize * 0.3f } : null, SortingLayer = "Middle", SortingOrder = 1 });
        var clips = Animations.LoadClips("animation/showcase/saucer");
        path.Add(new ClipPlayer { DefaultClip = clips?["hover"] });
    }

    private static void AddBalloon()
    {
        // All four sets file their picture under the same category and label, so the single choice
        // made on the resolver below fits whichever set the library holds.
        var looks = new[] { "red", "blue", "yellow", "purple" }
            .Select(colour => new SpriteLabelSet(colour).Add("Balloon", "1", $"art/showcase/balloon-{colour}"))
            .ToArray();
        var anchor = new Node("Balloon spot") { LocalPosition = new Vector3(4.6f, 0.2f, 0) };
        var balloon = new Node("Balloon", anchor);
        balloon.Add(new SpriteLabelLibrary { Set = looks[0] });
        balloon.Add(new SpriteRenderer { SortingLayer = "Foreground" });
        // The renderer is given no sprite of its own; its picture is picked by this category and
        // label, which must match the names used in looks.
        balloon.Add<SpriteResolver>().SetCategoryAndLabel("Balloon", "1");
        balloon.Add(new CircleCollider { Radius = 0.6f, Offset = new Vector2(0, 0.35f) });
        // The machine has to offer states named Float and Destroy, since the automatic player
        // waits for both.
        var machine = Animations.LoadClips("animation/showcase/balloon")?.Machine;
        balloon.Add(new Animator { Controller = machine });
        balloon.Add(new ShowcaseBalloon { Looks = looks });
    }
}
