using System.Collections;
using System.Numerics;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Plays the know-yourself video: at the drawing stop it draws a face on the paper with a few strokes
/// and presses the confirm button once it shows; at each tap stop it taps the middle of the frame,
/// where the hint hand pulses the first time.
/// </summary>
[Plays("6_3", Kind = TargetKind.Game, TimeLimitSeconds = 3 * FilmPatience)]
public sealed class KnowYourselfVideoPlayer : InteractiveVideoPlayer
{
    protected override IEnumerator PlayStops()
    {
        var video = World.Find<KnowYourselfInteractiveVideoManager>()!;
        var taps = video.itemNeedToClickSeconds.Count;
        var drawn = false;
        while (!drawn || taps > 0)
        {
            yield return WaitUntil(() => video.allowDrawing || video.WaitsForTap, "a stop of the film", FilmPatience);
            if (video.WaitsForTap)
            {
                Moment(taps == video.itemNeedToClickSeconds.Count ? "tap stop" : $"tap stop {video.itemNeedToClickSeconds.Count - taps + 1}");
                Expect(!Film.IsPlaying, "the film plays on at a tap stop");
                yield return Tap(new Vector2(640, 360));
                yield return WaitUntil(() => !video.WaitsForTap && Film.IsPlaying, "the film to play on after the tap", 3);
                taps--;
                continue;
            }

            yield return Draw(video);
            drawn = true;
        }
    }

    private IEnumerator Draw(KnowYourselfInteractiveVideoManager video)
    {
        Moment("paper");
        foreach (var (from, to) in Strokes())
        {
            yield return Drag(from, to, 0.3);
        }

        Expect(video.lineRendererList.Count >= 3 && video.lineRendererList.All(line => line.PointCount > 2), "the strokes drawn on the paper did not stay");
        Moment("drawing");
        yield return WaitUntil(() => video.confirmButton.Node.ActiveInHierarchy, "the confirm button", 10);
        Moment("confirm");
        yield return TapWorld(video.confirmButton.Node);
        yield return WaitUntil(() => Film.IsPlaying && !video.allowDrawing, "the paper to go and the film to play on", 5);
        Expect(video.lineRendererList.Count == 0, "the drawing stayed after the confirm");
    }

    /// <summary>A round face: two eyes and a smile, in screen units of the 1280 by 720 frame.</summary>
    private static (Vector2 From, Vector2 To)[] Strokes() =>
    [
        (new Vector2(540, 440), new Vector2(560, 400)),
        (new Vector2(720, 440), new Vector2(740, 400)),
        (new Vector2(520, 300), new Vector2(760, 300)),
    ];
}
