using System.Collections;
using System.Globalization;
using System.Numerics;
using game_4_23;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Waits for the roosters to stand and the eggs to hatch, counts them by tapping each once (hearing
/// one to the total), taps the nest with the total and watches the round's show until every animal
/// has hopped into that nest; making mistakes, it sometimes skips counting and taps a wrong nest
/// first, which must stay shut and leave the round open.
/// </summary>
[Plays("4_23", Kind = TargetKind.Game)]
public sealed class EggsAndHensPlayer : ExercisePlayer<EggAndHenGameManager>
{
    protected override IEnumerator PlayRounds(EggAndHenGameManager game) =>
        EachRound(game, () => game.canPlay, "the roosters and eggs", () => PlayRound(game));

    private IEnumerator PlayRound(EggAndHenGameManager game)
    {
        yield return Wait(0.3);
        if (!ErrsNow(0.3))
        {
            yield return Count(game);
        }

        var answer = game.Total.ToString(CultureInfo.InvariantCulture);
        if (ErrsNow(0.5))
        {
            var wrong = game.chickenNests.First(n => n.OptionText != answer);
            yield return TapWorld(wrong.Node);
            yield return Wait(0.5);
            Expect(!wrong.canPlay && game.canPlay, "a wrong nest took a second tap, or it ended the round");
        }

        var right = game.chickenNests.First(n => n.OptionText == answer);
        var animals = game.Total;
        yield return TapWorld(right.Node);
        yield return WaitUntil(() => right.seats.Count(s => s.ChildCount > 0) == animals, "every animal to hop into the nest", 12);
        Expect(game.dimScreen.Color.A > 0.5f, "the barn did not dim for the show");
        Moment("in the nest");
    }

    private IEnumerator Count(EggAndHenGameManager game)
    {
        yield return WaitUntil(() => game.roosters.All(r => r.collider.Enabled) && game.eggs.All(e => e.collider.Enabled), "the eggs to hatch", 5);
        var before = game.counter;
        foreach (var animal in game.roosters.Select(r => r.Node).Concat(game.eggs.Select(e => e.Node)).ToList())
        {
            yield return TapCollider(animal);
            yield return Wait(0.1);
        }

        Expect(game.counter == before + game.Total, $"counting {game.Total} animals moved the count from {before} to {game.counter}");
        Moment("counted");
    }

    /// <summary>Taps the middle of a node's collider: a rooster stands on its feet, so its middle is above its node.</summary>
    private IEnumerator TapCollider(Node node)
    {
        var camera = CameraShowing(node)!;
        var screen = camera.WorldToScreen(new Vector3(node.GetComponent<Collider>()!.Bounds.Center, 0));
        Expect(Run.TapCheck?.Invoke(Run.Engine, screen, node) is null, $"{node.Name} cannot be tapped where it stands");
        yield return Tap(screen);
    }
}
