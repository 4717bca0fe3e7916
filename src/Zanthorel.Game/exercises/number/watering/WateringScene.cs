using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

namespace Game_4_21;

/// <summary>
/// A sunny garden on a hillside, mountains and a farmhouse far away: three terraces of warm earth
/// edged with wooden beams, a shed with sunflowers and a wheelbarrow between them; white flowers grow
/// in rows along the terraces, and the orange, blue and violet watering cans rest on a wooden rack
/// by a rain barrel.
/// </summary>
[Scene("4_21")]
internal sealed class WateringScene : ExerciseScene
{
    private static readonly string[] FlowerKinds = ["daisy", "tulip", "bloom"];

    /// <summary>Each can has a colour of its own, from the top shelf down.</summary>
    private static readonly string[] CanColours = ["orange", "blue", "violet"];

    /// <summary>The soil line of each terrace, from the top.</summary>
    private static readonly float[] TerraceY = [2.0f, -1.0f, -4.0f];

    /// <summary>
    /// Where each terrace's soil is, over its third flower: a can is dropped near it, and the
    /// terraces zig-zag so that every soil is well over a drop's reach from the others.
    /// </summary>
    private static readonly float[] SoilX = [-7.6f, -4.6f, -7.6f];

    /// <summary>The flower places before the soil's point on its row.</summary>
    private const int PlacesBeforeSoil = 2;

    private const float FlowerStep = 1.3f;

    protected override void Build(Stage stage)
    {
        stage.Backdrop("terraces");
        stage.Drifting("cloud", new Vector2(-6f, 4.3f), speed: 0.09f, scale: 0.6f);
        stage.Drifting("cloud", new Vector2(2.5f, 4.0f), speed: 0.06f, scale: 0.45f);

        var kinds = FlowerKinds.Select(kind => new WaterThePlantsGameManager.FlowerObject
        {
            whiteFlower = stage.Art($"{kind}-white") with { Pivot = new Vector2(0.5f, 0) },
            colorFullFlower = stage.Art($"{kind}-colour") with { Pivot = new Vector2(0.5f, 0) },
        });
        var shelf = new Node("Shelf") { LocalPosition = new Vector3(15, 0, 0) };
        var water = Clips.Get("audio/effects/water");
        for (var i = 0; i < TerraceY.Length; i++)
        {
            Can(stage, shelf, CanColours[i], new Vector3(2.2f, TerraceY[i] + 0.65f, 0), water);
        }

        stage.Add(new WaterThePlantsGameManager
        {
            soils = [.. TerraceY.Select((y, i) => Terrace(i, new Vector2(SoilX[i], y)))],
            flowerSprites = [.. kinds],
            sprinklerParent = shelf,
            flowerIntroSFX = Clips.Get("audio/effects/bloom"),
            flowerOutroSFX = Clips.Get("audio/effects/wilt"),
            countingAudioClips = [.. Enumerable.Range(1, 10).Select(n => Terms.Clip($"Number.{n}")).OfType<AudioClip>()],
        });
    }

    /// <summary>A terrace's soil: nine flower places in a row from the left, hidden until they grow.</summary>
    private static Node Terrace(int index, Vector2 at)
    {
        var soil = new Node($"Soil {index}") { LocalPosition = new Vector3(at, 0) };
        for (var i = 0; i < 9; i++)
        {
            var place = new Node($"flower {i}", soil) { LocalPosition = new Vector3((i - PlacesBeforeSoil) * FlowerStep, 0.05f, 0), LocalScale = new Vector3(1, 0, 1) };
            place.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = index * 4 });
            new Node("Colour", place).Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = (index * 4) + 1 });
            place.Add(new BoxCollider { Size = new Vector2(1.25f, 1.45f), Offset = new Vector2(0, 0.72f) });
        }

        return soil;
    }

    private static void Can(Stage stage, Node shelf, string colour, Vector3 at, AudioClip? water)
    {
        var art = stage.Art($"watering-can-{colour}");
        var can = new Node("Watering can", shelf) { LocalPosition = at };
        can.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = 20 });
        can.Add(new BoxCollider { Size = art.WorldSize * new Vector2(0.85f, 0.9f) });
        can.Add(new Touchable());

        var shadow = new Node("Shadow", can) { LocalPosition = new Vector3(0.05f, -0.8f, 0), LocalScale = new Vector3(0.65f, 0.35f, 1) }
            .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = 19 });
        var number = new Node("Number", can) { LocalPosition = new Vector3(0.03f, -0.12f, 0) }.Add(new TextLabel
        {
            FontSize = 0.5f,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "Middle",
            SortingOrder = 21,
        });
        var spray = new Node("Water", can) { LocalPosition = new Vector3(-0.95f, 0.5f, 0), LocalEuler = new Vector3(0, 0, 80) }.Add(new ParticleSystem
        {
            Sprite = ParticleSprites.Disc,
            Shape = ParticleShape.Cone(14, radius: 0.12f),
            Looping = true,
            PlayOnEnable = false,
            RateOverTime = 90,
            StartLifetime = new FloatRange(0.45f, 0.7f),
            StartSpeed = new FloatRange(3f, 4.5f),
            StartSize = new FloatRange(0.12f, 0.22f),
            StartColor = new ColorRange(Color.Hex("#E4F6FF"), Color.Hex("#2B8EF0")),
            Gravity = 7,
            SimulationSpace = SimulationSpace.World,
            ColorOverLifetime = ParticleGradient.FadeOut,
            SortingLayer = "Middle",
            SortingOrder = 22,
            MaxParticles = 100,
        });
        can.Add(new Sprinkler { shadow = shadow, textObj = number, waterParticle = spray, waterSFX = water });
    }
}
