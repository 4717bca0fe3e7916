using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Dormitory;

/// <summary>
/// The room a cured animal sleeps in, in a wooden barn: flies buzz about, rubbish lies on the straw and
/// mud covers the floor. The child swats the flies, sweeps the rubbish into the dustpan, mops the floor
/// and then decorates the room from a shelf, after which the animal leaves the menu.
/// </summary>
[Scene(Name)]
public sealed partial class DormitoryScene : SceneBlueprint
{
    public const string Name = "CareForAnimalsDormitory";

    private const string Art = "dormitory/";

    public override void Build(Scene scene)
    {
        new Node(nameof(Invoker)).Add(new Invoker());
        var camera = new Node("Main Camera") { Tag = Camera.MainTag, Position = new Vector3(0, 0, -10) }.Add(new Camera { Background = Color.Hex("#EDBE82") });
        Room();
        var flies = FlyStep();
        var sweeping = SweepStep();
        var mopping = MopStep();
        var decoration = DecorationStep();
        TherapyRoom.Interface(camera);
        new Node(nameof(DormitoryManager)).Add(new DormitoryManager { states = [flies, sweeping, mopping, decoration] });
    }

    /// <summary>The barn room in three layers, with a picture of its animal on the wall.</summary>
    private static void Room()
    {
        TherapyArt.Put(null, "Wall", Art + "room-far", Vector3.Zero, 1, "Background", 0);
        TherapyArt.Put(null, "Floor", Art + "room-middle", Vector3.Zero, 1, "Background", 1);
        TherapyArt.Put(null, "Hay", Art + "room-near", Vector3.Zero, 1, "Foreground", 10);
        if (PortraitOf((AnimalType)Zanthorel.Engine.Storage.Store.GetInt(Constants.LastSelectedDirtyAnimal, -1)) is { } animal)
        {
            TherapyArt.Put(null, "Portrait", "icon:" + animal, new Vector3(3.3f, 2.75f, 0), 0.85f, "Background", 2);
        }
    }

    private static string? PortraitOf(AnimalType animal) => animal switch
    {
        AnimalType.HedgeHog => "hedgehog",
        AnimalType.Bear => "bear",
        AnimalType.Deer => "deer",
        AnimalType.Giraffe => "giraffe",
        _ => null,
    };

    private static AudioClip? Effect(string name) => TherapyArt.Effect(name);

    /// <summary>A tool's own layer, so the pointer finds it in front of whatever it is held over.</summary>
    private static Node Tool(string name, Vector3 at, int order)
    {
        var node = new Node(name) { Position = at };
        node.Add(new SortingGroup { SortingLayer = "Effects", SortingOrder = order });
        return node;
    }

    private static readonly Template Stars = TherapyProps.Burst("Stars", "#FFD23F", 1.6f, 36, -1);
}
