/*
 * Lays out a row of effect pads and a row of numbered stars over looping music, every one of them
 * built by the same Pad helper. Pad gives a node its picture, collider, audio source and SoundPad.
 * A tap reaches SoundPad, which counts it, plays its clip through the source on the same node and
 * bounces the node.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The shared sounds and art: a row of pads that each play one effect, a row of stars that count aloud,
/// and the calm music underneath, all drawn from the art kit.
/// </summary>
[Scene(Name)]
public sealed class ContentShowcase : SceneBlueprint
{
    public const string Name = "showcase-content";

    /// <summary>
    /// The row below is centred for ten: x runs from -6.75 in steps of 1.5 to 6.75. Another count
    /// needs another starting x, and a Number term for each new star.
    /// </summary>
    public const int Stars = 10;

    private static readonly (string Effect, string Icon)[] Pads =
    [
        ("click", "icon:computer-mouse"), ("pop", "icon:balloon"), ("whoosh", "icon:dashing-away"), ("right", "icon:check-mark-button"),
        ("wrong", "icon:cross-mark"), ("sparkle", "icon:sparkles"), ("applause", "icon:clapping-hands"), ("clock-tick", "icon:alarm-clock"),
    ];

    public override void Build(Scene scene)
    {
        // Comes before the stars are built, because their spoken numbers are looked up through
        // Terms during Build.
        Terms.SetLanguage(Language.Persian);
        var camera = new Node("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Color.Hex("#1B1650") });
        camera.Add(new AudioSource { Clip = Clips.Get("audio/music/calm"), Loop = true, Group = AudioGroup.Music, PlayOnEnable = true });
        new Node("Sky").Add(new SpriteRenderer { Sprite = Sprites.Get("art/welcome/sky"), SortingLayer = "Background" });

        for (var i = 0; i < Pads.Length; i++)
        {
            var (effect, icon) = Pads[i];
            // Eight pads 1.8 apart run from -6.3 to 6.3, which centres the row; even indexes are
            // blue and odd ones purple.
            var pad = Pad($"Pad {effect}", i % 2 == 0 ? "art/kit/choice-blue" : "art/kit/choice-purple", new Vector3(-6.3f + (i * 1.8f), 1.2f, 0), Clips.Get($"audio/effects/{effect}"));
            // The icon sits one sorting order above the pad's picture, which has order 1. A
            // missing sprite throws here, as null cannot be copied by the with expression.
            new Node("Icon", pad).Add(new SpriteRenderer { Sprite = Sprites.Get(icon)! with { PixelSize = new Vector2(90, 90) }, SortingLayer = "UI", SortingOrder = 2 });
        }

        for (var n = 1; n <= Stars; n++)
        {
            var star = Pad($"Star {n}", "art/kit/star-small", new Vector3(-6.75f + ((n - 1) * 1.5f), -1.6f, 0), Terms.Clip($"Number.{n}"), group: AudioGroup.Speech);
            star.LocalScale = Vector3.One * 0.75f;
            new Node("Digit", star) { LocalPosition = new Vector3(0, -0.05f, 0) }
                .Add(new TextLabel { Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture), FontSize = 0.55f, Color = Color.Hex("#26224A"), PersianDigits = true, SortingLayer = "UI", SortingOrder = 2 });
        }
    }

    private static Node Pad(string name, string picture, Vector3 at, AudioClip? clip, string group = AudioGroup.Effects)
    {
        var pad = new Node(name) { LocalPosition = at };
        // Pictures are forced to one size so that pads and stars match whatever their source; the
        // stars are scaled down afterwards through their node.
        pad.Add(new SpriteRenderer { Sprite = Sprites.Get(picture)! with { PixelSize = new Vector2(150, 150) }, SortingLayer = "UI", SortingOrder = 1 });
        pad.Add(new BoxCollider());
        pad.Add(new AudioSource { Group = group });
        pad.Add(new SoundPad { Clip = clip });
        return pad;
    }
}

/// <summary>Plays its clip and bounces when tapped; counts its taps for the automatic player.</summary>
public sealed class SoundPad : Component
{
    public AudioClip? Clip { get; init; }

    public int Plays { get; private set; }

    protected internal override void OnPointerTap(Engine.Input.PointerInfo pointer)
    {
        // Counts the tap before any sound is tried, so Plays goes up even when the pad has no clip
        // or no source.
        Plays++;
        GetComponent<AudioSource>()?.PlayOneShot(Clip);
        // The node's id is part of the tween's id, which keeps the bounce of one pad apart from
        // that of another.
        Node.PunchScale(new Vector3(0.15f, 0.15f, 0), 0.3f).Id($"pad{Node.Id}");
    }
}
