using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Workbench.Content.Films;

/// <summary>
/// Puts a film's actors on the stage of a running engine and hands its cues to a director. Each actor
/// is a holder that places, scales and carries it, with its art on a child that floats, rocks and mirrors,
/// so those never fight the moves.
/// </summary>
internal static class FilmStage
{
    public const string CharacterPuppet = "character";

    private const string CharacterRigPath = "art/character/character";

    public static FilmDirector Build(Film film)
    {
        var script = film.Script;
        var cameraNode = Camera.Main?.Node ?? throw new ContentException("The film's stage has no camera.");
        var camera = cameraNode.GetComponent<Camera>()!;
        camera.Background = Color.Hex(script.Background);
        camera.OrthographicSize = script.View / 2;
        cameraNode.LocalPosition = new Vector3(At(script.Camera), -10);

        var actors = new Dictionary<string, StageActor>(StringComparer.Ordinal);
        foreach (var actor in script.Actors)
        {
            // A rider sits on its carrier's art, so it floats, rocks and springs with it.
            var parent = actor.Parent is { } name ? actors[name].Art : null;
            actors[actor.Name] = Place(actor, film.Folder, parent);
        }

        var director = new Node("Director");
        return director.Add(new FilmDirector { Film = film, Actors = actors, CameraNode = cameraNode, Camera = camera });
    }

    private static StageActor Place(ActorSpec actor, string folder, Node? parent)
    {
        var holder = new Node(actor.Name, parent)
        {
            LocalPosition = new Vector3(At(actor.At), 0),
            LocalScale = new Vector3(actor.Scale, actor.Scale, 1),
        };
        var art = new Node(actor.Name + " art", holder) { LocalAngle = actor.Angle };
        var color = Color.White.WithAlpha(actor.Alpha);
        if (actor.Picture is { } picture)
        {
            var sprite = Sprite.FromSvg(Path.Combine(folder, picture));
            if (actor.Pivot is { Length: 2 } pivot)
            {
                sprite = sprite with { Pivot = new Vector2(pivot[0], pivot[1]) };
            }

            var renderer = art.Add(new SpriteRenderer { Sprite = sprite, FlipX = actor.Flip, SortingLayer = actor.Layer, SortingOrder = actor.Order, Color = color });
            if (actor.Blinks)
            {
                art.Add(new PictureBlink());
            }

            return new StageActor(holder, art, renderer, null);
        }

        var puppet = art.Add(new Puppet
        {
            DataPath = CharacterRigPath,
            StartSkin = actor.Skin,
            StartAnimation = actor.Idle,
            SortingLayer = actor.Layer,
            SortingOrder = actor.Order,
        });
        puppet.Color = color;
        puppet.Skeleton.ScaleX = actor.Flip ? -1 : 1;
        art.Add(new MainCharacterBlink());
        return new StageActor(holder, art, null, puppet) { Idle = actor.Idle };
    }

    private static Vector2 At(float[] place) =>
        place.Length == 2 ? new Vector2(place[0], place[1]) : throw new ContentException($"A place is two numbers, x and y, not {place.Length}.");
}
