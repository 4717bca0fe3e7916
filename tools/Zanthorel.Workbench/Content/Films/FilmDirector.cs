/*
 * Drives the stage from a queue of cues and a clock that adds up the engine's frame time. OnCreate
 * fills the queue in order of time and measures the loudness of the spoken lines, and each OnFrame
 * advances the clock and starts the cues that have come due. Most cues start a tween under an id
 * made of actor and action, so a later cue of the same kind replaces the one still running.
 * OnLateFrame then sets the puppets' mouths from the same clock. The stage's properties must be
 * set before OnCreate, which may already run cues.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Workbench.Content.Films;

/// <summary>
/// Runs a film's cues at their moments on the film's own clock, and moves each speaking puppet's mouth
/// with the loudness of its line, so the words and the lips agree in every frame.
/// </summary>
internal sealed class FilmDirector : Component
{
    /// <summary>
    /// Sorted by moment, earliest first; RunDue looks only at the head and removes each cue before
    /// running it, so a cue runs once.
    /// </summary>
    private List<Cue> pending = [];
    /// <summary>
    /// Loudness steps by LineId, only for lines that have a speaker.
    /// </summary>
    private Dictionary<string, float[]> mouthLevels = [];

    public Film Film { get; init; } = null!;

    public Dictionary<string, StageActor> Actors { get; init; } = [];

    public Node CameraNode { get; init; } = null!;

    public Camera Camera { get; init; } = null!;

    /// <summary>Seconds of film shown so far.</summary>
    public double FilmTime { get; private set; }

    protected override void OnCreate()
    {
        // Say and Sound cues are left out because they change nothing on stage and Run has no case
        // for them. Cues at the same moment keep their script order.
        pending = [.. Film.Script.Cues.Where(cue => cue.Say is null && cue.Sound is null).OrderBy(cue => cue.At)];
        mouthLevels = Film.Lines.Where(line => line.By is not null).ToDictionary(line => LineId(line), line => MouthLevels(line.Sound));
        // The clock is still 0, so cues of the film's first moment start here instead of waiting
        // for the first OnFrame.
        RunDue();
    }

    protected override void OnFrame()
    {
        FilmTime += Time.Delta;
        RunDue();
    }

    protected override void OnLateFrame()
    {
        foreach (var actor in Actors.Values.Where(actor => actor.Puppet is { HasSkeleton: true }))
        {
            if (MouthNow(actor) is { } mouth)
            {
                actor.Puppet!.Skeleton.SetAttachment("mouth", mouth);
            }
        }
    }

    private void RunDue()
    {
        // A cue is due once the film reaches it; half a frame early, so it lands on the frame nearest its moment.
        while (pending.Count > 0 && pending[0].At <= FilmTime + 0.008)
        {
            var cue = pending[0];
            pending.RemoveAt(0);
            Run(cue);
        }
    }

    /// <summary>The mouth a puppet shows now; none leaves it to the clip it plays.</summary>
    private string? MouthNow(StageActor actor)
    {
        foreach (var line in Film.Lines)
        {
            // The end is exclusive, so when one line starts just as another ends, only the new one
            // counts.
            if (line.By is { } by && Actors[by] == actor && FilmTime >= line.At && FilmTime < line.End)
            {
                var levels = mouthLevels[LineId(line)];
                // Half a second into a line is step 15. The clamp holds the last step if rounding
                // of the step's length lets the index run past the array.
                var level = levels[Math.Min(levels.Length - 1, (int)((FilmTime - line.At) * MouthRate))];
                // Levels are relative to the line's loudest step, so a quiet clip opens the mouth
                // as far as a loud one: 0.4 gives "o". In pauses the mouth cue's shape shows, or a
                // smile when the mouth is left to the clips.
                return level switch
                {
                    > 0.55f => "wide",
                    > 0.3f => "o",
                    > 0.12f => "closed",
                    _ => actor.Mouth ?? "smile",
                };
            }
        }

        return actor.Mouth;
    }

    private void Run(Cue cue)
    {
        if (cue.Who == Film.Camera)
        {
            RunCamera(cue);
            return;
        }

        var actor = Actors[cue.Who!];
        var seconds = (float)cue.For;
        // A missing or unknown ease name falls back to InOutSine without an error.
        var ease = Enum.TryParse<Ease>(cue.Ease, ignoreCase: true, out var chosen) ? chosen : Ease.InOutSine;
        var id = $"{cue.Who}.{cue.Actions().First()}";
        Tweening.Kill(id);
        // The patterns test for null, not for zero, so a Fade of 0 or a Flip of false still counts
        // as given. Moves, jumps and scaling act on Holder, while turning, bobbing, rocking and
        // punching act on Art, so an actor can bob while it travels.
        switch (cue)
        {
            case { Play: { } clip }:
                actor.Puppet!.State.SetAnimation(0, clip, loop: false);
                // The idle is queued on the same track behind the clip, so the puppet does not
                // stay in the clip's last pose.
                actor.Puppet.State.AddAnimation(0, actor.Idle, loop: true, delay: 0);
                break;
            case { Move: { } to }:
                actor.Holder.LocalMoveTo(new Vector3(to[0], to[1], 0), seconds).Ease(ease).Id(id);
                break;
            case { Jump: { } to }:
                actor.Holder.LocalJumpTo(new Vector3(to[0], to[1], 0), cue.Power, Math.Max(1, cue.Hops), seconds).Id(id);
                break;
            case { Scale: { } scale }:
                // Scaling overshoots a little by default; the usual fallback applies only when the
                // cue names an ease.
                actor.Holder.ScaleTo(new Vector3(scale, scale, 1), seconds).Ease(cue.Ease is null ? Ease.OutBack : ease).Id(id);
                break;
            case { Fade: { } alpha }:
                actor.Colored.FadeTo(alpha, seconds).Ease(ease).Id(id);
                break;
            case { Turn: { } angle }:
                actor.Art.LocalRotateTo(angle, seconds).Ease(ease).Id(id);
                break;
            case { Flip: { } flip }:
                Flip(actor, flip);
                break;
            case { Mouth: { } mouth }:
                actor.Mouth = mouth == Film.ClipMouth ? null : mouth;
                break;
            case { Swap: { } picture }:
                // The old sprite's pivot is carried over, so the new picture sits on the same
                // point of its place.
                actor.Picture!.Sprite = Sprite.FromSvg(Path.Combine(Film.Folder, picture)) with { Pivot = actor.Picture.Sprite!.Pivot };
                break;
            case { Bob: { } height }:
                // One tween is half a cycle and the yoyo brings it back: a For of 2 takes 1 s each
                // way.
                actor.Art.LocalMoveYTo(height, seconds / 2).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id(id);
                break;
            case { Rock: { } degrees }:
                // The yoyo swings between start and target, so starting at the negative angle
                // centres the rocking: 5 goes from -5 to 5 degrees.
                actor.Art.LocalAngle = -degrees;
                actor.Art.LocalRotateTo(degrees, seconds / 2).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id(id);
                break;
            case { Punch: { } amount }:
                actor.Art.PunchScale(new Vector3(amount, amount, 0), seconds, vibrato: 4, elasticity: 0.6f).Id(id);
                break;
        }
    }

    private void RunCamera(Cue cue)
    {
        var seconds = (float)cue.For;
        var ease = Enum.TryParse<Ease>(cue.Ease, ignoreCase: true, out var chosen) ? chosen : Ease.InOutSine;
        if (cue.Move is { } to)
        {
            // Move and view have separate ids, so the camera can travel and zoom at once.
            Tweening.Kill("camera.move");
            CameraNode.LocalMoveTo(new Vector3(to[0], to[1], CameraNode.LocalPosition.Z), seconds).Ease(ease).Id("camera.move");
        }
        else if (cue.View is { } view)
        {
            Tweening.Kill("camera.view");
            // OrthographicSize is half the height shown, so a View of 10 becomes a size of 5.
            Tween.To(() => Camera.OrthographicSize, size => Camera.OrthographicSize = size, view / 2, seconds).Ease(ease).Id("camera.view");
        }
    }

    private static void Flip(StageActor actor, bool flip)
    {
        // Both branches set the direction outright and do not toggle it, so repeating a flip
        // changes nothing.
        if (actor.Picture is { } picture)
        {
            picture.FlipX = flip;
        }
        else
        {
            actor.Puppet!.Skeleton.ScaleX = flip ? -1 : 1;
        }
    }

    private const int MouthRate = 30;

    /// <summary>
    /// The start is part of the id because a film may speak the same term more than once.
    /// </summary>
    private static string LineId(NarrationLine line) => FormattableString.Invariant($"{line.Key}@{line.At}");

    /// <summary>The line's loudness in steps of a thirtieth of a second, as fractions of its loudest step.</summary>
    private static float[] MouthLevels(Audio.Samples sound)
    {
        var step = Math.Max(1, sound.Rate / MouthRate);
        // Rounds up so that a last, shorter step is kept: at 44100 Hz a step is 1470 samples, and
        // 3000 samples give 3 steps.
        var levels = new float[(sound.Data.Length + step - 1) / step];
        for (var i = 0; i < levels.Length; i++)
        {
            var sum = 0.0;
            var end = Math.Min(sound.Data.Length, (i + 1) * step);
            for (var j = i * step; j < end; j++)
            {
                sum += sound.Data[j] * sound.Data[j];
            }

            // The root of the mean square, divided by the samples really in the step, so a short
            // last step is not made quieter.
            levels[i] = (float)Math.Sqrt(sum / Math.Max(1, end - (i * step)));
        }

        var loudest = levels.DefaultIfEmpty(0).Max();
        // A silent line is returned as it is, which avoids dividing by zero; DefaultIfEmpty does
        // the same service for Max on a clip with no samples.
        return loudest > 0 ? [.. levels.Select(level => level / loudest)] : levels;
    }
}
