using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The dish the pulled thorns go in: each lands on a free place of its own.</summary>
public sealed class ThornTray : Component
{
    public List<Node> locations = [];
    public Node? thorns;
    public AudioClip? introSound;
    public AudioClip? catchThornSound;

    /// <summary>Thorns on their way into the tray that have not landed yet.</summary>
    public int InFlight { get; private set; }

    protected override void OnCreate() => Node.SetActive(false);

    public void IntroAnimation() => DeerTool.Enter(Node, introSound);

    public void ExitAnimation() => DeerTool.Leave(Node);

    public void CatchThorn(SpriteRenderer thorn)
    {
        if (locations.Count == 0)
        {
            Log.Error("ThornTray is Full!!");
            return;
        }

        var place = locations[Dice.Range(0, locations.Count)];
        locations.Remove(place);
        InFlight++;
        thorn.Node.SetParent(place);
        thorn.Node.RotateTo(place.Euler, 0.5f);
        SoundManager.instance?.PlaySound(catchThornSound, place.Position);
        thorn.Node.JumpTo(place.Position, 3, 1, 0.5f).OnComplete(() =>
        {
            InFlight--;
            if (thorns is not null)
            {
                RemoveThrones.instance?.OnTrayRecievedThorn(thorns);
            }
        });
    }
}
