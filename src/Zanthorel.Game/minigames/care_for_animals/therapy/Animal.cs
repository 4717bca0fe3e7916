using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;

namespace Zanthorel.CFA;

/// <summary>An animal being treated: its skeleton figure, the names of its animations and the trigger at its mouth.</summary>
public class Animal : Component
{
    public Puppet? animator;
    public AnimalAnimation animations = new();
    public Trigger2DEventHandler? mouth;

    /// <summary>Plays an animation on track 0 and, when it is not looped, goes back to <paramref name="then"/> after it.</summary>
    public TrackEntry? Play(string animation, bool loop = false, string? then = null)
    {
        if (animator is not { HasSkeleton: true } puppet || animation.Length == 0)
        {
            return null;
        }

        var entry = puppet.State.SetAnimation(0, animation, loop);
        if (!loop && !string.IsNullOrEmpty(then))
        {
            puppet.State.AddAnimation(0, then, true, 0);
        }

        return entry;
    }
}

/// <summary>The names of an animal's animations, as its skeleton file holds them.</summary>
public sealed class AnimalAnimation
{
    public string Idel = "";
    public string Happy = "";
    public string Happy_Loop = "";
    public string Turbulent = "";
    public string Turbulent_Loop = "";
    public string Eating = "";
    public string Eating_Loop = "";
    public string Eating_End = "";
    public string Goodbay = "";
}

/// <summary>A skeleton file with the names of its animations.</summary>
public sealed class AnimalAnimaionPack
{
    public string m_asset = "";
    public AnimalAnimation m_animation = new();

    public string asset => m_asset;

    public AnimalAnimation animaion => m_animation;
}
