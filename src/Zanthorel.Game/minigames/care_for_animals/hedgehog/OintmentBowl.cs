using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

/// <summary>The bowl of aloe cream: it jumps in from the right and back out when the cream is spread.</summary>
public sealed class OintmentBowl : Component
{
    private static readonly Vector3 Aside = new(15, 0, 0);

    private Vector3 place;

    protected override void OnCreate()
    {
        place = Node.Position;
        Node.SetActive(false);
    }

    public void IntroAnimation(float delay)
    {
        Node.Position = Aside;
        Node.SetActive(true);
        Node.JumpTo(place, 2, 1, delay);
    }

    public void ExitAnimation() => Node.JumpTo(Aside, 2, 1, 1);
}
