/*
 * Ties the blob to the scratch card: SetEraseProgress subscribes to the card's reports, OnProgress
 * runs the rubbing sound and decides when the patch is covered, and OnFrame silences the sound
 * when the blob moves away. On covering, it shuts the card's input and passes control to
 * OintmentFoam.DrawCompleted.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>
/// Listens to the card while the cream is spread: the rubbing sounds while the blob works near the back,
/// and a card restored to a tenth or less erased counts as covered.
/// </summary>
public sealed class OintmentFoamBrush : Component
{
    public const float CoveredAt = 0.1f;

    public OintmentFoam? foam;
    public AudioClip? workSound;
    public AudioSource? workAudioSource;
    public ScratchCardManager? eraseProgress;

    public void SetEraseProgress(ScratchCardManager progress)
    {
        eraseProgress = progress;
        progress.progressReported += OnProgress;
    }

    protected override void OnFrame()
    {
        if (eraseProgress is null || !workAudioSource.IsAlive() || !workAudioSource!.IsPlaying)
        {
            return;
        }

        var from = eraseProgress.Node.Position;
        // Depth is left out of the distance; past 3 units the sound stops, and the card's next
        // report starts it again.
        if (Vector2.Distance(new Vector2(Node.Position.X, Node.Position.Y), new Vector2(from.X, from.Y)) > 3)
        {
            workAudioSource.Stop();
        }
    }

    protected override void OnEnd()
    {
        if (eraseProgress is not null)
        {
            eraseProgress.progressReported -= OnProgress;
        }
    }

    private void OnProgress(float erased)
    {
        if (eraseProgress is not { inputEnabled: true } card)
        {
            return;
        }

        if (!workAudioSource.IsAlive() || !workAudioSource!.IsPlaying)
        {
            workAudioSource = SoundManager.instance?.PlaySound(workSound, Node.Position);
        }

        // A share of 0.25 keeps the spreading going, while exactly 0.1 already counts as covered.
        if (erased > CoveredAt)
        {
            return;
        }

        if (workAudioSource.IsAlive())
        {
            workAudioSource!.Stop();
        }

        // Input goes off and the handler is removed before ClearAll, so a change raised by that
        // full restore cannot enter this method again.
        card.inputEnabled = false;
        card.customInputEnabled = false;
        card.customInput = null;
        card.progressReported -= OnProgress;
        card.ClearAll();
        (foam ?? GetComponent<OintmentFoam>())?.DrawCompleted();
    }
}
