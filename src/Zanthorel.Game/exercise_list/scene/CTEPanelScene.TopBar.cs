using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.UI;

public sealed partial class CTEPanelScene
{
    /// <summary>Height of the top bar in canvas units: the fifth of the screen above the exercise.</summary>
    private const float BarHeight = 144;

    /// <summary>Width of the bullet bar in canvas units; the pill drawn behind the bullets is narrower.</summary>
    private const float BulletBarWidth = 900;

    private const string BulletsPillSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="80"><rect width="120" height="80" rx="40" fill="#0E0B2A" fill-opacity="0.8"/></svg>
        """;

    /// <summary>The bar over a running exercise: the close button on the left, the round bullets in the middle; hidden above the screen until an exercise slides it in.</summary>
    private static CTETopBar TopBar(Camera camera)
    {
        var canvas = new Node("Top Bar Canvas") { Layer = ExerciseListLayers.TopBar };
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "HUD", SortingOrder = 100 });
        var bar = new Node("Top Bar", canvas);
        bar.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, BarHeight), AnchoredPosition = new Vector2(0, BarHeight + 8) });

        var related = new Node("Exercise Part", bar);
        KitArt.Stretched(related);
        var group = related.Add(new UiGroup());
        var edge = new Node("Edge", related);
        edge.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 8) });
        edge.Add(new UiImage { Color = KitArt.Ground, RaycastTarget = false });

        var close = KitArt.PictureButton(related, "Close Button", "button-close", new Vector2(0, 0.5f), new Vector2(96, 101), new Vector2(80, 0));
        var pill = new Node("Bullets", related);
        KitArt.Pinned(pill, new Vector2(0.5f, 0.5f), new Vector2(340, 76));
        pill.Add(new UiImage { Sprite = Sprite.FromSvgText("bullets-pill", BulletsPillSvg) with { Border = SpriteBorder.All(38) }, Kind = UiImageKind.Sliced, RaycastTarget = false });
        var row = new Node("Progress Bar", pill);

        // The bullets stay in the middle of the pill, while the bar itself spans the free middle of the
        // top bar, between the close button and the character: an exercise may take its ends as the
        // width it plays in under the bar.
        KitArt.Pinned(row, new Vector2(0.5f, 0.5f), new Vector2(BulletBarWidth, 76));
        row.Add(new UiRow { Spacing = 24, Reverse = true, ChildAlignment = UiAlign.MiddleCenter });
        var bullets = row.Add(new ZanthorelBulletProgressBar { bulletOffImage = KitArt.Picture("bullet-off"), bulletOnImage = KitArt.Picture("bullet-on") });

        return bar.Add(new CTETopBar { CTERelated = group, progressBar = bullets, closeButton = close, introY = 0 });
    }

    /// <summary>The character that watches a running exercise from the top right, beside the bar.</summary>
    private static void Watcher(CTETopBar topBar)
    {
        var node = new Node("List Character") { Position = new Vector3(7.65f, 3.12f, 0), LocalScale = new Vector3(0.62f), Layer = ExerciseListLayers.Watcher };
        node.Add(new Puppet { DataPath = CharacterRig.DataPath, StartSkin = CharacterRig.StartSkin, SortingLayer = "Characters" });
        node.Add(new BoxCollider { Size = new Vector2(1.9f, 2.6f), Offset = new Vector2(0, 1.3f) });
        node.Add(new CTEPanelMainCharacterController { topBar = topBar });
    }
}
