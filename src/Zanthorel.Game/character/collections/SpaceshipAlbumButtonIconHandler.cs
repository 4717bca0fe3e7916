using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The badge on a menu button that tells the child a new prize waits behind it. Its state is one stored
/// integer under the button's key, so it outlives scenes and restarts: the kind of the last prize, or -1.
/// </summary>
public sealed class SpaceshipAlbumButtonIconHandler : Component
{
    /// <summary>The kinds of prize; also the kinds of the reward queue.</summary>
    public enum PrizeType
    {
        None = -1,
        Spaceship = 0,
        Sticker = 1,
        MainCharacterCustom = 2,
    }

    public UiImage? iconImage;

    /// <summary>The stored key of this button's badge.</summary>
    public string SpaceshipAlbumButtonID = "";

    public string SpaceshipAlbumIconAnimationID = "Zanthorel_SpaceshipAlbumIconAnimationID";

    private Pint Stored => new(SpaceshipAlbumButtonID, (int)PrizeType.None);

    public bool DidRecieveNewReward => Stored.Value != (int)PrizeType.None;

    public PrizeType RewardType => (PrizeType)Stored.Value;

    /// <summary>Shows the badge and remembers the kind; the last prize wins.</summary>
    public void RecieveNewPrize(PrizeType prizeType)
    {
        Stored.Value = (int)prizeType;
        ShowBadge();
    }

    /// <summary>Hides the badge and forgets the prize; a button without a prize is left alone.</summary>
    public void ClearNewPrize()
    {
        if (!DidRecieveNewReward)
        {
            return;
        }

        HideBadge();
        Stored.Value = (int)PrizeType.None;
    }

    protected override void OnCreate()
    {
        SpaceshipAlbumIconAnimationID += Id;
        if (DidRecieveNewReward)
        {
            ShowBadge();
        }
    }

    private void ShowBadge()
    {
        if (iconImage is null)
        {
            return;
        }

        // A badge may wait switched off until the first news comes.
        var icon = iconImage.Node;
        icon.SetActive(true);
        Tween.Sequence()
            .Append(iconImage.FadeTo(1, 0.2f))
            .Join(icon.ScaleTo(1.5f, 0.25f))
            .Append(icon.ScaleTo(1f, 0.25f))
            .For(this)
            .OnComplete(() => StartRoutine(Wobble()));
    }

    private void HideBadge()
    {
        Tweening.Kill(SpaceshipAlbumIconAnimationID);
        StopAllRoutines();
        if (iconImage is null)
        {
            return;
        }

        Tweening.KillTarget(this);
        Tween.Sequence()
            .Append(iconImage.FadeTo(0, 0.2f))
            .Join(iconImage.Node.ScaleTo(0f, 0.5f))
            .For(this);
    }

    private IEnumerator Wobble()
    {
        while (iconImage.IsAlive())
        {
            Tweening.Kill(SpaceshipAlbumIconAnimationID);
            yield return Wait.Seconds(Dice.Range(1f, 2f));
            var icon = iconImage!.Node;
            yield return Tween.Sequence()
                .Append(icon.LocalRotateTo(10, 0.2f))
                .Append(icon.LocalRotateTo(-10, 0.2f))
                .Loops(3)
                .Id(SpaceshipAlbumIconAnimationID)
                .OnKill(Straighten);
        }
    }

    private void Straighten()
    {
        if (iconImage.IsAlive())
        {
            iconImage!.Node.LocalEuler = Vector3.Zero;
        }
    }
}
