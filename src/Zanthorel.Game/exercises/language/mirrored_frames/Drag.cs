using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;

/// <summary>A letter frame: its frame picture below, its letter above.</summary>
public sealed class Drag : FrameDrag
{
    public TextLabel mainText = null!;

    public SpriteRenderer mainSpriteRenderer = null!;

    public MirrorLettersGameManager gameManager = null!;

    /// <summary>The picture's draw order before the press.</summary>
    public int defaultSpriteRendererSortOrder => pressedOrders.Below;

    /// <summary>The letter's draw order before the press.</summary>
    public int defaultTextSortOrder => pressedOrders.Above;

    protected override FrameWallGame Manager => gameManager;

    protected override (Renderer Below, Renderer Above) Layers => (mainSpriteRenderer, mainText);

    protected override Sprite? PictureForTheBox => mainSpriteRenderer.Sprite;

    protected override void OnStart()
    {
        base.OnStart();
        gameManager = World.Find<MirrorLettersGameManager>()!;
    }
}
