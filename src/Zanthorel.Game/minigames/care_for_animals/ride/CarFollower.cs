using Zanthorel.Engine;

namespace Zanthorel.CFA.Truck;

/// <summary>Keeps the view on the ride truck: its node takes the truck's x and y and keeps its own depth.</summary>
public sealed class CarFollower : Component
{
    public Node? CarTransform;

    protected override void OnLateFrame()
    {
        if (CarTransform.IsAlive())
        {
            var truck = CarTransform!.Position;
            Node.Position = Node.Position with { X = truck.X, Y = truck.Y };
        }
    }
}
