/*
 * Taps the same button twice in one scripted pass and checks the first tap by comparing heights.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>Presses the play button of the first scene twice and sees the character jump.</summary>
[Plays("Bootstrap")]
public sealed class BootstrapPlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.FindNode("Play") is not null, "the play button");
        Moment("start");
        var character = World.FindNode("Character")!;
        // Read before the tap, as the check below needs the resting height: from 1.0, the
        // character must be above 1.3 when 0.3 s have passed.
        var standing = character.LocalPosition.Y;
        yield return TapWorld(World.FindNode("Play")!);
        yield return Wait(0.3);
        Expect(character.LocalPosition.Y > standing + 0.3f, "the character did not jump");
        Moment("jump");
        yield return Wait(0.6);
        yield return TapWorld(World.FindNode("Play")!);
        yield return Wait(0.8);
        Moment("end");
    }
}
