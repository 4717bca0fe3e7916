/*
 * Drives the character's room by taps and drags and checks the state each gesture leaves. Prepare
 * stores the earned outfits before the room is played; Play then runs its steps in a fixed order.
 * The hero outfit has to be the last one chosen, because both the stored skin name and the list's
 * character are compared with it at the end. Dress needs the drawer open and relies on Cell, which
 * returns only cells far enough inside the visible list. Each toy in the room is compared with its
 * own state from before the tap.
 */
using System.Collections;
using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;
using Zanthorel.MainCharacter.Customization;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// The character's room, by pointer: the drawer opened, an earned outfit with its new mark chosen, then
/// the hero's; the drawer shut; the window, the floor lamp, the ceiling lamp and the cushion played with;
/// and back in the exercise list the character wears the hero's outfit.
/// </summary>
[Plays(Name, Kind = TargetKind.Journey, Start = CustomizationScene.Name, TimeLimitSeconds = 300)]
public sealed class WardrobePlayer : Player
{
    public const string Name = "wardrobe";

    /// <summary>Catalogue places of the outfits the child has earned before the room opens.</summary>
    private static readonly List<int> Earned = [4, 6];

    /// <summary>
    /// Searched for on each use, so no reference is kept; the null-forgiving mark holds only once
    /// Play's first wait has seen the drawer.
    /// </summary>
    private ClothDrawer Drawer => World.Find<ClothDrawer>()!;

    private Puppet Character => World.Find<CharacterCustomizationManager>()!.GetComponent<Puppet>()!;

    public override void Prepare(HeadlessRun target)
    {
        // StoredList.Write is given no engine, so this run's engine has to be the current one
        // before the write.
        target.Engine.MakeCurrent();
        StoredList.Write(ZanthorelUserInventory.userMainCharacterCustomDataInventoryID, Earned);
    }

    public override IEnumerator Play()
    {
        // The skeleton is awaited as well as the drawer, because Dress reads the skin from the
        // character's skeleton.
        yield return WaitUntil(() => World.Find<ClothDrawer>() is not null && World.Find<CharacterCustomizationManager>()?.maincharacter is { HasSkeleton: true }, "the room");
        yield return Wait(0.5);
        Moment("start");
        yield return SetDrawer(open: true);
        Moment("drawer open");

        yield return Dress("wizard", earned: true);
        Moment("wizard");
        yield return Dress("hero", earned: false);
        Moment("hero");
        yield return SetDrawer(open: false);

        yield return PlayWithWindow();
        yield return PlayWithFloorLamp();
        yield return PlayWithCeilingLamp();
        yield return PlayWithCushion();
        Expect(MainCharacterController.GetSkinName() == "hero", "the room did not store the hero's outfit");

        yield return TapWorld(World.FindNode("Close")!);
        yield return WaitUntil(() => World.Scenes.Active.Name == CTEPanelScene.Name && World.Find<MainCharacterController>() is { animationController.HasSkeleton: true }, "the exercise list");
        yield return Wait(0.5);
        var listCharacter = World.Find<MainCharacterController>()!.animationController!;
        Expect(listCharacter.Skeleton.Skin?.Name == "hero", $"the exercise list's character wears \"{listCharacter.Skeleton.Skin?.Name}\", not the outfit chosen in the room");
        Moment("in the list");
    }

    private IEnumerator SetDrawer(bool open)
    {
        yield return WaitUntil(() => !Drawer.IsSliding, "the drawer to stop sliding");
        // The same tab opens and shuts the drawer, so a tap when it already stands as wanted would
        // undo that state.
        if (Drawer.isDrawerOpen != open)
        {
            yield return TapWorld(World.FindNode("Tab")!);
            yield return WaitUntil(() => Drawer.isDrawerOpen == open && !Drawer.IsSliding, open ? "the drawer to open" : "the drawer to shut", 5);
        }
    }

    /// <summary>Finds the outfit's cell in the drawer, dragging the list back to its top when it is not in view, and taps it.</summary>
    private IEnumerator Dress(string skin, bool earned)
    {
        var list = World.Find<UiRecyclingList>()!;
        if (Cell(skin) is null)
        {
            var middle = ScreenPointOf(list.Node);
            // Only one drag is made, followed by a second for the list to settle; an outfit still
            // out of view then fails the check below.
            yield return Drag(middle, middle - new Vector2(0, 300), 0.3);
            yield return Wait(1);
        }

        var cell = Cell(skin);
        Expect(cell is not null, $"the drawer shows no \"{skin}\" outfit");

        // An earned outfit is marked new until it is first chosen, which random taps may have done.
        var expectNewMark = earned && !Store.HasKey(CustomizationScrollViewController.ChosenKeyPrefix + cell!.Picture!.Name);
        // Checked both ways: an earned outfit not chosen before must show the mark, while one
        // never earned, or whose chosen key is already stored, must not.
        Expect(cell!.IsMarkedNew == expectNewMark, expectNewMark ? $"the earned \"{skin}\" outfit has no new mark" : $"the \"{skin}\" outfit shows a new mark");
        yield return TapWorld(cell.button!.Node);
        // The worn skin is awaited first; the stored name and the cleared mark are then checked
        // once, without further waiting.
        yield return WaitUntil(() => Character.Skeleton.Skin?.Name == skin, $"the character to wear \"{skin}\"", 5);
        Expect(MainCharacterController.GetSkinName() == skin && !cell.IsMarkedNew, $"choosing \"{skin}\" was not stored or left its mark");
        yield return Wait(0.6);
    }

    private CustomizationSlotCellView? Cell(string skin)
    {
        var drawer = Drawer;
        var list = World.Find<UiRecyclingList>()!;
        for (var row = 0; row < list.Count; row++)
        {
            // Rows that are null or lack the cell component are skipped. A matching outfit outside
            // the view also counts as not found, which is what makes Dress drag the list.
            if (list.RowAt(row)?.GetComponent<CustomizationSlotCellView>() is { } cell && drawer.GetSkinName(cell.Picture) == skin && InView(list, cell))
            {
                return cell;
            }
        }

        return null;
    }

    private static bool InView(UiRecyclingList list, CustomizationSlotCellView cell)
    {
        var view = list.View.Viewport;
        var centre = cell.button!.Node.Position;
        // The button's centre must lie more than 0.4 world units inside both edges, so that a
        // half-hidden cell is not tapped. With edges at -2 and 2, a centre at 1.5 passes and one
        // at 1.7 does not.
        return centre.Y > view.WorldPointAt(Vector2.Zero).Y + 0.4f && centre.Y < view.WorldPointAt(Vector2.One).Y - 0.4f;
    }

    private IEnumerator PlayWithWindow()
    {
        var window = World.Find<InteractiveWindow>()!;
        var day = window.IsDay;
        yield return TapWorld(window.Node);
        // Compared with the state before the tap, so the room may open by day or by night.
        Expect(window.IsDay != day, "the window did not turn from day to night or back");
        Moment(window.IsDay ? "day" : "night");
    }

    private IEnumerator PlayWithFloorLamp()
    {
        var lamp = World.Find<Lamp>()!;
        var on = lamp.IsOn;
        yield return TapWorld(lamp.Node);
        Expect(lamp.IsOn != on, "the floor lamp did not switch");
        Moment("floor lamp");
    }

    /// <summary>Two taps: the bulb ends as it was, and the shade swings on its hinge.</summary>
    private IEnumerator PlayWithCeilingLamp()
    {
        var lamp = World.Find<CeilingLamp>()!;
        var hinge = lamp.GetComponent<Zanthorel.Engine.Physics.HingeJoint>()!;
        var on = lamp.IsOn;
        // Greatest absolute hinge angle seen while watching after both taps, so a swing to either
        // side counts: angles of -3 and 2 leave 3, which passes the final limit of 1.
        var swing = 0f;
        yield return TapWorld(lamp.Node);
        Expect(lamp.IsOn != on, "the ceiling lamp's bulb did not switch");
        for (var i = 0; i < 40; i++)
        {
            swing = MathF.Max(swing, MathF.Abs(hinge.Angle));
            yield return null;
        }

        Moment("ceiling lamp swinging");
        yield return TapWorld(lamp.Node);
        for (var i = 0; i < 40; i++)
        {
            swing = MathF.Max(swing, MathF.Abs(hinge.Angle));
            yield return null;
        }

        Expect(lamp.IsOn == on, "two taps did not leave the ceiling lamp's bulb as it was");
        Expect(swing > 1, $"the ceiling lamp hardly swung ({swing:0.0}°)");
    }

    private IEnumerator PlayWithCushion()
    {
        var cushion = World.Find<SofaCushion>()!;
        // Place and facing are read only from a resting cushion, since the landing is judged
        // against them.
        yield return WaitUntil(() => !cushion.IsHopping, "the cushion to rest");
        var place = cushion.Node.LocalPosition;
        var facing = cushion.GetComponent<Zanthorel.Engine.Drawing.SpriteRenderer>()!.FlipX;
        // Taken before the hop, so the second tap goes to where the cushion lay, not to where it
        // is in the air.
        var screen = ScreenPointOf(cushion.Node);
        yield return Tap(screen);
        Expect(cushion.IsHopping, "the cushion did not hop");
        if (ErrsNow(0.7))
        {
            // A second tap while it hops is not heard: the cushion lands once, where the first sent it.
            yield return Tap(screen);
        }

        yield return WaitUntil(() => !cushion.IsHopping, "the cushion to land", 3);
        // The landing place is the negated local position: from (2, 0, 0) the cushion must come
        // within 0.01 of (-2, 0, 0). A second hop would bring it back and fail here.
        Expect(Vector3.Distance(cushion.Node.LocalPosition, -place) < 0.01f, "the cushion did not land on the other side of the sofa");
        Expect(cushion.GetComponent<Zanthorel.Engine.Drawing.SpriteRenderer>()!.FlipX != facing, "the cushion landed facing the same way");
        Moment("cushion");
    }
}
