using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

public sealed partial class MainMenuScene
{
    /// <summary>Where the pending stars rise from and the curve they take to the counter, in interface units from the frame's centre.</summary>
    private static readonly Vector2[] ChargeCurve = [new(0, -300), new(-260, -60), new(120, 260), new(380, 200)];

    /// <summary>The star counter at the top right; its taps stop while the menu fades.</summary>
    private static UserStarCollectedUI StarCounter(Camera camera) =>
        StarCounterArt.Build(Canvas(camera, "Star Counter Canvas", "UI", 1));

    /// <summary>
    /// The overlay that flies stars still owed to the child into the counter: a dark veil over the
    /// menu and the points of the stars' curve.
    /// </summary>
    private static void ChargePanel(Camera camera, UserStarCollectedUI counter)
    {
        var canvas = Canvas(camera, "Charge Canvas", "HUD", 20);
        var panel = new Node(nameof(ChargeStarPanel), canvas);
        MenuArt.Stretched(panel);
        panel.Add(new UiImage { Color = new Color(0, 0, 0, 0) }).Enabled = false;
        var points = ChargeCurve.Select((at, i) =>
        {
            var point = new Node("Curve Point " + i, canvas);
            MenuArt.Pinned(point, new Vector2(0.5f, 0.5f), new Vector2(10, 10), at);
            return point;
        }).ToList();
        panel.Add(new ChargeStarPanel
        {
            fuelParticle = ChargeStar,
            fuelParticleSpawn = StarCounterArt.Burst(0),
            fuelHitFuelTank = Clips.Get("audio/effects/prize-land", optional: true),
            UserStarCollectedUI = counter,
            fuelMoveControlPoints = points,
        });
    }

    private static readonly Template ChargeStar = new("Charge Star", root =>
    {
        MenuArt.Pinned(root, new Vector2(0.5f, 0.5f), new Vector2(90, 87));
        root.Add(new UiImage { Sprite = Sprites.Get("art/kit/star-big"), PreserveAspect = true, RaycastTarget = false });
    });
}
