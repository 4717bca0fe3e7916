using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The camel's answers to the child's letters: a happy hop and a nod for a right letter, a slow shake
/// of the head for a wrong one. It breathes while it waits.
/// </summary>
public sealed class CamelReactions : Component
{
    public const string Correct = "Correct";

    public const string Incorrect = "Incorrect";

    /// <summary>The head on its neck, turning about where the neck meets the body.</summary>
    public Node Head { get; set; } = null!;

    /// <summary>The last trigger given, for whoever watches the camel.</summary>
    public string LastTrigger { get; private set; } = "";

    protected override void OnStart() =>
        Node.ScaleYTo(Node.LocalScale.Y * 1.02f, 1.6f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id($"camel breath {Node.Id}");

    /// <summary>Plays the reaction of that name; other names do nothing.</summary>
    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        Tweening.Complete($"camel {Node.Id}");
        if (trigger == Correct)
        {
            Node.LocalJumpTo(Node.LocalPosition, 0.5f, 1, 0.45f).Id($"camel {Node.Id}");
            Head.PunchRotation(new Vector3(0, 0, -12), 0.6f, vibrato: 3).Id($"camel {Node.Id}");
            SoundManager.instance.PlaySound(Clips.Get("audio/effects/hop", optional: true), Node.Position);
        }
        else if (trigger == Incorrect)
        {
            Head.PunchRotation(new Vector3(0, 0, 8), 0.8f, vibrato: 4, elasticity: 0.6f).Id($"camel {Node.Id}");
        }
    }
}
