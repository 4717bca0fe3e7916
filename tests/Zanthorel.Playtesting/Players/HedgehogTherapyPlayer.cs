using System.Collections;
using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// A child in the hedgehog's room: peels both skins of the aloe leaf, cuts it along its lines, drops
/// the pieces into the bowl and pounds them, spreads the cream over the bald back until the spikes
/// grow, feeds the apples and pulls the examination's line down. It picks up wherever the therapy is,
/// so it also finishes after random taps. With mistakes it first drags a skin the wrong way and lets
/// go of a cut early.
/// </summary>
[Plays(HedgehogTherapyScene.Name, TimeLimitSeconds = 300)]
public sealed partial class HedgehogTherapyPlayer : TherapyPlayer
{
    protected internal override AnimalType Animal => AnimalType.HedgeHog;

    protected internal override Node Mouth => World.Find<Animal_Hedgehog>()!.mouth!.Node;

    protected internal override IEnumerator? Step(IState step) => step switch
    {
        Ointment table => AloeWork(table),
        Treatment => SpreadTheCream(),
        _ => null,
    };
}
