using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Players;

using Minigame._2_2;

/// <summary>
/// Listens to the clue (it checks that the shape's and the colour's names have clips), then taps the
/// named shape and watches the hook carry it into the basket's next slot. Making mistakes, it first taps
/// another shape, which must turn grey, count wrong once and take no second tap; and after the right
/// tap it taps one more, which must count nothing.
/// </summary>
[Plays("2_2", Kind = TargetKind.Game)]
public sealed class HookPlayer : ExercisePlayer<HookGameManager>
{
    protected override IEnumerator PlayRounds(HookGameManager game) =>
        EachRound(game, () => game.canPlaying, "the clue to be spoken", () => PlayRound(game));

    private IEnumerator PlayRound(HookGameManager game)
    {
        yield return Wait(0.3);
        var shapes = game.shapes.Where(s => s.IsAlive()).Select(s => s!).ToList();
        Expect(shapes.Count == Math.Min(game.optionsCount, game.shapeSprites.Count) && shapes.Select(s => s.Sprite).Distinct().Count() == shapes.Count, "the belt does not hold the round's different shapes");
        var right = game.correctShape!;
        var (colour, shape) = HookGameManager.Words(right.Sprite!.Name);
        Expect(game.GetAudioClip(colour) is not null && game.GetAudioClip(shape) is not null, $"\"{right.Sprite.Name}\" cannot be said");
        yield return WaitUntil(() => shapes.All(s => !Tweening.IsTweening(s.Node)), "the shapes to stop on the belt", 4);
        var round = game.RoundNumber;
        var answers = () => game.gameAnalyseData.roundData![round];
        var wrong = ErrsNow(0.5) ? shapes.FirstOrDefault(s => s != right) : null;
        if (wrong is not null)
        {
            var before = answers().wrongAnswersCount;
            yield return TapWorld(wrong.Node);
            Expect(answers().wrongAnswersCount == before + 1 && wrong.Color.R < 0.6f, "a wrong shape did not turn grey and count wrong once");
            Expect(!wrong.Node.GetComponent<Collider>()!.Enabled, "a wrong shape can be tapped again");
        }

        var filled = game.basketStackManager.index;
        yield return TapWorld(right.Node);
        var late = ErrsNow(0.7) ? shapes.FirstOrDefault(s => s != right && s.Node.GetComponent<Collider>()!.Enabled) : null;
        if (late is not null)
        {
            yield return TapWorld(late.Node);
        }

        yield return WaitUntil(() => right.Node.Parent == game.hook, "the hook to pick the shape up", 2);
        Moment(round == 0 ? "fetching" : $"fetching {round + 1}");
        yield return WaitUntil(() => game.basketStackManager.index == filled + 1, "the hook to drop the shape into the basket", 4);
        var slots = game.basketStackManager.stackSpriteRenderer;
        Expect(slots[filled % slots.Count].Sprite == right.Sprite, "the basket's slot does not show the shape fetched");
        Expect(answers().rightAnswersCount == 1 && answers().wrongAnswersCount == (wrong is null ? 0 : 1), "the round's answers are not one right and one wrong for each wrong shape tapped in play");
    }
}
