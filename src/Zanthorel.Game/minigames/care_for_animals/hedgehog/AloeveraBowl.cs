using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The bowl the aloe pieces are dropped into. Once the pestle is there, each blow of its head into the
/// bowl crushes the next piece, and the blow after the last one turns it all to cream and ends the aloe step.
/// </summary>
public sealed class AloeveraBowl : Component
{
    public Node? smasherHead;
    public int partCounts = 4;
    public SpriteRenderer? smashedAloevera;
    public AudioClip? smashSound;
    public Action? OnAllPartsIn;
    public List<AloeveraPart> parts = [];
    public int currentPart;

    /// <summary>The pestle, whose collider goes off with the last blow.</summary>
    public AloeveraSmasher? smasher;

    /// <summary>How far from the bowl's middle the pestle's head counts as inside it.</summary>
    public Vector2 inside = new(1.1f, 0.55f);

    private bool headWasInside;
    private bool finished;

    /// <summary>A piece has landed in the bowl; when none is still to come the table may go.</summary>
    public void PartArrived()
    {
        partCounts--;
        if (partCounts == 0)
        {
            OnAllPartsIn?.Invoke();
        }
    }

    protected override void OnEnable()
    {
        parts = [.. Node.Children.Select(child => child.GetComponent<AloeveraPart>()).OfType<AloeveraPart>()];
        currentPart = 0;
    }

    protected override void OnFrame()
    {
        var headInside = !finished && smasherHead is { ActiveInHierarchy: true } head && HeadInside(head.Position);
        if (headInside && !headWasInside)
        {
            OnSmash();
        }

        headWasInside = headInside;
    }

    private bool HeadInside(Vector3 head)
    {
        var d = head - Node.Position;
        return MathF.Abs(d.X) <= inside.X && MathF.Abs(d.Y) <= inside.Y;
    }

    private void OnSmash()
    {
        SoundManager.instance?.PlaySound(smashSound, Node.Position);
        if (currentPart < parts.Count)
        {
            var part = parts[currentPart++];
            if (!part.smashed)
            {
                part.Smash();
                Node.PunchPosition(new Vector3(0.2f, 0.2f, 0), 0.5f, 10, 0.1f);
            }

            return;
        }

        Finish();
    }

    private void Finish()
    {
        finished = true;
        smashedAloevera?.Node.SetActive(true);
        foreach (var part in parts)
        {
            part.Node.SetActive(false);
        }

        smasher?.FreezeCollider();
        if (GetComponent<Collider>() is { Enabled: true } own)
        {
            own.Enabled = false;
        }

        Invoker.Do(0.5f, () => smasher?.ExitAnimation());
        Invoker.Do(1.5f, () => TherapyManager.instance?.NextState());
    }
}
