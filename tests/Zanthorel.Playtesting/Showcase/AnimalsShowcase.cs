using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The animal hospital's patients side by side on the ward floor: the hedgehog from the front and from
/// behind, the deer with its thorns and brambles, and the giraffe's sad and happy figures. A tap plays a
/// figure's next clip, from ill through hurt to recovered and goodbye; the label under it names the clip.
/// </summary>
[Scene(Name)]
public sealed class AnimalsShowcase : SceneBlueprint
{
    public const string Name = "showcase-animals";

    private const string Art = "art/minigames/care_for_animals/";

    public override void Build(Scene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Color.Hex("#DFF3EE") });
        new Node("Ward").Add(new SpriteRenderer { Sprite = Sprites.Get(Art + "ward"), SortingLayer = "Background" });

        Figure("Hedgehog", "hedgehog/hedgehog-front", new Vector3(-6.9f, -3.7f, 0), 0.95f, new Vector2(2.8f, 2.2f),
            ["sadIdle", "Turbulent", "hurt", "Eating", "Eating_End", "happy", "breathHappy", "goodbye"]);
        Figure("Hedgehog back", "hedgehog/hedgehog-back", new Vector3(-3.7f, -3.7f, 0), 0.95f, new Vector2(2.6f, 2.6f),
            ["idle", "back", "grow", "idle"]);
        Figure("Deer", "deer/deer", new Vector3(-0.2f, -4.3f, 0), 0.95f, new Vector2(3f, 3.4f),
            ["sadIdle", "injured", "hurt", "cutting", "eating", "happy", "happyJump", "breath", "goodBye"]);
        Figure("Giraffe sad", "giraffe/giraffe-sad", new Vector3(3.5f, -4.4f, 0), 0.8f, new Vector2(2.6f, 5.4f),
            ["sadIdle", "hurt", "goodbye"]);
        Figure("Giraffe happy", "giraffe/giraffe-happy", new Vector3(6.8f, -4.4f, 0), 0.8f, new Vector2(2.6f, 5.4f),
            ["happyIdle", "eating", "eatEnd", "happy", "goodbye"]);
    }

    private static void Figure(string name, string rig, Vector3 at, float scale, Vector2 size, string[] clips)
    {
        var node = new Node(name) { Position = at, LocalScale = new Vector3(scale) };
        var puppet = node.Add(new Puppet { DataPath = Art + rig, SortingLayer = "Characters", StartAnimation = clips[0] });
        node.Add(new BoxCollider { Size = size, Offset = new Vector2(0, size.Y / 2) });
        var label = new Node("Clip", node) { LocalPosition = new Vector3(0, -0.45f, 0) }.Add(new TextLabel
        {
            FontSize = 0.3f / scale,
            Color = Color.Hex("#26224A"),
            SortingLayer = "Foreground",
            Weight = FontWeight.Bold,
        });
        node.Add(new ShowcaseAnimal { Puppet = puppet, Clips = clips, Label = label });
    }
}
