/*
 * Builds the parts of the list scene that frame a running exercise: the loading panel, the
 * cheering character's stage and the reward firework. Build calls Host once the top bar exists,
 * because the load manager created there takes that bar and the list camera; Reaction needs no
 * input. Both methods first assemble plain nodes, then hand the components to one controller, so a
 * node changed here must still supply the reference its controller receives. The firework is only
 * a template, passed to the load manager as a prefab.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

public sealed partial class CTEPanelScene
{
    /// <summary>The host and its loading panel: the exercise's title and a turning star over the shaded list.</summary>
    private static void Host(Camera camera, CTETopBar topBar)
    {
        var canvas = new Node("Loading Canvas") { Layer = ExerciseListLayers.LoadingPanel };
        // Order 50 puts the panel above the other canvases of the "Overlay" sorting layer: the
        // reaction's dim at 10, the rewards at 20 and the balloons at 21.
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "Overlay", SortingOrder = 50 });
        var panel = new Node("Loading Panel", canvas);
        KitArt.Stretched(panel);
        // The group sits on the panel, the parent of both shade and card, so the manager reaches
        // the whole panel through one reference.
        var group = panel.Add(new UiGroup());
        var shade = new Node("Shade", panel);
        KitArt.Stretched(shade);
        shade.Add(new UiImage { Color = KitArt.Night.WithAlpha(0.9f) });

        var card = new Node("Card", panel);
        KitArt.Pinned(card, new Vector2(0.5f, 0.5f), new Vector2(640, 330));
        card.Add(new UiImage { Sprite = KitArt.Panel, Kind = UiImageKind.Sliced });
        var star = new Node("Loading Star", card);
        KitArt.Pinned(star, new Vector2(0.5f, 1), new Vector2(120, 120), new Vector2(0, -86));
        var loading = star.Add(new UiImage { Sprite = KitArt.Picture("star-big"), PreserveAspect = true, RaycastTarget = false });
        // A full turn at constant speed ends at the angle it began with, so the endless loop shows
        // no jump or pause.
        star.LocalRotateTo(-360, 2.4f).Ease(Ease.Linear).Loops(-1);
        var title = KitArt.Label(card, "Title", "", 36, KitArt.Ink);
        title.Node.GetComponent<UiRect>()!.SizeDelta = new Vector2(-60, -210);
        title.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -20);

        var row = new Node("Start Row", card);
        KitArt.Pinned(row, new Vector2(0.5f, 0), new Vector2(220, 84), new Vector2(0, 64));
        row.Add(new UiImage { Sprite = KitArt.Pill("orange"), Kind = UiImageKind.Sliced });
        KitArt.Label(row, "Caption", "بزن بریم", 34, Color.White).Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 5);
        var start = row.Add(new UiButton());

        // The list camera's culling mask is the complement of the same HiddenFromExercise value
        // given here, so a layer added to that mask also vanishes from the list camera's view.
        new Node(nameof(CTE_LoadManager)).Add(new CTE_LoadManager
        {
            canvasGroup = group,
            layermask = ExerciseListLayers.ShownOverExercise,
            sumbackAndFront = ExerciseListLayers.HiddenFromExercise,
            startButton = start,
            loadingImage = loading,
            CTENameTxt = title,
            rewardFireworkPrefab = Firework,
            topBar = topBar,
            backSceneCamera = camera,
        });
    }

    /// <summary>The character that rises over a running exercise to cheer, with the screen dimmed under it.</summary>
    private static void Reaction()
    {
        var root = new Node("Character Reaction") { Layer = ExerciseListLayers.Reaction };
        var canvasNode = new Node("Dim Canvas", root);
        var canvas = canvasNode.Add(new UiCanvas { SortingLayer = "Overlay", SortingOrder = 10 });
        var dim = new Node("Dim", canvasNode);
        KitArt.Stretched(dim);
        // Starts fully transparent and takes no touches, so the exercise beneath stays visible and
        // playable until the handler changes the image.
        var image = dim.Add(new UiImage { Color = Color.Clear, RaycastTarget = false });
        var bottom = new Node("Bottom Centre", canvasNode);
        // Has no image: it only gives the handler a position at the bottom centre of the canvas.
        var marker = KitArt.Pinned(bottom, new Vector2(0.5f, 0), new Vector2(10, 10));
        root.Add(new ZanthorelMainCharacterCTEReactionHandler { dimImage = image, dimImageCanvas = canvas, bottomCenterPos = marker, borrowedScale = 1.3f });
    }

    /// <summary>The burst over the list after a finished exercise.</summary>
    private static readonly Template Firework = new("Reward Firework", root =>
    {
        root.Position = new Vector3(0, 1.2f, 0);
        foreach (var (x, colour) in new[] { (-3.5f, "#FFD23F"), (0f, "#2EC4B6"), (3.5f, "#FF6B6B") })
        {
            var burst = new ParticleSystem
            {
                Sprite = ParticleSprites.Star,
                Shape = ParticleShape.Circle(0.2f),
                Looping = false,
                Duration = 0.3f,
                RateOverTime = 0,
                StartLifetime = new FloatRange(1f, 1.6f),
                StartSpeed = new FloatRange(1.5f, 4.5f),
                StartSize = new FloatRange(0.25f, 0.5f),
                StartColor = new ColorRange(Color.Hex(colour), Color.White),
                Gravity = 1.6f,
                Damping = 1.2f,
                ColorOverLifetime = ParticleGradient.FadeOut,
                SortingLayer = "Effects",
                MaxParticles = 48,
            };
            burst.Bursts.Add(new ParticleBurst(Math.Abs(x) / 10, 40));
            new Node("Burst", root) { LocalPosition = new Vector3(x, 0, 0) }.Add(burst);
        }
    });
}
