using System.Numerics;
using Zanthorel.CFA.Truck;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The rescue ride's map seen whole, from high above.</summary>
[Scene(Name)]
public sealed class DriveShowcase : SceneBlueprint
{
    public const string Name = "showcase-drive-map";

    public override void Build(Scene scene)
    {
        new Node("Main Camera") { Tag = Camera.MainTag, Position = new Vector3(1, 0.5f, -10) }.Add(new Camera { OrthographicSize = 12, Background = Color.Hex("#8FD46B") });
        RideMap.Build(null);
    }
}
