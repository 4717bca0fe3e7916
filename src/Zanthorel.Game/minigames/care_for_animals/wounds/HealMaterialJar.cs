using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The jar of medicine: it comes with a soaked cotton for each wound and goes once the cotton is taken.</summary>
public sealed class HealMaterialJar : Singleton<HealMaterialJar>
{
    public Template? cottonPrefab;
    public Node? cottonPosition;
    public AudioClip? introSound;

    /// <summary>The jar's place on screen, taken at its first entry and kept for the others.</summary>
    public Vector3 scenePosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    public void IntroAnimation(ScratchCardManager progress)
    {
        if (scenePosition == Vector3.Zero)
        {
            scenePosition = Node.Position;
        }

        Node.Position = DeerTool.Aside;
        Node.SetActive(true);
        if (cottonPrefab is not null && cottonPosition is not null)
        {
            var cotton = cottonPrefab.Instantiate(cottonPosition, cottonPosition.Position);
            cotton.Euler = Vector3.Zero;
            cotton.GetComponentInChildren<CottonHead>()?.SetEraseItem(progress);
        }

        SoundManager.instance?.PlaySound(introSound, scenePosition);
        Node.JumpTo(scenePosition, 3, 1, 1);
    }

    public void ExitAnimation() => DeerTool.Leave(Node);
}
