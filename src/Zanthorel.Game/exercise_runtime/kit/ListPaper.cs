using Zanthorel.Engine;
using Zanthorel.Engine.Animation;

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
    public static ClipPlayer Clips(Node paper)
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

    /// <summary>The length of a clip of the paper, so a routine can wait for it.</summary>
    public static float Length(ClipPlayer paper, string clip) => paper[clip]?.Clip.Length ?? 0;

    private static AnimationCurve Curve(params (float Time, float Value)[] keys) =>
        new(keys.Select(key => new Keyframe(key.Time, key.Value)));
}
