using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The clothes drawer at the side of the room: a press slides it open or shut, it lists the outfits the
/// child may wear, and while it stays shut it nudges now and then to be noticed.
/// </summary>
public sealed class ClothDrawer : Component, IUiPressHandler
{
    /// <summary>How far a nudge pulls the shut drawer out.</summary>
    public const float NudgeDistance = 70;

    public UiRect drawerTransform = null!;

    public MainCharacterCustomData customData = new();

    public AudioClip? drawerOpenSound;

    public AudioClip? drawerCloseSound;

    public float openDrawerX;

    public float closeDrawerX;

    /// <summary>Seconds of one way of a nudge.</summary>
    public float drawerAnimationDuration = 0.3f;

    public string drawerIdleAnimation = "DrawerIdleAnimation_";

    public bool isDrawerOpen;

    private string slideId = "";

    /// <summary>True while the drawer slides open or shut.</summary>
    public bool IsSliding => slideId.Length > 0 && Tweening.IsTweening(slideId);

    /// <summary>The outfits the child may wear now, in the drawer's order: the free ones and the earned ones.</summary>
    public IEnumerable<MainCharacterCustomDataModel> WearableItems()
    {
        var earned = ZanthorelUserInventory.GetUserMainCharacterCustomInventory().ToHashSet();
        return customData.mainCharacterCustomDataList
            .Select((item, index) => (item, index))
            .Where(entry => entry.item.isLock ? earned.Contains(entry.index) : !string.IsNullOrEmpty(entry.item.skinName))
            .Select(entry => entry.item)
            .OrderBy(item => item.orderInList);
    }

    /// <summary>The skin of the first outfit shown by <paramref name="selectedClothImage"/>; none when no outfit is.</summary>
    public string? GetSkinName(Sprite? selectedClothImage) =>
        customData.mainCharacterCustomDataList.FirstOrDefault(item => item.clothImage is { } image && image == selectedClothImage)?.skinName;

    /// <summary>True when the first outfit whose picture has that name must be earned; false when none has.</summary>
    public bool IsCustomLocked(string name) =>
        customData.mainCharacterCustomDataList.FirstOrDefault(item => item.clothImage?.Name == name)?.isLock ?? false;

    /// <summary>Slides the drawer shut when it is open, else open. It counts as open or shut only once it gets there.</summary>
    public void OnUiPress(UiPointerEvent pointer)
    {
        Tweening.Kill(drawerIdleAnimation);
        Tweening.Kill(slideId);
        if (isDrawerOpen)
        {
            SoundManager.instance.PlaySound(drawerCloseSound, Vector3.Zero);
            Slide(closeDrawerX).OnComplete(() => isDrawerOpen = false);
            return;
        }

        SoundManager.instance.PlaySound(drawerOpenSound, Vector3.Zero);
        Slide(openDrawerX).Delay(0.1f).Ease(Ease.OutBack).OnComplete(() => isDrawerOpen = true);
    }

    protected override void OnStart()
    {
        drawerIdleAnimation += Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        slideId = drawerIdleAnimation + "_slide";
        var pictures = WearableItems().Select(item => item.clothImage).OfType<Sprite>().ToArray();
        GetComponent<CustomizationScrollViewController>()?.Reload(pictures);
        StartRoutine(Hint());
    }

    private PropertyTween Slide(float x) => drawerTransform.AnchoredMoveTo(new Vector2(x, drawerTransform.AnchoredPosition.Y), 0.8f).Id(slideId);

    /// <summary>Waits for the drawer to be shut and left alone, nudges it, and waits again after the nudge.</summary>
    private IEnumerator Hint()
    {
        yield return Wait.Until(() => !isDrawerOpen);
        yield return Wait.Seconds(2);
        if (Tweening.IsTweening(drawerIdleAnimation) || Tweening.IsTweening(slideId) || isDrawerOpen)
        {
            StartRoutine(Hint());
            yield break;
        }

        var y = drawerTransform.AnchoredPosition.Y;
        var restarted = false;
        void Again()
        {
            if (!restarted && this.IsAlive())
            {
                restarted = true;
                StartRoutine(Hint());
            }
        }

        drawerTransform.AnchoredMoveTo(new Vector2(closeDrawerX + NudgeDistance, y), drawerAnimationDuration)
            .Ease(Ease.Linear).Loops(4, LoopKind.Yoyo).Id(drawerIdleAnimation).OnComplete(Again).OnKill(Again);
        drawerTransform.AnchoredMoveTo(new Vector2(closeDrawerX, y), drawerAnimationDuration)
            .Ease(Ease.Linear).Delay(4 * drawerAnimationDuration).Id(drawerIdleAnimation);
    }
}
