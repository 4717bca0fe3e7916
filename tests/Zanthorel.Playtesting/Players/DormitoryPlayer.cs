/*
 * Plays a room-cleaning scene by turning the room's current state into pointer strokes. Prepare
 * fills the store when it names no animal; Play then loops, reading the state afresh and running
 * the matching step, until the room is gone. A step does one piece of work, such as one fly or one
 * decoration, or yields a single frame when its tool or target is not ready, so no step needs to
 * remember how far the last one got. Strokes go through Glide, which moves a pointer the caller
 * has already pressed and leaves the release to the caller.
 */
using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.CFA.Dormitory;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// A child in a cured animal's dirty room, by pointer only: swats every fly with the swatter, sweeps
/// each piece of rubbish onto the pile and into the dustpan, mops the mud off in rows, and carries a
/// decoration from the shelf onto each place, after which the animal is gone from both stored lists.
/// It picks up wherever the room is. With mistakes it swats the air, and drops a decoration on the wall.
/// </summary>
[Plays(DormitoryScene.Name, TimeLimitSeconds = 300)]
public sealed class DormitoryPlayer : Player
{
    /// <summary>The animal whose room is played when the store names none.</summary>
    private const AnimalType Animal = AnimalType.Deer;

    /// <summary>
    /// Each deliberate mistake is made at most once per player; the flag is set before the stroke,
    /// so later passes go straight to the right move.
    /// </summary>
    private bool missedOnce;
    private bool droppedOnce;

    /// <summary>
    /// A stored animal of 0 or above is left as it is, so a run can start from a chosen room.
    /// Otherwise the animal and both lists are written together, since Play reads all three.
    /// </summary>
    public override void Prepare(HeadlessRun target)
    {
        target.Engine.MakeCurrent();
        if (Store.GetInt(Zanthorel.CFA.Constants.LastSelectedDirtyAnimal, -1) >= 0)
        {
            return;
        }

        Store.SetInt(Zanthorel.CFA.Constants.LastSelectedDirtyAnimal, (int)Animal);
        Store.SetString(Zanthorel.CFA.Constants.MainMenuItems, "2,0");
        Store.SetString(Zanthorel.CFA.Constants.DirtyMainMenuItems, "2");
    }

    public override IEnumerator Play()
    {
        // Read before any cleaning, so the closing checks ask about the animal the room started
        // with, whatever the store names by then.
        var animal = Store.GetInt(Zanthorel.CFA.Constants.LastSelectedDirtyAnimal, -1);
        yield return WaitUntil(() => DormitoryManager.instance?.currentState is not null, "the room to be cleaned");
        while (DormitoryManager.instance is { } room && room.IsAlive())
        {
            Doing = "looking at the room";
            // A state without a step, or none at all between steps, costs one frame, so the loop
            // hands control back on every pass.
            yield return room.currentState switch
            {
                SqueezeBugs flies => Swat(flies),
                CollectTrash => Sweep(),
                CleanGround floor => WipeFloor(floor),
                DecorateDormitory decoration => Decorate(decoration),
                _ => NextFrame(),
            };
        }

        Expect(!AnimalList.Read(Zanthorel.CFA.Constants.DirtyMainMenuItems).Contains(animal), "the clean room's animal still waits for its room");
        Expect(!AnimalList.Read(Zanthorel.CFA.Constants.MainMenuItems).Contains(animal), "the clean room's animal is still on the menu");
        Moment("left");
    }

    private IEnumerator Swat(SqueezeBugs step)
    {
        var swatter = step.flySwatter!;
        var fly = World.FindAll<Fly>().FirstOrDefault(f => f.isIntroFinish && !f.IsDead && f.Node.ActiveInHierarchy);
        if (fly is null || !Still(swatter.Node) || !swatter.Node.ActiveInHierarchy)
        {
            yield return NextFrame();
            yield break;
        }

        Moment("flies");
        var grip = swatter.Node.Position + new Vector3(0, -0.8f, 0);
        // The finger holds the handle but the head must hit, so goals are shifted by this offset.
        // With the node at y 0 the grip is at -0.8; a head at y 1 gives an offset of 1.8, and a
        // fly at y 3 needs the finger at 1.2.
        var headFromGrip = swatter.head!.Node.Position - grip;
        Press(ScreenOf(grip));
        if (Settings.Mistakes && !missedOnce)
        {
            Doing = "swatting the air";
            missedOnce = true;
            var air = new Vector3(-6, 3.5f, 0) - headFromGrip;
            yield return Glide(grip, () => air, 12, () => false);
            grip = air;
        }

        Doing = "swatting a fly";
        // The goal is read again each frame because the fly may move, and the swatter stays on it
        // for up to 3 seconds after arriving.
        yield return Glide(grip, () => fly.Node.Position - headFromGrip, 14, () => !fly.IsAlive() || fly.IsDead, 3);
        Release(ScreenOf(swatter.Node.Position + new Vector3(0, -0.8f, 0)));
        yield return NextFrame();
        if (!fly.IsAlive() || fly.IsDead)
        {
            Moment("swatted");
        }
    }

    private IEnumerator Sweep()
    {
        var broom = Broom.instance!;
        var pan = Dustpan.instance!;
        // A piece on the pile whose collider is enabled is still a candidate, so the same piece
        // can be swept twice: first onto the pile, then into the dustpan.
        var piece = World.FindAll<Trash>().FirstOrDefault(t => !pan.collectedTrash.Contains(t) && t.GetComponent<Collider>() is { Enabled: true });
        if (piece is null || !Still(broom.Node) || Zanthorel.Engine.Tweens.Tweening.IsTweening(piece.Node))
        {
            yield return NextFrame();
            yield break;
        }

        Doing = pan.stackTrash.Contains(piece) ? "sweeping the pile into the dustpan" : "sweeping a piece onto the pile";
        var grip = broom.Node.Position + new Vector3(0, 0.5f, 0);
        var headFromGrip = broom.broomHead!.Node.Position - grip;
        var target = piece.Node.Position - headFromGrip;
        var collider = piece.GetComponent<Collider>()!;
        Press(ScreenOf(grip));
        yield return Glide(grip, () => target + new Vector3(-1.2f, 0.3f, 0), 10, () => false);
        // The goal was fixed before the press, so the broom sweeps through the spot rather than
        // chasing the piece: for a goal at x 2 the finger runs from 0.8 to 2.6. A disabled
        // collider ends the stroke early.
        yield return Glide(target + new Vector3(-1.2f, 0.3f, 0), () => target + new Vector3(0.6f, 0, 0), 12, () => !collider.Enabled, 1);
        Release(ScreenOf(broom.Node.Position + new Vector3(0, 0.5f, 0)));
        yield return NextFrame();
        Moment(pan.collectedTrash.Contains(piece) ? "in the dustpan" : "on the pile");
    }

    private IEnumerator WipeFloor(CleanGround step)
    {
        var mop = Mop.instance!;
        var card = step.floorDirt!;
        if (!Still(mop.Node) || !card.InputEnabled)
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "mopping the floor in rows";
        Moment("mud");
        var bounds = card.GetComponent<SpriteRenderer>()!.LocalBounds;
        var centre = card.Node.Position;
        var grip = mop.Node.Position + new Vector3(0, -1.4f, 0);
        Press(ScreenOf(grip));
        // Rows lie 0.9 apart, the first 0.4 below the top edge. A height of 4 gives 4.44, rounded
        // up to 5 rows, at 0.4, 1.3, 2.2, 3.1 and 4.0 below the top.
        var rows = (int)MathF.Ceiling(bounds.Height / 0.9f);
        for (var row = 0; row < rows && card.InputEnabled; row++)
        {
            var y = centre.Y + bounds.YMax - 0.4f - (row * 0.9f);
            var left = new Vector3(centre.X + bounds.X + 0.3f, y, 0);
            var right = new Vector3(centre.X + bounds.XMax - 0.3f, y, 0);
            // Directions alternate, so each row starts on the side where the one before ended.
            var (from, to) = row % 2 == 0 ? (left, right) : (right, left);
            yield return Glide(grip, () => from, 8, () => !card.InputEnabled);
            yield return Glide(from, () => to, 40, () => !card.InputEnabled);
            grip = to;
        }

        Release(ScreenOf(grip));
        yield return NextFrame();
        // If the mud still takes input after the last row, Play comes back here for another pass.
        Moment(card.InputEnabled ? "mopped a while" : "clean floor");
    }

    private IEnumerator Decorate(DecorateDormitory step)
    {
        var shelf = step.decorateList!;
        if (step.holderIndex < 0 || step.holderIndex >= step.holders.Count || !shelf.isInScene || !Still(shelf.Node))
        {
            yield return NextFrame();
            yield break;
        }

        var place = step.holders[step.holderIndex];
        // Only decorations of the place's own type that are at rest qualify; one is picked at
        // random, so runs differ in what they hang.
        var decoration = shelf.Node.GetComponentsInChildren<DecorItem>().Where(d => d.type == place.type && Still(d.Node)).OrderBy(_ => Chance.Next()).FirstOrDefault();
        if (decoration is null || place.IsDecorated || !place.Node.ActiveInHierarchy)
        {
            yield return NextFrame();
            yield break;
        }

        Moment("shelf");
        if (Settings.Mistakes && !droppedOnce)
        {
            Doing = "dropping a decoration on the wall";
            droppedOnce = true;
            yield return Carry(decoration.Node, new Vector3(-5.5f, 3.6f, 0));
            yield return WaitUntil(() => Still(decoration.Node), "the decoration to jump back onto the shelf", 3);
            // The position is relative to the parent, so a length near zero means the decoration
            // is back at its cell's origin.
            Expect(decoration.Node.LocalPosition.Length() < 0.05f, "a decoration let go on the wall did not jump back onto its cell");
        }

        Doing = $"putting a decoration on the {place.type} place";
        yield return Carry(decoration.Node, place.Node.Position);
        yield return WaitUntil(() => place.IsDecorated, $"the {place.type} place to take its decoration", 2);
        Moment("decorated");
    }

    /// <summary>Takes a node at its middle and lets it go at a world point.</summary>
    private IEnumerator Carry(Node node, Vector3 to)
    {
        var from = node.Position;
        Press(ScreenOf(from));
        yield return Glide(from, () => to, 20, () => false);
        yield return NextFrame();
        Release(ScreenOf(to));
        yield return NextFrame();
    }

    /// <summary>
    /// Moves a held pointer from a world point towards a target that may move, over a number of
    /// frames, and then holds it on the target until <paramref name="until"/> or <paramref name="patience"/> seconds.
    /// </summary>
    private IEnumerator Glide(Vector3 from, Func<Vector3> target, int frames, Func<bool> until, double patience = 0)
    {
        // The start stays fixed while the target is read anew, so the last frame lands exactly on
        // the target even if it moved; with 10 frames, the fifth is halfway.
        for (var f = 1; f <= frames && !until(); f++)
        {
            yield return NextFrame();
            Move(ScreenOf(Vector3.Lerp(from, target(), f / (float)frames)));
        }

        var end = Run.Seconds + patience;
        // With a patience of 0 the end is already reached, so there is no hold.
        while (!until() && Run.Seconds < end)
        {
            yield return NextFrame();
            Move(ScreenOf(target()));
        }

        yield return NextFrame();
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        // Points beyond the view are pulled to one pixel inside the edge, so a stroke never leaves
        // the screen; at a width of 1080, x stays within 1 to 1079.
        return Vector2.Clamp(screen, Vector2.One, new Vector2(Screen.Width, Screen.Height) - Vector2.One);
    }

    /// <summary>
    /// Steps wait for this before grabbing a node, because a running tween would move it away from
    /// the grip just measured.
    /// </summary>
    private static bool Still(Node node) => node.ActiveInHierarchy && !Zanthorel.Engine.Tweens.Tweening.IsTweening(node);
}
