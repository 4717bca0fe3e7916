using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Truck;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The rescue ride's drive on its own: the photographs are taken as done, so the truck of the stored
/// colour stands at the start with three of the animals to fetch (never the one cured last) and the
/// hospital after them. The camera rides with the truck.
/// </summary>
[Scene(Name)]
public sealed class DriveShowcase : SceneBlueprint
{
    public const string Name = "showcase-drive";

    public override void Build(Scene scene)
    {
        new Node(nameof(Invoker)).Add(new Invoker());
        var cameraNode = new Node("Main Camera") { Tag = Camera.MainTag, Position = new Vector3(-12, -5, -10) };
        var camera = cameraNode.Add(new Camera { Background = Color.Hex("#8FD46B") });
        var map = RideMap.Build(null);
        var rig = RideTruck.Build(null, map);
        cameraNode.Add(new Follow { target = rig.Truck.Node });
        TherapyRoom.Interface(camera);

        var lastCured = Store.GetInt(Zanthorel.CFA.Constants.LastCureAnimal, -1);
        var found = map.Animals.Where(animal => (int)animal.animalType != lastCured).Take(3).ToList();
        foreach (var animal in map.Animals.Except(found))
        {
            animal.Node.SetActive(false);
        }

        var stops = found.Select(animal =>
        {
            AnimalPlacable.PutOn(animal.Node);
            return animal.Node.SelfAndDescendants().First(node => node.Tag == RideMap.TargetTag);
        });
        rig.Stops.SetTargets([.. stops, map.Hospital]);
        AnimalList.Write(Zanthorel.CFA.Constants.MainMenuItems, [.. found.Select(animal => (int)animal.animalType)]);
        rig.PlayerController.SetActive(true);
        rig.Truck.setTruckColor(Store.GetInt(Zanthorel.CFA.Constants.LastSelectedTruck, (int)TruckColor.GREEN));
    }

    /// <summary>Keeps the camera over the truck.</summary>
    private sealed class Follow : Component
    {
        public Node? target;

        protected internal override void OnLateFrame()
        {
            if (target.IsAlive())
            {
                Node.Position = new Vector3(target!.Position.X, target.Position.Y, Node.Position.Z);
            }
        }
    }
}
