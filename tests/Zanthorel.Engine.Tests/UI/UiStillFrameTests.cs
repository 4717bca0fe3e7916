/*
 * Builds a panel with a mask, a group, a laid-out row of labelled buttons and a radially filled
 * clock, parks the mouse over it and measures what drawing costs. AllocatedPerDrawnFrame first
 * draws sixty frames so that layout, text and hover can settle, then averages the bytes allocated
 * on this thread over sixty more, in which nothing changes.
 */
using System.Numerics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tests.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

public sealed class UiStillFrameTests
{
    [Fact]
    public void A_still_interface_under_a_resting_mouse_allocates_nothing_a_frame()
    {
        using var stage = new UiStage();
        var panel = stage.Image("Panel", Vector2.Zero, new Vector2(900, 500), new Color(0.9f, 0.9f, 1));
        panel.Node.Add<UiMask>();
        panel.Node.Add<UiGroup>(g => g.Alpha = 0.9f);
        var row = stage.Box("Row", new Vector2(0, 100), Vector2.Zero, panel.Node);
        row.Node.Add<UiRow>(r =>
        {
            r.Spacing = 20;
            r.ControlChildWidth = true;
            r.ControlChildHeight = true;
        });
        // The row starts with no size and takes its children's: three widths of 160 and two gaps
        // of 20 make 520.
        row.Node.Add<UiContentFit>(f =>
        {
            f.Horizontal = UiFit.Preferred;
            f.Vertical = UiFit.Preferred;
        });
        foreach (var word in new[] { "یک", "دو", "سه" })
        {
            var button = stage.Image(word, Vector2.Zero, Vector2.Zero, Color.White, row.Node);
            button.Sprite = TestPictures.Panel();
            button.Kind = UiImageKind.Sliced;
            button.Node.Add<UiButton>();
            button.Node.Add<UiLayoutElement>(e => e.PreferredWidth = 160);
            UiStage.Stretched(new Node("Label", button.Node), Vector2.Zero).Node.Add<TextLabel>(t =>
            {
                t.Text = word;
                t.FontSize = 40;
            });
        }

        var clock = stage.Image("Clock", new Vector2(0, -120), new Vector2(150, 150), Color.White, panel.Node);
        clock.Sprite = TestPictures.Square("#FFD23F", name: "clock");
        clock.Kind = UiImageKind.Filled;
        clock.FillMethod = UiFillMethod.Radial;
        clock.FillAmount = 0.6f;
        // This only queues the move; the first settling frame takes it, and the mouse then rests
        // on the middle button.
        stage.Pointer(PointerPhase.Moved, UiStage.Middle + new Vector2(0, 100));
        var perFrame = stage.AllocatedPerDrawnFrame();
        Assert.True(perFrame == 0, $"{perFrame} bytes a frame");
    }
}
