/*
 * Runs the flight as a chain of callbacks: StarFlight makes the star and returns the action that
 * launches it, FlyStarIn brings it to the middle, StarToCounter sends it on, and StarArrived adds
 * the point. GenerateFuelStar picks this chain over its plain delay only when the tester switch is
 * on and the star, panel and canvas are there. The chance roll leaves its outcome in the canGive
 * fields, which StartUserReward reads, so it has to come first. Both endings of StarArrived lead
 * to GiveListBack, which makes the tiles tappable again.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The testers' way to the reward: the fuel star is shown, flies into the middle under the spotlight,
/// and then into the star counter before the point is added and the prizes come.
/// </summary>
public sealed partial class CTEListManager
{
    private const string FuelStarAnimationID = "Fuel UI Animation ID";

    /// <summary>The star that flies into the counter on the testers' way.</summary>
    public Template? fuelStarUIPrefab;

    /// <summary>The burst at the counter where the flying star arrives.</summary>
    public Template? fuelParticleSpawn;

    public AudioClip? fuelUIIntroSoundEffect;

    public AudioClip? fuelHitFuelTank;

    private static bool ShowsStarFlight => ZanthorelTestMenuManager.instance is { ShowStarReceiveProcess: true };

    /// <summary>
    /// The star is made at once and pulses in place until the returned action is run.
    /// </summary>
    private Action StarFlight(Vector3 startPosition)
    {
        var star = fuelStarUIPrefab!.Instantiate(topLayerCanvasTransform);
        star.Position = startPosition with { Z = 0 };
        star.Euler = Vector3.Zero;
        // Read before the pulse starts, so FlyStarIn can restore the resting scale.
        var unit = star.LocalScale;
        star.PunchScale(unit * 0.5f, 0.3f, vibrato: 1, elasticity: 1).Delay(1).Loops(-1).Id(FuelStarAnimationID);
        return () =>
        {
            if (this.IsAlive() && star.IsAlive())
            {
                FlyStarIn(star, unit);
            }
        };
    }

    private void FlyStarIn(Node star, Vector3 unit)
    {
        // The pulse loops endlessly on the scale that the flight also tweens, so it is stopped
        // first; the scale is then reset because the kill can land mid-punch.
        Tweening.Kill(FuelStarAnimationID);
        var panel = fuelShowOffPrefab!.Instantiate(topLayerCanvasTransform).GetComponent<FuelShowOffPanel>()!;
        panel.IntroAnimation();
        star.LocalScale = unit;
        Tween.Sequence()
            .Append(star.LocalMoveTo(Vector3.Zero, 1).Ease(Ease.InOutExpo))
            .Join(star.ScaleTo(unit * 3, 1))
            .OnStart(() => SoundManager.instance?.PlaySound(fuelUIIntroSoundEffect, Vector3.Zero))
            .For(star)
            .OnComplete(() => Invoker.Do(1.5f, () => StarToCounter(star, panel)));
    }

    private void StarToCounter(Node star, FuelShowOffPanel panel)
    {
        if (!this.IsAlive() || !star.IsAlive() || !panel.IsAlive())
        {
            return;
        }

        star.SetParent(topLayerCanvasTransform, keepWorldPose: true);
        // Rolled once and passed along: a second call would draw again and overwrite the canGive
        // fields.
        var anyReward = CanGiveRewardToUser();
        var wait = panel.HideShine(true, null);
        Invoker.Do(wait, () =>
        {
            if (!this.IsAlive() || !star.IsAlive())
            {
                return;
            }

            if (userStarCollectedUI is not { } counter)
            {
                StarArrived(star, panel, anyReward);
                return;
            }

            counter.RecieveStars([star], () => StarArrived(star, panel, anyReward));
        });
    }

    private void StarArrived(Node star, FuelShowOffPanel panel, bool anyReward)
    {
        SoundManager.instance?.PlaySound(fuelHitFuelTank, Vector3.Zero);
        if (fuelParticleSpawn is not null && userStarCollectedUI.IsAlive())
        {
            var burst = fuelParticleSpawn.Instantiate(topLayerCanvasTransform);
            burst.Position = userStarCollectedUI!.Node.Position;
            World.Destroy(burst, 2);
        }

        World.Destroy(star);
        ZanthorelProgressManager.instance?.AddProgress(1);
        if (anyReward && panel.IsAlive())
        {
            StartUserReward(panel, GiveListBack);
        }
        else
        {
            // The panel was made before the roll, so without a prize it has to be dismissed here.
            if (panel.IsAlive())
            {
                panel.ExitAnimation();
            }

            GiveListBack();
        }
    }
}
