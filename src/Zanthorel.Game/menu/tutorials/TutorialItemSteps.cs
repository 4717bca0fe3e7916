using System.Numerics;
using Zanthorel.Engine;

/// <summary>What the tutorial's items do alike when their step begins: the dim around their target and their first spoken line.</summary>
public static class TutorialItemSteps
{
    /// <summary>Dims the screen around <paramref name="target"/> through the active tutorial, with the hand after half a second.</summary>
    public static void DimAround(Node? target)
    {
        if (ZanthorelTutorialHandler.instance?.ActiveTutorialManager is TutorialManager tutorial)
        {
            tutorial.DimScreenOnTarget(Vector3.Zero, target, 0.5f, -1, -1);
        }
    }

    /// <summary>Says the item's first line, when it has one.</summary>
    public static void SayFirstLine(ITutorialItem item)
    {
        if (item.TutorialDialogs.Count > 0)
        {
            SoundManager.instance?.PlayDialog(item.TutorialDialogs[0], Vector3.Zero);
        }
    }
}
