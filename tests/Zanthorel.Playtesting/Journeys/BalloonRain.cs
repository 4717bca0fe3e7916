using Korvex.Zanthorel;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>Picking balloons of the reward's rain to pop.</summary>
internal static class BalloonRain
{
    /// <summary>A whole balloon well inside the frame and clear of the others, so that a tap on it hits it alone; none when there is no such one.</summary>
    public static Node? NextToPop(BalloonGenerator rain)
    {
        var live = rain.balloonObjectList.Select(record => record.gameObject).Where(node => node.IsAlive()).ToList();
        return live.FirstOrDefault(node =>
            node.Position.Y is > -3.5f and < 3.5f
            && node.GetComponent<Balloon>() is { didBursted: false }
            && live.All(other => other == node || System.Numerics.Vector3.Distance(other.Position, node.Position) > 1.6f));
    }
}
