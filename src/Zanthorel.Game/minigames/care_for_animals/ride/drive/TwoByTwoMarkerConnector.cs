using Zanthorel.Engine;

namespace Zanthorel.CFA.Truck;

/// <summary>The ends of the roads: entries 0 and 1 are one straight road, 2 and 3 the next, and so on.</summary>
public sealed class TwoByTwoMarkerConnector : Component
{
    public Node[] connectedMarker = [];
}
