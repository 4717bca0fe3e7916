using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;

namespace Game_3_31;

/// <summary>One car with a number on its roof sign: a car of the round on a lane of its own, or one that only passes by.</summary>
public sealed class Car : Component
{
    /// <summary>Drives onto the road and stops in its lane.</summary>
    public const string Ready = "CarReady";

    /// <summary>Drives away to the right.</summary>
    public const string Go = "CarGo";

    /// <summary>Passes by in the background, from left to right.</summary>
    public const string LeftToRight = "CarLeftToRight";

    /// <summary>Breaks down where it stands.</summary>
    public const string Broken = "CarBroken";

    public Node rearTire = null!;

    public Node frontTire = null!;

    public SpriteRenderer body = null!;

    /// <summary>The number on the car's sign.</summary>
    public TextLabel text = null!;

    public ClipPlayer animation = null!;

    /// <summary>This car carries the right number.</summary>
    public bool isAnswer;

    /// <summary>True for the cars of the rounds, false for those that only pass by.</summary>
    public bool isMainCar;

    public Collider Collider => Node.GetComponent<Collider>()!;

    public void Play(string clip) => animation.Play(clip);
}
