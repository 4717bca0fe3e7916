using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Platform;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>
/// The hedgehog's room: the table is not held up by a line without a clip, the leaf peels only to the
/// right, a cut counts only when it reaches the far end of its line, the pestle crushes the pieces in
/// the order they landed, and the cream step ends once a tenth or less of the back is bare.
/// </summary>
public sealed class HedgehogTherapyTests
{
    [Fact]
    public void The_table_comes_two_seconds_after_an_opening_line_that_has_no_clip()
    {
        using var run = new GameRun();
        new Node(nameof(Invoker)).Add(new Invoker());
        var table = new Node("Table") { Position = new Vector3(3, -2, 0) }.Add(new Ointment { stateStartTerm = "CareForAnimals.Hedgehog.NoSuchLine", peelAloeveraTerm = "CareForAnimals.Hedgehog.Peel" });
        run.Step();
        table.OnEnter(null, null);
        run.Step((int)(1.9 / GameRun.FrameSeconds));
        Assert.Equal(Ointment.ArriveFromX, table.Node.Position.X);
        run.Step((int)(2.3 / GameRun.FrameSeconds));
        Assert.True(table.Node.ActiveInHierarchy);
        Assert.Equal(3, table.Node.Position.X, 3);
        Assert.Contains(run.Logged, line => line.Contains("LoadAudioClip", StringComparison.Ordinal));
    }

    [Fact]
    public void The_leaf_peels_only_rightwards_one_picture_per_stretch_and_each_cut_must_reach_the_end_of_its_line()
    {
        using var run = OnTheTable();
        var aloe = Aloevera.instance!;
        var leaf = aloe.Node.Position;
        Drag(run, leaf + new Vector3(2.2f, 0, 0), leaf - new Vector3(2.2f, 0, 0));
        Assert.Equal((Aloevera.AloeveraState.FrontSkin, 0), (aloe.state, aloe.currentSkinIndex));

        // Some sixty percent of the leaf is two pictures' worth; the whole of it takes the skin off.
        Drag(run, leaf - new Vector3(2.2f, 0, 0), leaf + new Vector3(0.5f, 0, 0));
        Assert.Equal((Aloevera.AloeveraState.FrontSkin, 2), (aloe.state, aloe.currentSkinIndex));
        Drag(run, leaf - new Vector3(2.2f, 0, 0), leaf + new Vector3(2.2f, 0, 0));
        Assert.Equal(Aloevera.AloeveraState.BackSkin, aloe.state);
        Drag(run, leaf - new Vector3(2.2f, 0, 0), leaf + new Vector3(2.2f, 0, 0));
        Assert.Equal(Aloevera.AloeveraState.Parts, aloe.state);

        var first = aloe.parts[0];
        var (enter, exit) = first.CutLine();
        Drag(run, Point(enter) - new Vector3(0, 0.1f, 0), Vector3.Lerp(Point(enter), Point(exit), 0.2f));
        Assert.True(first.edgeCollider!.Enabled);
        Assert.Equal(Aloevera.AloeveraState.Parts, aloe.state);
        foreach (var part in aloe.parts.Take(3))
        {
            (enter, exit) = part.CutLine();
            Drag(run, Point(enter) - new Vector3(0, 0.1f, 0), Point(exit) - new Vector3(0, 0.6f, 0));
            Assert.False(part.edgeCollider!.Enabled);
        }

        // The last piece has no line of its own, so the cutting is over with the third cut.
        Assert.Null(aloe.parts[3].edgeCollider);
        Assert.Equal(Aloevera.AloeveraState.DropIn, aloe.state);
    }

    [Fact]
    public void Each_blow_crushes_the_next_piece_in_the_order_they_landed_and_the_blow_after_the_last_makes_the_cream()
    {
        using var run = new GameRun();
        new Node(nameof(Invoker)).Add(new Invoker());
        var bowlNode = new Node("Bowl");
        var pieces = new[] { "Second", "First" }.Select(name => new Node(name, bowlNode).Add(new AloeveraPart())).ToArray();
        pieces[1].Node.SiblingIndex = 0;
        var cream = new Node("Cream", bowlNode).Add(new SpriteRenderer());
        cream.Node.SetActive(false);
        var head = new Node("Pestle Head") { Position = new Vector3(0, 3, 0) };
        var bowl = bowlNode.Add(new AloeveraBowl { smasherHead = head, smashedAloevera = cream, partCounts = 2 });
        var allIn = 0;
        bowl.OnAllPartsIn = () => allIn++;
        bowl.PartArrived();
        Assert.Equal(0, allIn);
        bowl.PartArrived();
        Assert.Equal(1, allIn);
        run.Step();

        Blow(run, head);
        Assert.Equal((true, false), (pieces[1].smashed, pieces[0].smashed));
        run.Step(2);
        Assert.Equal((true, false), (pieces[1].smashed, pieces[0].smashed));
        Blow(run, head);
        Assert.True(pieces[0].smashed);
        Assert.False(cream.Node.ActiveSelf);
        Blow(run, head);
        Assert.True(cream.Node.ActiveSelf);
    }

    [Fact]
    public void The_cream_is_done_once_a_tenth_or_less_of_the_back_is_bare_not_all_of_it()
    {
        // The bald patch: an oval of 1.5 by 1.1 units.
        using var run = new GameRun(platform => platform.AddContent("patch.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="150" height="110"><ellipse cx="75" cy="55" rx="70" ry="50" fill="#D7F2C4"/></svg>"""));
        run.AddCamera();
        new Node(nameof(Invoker)).Add(new Invoker());
        var back = new Node("Back");
        back.Add(new SpriteRenderer { Sprite = Sprites.Get("patch") });
        var surface = back.Add(new ScratchSurface { Mode = ScratchMode.Restore, BrushRadius = 0.3f });
        var card = back.Add(new ScratchCardManager { surface = surface });
        run.Step();
        card.FillAll();
        card.inputEnabled = true;
        var reports = new List<float>();
        card.progressReported += reports.Add;

        var blob = new Node("Blob") { Position = new Vector3(-0.7f, -0.5f, 0) };
        var foam = blob.Add(new OintmentFoam());
        blob.Add(new OintmentFoamBrush { foam = foam }).SetEraseProgress(card);
        card.customInputEnabled = true;
        card.customInput = blob;

        // Held still by the test rather than following the pointer.
        run.Step();
        foam.isSelfMoving = false;
        for (var row = -5; row <= 5 && card.inputEnabled; row++)
        {
            for (var x = -0.8f; x <= 0.8f && card.inputEnabled; x += 0.1f)
            {
                blob.Position = new Vector3(row % 2 == 0 ? x : -x, row * 0.1f, 0);
                run.Step();
            }
        }

        Assert.True(foam.isComplete);
        Assert.False(card.inputEnabled);
        Assert.InRange(reports[^1], 0.001f, OintmentFoamBrush.CoveredAt);
        Assert.All(reports.SkipLast(1), value => Assert.True(value > OintmentFoamBrush.CoveredAt));
        Assert.Equal(0, card.ErasedFraction, 3);
    }

    /// <summary>The scene booted, with the hedgehog's opening over and the work table in its place.</summary>
    private static HeadlessRun OnTheTable()
    {
        var run = HeadlessRun.Boot(HedgehogTherapyScene.Name);
        run.RunUntil(() => Ointment.instance is { } table && table.Node.ActiveInHierarchy && !Zanthorel.Engine.Tweens.Tweening.IsTweening(table.Node) && table.Node.Position.X < 10, 20, "the work table");
        return run;
    }

    private static Vector3 Point(Vector2 p) => new(p.X, p.Y, 0);

    /// <summary>Presses at one world point, glides to the other over half a second and lets go there.</summary>
    private static void Drag(HeadlessRun run, Vector3 from, Vector3 to)
    {
        Push(run, PointerPhase.Moved, from);
        Push(run, PointerPhase.Began, from);
        run.Step();
        for (var i = 1; i <= 30; i++)
        {
            Push(run, PointerPhase.Moved, Vector3.Lerp(from, to, i / 30f));
            run.Step();
        }

        Push(run, PointerPhase.Ended, to);
        run.Step(2);
    }

    private static void Push(HeadlessRun run, PointerPhase phase, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        run.Platform.PushPointer(0, phase, run.Engine.Drawing.Frame.ScreenToSurface(screen));
    }

    /// <summary>The pestle's head goes into the bowl and out again.</summary>
    private static void Blow(GameRun run, Node head)
    {
        head.Position = Vector3.Zero;
        run.Step();
        head.Position = new Vector3(0, 3, 0);
        run.Step();
    }
}
