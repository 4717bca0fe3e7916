/*
 * Keeps a star counter label in step with the progress manager and plays the feedback around it.
 * On creation a routine waits for the manager, subscribes to its change event and loads the first
 * value without animation. After that, the event and each arriving star lead to
 * OnUserProgressChanged, which re-reads the value instead of counting, so the manager stays the
 * one source of the number. Taps are separate: they only play effects and never alter the count.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The star counter: shows the child's fuel stars, punches when they change, takes flying stars in,
/// and answers a tap with a small punch, a sound and a burst of stars.
/// </summary>
public sealed class UserStarCollectedUI : Component, IUiPressHandler
{
    public UiImage? starIcon;

    public TextLabel? starCountText;

    public Template? starParticlePrefab;

    public AudioClip? clickSoundEffect;

    public AudioClip? recieveStarSoundEffect;

    /// <summary>
    /// Gates taps only; flying stars and value changes are still handled while it is false.
    /// </summary>
    public bool clickEnable = true;

    private ZanthorelProgressManager? progress;

    /// <summary>Flies the stars into the counter one after another; the counter steps as each arrives.</summary>
    public void RecieveStars(List<Node> stars, Action? onCompleted)
    {
        var sequence = Tween.Sequence().For(this);
        // Read once, so stars already on their way do not follow the counter if it moves.
        var target = Node.Position;
        for (var i = 0; i < stars.Count; i++)
        {
            // A fresh local for each pass: the callbacks run later, when a captured i would
            // already have moved on.
            var star = stars[i];
            // Grows with the index: 0, 0.5 and 1 second for the first three stars.
            var delay = 0.5f * i;
            sequence.Append(star.MoveTo(target, 1).Ease(Ease.OutQuint).Delay(delay)
                .OnStart(() => SoundManager.instance?.PlaySound(recieveStarSoundEffect, Vector3.Zero))
                .OnComplete(() =>
                {
                    World.Destroy(star);
                    OnUserProgressChanged(false);
                }));
            // Uses the same delay as the move, so that shrinking and flying stay together.
            sequence.Join(star.ScaleTo(0, 1).Ease(Ease.OutQuint).Delay(delay));
        }

        if (onCompleted is not null)
        {
            sequence.OnComplete(onCompleted);
        }
    }

    /// <summary>Only refreshes the shown value.</summary>
    public void RecieveStars(int count) => OnUserProgressChanged(false);

    public void FadeInPanel() => clickEnable = true;

    public void FadeOutPanel() => clickEnable = false;

    public void PlayNumberAnimation()
    {
        if (starCountText is null)
        {
            return;
        }

        var text = starCountText.Node;
        // Completing a running punch first brings the scale back to rest, so quick repeats do not
        // build on a half-punched size.
        Tweening.KillTarget(text, complete: true);
        text.PunchScale(new Vector3(0.4f), 0.3f, vibrato: 1, elasticity: 1).For(text);
    }

    public void PlayStarIconAnimation()
    {
        if (starIcon is null)
        {
            return;
        }

        var icon = starIcon.Node;
        Tweening.KillTarget(icon, complete: true);
        icon.PunchScale(new Vector3(0.2f), 0.3f, vibrato: 1, elasticity: 1).For(icon);
    }

    /// <summary>A burst of stars at a world position, gone two seconds later.</summary>
    public void PlayStarParticle(Vector3 position)
    {
        if (starParticlePrefab is null)
        {
            return;
        }

        // Made without a parent, so the counter's own punch does not scale the burst.
        var burst = starParticlePrefab.Instantiate(null);
        burst.Position = position;
        burst.LocalScale *= 5;
        World.Destroy(burst, 2);
    }

    /// <summary>Shows the current value; a change that is not a load punches the number.</summary>
    public void OnUserProgressChanged(bool isFirstLoad)
    {
        if (starCountText is null || progress is null)
        {
            return;
        }

        var text = progress.GetUserCurrentProgress().ToString(CultureInfo.InvariantCulture);
        // Must compare before the text is replaced. With "4" shown and 5 stored, the number
        // punches and becomes "5"; a second call with 5 leaves it still.
        if (text != starCountText.Text && !isFirstLoad)
        {
            PlayNumberAnimation();
        }

        starCountText.Text = text;
    }

    public void OnUiPress(UiPointerEvent pointer)
    {
        if (!clickEnable || Engine.Current.Input.Touches.Count > 1)
        {
            return;
        }

        Tweening.KillTarget(Node, complete: true);
        Node.PunchScale(new Vector3(-0.03f), 0.3f, vibrato: 1, elasticity: 1).For(Node);
        SoundManager.instance?.PlaySound(clickSoundEffect, Vector3.Zero);
        if (Camera.Main is { } camera)
        {
            PlayStarParticle(camera.ScreenToWorld(pointer.ScreenPosition) with { Z = 0 });
        }
    }

    protected override void OnCreate() => StartRoutine(FindProgress());

    protected override void OnEnd()
    {
        // The manager may never have been found, or may be gone already.
        if (progress.IsAlive())
        {
            progress!.OnUserProgressChanged -= OnUserProgressChanged;
        }
    }

    private IEnumerator FindProgress()
    {
        yield return Wait.Until(() => ZanthorelProgressManager.instance is not null);
        progress = ZanthorelProgressManager.instance!;
        progress.OnUserProgressChanged += OnUserProgressChanged;
        // Subscribing does not deliver the current value, so it is fetched here; true keeps the
        // step from the placeholder text from punching.
        OnUserProgressChanged(true);
    }
}
