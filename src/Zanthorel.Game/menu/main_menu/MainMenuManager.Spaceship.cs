using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Korvex.Zanthorel.Menu;

public sealed partial class MainMenuManager
{
    private const float FlightSeconds = 1.1f;

    private bool flying;

    /// <summary>
    /// The character boards the spaceship, which then flies to a point and on to the exercise list;
    /// refused in the play time's last seconds.
    /// </summary>
    private void SendSpaceship(Vector3 destination)
    {
        var timer = ZanthorelTimerManager.instance;
        if (flying || CurrentSpaceship is not { } ship || (timer is not null && (timer.timeout || timer.isAboutToTimeOut)))
        {
            return;
        }

        flying = true;
        if (Character is { } character && ship.passenger != character.Node)
        {
            character.PlayEnterSpaceshipAnimation(0.1f, () => ship.GiveBackPassenger(character.Node), () => FlyOff(ship, destination));
        }
        else
        {
            FlyOff(ship, destination);
        }
    }

    private void FlyOff(MainCharacterSpaceship ship, Vector3 destination)
    {
        Tweening.KillTarget(ship.Node);
        ship.Node.PunchScale(new Vector3(0.15f), 0.35f, vibrato: 2);
        Tween.Sequence()
            .AppendInterval(0.35f)
            .Append(ship.Node.MoveTo(destination, FlightSeconds).Ease(Ease.InBack))
            .Join(ship.Node.ScaleTo(0.2f, FlightSeconds).Ease(Ease.InQuad))
            .AppendCallback(() => GoToCTE("mainMenuButton"));
    }

    private static void SetSpaceshipControls(bool usable)
    {
        if (CurrentSpaceship?.Node.GetComponent<global::Zanthorel.Engine.Physics.Collider>() is { } collider)
        {
            collider.Enabled = usable;
        }
    }
}
