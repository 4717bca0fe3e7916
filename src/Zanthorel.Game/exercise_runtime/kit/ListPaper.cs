using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;

namespace Zanthorel.Game.Kit;

/// <summary>
/// A list on a sheet of paper that swings down into the view from above it and flies back up: the
/// clips <see cref="In"/> and <see cref="Out"/> of a clip player on the paper's node, made for the
/// place where the paper rests.
/// </summary>
public static class ListPaper
{
    public const string In = "PaperIn";

    public const string Out = "PaperOut";

    /// <summary>How far above its resting place the paper waits, out of the view.</summary>
    private const float Above = 10f;

    /// <summary>Gives the paper, standing where it rests, its two clips and sends it up out of the view until it is asked in.</summary>
    public static ClipPlayer Make(Node paper)
    {
        var rest = paper.LocalPosition.Y;
        var player = paper.Add<ClipPlayer>(p => p.PlayAutomatically = false);
        player.AddClip(new AnimationClip(In)
            .Animate(ClipProperty.PositionY, Curve((0, rest + Above), (0.45f, rest - 0.25f), (0.6f, rest + 0.08f), (0.7f, rest)))
            .Animate(ClipProperty.EulerZ, Curve((0, -9), (0.45f, 3), (0.6f, -1), (0.7f, 0))));
        player.AddClip(new AnimationClip(Out)
            .Animate(ClipProperty.PositionY, Curve((0, rest), (0.15f, rest - 0.3f), (0.5f, rest + Above)))
            .Animate(ClipProperty.EulerZ, Curve((0, 0), (0.15f, -2), (0.5f, 8))));
        paper.LocalPosition = paper.LocalPosition with { Y = rest + Above };
        return player;
    }

    /// <summary>Shows the paper and swings it down with a whoosh; ends when it rests.</summary>
    public static IEnumerator ComeIn(ClipPlayer paper)
    {
        paper.Node.SetActive(true);
        yield return Play(paper, In);
    }

    /// <summary>Flies the paper up out of the view with a whoosh and hides it; ends when it is gone.</summary>
    public static IEnumerator GoAway(ClipPlayer paper)
    {
        paper.Node.SetActive(true);
        yield return Play(paper, Out);
        paper.Node.SetActive(false);
    }

    private static IEnumerator Play(ClipPlayer paper, string clip)
    {
        paper.Play(clip);
        SoundManager.instance.PlaySound(Clips.Get("audio/effects/whoosh", optional: true), paper.Node.Position);
        yield return Wait.Seconds(paper[clip]?.Clip.Length ?? 0);
    }

    private static AnimationCurve Curve(params (float Time, float Value)[] keys) =>
        new(keys.Select(key => new Keyframe(key.Time, key.Value)));
}
