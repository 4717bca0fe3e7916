using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Video;

/// <summary>
/// The know-yourself cartoon over the whole frame. At its drawing stop a bright drawing board slides in:
/// a white sheet with a dotted face to draw oneself on, crayons in its tray and a yellow pencil lying
/// ready, which then follows the finger; at its tap stops a hand pulses in the middle of the frame.
/// </summary>
[Scene("6_3")]
internal sealed class KnowYourselfVideoScene : SceneBlueprint
{
    private static readonly Color InkBlue = Color.Hex("#2B7BD1");

    /// <summary>Where the pencil lies on the sheet, beside the dotted face, until the first stroke takes it.</summary>
    private static readonly Vector2 PencilRest = new(3.4f, -1.3f);

    /// <summary>
    /// The board in the middle of the frame, small enough to leave the close button's corner and the
    /// download button's corner free.
    /// </summary>
    private static readonly Vector2 PaperSize = new(940, 564);

    /// <summary>The check button, from the paper's bottom right: on the board's own corner, right of the crayon tray.</summary>
    private static readonly Vector2 ConfirmAt = new(-113, 87);

    public override void Build(Scene scene)
    {
        var stage = new VideoStage("6_3");
        var stops = FilmStops.Parse(stage.StopsText);
        var paperNode = new Node("Paper", stage.Panels);
        var paper = paperNode.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = PaperSize, AnchoredPosition = KnowYourselfInteractiveVideoManager.PaperOut });
        paperNode.Add(new UiImage { Sprite = VideoStage.Art("paper") });
        var confirm = VideoStage.Button(paperNode, "confirm", 120, new Vector2(1, 0), ConfirmAt);
        confirm.Node.SetActive(false);
        new Node(nameof(KnowYourselfInteractiveVideoManager)).Add(new KnowYourselfInteractiveVideoManager
        {
            videoPlayer = stage.Player,
            brushTemplate = new Template("Stroke", node => node.Add(new LineRenderer { Width = 0.16f, Color = InkBlue, SortingLayer = "HUD" })),
            paper = paper,
            pencil = WorldPicture("Pencil", "pencil", 1.6f, new Vector2(0.84f, 0.16f), PencilRest),
            hintHand = WorldPicture("Hint hand", null, 1.8f, new Vector2(0.3f, 0.9f), Vector2.Zero),
            confirmButton = confirm,
            delayToFadeInConfirmButton = stops.DelayToFadeInConfirmButton,
            openDrawingPanelSeconds = stops.OpenDrawingPanelSeconds,
            itemNeedToClickSeconds = [.. stops.ItemNeedToClickSeconds],
        });
    }

    /// <summary>A hidden picture in the world, over the interface; none names the kit's pointing hand.</summary>
    private static SpriteRenderer WorldPicture(string name, string? art, float height, Vector2 pivot, Vector2 at)
    {
        var sprite = art is null ? Sprites.Get("art/kit/hand-pointer")! : VideoStage.Art(art);
        var node = new Node(name) { LocalPosition = new Vector3(at, 0), LocalScale = new Vector3(height / sprite.WorldSize.Y) };
        node.SetActive(false);
        return node.Add(new SpriteRenderer { Sprite = sprite with { Pivot = pivot }, SortingLayer = "Overlay" });
    }
}
