/*
 * Checks which nodes hear the pointer, in what order, and how clicks, drags, the wheel and hover
 * share it out. Tests build nodes on a UiStage and attach logs, which write lines such as "Press
 * Button" into a shared list. They then play a gesture from the middle of the frame and compare
 * the list with the lines expected, so order matters as much as content. The later tests put a
 * world collider behind or before the interface and look at hit tests, which must agree with where
 * things are drawn.
 */
using System.Numerics;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tests.Input;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

public sealed class UiPointerTests
{
    private static readonly Vector2 Middle = UiStage.Middle;

    /// <summary>Where the pointer goes down, where it goes on while held, where it comes up; then what a 200 by 100 button in the middle hears.</summary>
    public static TheoryData<Vector2, Vector2[], Vector2, string[]> Clicks => new()
    {
        { Vector2.Zero, [], Vector2.Zero, ["Press Button", "Release Button", "Click Button"] },
        { Vector2.Zero, [new(150, 0)], new(150, 0), ["Press Button", "Release Button"] },
        { new(150, 0), [Vector2.Zero], Vector2.Zero, [] },

        // Off and back on: with nothing above it taking drags, it is still a click.
        { Vector2.Zero, [new(150, 0), new(20, 10)], new(20, 10), ["Press Button", "Release Button", "Click Button"] },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_button_clicks_only_when_released_over_it(Vector2 down, Vector2[] moves, Vector2 up, string[] heard)
    {
        using var stage = new UiStage();
        var button = stage.Image("Button", Vector2.Zero, new Vector2(200, 100), Color.White).Node;
        var clicks = 0;
        button.Add<UiButton>().Clicked += () => clicks++;
        stage.Log(button);

        // The button covers 100 units to either side of the middle and 50 up and down. So (150, 0)
        // is off it and (20, 10) is on it. A press that starts at (150, 0) belongs to nothing
        // here, and coming up over the button later gives it neither a release nor a click.
        stage.Press(Middle + down);
        foreach (var move in moves)
        {
            stage.MoveTo(Middle + move);
        }

        stage.Release(Middle + up);
        // Moving on and off the button also logs hover lines, which Kinds leaves out.
        Assert.Equal(heard, Kinds(stage, "Press", "Release", "Click"));
        // The component's own event must agree with the logged click, so both routes are counted.
        Assert.Equal(heard.Contains("Click Button") ? 1 : 0, clicks);
    }

    [Fact]
    public void Drags_begin_only_past_the_threshold_come_only_on_movement_and_suppress_the_click()
    {
        using var stage = new UiStage();
        var list = stage.Image("List", Vector2.Zero, new Vector2(600, 400), Color.Black).Node;
        // Writing to the same list as the button's log is what lets the test check the order
        // between the two nodes.
        var drags = list.Add<DragLog>(d => d.Heard = stage.Heard);
        var button = stage.Image("Button", Vector2.Zero, new Vector2(200, 100), Color.White, list).Node;
        // The button takes no drags itself, so a press on it makes the list around it the
        // candidate.
        button.Add<UiButton>();
        stage.Log(button);

        // Held still, then moved less than the threshold: a click.
        stage.Press(Middle);
        // Five frames with the pointer down but still must log nothing. The 6 units that follow
        // stay under the threshold, while the 20 further down pass it.
        stage.Step(5);
        stage.MoveTo(Middle + new Vector2(6, 0));
        stage.Release(Middle + new Vector2(6, 0));
        Assert.Equal(["Press Button", "Candidate List", "Release Button", "Click Button"], Kinds(stage, "Press", "Candidate", "DragStart", "Drag", "DragEnd", "Release", "Click"));

        // Without this the second gesture would be compared with the lines of the first as well.
        stage.Heard.Clear();
        stage.Press(Middle);
        stage.MoveTo(Middle + new Vector2(20, 0));
        stage.Step(5);
        stage.MoveTo(Middle + new Vector2(30, 0));
        stage.Release(Middle + new Vector2(30, 0));
        // The button is released as soon as the drag starts, before the first Drag line, and so
        // hears no click when the pointer comes up. Two moves give two Drag lines; the five still
        // frames between them add none.
        Assert.Equal(
            ["Press Button", "Candidate List", "DragStart List", "Release Button", "Drag List", "Drag List", "DragEnd List"],
            Kinds(stage, "Press", "Candidate", "DragStart", "Drag", "DragEnd", "Release", "Click"));
        // The total is the full 30, so the stretch covered before the threshold was passed is
        // counted in the first Drag and not lost.
        Assert.Equal(new Vector2(30, 0), drags.Moved, Near.Vectors);
    }

    [Fact]
    public void A_drag_handed_up_at_its_start_goes_whole_to_the_outer_node()
    {
        using var stage = new UiStage();
        var outer = stage.Image("Outer", Vector2.Zero, new Vector2(600, 400), Color.Black).Node;
        var outerLog = outer.Add<DragLog>(d => d.Heard = stage.Heard);
        var inner = stage.Image("Inner", Vector2.Zero, new Vector2(300, 200), Color.White, outer).Node;
        inner.Add<DragLog>(d =>
        {
            d.Heard = stage.Heard;
            // Inner gives the drag away when it starts. It hears its candidate and start lines and
            // nothing more, not even an end.
            d.PassUp = true;
        });

        stage.Drag(Middle, Middle + new Vector2(0, 40));
        Assert.Equal(
            ["Candidate Inner", "DragStart Inner", "DragStart Outer", "Drag Outer", "Drag Outer", "Drag Outer", "Drag Outer", "DragEnd Outer"],
            stage.Heard);
        // All 40 units arrive at the outer node, so the hand-over costs no movement.
        Assert.Equal(new Vector2(0, 40), outerLog.Moved, Near.Vectors);
    }

    [Fact]
    public void A_drag_on_mirrored_content_moves_it_the_other_way_in_its_own_units_and_the_wheel_goes_up_to_its_taker()
    {
        using var stage = new UiStage();
        var list = stage.Image("List", Vector2.Zero, new Vector2(600, 400), Color.Black);
        // The negative sign mirrors the content and the 2 stretches it, so a wrong sign and a
        // missing division would both show up below.
        list.Node.LocalScale = new Vector3(-2, 1, 1);
        var drags = list.Node.Add<DragLog>();
        var wheel = list.Node.Add<WheelLog>();
        stage.Image("Item", Vector2.Zero, new Vector2(100, 100), Color.White, list.Node);

        stage.Drag(Middle, Middle + new Vector2(40, 20));
        Assert.Equal(new Vector2(40, 20), drags.Moved, Near.Vectors);
        // Across, 40 screen units divided by -2 make -20 of the list's own; upwards the scale is 1
        // and 20 stays 20.
        Assert.Equal(new Vector2(-20, 20), drags.MovedLocally, Near.Vectors);

        // The event wants a surface point, hence the conversion. The pointer is over Item, which
        // has no wheel log, so the turn has to climb to List.
        stage.Type(new WheelEvent(new Vector2(0, 2), stage.Engine.Drawing.Frame.ScreenToSurface(Middle)));
        // The list ends 200 above the middle, so 300 is off it. This turn must not reach the log,
        // which is why the sum stays at (0, 2).
        stage.Type(new WheelEvent(new Vector2(0, -1), stage.Engine.Drawing.Frame.ScreenToSurface(Middle + new Vector2(0, 300))));
        Assert.Equal(new Vector2(0, 2), wheel.Turned, Near.Vectors);
    }

    [Fact]
    public void Enter_and_exit_follow_the_hierarchy()
    {
        using var stage = new UiStage();
        var button = stage.Image("Button", Vector2.Zero, new Vector2(300, 100), Color.White).Node;
        var label = stage.Image("Label", new Vector2(100, 0), new Vector2(80, 40), Color.Black, button).Node;
        stage.Log(button);
        stage.Log(label);

        // The label spans 60 to 140 across inside a button that spans -150 to 150. So -100 is on
        // the button alone, 100 on both and 400 off both.
        stage.MoveTo(Middle + new Vector2(-100, 0));
        stage.MoveTo(Middle + new Vector2(100, 0));
        stage.MoveTo(Middle + new Vector2(-100, 0));
        stage.MoveTo(Middle + new Vector2(100, 0));
        stage.MoveTo(Middle + new Vector2(400, 0));
        // Going onto the label does not leave the button, since the label is its child. Leaving
        // both at once reports the child first, then the parent.
        Assert.Equal(["Enter Button", "Enter Label", "Exit Label", "Enter Label", "Exit Label", "Exit Button"], stage.Heard);
    }

    /// <summary>What stands over a world collider at the frame's middle; then what a press there reaches.</summary>
    public static TheoryData<string, string> Fronts => new()
    {
        { "a panel on the interface layer", "Canvas/Panel" },
        { "a sprite drawn over the canvas", "World Box" },
        { "a panel in a group that lets the pointer through", "World Box" },
        { "a panel that takes no pointer", "World Box" },
        { "a panel behind the world", "World Box" },
    };

    [Theory]
    [MemberData(nameof(Fronts))]
    public void The_interface_and_the_world_share_one_front_rule(string setup, string reached)
    {
        using var stage = new UiStage();
        var world = new Node("World Box");
        var sprite = world.Add<TestSprite>();
        // Kept apart from stage.Heard, so that it is clear whether the world or the panel got the
        // press.
        var heardByWorld = new List<string>();
        world.Add<PointerLog>(l => l.Heard = heardByWorld);
        world.Add<BoxCollider>(b => b.Size = new Vector2(2, 2));
        var panel = stage.Image("Panel", Vector2.Zero, new Vector2(400, 300), Color.White);
        stage.Log(panel.Node);
        // "a panel on the interface layer" has no case and runs with the setup as built. A name
        // changed in Fronts but not here would fall through in the same way, so the two must be
        // kept equal.
        switch (setup)
        {
            case "a sprite drawn over the canvas":
                sprite.SortingLayer = "Overlay";
                break;
            case "a panel in a group that lets the pointer through":
                // The group sits on the canvas root, so it governs the panel below it.
                stage.Root.Add<UiGroup>(g => g.BlocksPointer = false);
                break;
            case "a panel that takes no pointer":
                panel.RaycastTarget = false;
                break;
            case "a panel behind the world":
                stage.Canvas.SortingLayer = "Background";
                break;
        }

        stage.Click(Middle);
        Assert.Equal(reached, UiSystem.PathOf(stage.Engine.Ui.NodeAt(Middle)!));
        var worldWasPressed = heardByWorld.Contains("Press World Box");
        // The two checks make the press exclusive: the world hears it exactly when the panel does
        // not get the click.
        Assert.Equal(reached == "World Box", worldWasPressed);
        Assert.Equal(reached != "World Box", stage.Heard.Contains("Click Panel"));
    }

    [Fact]
    public void A_hit_test_names_everything_under_a_point_front_first()
    {
        using var stage = new UiStage();
        var world = new Node("World Box");
        world.Add<TestSprite>();
        world.Add<BoxCollider>(b => b.Size = new Vector2(2, 2));
        var panel = stage.Image("Panel", Vector2.Zero, new Vector2(400, 300), Color.White);
        stage.Image("Button", Vector2.Zero, new Vector2(200, 100), Color.White, panel.Node);
        stage.Image("Elsewhere", new Vector2(500, 0), new Vector2(100, 100), Color.White);

        // The child comes before its parent because it is drawn over it, and the world comes last.
        // Elsewhere covers 450 to 550 across, so the first point misses it and the second misses
        // the rest.
        Assert.Equal(["Canvas/Panel/Button", "Canvas/Panel", "World Box"], stage.Engine.Ui.NamesAt(Middle));
        Assert.Equal(["Canvas/Elsewhere"], stage.Engine.Ui.NamesAt(Middle + new Vector2(500, 0)));
    }

    [Fact]
    public void A_row_mirrored_by_a_negative_scale_takes_clicks_where_its_children_are_drawn()
    {
        using var stage = new UiStage();
        var row = stage.Box("Row", Vector2.Zero, new Vector2(300, 100));
        row.Node.Add<UiRow>();
        row.Node.LocalScale = new Vector3(-1, 1, 1);
        foreach (var name in new[] { "A", "B", "C" })
        {
            // The images are all given the same place; the row is what spreads them out.
            stage.Log(stage.Image(name, Vector2.Zero, new Vector2(100, 100), Color.White, row.Node).Node);
        }

        // In a 300-wide row the items stand at -100, 0 and 100. Mirrored, A is at 100 and C at
        // -100, while B stays in the middle.
        stage.Click(Middle + new Vector2(100, 0));
        stage.Click(Middle + new Vector2(-100, 0));
        Assert.Equal(["Click A", "Click C"], Kinds(stage, "Click"));
        Assert.Equal("Canvas/Row/B", UiSystem.PathOf(stage.Engine.Ui.NodeAt(Middle)!));
    }

    /// <summary>
    /// Keeps the order in which lines were heard. The space added to the kind makes it match as a
    /// whole word: "Drag" takes "Drag List" but not "DragStart List" or "DragEnd List".
    /// </summary>
    private static string[] Kinds(UiStage stage, params string[] kinds) =>
        [.. stage.Heard.Where(line => kinds.Any(kind => line.StartsWith(kind + " ", StringComparison.Ordinal)))];
}
