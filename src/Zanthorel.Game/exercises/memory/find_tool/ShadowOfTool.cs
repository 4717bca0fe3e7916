using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Minigame.FindTheTool;

/// <summary>The soft shadow under a place of the bench, shown only while a tool lies there.</summary>
public sealed class ShadowOfTool : Component
{
    public SpriteRenderer tool = null!;

    private SpriteRenderer shadow = null!;

    protected override void OnCreate() => shadow = GetComponent<SpriteRenderer>()!;

    protected override void OnLateFrame() => shadow.Enabled = tool.Enabled && tool.Node.ActiveInHierarchy;
}
