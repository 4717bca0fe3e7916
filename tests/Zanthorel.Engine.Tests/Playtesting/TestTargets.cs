using System.Collections;
using Zanthorel.Engine.Scenes;
using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Engine.Tests.Playtesting;

/// <summary>A scene named as an exercise is, to show it is listed as a game.</summary>
[Scene(Name)]
internal sealed class GameIdScene : SceneBlueprint
{
    public const string Name = "9_99";

    public override void Build(Scene scene) => new Node("Nothing");
}

[Plays(Name, Kind = TargetKind.Journey, Start = DriftScene.Name)]
internal sealed class DriftJourney : Player
{
    public const string Name = "test-drift-walk";

    public override IEnumerator Play()
    {
        yield return Wait(0.1);
    }
}

/// <summary>Plays a scene that does not exist, which discovery must report.</summary>
[Plays("Test_Missing")]
internal sealed class StrayPlayer : Player
{
    public override IEnumerator Play()
    {
        yield return null;
    }
}
