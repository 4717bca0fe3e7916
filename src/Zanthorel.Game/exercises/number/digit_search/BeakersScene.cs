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

namespace Minigame._2_13;

/// <summary>
/// A bright laboratory: a dotted cream wall with a curtained window on the park, posters of an atom
/// and of the planets, a clock, hanging lamps and a shelf of bottles, teal tiles behind a purple bench,
/// and a long wooden shelf with a little plant, where the beakers stand in two rows; the large flask
/// with the digit stands at the left beside a microscope and a magnifying glass, and a rack of test
/// tubes at the right end of the bench.
/// </summary>
[Scene("2_13")]
internal sealed class BeakersScene : ExerciseScene
{
    private const float BeakerScale = 1.25f;

    private const float ColumnStep = 3.15f;

    private const float RowsMiddle = 3.0f;

    private static readonly float[] RowY = [1.72f, -2.18f];

    private static readonly string[] Liquids = ["blue", "pink", "green", "yellow"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("lab");
        var flask = stage.Prop("flask", new Vector2(-8f, -3.75f));
        var digit = new Node("Digit", flask) { LocalPosition = new Vector3(0, 1.25f, 0) }.Add(new TextLabel
        {
            FontSize = 1.3f,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "Middle",
            SortingOrder = 2,
        });

        stage.Add(new LevelManager
        {
            besherPref = Beaker(stage),
            besherHolder = new Node("Beakers"),
            besherPlaces = Places,
            besherSprites = [.. Liquids.Select(l => stage.Art($"beaker-{l}"))],
            mainText = digit,
            mainBesher = flask,
            besherDripPosition = stage.Marker("Drip", new Vector2(-6.55f, 2.45f)),
            smokeParticle = Smoke(new Vector2(-8f, 1.5f)),
            pourSound = Clips.Get("audio/effects/water"),
            rtlTextColor = Stage.Ink,
            ltrTextColor = Color.Hex("#3A2E8C"),
        });
    }

    /// <summary>Two rows, the upper on the shelf holding the odd one, each centred over the bench.</summary>
    private static IReadOnlyList<Vector3> Places(int count)
    {
        var upper = (count + 1) / 2;
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var (row, k, inRow) = i < upper ? (0, i, upper) : (1, i - upper, count - upper);
            return new Vector3(RowsMiddle + ((k - ((inRow - 1) / 2f)) * ColumnStep), RowY[row], 0);
        })];
    }

    private static Template Beaker(Stage stage) => new("Beaker", root =>
    {
        root.LocalScale = new Vector3(BeakerScale, BeakerScale, 1);
        var picture = root.Add(new SpriteRenderer { Sprite = stage.Art("beaker-blue"), SortingLayer = "Middle", SortingOrder = 10 });
        root.Add(new BoxCollider { Size = new Vector2(1.9f, 2.3f) });
        root.Add(new Touchable());
        var number = new Node("Number", root) { LocalPosition = new Vector3(0, 0.36f, 0) }.Add(new TextLabel
        {
            FontSize = 0.42f,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "Middle",
            SortingOrder = 11,
        });
        root.Add(new Besher { spriteRenderer = picture, m_Text = number });
    });

    private static ParticleSystem Smoke(Vector2 at) =>
        new Node("Smoke") { LocalPosition = new Vector3(at, 0), LocalEuler = new Vector3(0, 0, 90) }.Add(new ParticleSystem
        {
            Sprite = ParticleSprites.Disc,
            Shape = ParticleShape.Cone(20, radius: 0.4f),
            Looping = true,
            PlayOnEnable = false,
            RateOverTime = 40,
            StartLifetime = new FloatRange(0.8f, 1.2f),
            StartSpeed = new FloatRange(1.2f, 2.2f),
            StartSize = new FloatRange(0.35f, 0.7f),
            SimulationSpace = SimulationSpace.World,
            ColorOverLifetime = ParticleGradient.FadeOut,
            SortingLayer = "Middle",
            SortingOrder = 30,
            MaxParticles = 80,
        });
}
