using System.Numerics;
using Zanthorel.Engine.Tweens;

/// <summary>How the dormitory's tools come and go: they wait off to the right and glide in and out in a second.</summary>
public static class DormitoryTool
{
    /// <summary>Where a tool waits while it is not needed.</summary>
    public static readonly Vector3 Aside = new(15, 0, 0);

    /// <summary>Shows the tool and glides it to its place, ready to be taken.</summary>
    public static void ComeIn(SelectableObjects tool, Vector3 place)
    {
        tool.Node.SetActive(true);
        tool.UnFreezeMoving();
        tool.Node.MoveTo(place, 1);
    }

    /// <summary>Drops the tool if it is held and glides it away, then hides it.</summary>
    public static void GoAway(SelectableObjects tool)
    {
        tool.FreezeMoving();
        tool.Node.MoveTo(Aside, 1).OnComplete(() => tool.Node.SetActive(false));
    }
}
