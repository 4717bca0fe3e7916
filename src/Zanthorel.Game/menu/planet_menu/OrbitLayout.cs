using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>
/// Lays the orbits made in the planet list's content around its sun, one inside the other, and
/// widens the content to the outermost planet, so the list scrolls as far as its planets go.
/// </summary>
public sealed class OrbitLayout : Component
{
    /// <summary>The sun's place from the content's left middle, in canvas units.</summary>
    public Vector2 sun = new(130, 30);

    /// <summary>The first orbit's half width, and how much each further one adds.</summary>
    public float firstRadius = 520;
    public float radiusStep = 560;

    /// <summary>An orbit's height over its width.</summary>
    public float flatness = 0.4f;

    /// <summary>Room kept right of the outermost orbit's planets.</summary>
    public float margin = 300;

    private int laidOut = -1;

    protected override void OnLateFrame()
    {
        var orbits = Node.Children.Where(child => child.Name.StartsWith("Orbit ", StringComparison.Ordinal)).ToList();
        if (orbits.Count == laidOut)
        {
            return;
        }

        laidOut = orbits.Count;
        for (var k = 0; k < orbits.Count; k++)
        {
            if (orbits[k].GetComponent<UiRect>() is { } ring)
            {
                var radius = firstRadius + (k * radiusStep);
                ring.Anchor = new Vector2(0, 0.5f);
                ring.SizeDelta = new Vector2(radius * 2, radius * 2 * flatness);
                ring.AnchoredPosition = sun;
            }
        }

        if (Node.GetComponent<UiRect>() is { } content)
        {
            var outer = firstRadius + (Math.Max(0, orbits.Count - 1) * radiusStep);
            content.SizeDelta = content.SizeDelta with { X = sun.X + outer + margin };
        }
    }
}
