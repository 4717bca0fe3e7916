/*
 * Decides what a tap on a shown prize does, and carries stickers and clothing to their buttons.
 * OnPrizeTapped sends those two kinds through FlyToButton, whose tween ends in Land, and passes
 * spaceship parts to OfferPart. Land closes the prize's turn by calling Finish on its ShownPrize.
 * KeepNews stands apart from this path: it only writes the badge's stored value.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using PrizeType = SpaceshipAlbumButtonIconHandler.PrizeType;

/// <summary>A tapped sticker or piece of clothing flies into its button, which punches and shows the news.</summary>
public sealed partial class PrizeQueue
{
    private void OnPrizeTapped(ShownPrize shown)
    {
        switch (shown.Kind)
        {
            case PrizeType.Sticker:
                FlyToButton(shown, spaceshipAlbumButton, stickerRewardHitAlbumButton);
                break;
            case PrizeType.MainCharacterCustom:
                FlyToButton(shown, mainCharacterCustomizationButton, mainCharacterCustomRewardHitAlbumButton);
                break;
            case PrizeType.Spaceship:
                OfferPart(shown);
                break;
            default:
                break;
        }
    }

    private void FlyToButton(ShownPrize shown, Node? button, AudioClip? landing)
    {
        fuelSpotLight?.HideShine(true, null);
        Play(userSelectStickerReward);
        var prize = shown.Prize;
        // Without a live button the prize still flies, to a point below the centre, so the
        // sequence completes and Land runs.
        var target = button.IsAlive() ? button!.Position : new Vector3(0, -4, 0);
        // Takes 1.4 seconds: 0.2 for the punch, 1 for the move with the resize joined to it, and
        // 0.2 for the shrink.
        Tween.Sequence()
            .Append(prize.PunchScale(new Vector3(-0.1f), 0.2f, vibrato: 5, elasticity: 1))
            .Append(prize.MoveTo(target, 1).Ease(Ease.OutQuint))
            .Join(prize.GetComponent<UiRect>()!.SizeTo(new Vector2(100, 100), 1).Ease(Ease.OutQuint))
            .Append(prize.ScaleTo(0, 0.2f).Ease(Ease.InBack))
            .For(prize)
            .OnComplete(() => Land(shown, button, landing));
    }

    private void Land(ShownPrize shown, Node? button, AudioClip? landing)
    {
        Play(landing);
        // Only the punch, badge and particles need the button; the destroy and Finish below happen
        // either way.
        if (button.IsAlive())
        {
            PunchAndBadge(button!, shown.Kind);
            StartRoutine(ShowFuelParticle(button!.Position));
        }

        World.Destroy(shown.Prize);
        shown.Finish();
    }

    /// <summary>
    /// The badge gets its news when the punch completes, not when it starts.
    /// </summary>
    private static void PunchAndBadge(Node button, PrizeType kind) =>
        button.PunchScale(new Vector3(0.2f), 0.2f, vibrato: 10, elasticity: 0).For(button).OnComplete(() => BadgeOf(button)?.RecieveNewPrize(kind));

    /// <summary>
    /// Searches the button itself, then its children, so a badge that is switched off is still
    /// found.
    /// </summary>
    private static SpaceshipAlbumButtonIconHandler? BadgeOf(Node? button) =>
        !button.IsAlive() ? null : button!.GetComponent<SpaceshipAlbumButtonIconHandler>() ?? button.GetComponentInChildren<SpaceshipAlbumButtonIconHandler>(includeInactive: true);

    /// <summary>
    /// Stores the news of a granted prize under its button's badge without showing it yet: the badge
    /// shows when the prize lands, or at the next start of the list when the child left before.
    /// </summary>
    public void KeepNews(PrizeType kind)
    {
        var button = kind == PrizeType.MainCharacterCustom ? mainCharacterCustomizationButton : spaceshipAlbumButton;
        // A badge with an empty ID has no key to store under, so nothing is written.
        if (BadgeOf(button) is { SpaceshipAlbumButtonID.Length: > 0 } badge)
        {
            new Pint(badge.SpaceshipAlbumButtonID, (int)PrizeType.None).Value = (int)kind;
        }
    }
}
