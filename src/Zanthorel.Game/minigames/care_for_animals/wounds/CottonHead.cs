using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>
/// The cotton's tip spreads the medicine over the wound's card while it is rubbed there, with a rubbing
/// sound that stops when the tip wanders off. A card painted back to a tenth or less erased is done:
/// the card is made whole and the bin comes for the used cotton.
/// </summary>
public sealed class CottonHead : Component
{
    public const float CleanAt = 0.1f;

    /// <summary>Farther than this from the wound (across the screen's plane) the rubbing is not heard.</summary>
    public const float HearingDistance = 1.5f;

    public SpriteRenderer? cleanHead;
    public AudioClip? workSound;
    public ScratchCardManager? eraseItem;
    public AudioSource? workAudioSource;
    public SpriteRenderer? headMaterial;

    protected override void OnStart() => headMaterial ??= GetComponent<SpriteRenderer>();

    public void SetEraseItem(ScratchCardManager progress)
    {
        eraseItem = progress;
        progress.customInput = Node;
        progress.customInputEnabled = true;
        progress.inputEnabled = true;
        var surface = progress.SurfaceRenderer;
        surface.Enabled = false;
        Invoker.Do(0.1f, () =>
        {
            progress.FillAll();
            surface.Enabled = true;
        });
        progress.progressReported += OnProgress;
    }

    protected override void OnFrame()
    {
        if (eraseItem is not { inputEnabled: true } card || workAudioSource is null)
        {
            return;
        }

        var at = card.Node.Position;
        if (Vector2.Distance(new Vector2(Node.Position.X, Node.Position.Y), new Vector2(at.X, at.Y)) > HearingDistance)
        {
            SoundManager.instance?.StopLoopingSound(workAudioSource);
            workAudioSource = null;
        }
    }

    protected override void OnEnd()
    {
        if (eraseItem is not null)
        {
            eraseItem.progressReported -= OnProgress;
        }
    }

    private void OnProgress(float erased)
    {
        if (eraseItem is not { inputEnabled: true } card)
        {
            return;
        }

        if (!workAudioSource.IsAlive() || !workAudioSource!.IsPlaying)
        {
            workAudioSource = SoundManager.instance?.PlaySound(workSound, Node.Position);
        }

        if (erased > CleanAt)
        {
            return;
        }

        card.progressReported -= OnProgress;
        card.inputEnabled = false;
        card.ClearAll();
        headMaterial?.FadeTo(0, 0.5f);
        cleanHead?.Node.SetActive(false);

        // The rubbing is over, so its spoken hint is too.
        if (Node.Parent?.GetComponent<IdleHint>() is { } hint)
        {
            hint.Enabled = false;
        }

        WoundCottonRecycleBin.instance?.IntroAnimation();
        Enabled = false;
    }
}
