using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The blob of cream: it follows the pointer from the moment it is taken, without a press of its own;
/// once the back is covered it shrinks away, the patch fades and the spikes grow back.
/// </summary>
public sealed class OintmentFoam : SelectableObjects
{
    public SpriteRenderer? hedgehogBack;
    public Template? doneParticle;
    public AudioClip? spikeGrow;
    public HedgehogAnimationManager? hedgehogAnimationManager;
    public Animal_Hedgehog? animalFront;
    public bool isSelfMoving;
    public bool isComplete;

    protected override void OnStart()
    {
        isSelfMoving = true;
        isMouseClick = true;
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        isSelfMoving = false;
        base.OnPointerPress(pointer);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isSelfMoving && isMouseClick && Camera.Main is { } camera)
        {
            var point = camera.ScreenToWorld(Pointer.Position);
            Node.Position = new Vector3(point.X, point.Y, 0);
        }
    }

    /// <summary>The back is covered: once only, the blob goes, the patch fades and the spikes grow; then the hedgehog turns round.</summary>
    public void DrawCompleted()
    {
        if (isComplete)
        {
            return;
        }

        isComplete = true;
        isSelfMoving = false;
        FreezeMoving();
        Node.ScaleTo(0.1f, 1).OnComplete(() => World.Destroy(Node));
        if (hedgehogBack is not null)
        {
            if (doneParticle is not null)
            {
                var burst = doneParticle.Instantiate();
                burst.Position = hedgehogBack.Node.Position;
                var particles = burst.GetComponent<ParticleSystem>();
                particles?.Play();
                World.Destroy(burst, particles?.Duration + particles?.StartLifetime.Max ?? 1.5f);
            }

            hedgehogBack.FadeTo(0, 1).OnComplete(Grow);
        }
        else
        {
            Grow();
        }
    }

    private void Grow()
    {
        SoundManager.instance?.PlaySound(spikeGrow, Node.Position);
        var front = animalFront;
        if (hedgehogAnimationManager?.SetAnimation(hedgehogAnimationManager.growAnimation, false, 1, () => front?.HedgehogTurnFront()) is null)
        {
            front?.HedgehogTurnFront();
        }
    }
}
