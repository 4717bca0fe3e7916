using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// What every animal's therapy asks of a child, by pointer only: whatever step is running, the next
/// move of it, until the examination has stored the animal as cured and the scene is left. The
/// feeding and the examination are the same for every animal; each animal's player adds its own steps.
/// </summary>
public abstract class TherapyPlayer : Player
{
    protected internal abstract AnimalType Animal { get; }

    /// <summary>The next move of a step of this animal's own, or none to wait a frame.</summary>
    protected internal abstract IEnumerator? Step(IState step);

    /// <summary>The node food is held to.</summary>
    protected internal abstract Node Mouth { get; }

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => TherapyManager.instance?.currentState is not null, "the animal's opening and the therapy to begin", 20);
        while (TherapyManager.instance is { } therapy && therapy.IsAlive())
        {
            Doing = "looking at the therapy";
            var step = therapy.currentState;
            yield return step switch
            {
                DiningTable table => Feed(table),
                ExamineAnimal examination => Examine(examination),
                null => NextFrame(),
                _ => Step(step) ?? NextFrame(),
            };
        }

        Expect(Store.GetInt(Zanthorel.CFA.Constants.LastCureAnimal, -1) == (int)Animal, $"the {Animal} was not stored as cured");
        Expect(AnimalList.Read(Zanthorel.CFA.Constants.DirtyMainMenuItems).Contains((int)Animal), $"the cured {Animal}'s dormitory is not waiting to be cleaned");
        Moment("left");
    }

    /// <summary>Where a world point shows, kept on the frame.</summary>
    protected static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        return Vector2.Clamp(screen, Vector2.One, new Vector2(Screen.Width, Screen.Height) - Vector2.One);
    }

    /// <summary>A node that is shown and that no tween moves any more.</summary>
    protected static bool Still(Node node) => node.ActiveInHierarchy && !Zanthorel.Engine.Tweens.Tweening.IsTweening(node);

    /// <summary>
    /// Presses at one world point, moves through the others a few frames apart, holds the last until
    /// <paramref name="holdUntil"/> or <paramref name="patience"/> seconds, and lets go there.
    /// </summary>
    protected IEnumerator Stroke(IReadOnlyList<Vector3> points, int framesBetween = 6, Func<bool>? holdUntil = null, double patience = 0)
    {
        Press(ScreenOf(points[0]));
        yield return Through(points, framesBetween, holdUntil, patience);
        Release(ScreenOf(points[^1]));
        yield return NextFrame();
    }

    /// <summary>Moves a held pointer through world points, holding the last as <see cref="Stroke"/> does.</summary>
    protected IEnumerator Through(IReadOnlyList<Vector3> points, int framesBetween, Func<bool>? holdUntil = null, double patience = 0)
    {
        for (var i = 1; i < points.Count; i++)
        {
            for (var f = 1; f <= framesBetween; f++)
            {
                yield return NextFrame();
                Move(ScreenOf(Vector3.Lerp(points[i - 1], points[i], f / (float)framesBetween)));
            }
        }

        var until = Run.Seconds + patience;
        while (holdUntil is not null && !holdUntil() && Run.Seconds < until)
        {
            Move(ScreenOf(points[^1]));
            yield return NextFrame();
        }

        yield return NextFrame();
    }

    private IEnumerator Feed(DiningTable table)
    {
        var food = table.foods.FirstOrDefault(f => f.IsAlive() && f.collider is { Enabled: true } && !Zanthorel.Engine.Tweens.Tweening.IsTweening(f.Node));
        if (food is null || !Still(table.Node))
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "feeding";
        Moment("food");
        var node = food.Node;
        var mouth = Mouth;
        yield return Stroke([node.Position, (node.Position + mouth.Position) / 2, mouth.Position], 8, () => !node.IsAlive(), 8);
        Expect(!node.IsAlive(), "a food held to the mouth was not eaten");
        Moment("eaten");
    }

    private IEnumerator Examine(ExamineAnimal examination)
    {
        var button = examination.examineButton!;
        yield return WaitUntil(() => examination.Node.ActiveInHierarchy && !examination.transition!.Node.ActiveInHierarchy, "the examination to show");
        if (!button.isPressed)
        {
            Moment("examination");
            yield return TapWorld(button.Node);
        }

        var scanner = examination.examineScanner!;
        var scan = scanner.Node.GetComponentInChildren<FinalScannerMask>(includeInactive: true)!;
        yield return WaitUntil(() => scanner.yellowLine!.ActiveInHierarchy || scan.check!.ActiveSelf, "the scanner to come and switch on", 10);
        if (!scan.check!.ActiveSelf)
        {
            Doing = "pulling the yellow line over the animal";
            var line = scanner.yellowLine!.Position;
            var end = scan.targetPoint!.Position - new Vector3(0, 0.3f, 0);
            yield return Stroke([line, end], 60, () => false, 0.5);
            Moment("scanned");
        }

        yield return WaitUntil(() => TherapyManager.instance is not { } therapy || !therapy.IsAlive(), "the animal to be glad and the scene to change", 20);
    }
}
