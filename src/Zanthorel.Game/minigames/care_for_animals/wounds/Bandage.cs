using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The wound's pad: it jumps in beside the close look and is laid on its place over the wound.</summary>
public sealed class Bandage : BandagePiece
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    /// <summary>Comes from the side and jumps back to where it waits, in its parent's units.</summary>
    public void IntroAnimation()
    {
        var place = Node.LocalPosition;
        Node.Position = DeerTool.Aside;
        Node.SetActive(true);
        Node.LocalJumpTo(place, 3, 1, 1);
    }
}
