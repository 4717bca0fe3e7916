using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.UI;

namespace Minigame._2_10;

/// <summary>
/// Puts the two side walls that keep the balloons in view where the ends of the top bar's bullet bar
/// stand over the exercise: one at the bar's left end and one mirrored at the other side.
/// </summary>
public sealed class BorderGenerator : Component
{
    private static readonly Vector2 WallSize = new(1, 20);

    protected override void OnStart() => StartRoutine(MakeWalls());

    /// <summary>
    /// Where the bar's lower left corner stands in the exercise's world: taken through the screen, since
    /// the bar is drawn by the exercise list's camera and the balloons are seen by the exercise's.
    /// </summary>
    internal static float? WallX(UiRect bar, Camera exerciseCamera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        bar.GetWorldCorners(corners);
        if ((bar.Canvas?.Camera ?? exerciseCamera) is not { } barCamera)
        {
            return null;
        }

        return exerciseCamera.ScreenToWorld(barCamera.WorldToScreen(corners[0])).X;
    }

    private IEnumerator MakeWalls()
    {
        // The host hands the exercise camera its view below the bar as the scene starts; the walls are placed after that.
        yield return null;
        var topBar = World.Find<CTETopBar>();
        if (!topBar.IsAlive() || topBar!.progressBar.Node.GetComponent<UiRect>() is not { } bar || Camera.Main is not { } camera
            || WallX(bar, camera) is not { } x0)
        {
            yield break;
        }

        Wall("Right Border", x0);
        Wall("Left Border", -x0);
    }

    private void Wall(string name, float x)
    {
        var wall = new Node(name, Node);
        wall.Position = new Vector3(x, 0, 0);
        wall.Add(new BoxCollider { Size = WallSize });
    }
}
