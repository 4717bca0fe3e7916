using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics.Navigation;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// Lays the road's walkable dots: along each pair of markers a copy of <see cref="t"/> every
/// <see cref="distance"/> units in x, then has the path finder measure its grid again. A pair that
/// stands straight above each other lays no dot, so roads go along the slant of the map.
/// </summary>
public sealed class CreateGameObjects : Component
{
    public float distance = 0.4f;

    public List<Node> dots = [];

    public Template? t;

    public GridGraph? r;

    protected override void OnStart() => Lay();

    /// <summary>Lays the dots of every marker pair and rescans the grid.</summary>
    public void Lay()
    {
        var markers = GetComponent<TwoByTwoMarkerConnector>()?.connectedMarker ?? [];
        for (var i = 0; i + 1 < markers.Length; i += 2)
        {
            LayBetween(markers[i].Position, markers[i + 1].Position);
        }

        r?.Scan();
    }

    private void LayBetween(Vector3 first, Vector3 second)
    {
        var (from, to) = first.X <= second.X ? (first, second) : (second, first);
        if (t is null || distance <= 0 || to.X - from.X <= 0)
        {
            return;
        }

        var slope = (to.Y - from.Y) / (to.X - from.X);
        for (var x = from.X; x <= to.X + 1e-4f; x += distance)
        {
            dots.Add(t.Instantiate(Node, new Vector3(x, from.Y + (slope * (x - from.X)), 0)));
        }
    }
}
