/*
 * Plays the bear therapy from whatever state it is in to the end of the scene, then checks what
 * was stored. Play reads the therapy's current state again on each pass and hands it to one
 * method, which does a single stretch of work and returns, so a step that did not succeed is tried
 * again on a later pass. The drags rest on Hold, Carry, Glide and WaitWhileHeld, which turn world
 * points into pointer moves frame by frame. They share one pointer: whoever leaves it pressed must
 * see it released before the next press.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// A child at the bear's bedside: slides the x-ray over its tummy, picks the rubbish out into the tray,
/// pulls the dirty water out, burns the sores away, feeds it, and pulls the examination's line down,
/// after which the bear is stored as cured and the scene is left. It picks up wherever the therapy is,
/// so it also finishes after random taps. With mistakes it lets go of the scanner and the line too soon.
/// </summary>
[Plays(BearTherapyScene.Name, TimeLimitSeconds = 300)]
public sealed class BearTherapyPlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => TherapyManager.instance?.currentState is not null, "the therapy to begin");
        while (TherapyManager.instance is { } therapy && therapy.IsAlive())
        {
            // A state with no method of its own, or none at all between two steps, costs one
            // frame, and then the state is read again.
            Doing = "looking at the therapy";
            yield return therapy.currentState switch
            {
                Scanner scanner => XRay(scanner),
                GastricLavage wash => Wash(wash),
                DiningTable table => Feed(table),
                ExamineAnimal examination => Examine(examination),
                _ => NextFrame(),
            };
        }

        // The fallback of -1 stands for nothing stored, so a missing entry is not taken for a
        // cure.
        Expect(Store.GetInt(Zanthorel.CFA.Constants.LastCureAnimal, -1) == (int)AnimalType.Bear, "the bear was not stored as cured");
        Expect(AnimalList.Read(Zanthorel.CFA.Constants.DirtyMainMenuItems).Contains((int)AnimalType.Bear), "the cured bear's dormitory is not waiting to be cleaned");
        Moment("left");
    }

    private IEnumerator XRay(Scanner scanner)
    {
        yield return WaitUntil(() => scanner.state != Scanner.ScannerState.Animation || TherapyManager.instance?.currentState != scanner, "the x-ray to show how it works");
        // The wait also ends when the therapy has moved on or the scanner is busy. Nothing can be
        // dragged then, so control goes back to Play.
        if (scanner.state != Scanner.ScannerState.WaitForSelection || TherapyManager.instance?.currentState != scanner)
        {
            yield return NextFrame();
            yield break;
        }

        Moment("x-ray");
        var head = scanner.dynamicPoint!;
        // The pointer has to reach the target shifted by the scanner's own drag offset, not the
        // bare target.
        var goal = scanner.targetPosition!.Position + scanner.dragOffset;
        if (ErrsNow(0.6))
        {
            // Let go halfway: the head glides back to where it rests.
            yield return Hold(head.Position, Vector3.Lerp(head.Position, goal, 0.5f), 0.6, () => false);
            // The next drag presses at the head's position read afresh, so the head needs time to
            // get back first.
            yield return Wait(2.2);
        }

        Doing = "sliding the x-ray over the bear's tummy";
        yield return Hold(head.Position, goal, 1.2, () => scanner.state == Scanner.ScannerState.DoAction);
        if (scanner.state == Scanner.ScannerState.DoAction)
        {
            yield return Wait(1.2);
            Moment("zoomed on the belly");
        }

        // A scanner that waits for selection again also ends this wait; Play then calls this
        // method anew, which repeats the drag.
        yield return WaitUntil(() => TherapyManager.instance?.currentState != scanner || scanner.state == Scanner.ScannerState.WaitForSelection, "the x-ray to find the spot", 10);
    }

    private IEnumerator Wash(GastricLavage wash)
    {
        // One tool is used per call. Any state other than PickUp and Suction leads to the laser.
        yield return wash.state switch
        {
            GastricLavage.GastricLavageState.PickUp => PickRubbish(),
            GastricLavage.GastricLavageState.Suction => SuckWater(),
            _ => BurnSores(),
        };
    }

    private IEnumerator PickRubbish()
    {
        var forceps = Forceps.instance!;
        var tray = Tray.instance!;
        yield return Settled(forceps.Node, "the forceps to come in");
        var belly = World.Find<Belly>()!;
        // Added to a goal, this offset brings the clamp there instead of the forceps' own origin.
        // With the clamp 1 below the origin, an object at height 2 needs the forceps at height 3.
        var tipOffset = forceps.Node.Position - forceps.ClampTrigger!.Node.Position;
        if (forceps.selectedObject is null)
        {
            // Rubbish already in the tray or in the clamp is passed over. Each call moves one
            // piece, and Play comes back for the next.
            var next = belly.objects.FirstOrDefault(o => o.IsAlive() && o.Node.Parent != tray.Node && o.Node.Parent != forceps.ClampTrigger.Node);
            if (next is null)
            {
                yield return NextFrame();
                yield break;
            }

            Doing = $"taking the {next.Node.Name} with the forceps";
            // The pointer stays down after the grab, because Carry goes on with the same press.
            yield return Hold(forceps.Node.Position, next.Node.Position + tipOffset, 0.7, () => forceps.selectedObject is not null, release: false);
            if (forceps.selectedObject is null)
            {
                // Nothing was caught, so the press is ended here; otherwise the next pass would
                // press a pointer that is already down.
                ReleaseHere(forceps.Node.Position);
                yield return NextFrame();
                yield break;
            }

            Moment("rubbish taken");
            yield return WaitUntil(() => tray.t_showed && tray.GetComponent<Collider>()!.Enabled, "the tray to come in");
            yield return Carry(forceps.Node.Position, TrayPoint(tray) + tipOffset, 0.7, () => forceps.selectedObject is null);
        }
        else
        {
            // The forceps already held something when this call began, so no press is under way
            // and Hold must start one.
            yield return WaitUntil(() => tray.t_showed && tray.GetComponent<Collider>()!.Enabled, "the tray to come in");
            Doing = "taking what the forceps hold to the tray";
            yield return Hold(forceps.Node.Position, TrayPoint(tray) + tipOffset, 0.7, () => forceps.selectedObject is null);
        }

        yield return Wait(0.3);
    }

    private static Vector3 TrayPoint(Tray tray) => tray.Node.Position + new Vector3(0, 0.1f, 0);

    private IEnumerator SuckWater()
    {
        var syringe = Syringe.instance!;
        yield return WaitUntil(() => syringe.Node.ActiveInHierarchy, "the syringe to come in");
        yield return Settled(syringe.Node, "the syringe to come in");
        yield return Wait(0.7);
        // No distance left means the water is already drawn, and only the syringe's leaving
        // remains to be awaited.
        if (syringe.distance <= 0)
        {
            yield return WaitUntil(() => GastricLavage.instance?.state != GastricLavage.GastricLavageState.Suction, "the syringe to leave");
            yield break;
        }

        Moment("syringe");
        var bar = syringe.barEventHandler!.Node;
        // The grip lies 0.44 up in the bar's own space; converting it keeps the point on the
        // handle however the bar is placed, turned or scaled.
        var grip = bar.LocalToWorld(new Vector3(0, 0.44f, 0));
        Doing = "pulling the syringe's handle up";
        yield return Hold(grip, grip + new Vector3(0, 0.9f, 0), 0.8, () => syringe.distance <= 0);
        yield return WaitUntil(() => GastricLavage.instance?.state != GastricLavage.GastricLavageState.Suction, "the syringe to leave", 10);
    }

    private IEnumerator BurnSores()
    {
        var laser = Laser.instance!;
        yield return WaitUntil(() => laser.Node.ActiveInHierarchy, "the laser to come in");
        yield return Settled(laser.laserGun!, "the laser to come in");
        yield return Wait(0.7);
        var sore = Boil.boils.FirstOrDefault(b => b.IsAlive());
        if (sore is null)
        {
            yield return WaitUntil(() => TherapyManager.instance?.currentState is not GastricLavage, "the belly to be washed and the scanner to leave", 20);
            yield break;
        }

        Moment("laser");
        var gun = laser.laserGun!;
        // Keeps the laser's trigger, not the gun's origin, over the sore.
        var beam = gun.Position - laser.laserTrigger!.Node.Position;
        Doing = "holding the laser on a sore";
        Press(ScreenPointOf(gun));
        yield return NextFrame();
        // One press serves all the sores. A sore that outlasts its 4 seconds is still alive, so it
        // can be picked again on the next turn.
        while (Boil.boils.FirstOrDefault(b => b.IsAlive()) is { } next)
        {
            var to = next.Node.Position + beam;
            yield return Glide(gun.Position, to, 0.4);
            yield return WaitWhileHeld(to, () => !next.IsAlive(), 4);
        }

        ReleaseHere(gun.Position);
        yield return NextFrame();
    }

    private IEnumerator Feed(DiningTable table)
    {
        yield return WaitUntil(() => table.foods.Count > 0 && table.foods.All(f => f.IsAlive() && f.collider!.Enabled), "the food to land on the table", 8);
        Moment("table");
        var first = true;
        // The loop runs over a copy, so the game may change its list of foods while they are
        // eaten.
        foreach (var food in table.foods.ToArray())
        {
            var mouth = World.Find<Animal_Bear>()!.mouth!.Node;
            Doing = $"holding the {food.Node.Name} to the bear's mouth";
            // The first food's hold ends as soon as eating has begun, so that the moment can be
            // captured halfway; later foods are held until they are gone. The pointer stays down
            // for the further wait below.
            yield return Hold(food.Node.Position, mouth.Position, 0.8, () => !food.IsAlive() || (first && food.step > 0), release: false, patience: 8);
            if (first && food.IsAlive())
            {
                Moment("eating");
                yield return WaitWhileHeld(mouth.Position, () => !food.IsAlive(), 8);
            }

            ReleaseHere(mouth.Position);
            yield return NextFrame();
            first = false;
        }

        yield return WaitUntil(() => TherapyManager.instance?.currentState is not DiningTable, "the table to leave", 6);
    }

    private IEnumerator Examine(ExamineAnimal examination)
    {
        var button = examination.examineButton!;
        yield return WaitUntil(() => examination.Node.ActiveInHierarchy && !examination.transition!.Node.ActiveInHierarchy, "the examination to show");
        // The button may have been pressed before this player took over, so it is tapped only if
        // still needed.
        if (!button.isPressed)
        {
            Moment("examination");
            yield return TapWorld(button.Node);
        }

        var scanner = examination.examineScanner!;
        var scan = scanner.Node.GetComponentInChildren<FinalScannerMask>(includeInactive: true)!;
        yield return WaitUntil(() => scanner.yellowLine!.ActiveInHierarchy || scan.check!.ActiveSelf, "the scanner to come and switch on", 10);
        var line = scanner.yellowLine!;
        // A check mark already showing means the scan is done, and the pull is skipped.
        if (!scan.check!.ActiveSelf)
        {
            // Aims 0.3 below the target point, so the pull passes it rather than stopping right on
            // it.
            var end = scan.targetPoint!.Position - new Vector3(0, 0.3f, 0);
            if (ErrsNow(0.6))
            {
                yield return Hold(line.Position, Vector3.Lerp(line.Position, end, 0.5f), 0.6, () => false);
                yield return Wait(1.2);
            }

            Doing = "pulling the yellow line down over the bear";
            // With a condition that is never met, the line is held at the bottom for the full 4
            // seconds after the 1.2 second pull, and only then released.
            yield return Hold(line.Position, end, 1.2, () => false);
            Moment("scanned");
        }

        yield return WaitUntil(() => !scanner.Node.ActiveInHierarchy, "the scanner to leave", 10);
        yield return Wait(0.6);
        Moment("cured");
        // This is the reverse of the condition on Play's loop, so once it holds, that loop ends
        // and the stored result is checked.
        yield return WaitUntil(() => TherapyManager.instance is not { } therapy || !therapy.IsAlive(), "the bear to be happy and the scene to change", 20);
        yield return Wait(1.5);
    }

    /// <summary>Presses at a world point, moves to another, waits there until <paramref name="done"/> and lets go.</summary>
    private IEnumerator Hold(Vector3 from, Vector3 to, double seconds, Func<bool> done, bool release = true, double patience = 4)
    {
        Press(ScreenOf(from));
        yield return NextFrame();
        yield return Glide(from, to, seconds);
        // Running out of patience raises no error; a caller that needs the result must look at the
        // state itself. The condition is not tested during the glide before this.
        yield return WaitWhileHeld(to, done, patience);
        if (release)
        {
            ReleaseHere(to);
            yield return NextFrame();
        }
    }

    /// <summary>Moves a held object on from where it is now.</summary>
    private IEnumerator Carry(Vector3 from, Vector3 to, double seconds, Func<bool> done)
    {
        // There is no press here, so the pointer must already be down from an earlier Hold that
        // did not release.
        yield return Glide(from, to, seconds);
        yield return WaitWhileHeld(to, done, 4);
        ReleaseHere(to);
        yield return NextFrame();
    }

    private IEnumerator Glide(Vector3 from, Vector3 to, double seconds)
    {
        // Turns the time into whole frames, at least one, so even a zero duration still moves to
        // the goal. If a frame lasted 1/60 second, 0.6 seconds would give 36 steps, the last
        // landing exactly on the goal.
        var frames = Math.Max(1, (int)Math.Round(seconds / Hosting.HeadlessPlatform.FrameSeconds));
        for (var i = 1; i <= frames; i++)
        {
            Move(ScreenOf(Vector3.Lerp(from, to, i / (float)frames)));
            yield return NextFrame();
        }
    }

    private IEnumerator WaitWhileHeld(Vector3 at, Func<bool> done, double patience)
    {
        var until = Run.Seconds + patience;
        while (!done() && Run.Seconds < until)
        {
            // The screen point is worked out again each frame, so the pointer stays on the same
            // world point even if the camera moves or zooms.
            Move(ScreenOf(at));
            yield return NextFrame();
        }
    }

    private void ReleaseHere(Vector3 world) => Release(ScreenOf(world));

    /// <summary>Where a world point shows, kept on the frame.</summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        // Stays one pixel inside each edge. On a screen 800 wide, a point at 900 becomes 799, so a
        // drag beyond the view ends at its border.
        return Vector2.Clamp(screen, Vector2.One, new Vector2(Screen.Width, Screen.Height) - Vector2.One);
    }

    /// <summary>Waits until the node has stood still for a few frames, as a tool that has come in does.</summary>
    private IEnumerator Settled(Node node, string what)
    {
        Doing = $"waiting for {what}";
        var still = 0;
        var last = node.Position;
        var until = Run.Seconds + DefaultPatienceSeconds;
        while (still < 10)
        {
            // Unlike WaitWhileHeld, this fails the run when time is up, since the steps after it
            // rely on a tool at rest.
            if (Run.Seconds >= until)
            {
                throw Run.Fail($"{GetType().Name} waited in vain for {what}");
            }

            yield return NextFrame();
            // Ten still frames must come in a row; a single move of 0.001 or more sets the count
            // back to zero.
            still = Vector3.Distance(node.Position, last) < 0.001f ? still + 1 : 0;
            last = node.Position;
        }
    }
}
