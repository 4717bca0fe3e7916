using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;

/// <summary>A letter frame: its frame picture below, its letter above.</summary>
public sealed class Drag : FrameDrag
{
    public TextLabel mainText = null!;

    public SpriteRenderer mainSpriteRenderer = null!;

    public MirrorLettersGameManager gameManager = null!;

    protected override FrameWallGame Manager => gameManager;

    protected override (Renderer Below, Renderer Above) Layers => (mainSpriteRenderer, mainText);

    protected override Sprite? PictureForTheBox => mainSpriteRenderer.Sprite;

    protected override void OnStart()
    {
        base.OnStart();
        gameManager = World.Find<MirrorLettersGameManager>()!;
    }
}
