using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;

namespace Game_3_5;

/// <summary>Behind the curtains, the same size: one picture all along; the same means the same size.</summary>
public sealed class GameManager : Curtains.CurtainsGameManager
{
    /// <summary>Played on a right answer, then on a wrong one.</summary>
    public AudioClip?[] audioClips = [];

    public List<Sprite> objectSprites = [];

    public SpriteObject currentSceneObject;

    public SpriteObject previousSceneObject;

    public int spriteID = -1;

    /// <summary>The object on stage and the size it was shown at.</summary>
    public struct SpriteObject
    {
        public SpriteRenderer imageObject;

        public Vector3 scale;

        public void SetObjectSprite(Sprite sprite, Vector3 scale)
        {
            this.scale = scale;
            imageObject.Node.LocalScale = scale;
            imageObject.Sprite = sprite;
        }
    }

    protected override AudioClip? RightClip => audioClips.ElementAtOrDefault(0);

    protected override AudioClip? WrongClip => audioClips.ElementAtOrDefault(1);

    public override bool GetAnswer() => currentSceneObject.scale == previousSceneObject.scale;

    /// <summary>One of the three sizes: 1, 1.5 or 2.</summary>
    public static Vector3 GenerateRandomScale() => new(0.5f * Dice.Range(2, 5));

    /// <summary>The size of a round: the reference's when same, else another of the three.</summary>
    internal static Vector3 NextScale(Vector3 reference)
    {
        var scale = new Vector3(0.5f * Dice.Range(2, 5));
        if (Dice.Value > 0.5f)
        {
            return reference;
        }

        while (scale == reference)
        {
            scale = GenerateRandomScale();
        }

        return scale;
    }

    protected override void PrepareObjects()
    {
        currentSceneObject.imageObject = objectImage;
        previousSceneObject.imageObject = objectImage;
        spriteID = Dice.Range(0, objectSprites.Count);
    }

    protected override void ShowFirstObject() =>
        previousSceneObject.SetObjectSprite(objectSprites[spriteID], GenerateRandomScale());

    protected override void ShowNextObject() =>
        currentSceneObject.SetObjectSprite(objectSprites[spriteID], NextScale(previousSceneObject.scale));

    protected override void KeepAsReference() => previousSceneObject.scale = currentSceneObject.scale;
}
