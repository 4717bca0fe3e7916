using System.Collections;
using System.Globalization;
using System.Numerics;
using game_4_25;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Counts the herd of each round, tapping every animal once, checks the badges read one to n, and
/// taps the number of animals; making mistakes, it sometimes skips counting and taps a wrong number
/// first, which must grey out and leave the round open.
/// </summary>
[Plays("4_25", Kind = TargetKind.Game)]
public sealed class CountAnimalsPlayer : ExercisePlayer<CountAnimalGameManager>
{
    protected override IEnumerator PlayRounds(CountAnimalGameManager game) =>
        EachRound(game, () => game.canPlay, "the herd to come in", () => PlayRound(game));

    private IEnumerator PlayRound(CountAnimalGameManager game)
    {
        // A child looks before tapping; the hand of a tutorial round needs that moment to land.
        yield return Wait(0.3);
        if (!ErrsNow(0.3))
        {
            yield return CountHerd(game);
        }

        if (ErrsNow(0.5))
        {
            yield return TapWrongNumber(game);
        }

        yield return TapWorld(ButtonShowing(game, game.currentOptionCount).Node);
    }

    private IEnumerator CountHerd(CountAnimalGameManager game)
    {
        // The herd first walks to its places: counting them standing still is what a child does.
        yield return WaitUntil(() => game.animals.All(a => !Zanthorel.Engine.Tweens.Tweening.IsTweening(a)), "the herd to stand still", 5);
        var herd = game.animals.ToList();
        var before = Badges(herd).Count(b => b.Length > 0);
        foreach (var holder in herd.Where(h => Badge(h).Length == 0))
        {
            yield return TapCollider(holder.Find("Body")!);
        }

        yield return NextFrame();
        var shown = Badges(herd).Select(b => int.Parse(b, CultureInfo.InvariantCulture)).Order();
        Expect(shown.SequenceEqual(Enumerable.Range(1, herd.Count)), $"the badges read {string.Join(",", Badges(herd))} after counting {herd.Count - before} of {herd.Count} animals");
        Moment("counted");
    }

    private static string Badge(Node holder) => holder.Find("Badge/Number")!.GetComponent<TextLabel>()!.Text;

    private static List<string> Badges(List<Node> herd) => [.. herd.Select(Badge)];

    private IEnumerator TapWrongNumber(CountAnimalGameManager game)
    {
        var wrong = game.options.Take(CountAnimalGameManager.OptionCount).First(o => LabelOf(o) != Answer(game));
        yield return TapWorld(wrong.Node);
        yield return Wait(0.3);
        Expect(!wrong.Interactable && game.canPlay, "a wrong number did not grey out, or it ended the round");
    }

    private ZanthorelButton ButtonShowing(CountAnimalGameManager game, int number) =>
        game.options.First(o => LabelOf(o) == number.ToString(CultureInfo.InvariantCulture));

    private static string Answer(CountAnimalGameManager game) => game.currentOptionCount.ToString(CultureInfo.InvariantCulture);

    private static string LabelOf(ZanthorelButton button) => button.Node.Find("Label")!.GetComponent<TextLabel>()!.Text;

    /// <summary>Taps the middle of a node's collider, which need not be where the node itself stands.</summary>
    private IEnumerator TapCollider(Node node)
    {
        var collider = node.GetComponent<Collider>()!;
        var camera = CameraShowing(node)!;
        var screen = camera.WorldToScreen(new Vector3(collider.Bounds.Center, 0));
        Expect(Run.TapCheck?.Invoke(Run.Engine, screen, node) is null, $"{node.Parent?.Name} cannot be tapped where it stands");
        yield return Tap(screen);
    }
}
