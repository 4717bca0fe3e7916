using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Video;

/// <summary>
/// The know-yourself cartoon over the whole frame. At its drawing stop a sheet of lined paper slides in
/// and a yellow pencil follows the finger; at its tap stops a hand pulses in the middle of the frame.
/// </summary>
[Scene("6_3")]
internal sealed class KnowYourselfVideoScene : SceneBlueprint
{
    private static readonly Color InkBlue = Color.Hex("#2B7BD1");

    public override void Build(Scene scene)
    {
        var stage = new VideoStage("6_3");
        var stops = FilmStops.Parse(stage.StopsText);
        var paperNode = new Node("Paper", stage.Panels);
        var paper = paperNode.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(1000, 600), AnchoredPosition = KnowYourselfInteractiveVideoManager.PaperOut });
        paperNode.Add(new UiImage { Sprite = VideoStage.Art("paper") });
        var confirm = VideoStage.Button(paperNode, "confirm", 120, new Vector2(1, 0), new Vector2(-40, 50));
        confirm.Node.SetActive(false);
        new Node(nameof(KnowYourselfInteractiveVideoManager)).Add(new KnowYourselfInteractiveVideoManager
        {
            videoPlayer = stage.Player,
            brushTemplate = new Template("Stroke", node => node.Add(new LineRenderer { Width = 0.16f, Color = InkBlue, SortingLayer = "HUD" })),
            paper = paper,
            pencil = WorldPicture("Pencil", "pencil", 1.6f, new Vector2(0.84f, 0.16f)),
            hintHand = WorldPicture("Hint hand", null, 1.8f, new Vector2(0.3f, 0.9f)),
            confirmButton = confirm,
            delayToFadeInConfirmButton = stops.DelayToFadeInConfirmButton,
            openDrawingPanelSeconds = stops.OpenDrawingPanelSeconds,
            itemNeedToClickSeconds = [.. stops.ItemNeedToClickSeconds],
        });
    }

    /// <summary>A hidden picture in the world, over the interface; none names the kit's pointing hand.</summary>
    private static SpriteRenderer WorldPicture(string name, string? art, float height, Vector2 pivot)
    {
        var sprite = art is null ? Sprites.Get("art/kit/hand-pointer")! : VideoStage.Art(art);
        var node = new Node(name) { LocalScale = new Vector3(height / sprite.WorldSize.Y) };
        node.SetActive(false);
        return node.Add(new SpriteRenderer { Sprite = sprite with { Pivot = pivot }, SortingLayer = "Overlay" });
    }
}
