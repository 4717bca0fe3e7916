using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

namespace Minigame._1_12;

/// <summary>
/// One bulb holder: a socket at the end of a rope that hangs from the ceiling and swings. It gets one
/// push when it starts and swings on by itself; the rope is drawn through its links every frame.
/// </summary>
public sealed class BulbHolderManager : Component
{
    /// <summary>The speed, in units a second, of the one push that sets the holder swinging.</summary>
    public const float PushSpeed = 0.8f;

    private bool shown = true;

    public LineRenderer lineRenderer = null!;

    /// <summary>The rope the socket hangs from.</summary>
    public Rope rope = null!;

    /// <summary>The swinging end: the socket's body, which a lit bulb is welded to.</summary>
    public Rigidbody lightPlaceRigidbody = null!;

    public int index;

    /// <summary>Where the cord goes into the socket, in the socket's units.</summary>
    public Vector2 cordEnd;

    /// <summary>The point a bulb hangs from: the socket at the rope's end.</summary>
    public Node BulbPoint => lightPlaceRigidbody.Node;

    /// <summary>
    /// Whether the holder is drawn and takes part in the round. A hidden one keeps swinging out of
    /// sight: a rope switched off and on again would be joined where its links were left.
    /// </summary>
    public bool Shown
    {
        get => shown;
        set
        {
            shown = value;
            foreach (var renderer in Node.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.Enabled = value;
            }
        }
    }

    public void setIndex(int value) => index = value;

    public int getIntex() => index;

    protected override void OnStart()
    {
        var angle = Dice.Range(0f, MathF.Tau);
        lightPlaceRigidbody.AddImpulse(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (PushSpeed * lightPlaceRigidbody.Mass));
    }

    protected override void OnLateFrame()
    {
        var points = rope.Points;
        lineRenderer.PointCount = points.Count;
        for (var i = 0; i < points.Count; i++)
        {
            lineRenderer.SetPoint(i, new Vector3(points[i], 0));
        }

        // Drawn into the socket even while a quick move of the row leaves the last link trailing.
        if (points.Count > 1)
        {
            lineRenderer.SetPoint(points.Count - 1, BulbPoint.LocalToWorld(new Vector3(cordEnd, 0)) with { Z = 0 });
        }
    }
}
