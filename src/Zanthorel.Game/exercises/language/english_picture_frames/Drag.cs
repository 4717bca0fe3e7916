using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Minigame.EnglishPictureFrames;

/// <summary>A picture frame: the frame below, its picture above.</summary>
public sealed class Drag : FrameDrag
{
    public SpriteRenderer frameSpriteRenderer = null!;

    public SpriteRenderer contentSpriteRenderer = null!;

    public MirrorLettersGameManager gameManager = null!;

    /// <summary>The frame picture's draw order before the press.</summary>
    public int defaultFrameSpriteRendererOrder => pressedOrders.Below;

    /// <summary>The inner picture's draw order before the press.</summary>
    public int defaultContentSpriteRendererOrder => pressedOrders.Above;

    protected override FrameWallGame Manager => gameManager;

    protected override (Renderer Below, Renderer Above) Layers => (frameSpriteRenderer, contentSpriteRenderer);

    protected override Sprite? PictureForTheBox => frameSpriteRenderer.Sprite;

    protected override void OnStart()
    {
        base.OnStart();
        gameManager = World.Find<MirrorLettersGameManager>()!;
    }
}
