using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting;

/// <summary>
/// How a run meets an exercise: its scene is not loaded by name but opened from the list, as a child
/// opens it, by the exercise's own player.
/// </summary>
public static class TargetOpening
{
    /// <summary>The longest an opening may take, in game time, unless the target allows more.</summary>
    public const double MostSeconds = 60;

    /// <summary>
    /// For an exercise whose player opens it, that player, attached to the run and with the player's
    /// files set up; none for a target that its start scene shows by itself. Call before the start
    /// scene loads.
    /// </summary>
    public static Player? Opener(HeadlessRun run, Target target)
    {
        if (!target.HasPlayer || target.Kind != TargetKind.Game)
        {
            return null;
        }

        var player = target.NewPlayer();
        if (player.OpenToPlay() is null)
        {
            return null;
        }

        player.Attach(run, new PlaySettings());
        player.Prepare(run);
        return player;
    }

    /// <summary>Runs the opener until the exercise has started.</summary>
    public static void Open(Player opener, Target target) => opener.RunOpening(Math.Max(MostSeconds, target.TimeLimitSeconds));
}
