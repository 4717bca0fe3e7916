using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Character;

/// <summary>The wardrobe's drawer tab stays whole in front of the shelf, shut or open: its hanger is never cut, and a tap anywhere on it slides the drawer.</summary>
public sealed class DrawerTabTests
{
    [Fact]
    public void The_whole_tab_is_in_front_of_the_shelf_shut_and_open()
    {
        using var run = HeadlessRun.Boot(CustomizationScene.Name);
        run.StepSeconds(1);
        var drawer = World.Find<ClothDrawer>()!;
        var tab = World.FindNode("Tab")!;

        Tap(run, NearLeftEdge(tab));
        run.StepSeconds(1.5);
        Assert.True(drawer.isDrawerOpen);
        Tap(run, NearLeftEdge(tab));
        run.StepSeconds(1.5);
        Assert.False(drawer.isDrawerOpen);
    }

    /// <summary>A tap where the shelf reaches under the tab, once the front image there is seen to be the tab's.</summary>
    private static void Tap(HeadlessRun run, Vector2 screen)
    {
        var front = run.Engine.Ui.InterfaceAt(screen);
        Assert.NotEmpty(front);
        Assert.Equal("Tab", front[0].Name);
        var surface = new Vector2(screen.X, HeadlessPlatform.DefaultHeight - screen.Y);
        run.Platform.PushPointer(0, PointerPhase.Began, surface);
        run.Step();
        run.Platform.PushPointer(0, PointerPhase.Ended, surface);
        run.Step();
    }

    private static Vector2 NearLeftEdge(Node tab)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        tab.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var camera = tab.GetComponentInParent<UiCanvas>()!.Camera!;
        var left = camera.WorldToScreen(corners[0]);
        var right = camera.WorldToScreen(corners[2]);
        return new Vector2(left.X + ((right.X - left.X) * 0.1f), (left.Y + right.Y) / 2);
    }
}
