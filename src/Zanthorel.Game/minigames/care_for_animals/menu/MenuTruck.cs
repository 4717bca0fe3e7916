using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.CFA;

/// <summary>The menu truck as the ward and the release build it: a picture in each colour and three seats on its bed.</summary>
public static class MenuTruck
{
    /// <summary>The height the truck drives at.</summary>
    public const float Road = 0.55f;

    /// <summary>The seats on the bed, back to front, in the truck's own units.</summary>
    private static readonly Vector3[] Seats = [new(-4.4f, 0.05f, 0), new(-1.7f, 0.05f, 0), new(1.0f, 0.05f, 0)];

    public static MainMenuTruck Build(Vector3 at)
    {
        var node = new Node("Menu Truck") { Position = at };
        var sprites = Enum.GetValues<TruckColor>().Select(color => TherapyArt.Picture("menu/truck-" + color.ToString().ToLowerInvariant())).ToArray();
        var picture = node.Add(new SpriteRenderer { Sprite = sprites[(int)TruckColor.GREEN], SortingLayer = "Middle", SortingOrder = 5 });
        var seats = Seats.Select((seat, i) => new Node($"Truck Place {i + 1}", node) { LocalPosition = seat, LocalScale = new Vector3(WardFigure.Holder, WardFigure.Holder, 1) }).ToArray();
        return node.Add(new MainMenuTruck
        {
            truckSprites = sprites,
            truckLocations = seats,
            truckImage = picture,
            brakeSound = TherapyArt.Effect("brake-hiss"),
            driveSound = TherapyArt.Effect("truck-arrive"),
        });
    }
}
