using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;

namespace Zanthorel.CFA;

/// <summary>
/// How each animal is shown in the ward and in its herd: its figures, the clips that show it sick or
/// well, how large it stands and where its problem shows.
/// </summary>
public sealed record WardFigure(
    AnimalType Type,
    string SickRig,
    string SadIdle,
    string Hurt,
    string WellRig,
    string WellIdle,
    string Goodbye,
    float Scale,
    Vector2 Box,
    Vector2 ProblemAt,
    string HurtSound)
{
    /// <summary>The scale of every node that holds an animal: a place of the ward or the herd, a seat on the truck.</summary>
    public const float Holder = 0.25f;

    private static readonly WardFigure[] All =
    [
        new(AnimalType.HedgeHog, "hedgehog/hedgehog-front", "sadIdle", "hurt", "hedgehog/hedgehog-front", "breathHappy", "goodbye", 0.85f, new Vector2(2.8f, 2.2f), new Vector2(0.6f, 2.6f), "squeak"),
        new(AnimalType.Bear, "bear/bear", "sad idle", "hurt", "bear/bear", "idle", "goodbye", 0.5f, new Vector2(2.6f, 4.4f), new Vector2(1.6f, 5.0f), "bear-groan"),
        new(AnimalType.Deer, "deer/deer", "sadIdle", "hurt", "deer/deer", "breath", "goodBye", 0.6f, new Vector2(3f, 3.4f), new Vector2(-0.4f, 4.0f), "deer-whimper"),
        new(AnimalType.Giraffe, "giraffe/giraffe-sad", "sadIdle", "hurt", "giraffe/giraffe-happy", "happyIdle", "goodbye", 0.5f, new Vector2(2.6f, 5.4f), new Vector2(-1.4f, 5.4f), "deer-whimper"),
    ];

    public static WardFigure Of(AnimalType type) => All[(int)type];

    /// <summary>The figure's scale inside a holder, so it stands at <see cref="Scale"/> in the world.</summary>
    public float LocalScale => Scale / Holder;

    public AudioClip? HurtClip => TherapyArt.Effect(HurtSound);

    /// <summary>A figure of the animal, well or sick, drawn over the ward.</summary>
    public Puppet Put(Node node, bool well, string layer, int order) => node.Add(new Puppet
    {
        DataPath = TherapyArt.Folder + (well ? WellRig : SickRig),
        StartAnimation = well ? WellIdle : SadIdle,
        SortingLayer = layer,
        SortingOrder = order,
    });

    /// <summary>A well deer has lost its thorns and brambles, which its figure otherwise always shows.</summary>
    public static void HealDeer(Puppet figure)
    {
        if (!figure.HasSkeleton)
        {
            return;
        }

        for (var i = 1; i <= 7; i++)
        {
            if (figure.FindBone($"thorn{i}") is { } bone)
            {
                bone.UserScaleX = bone.UserScaleY = 0;
            }
        }

        if (figure.Skeleton.FindSlot("khars") is { } brambles)
        {
            brambles.Color = new Zanthorel.Engine.Color(0, 0, 0, 0);
        }
    }
}
