/*
 * Runs the same-or-different game on single pictures, told apart by their index in objectSprites.
 * ShowFirstObject stores a random index as the reference, ShowNextObject lets NextPicture repeat
 * or change it, and GetAnswer compares the two indexes. Both objects draw through one renderer, so
 * the index is all that remains of the earlier picture.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Game_3_3;

/// <summary>Behind the curtains, the same picture: the same means the very same picture.</summary>
public sealed class GameManager : Curtains.CurtainsGameManager
{
    public Sprite[] objectSprites = [];

    public SpriteObject currentSceneObject;

    public SpriteObject previousSceneObject;

    /// <summary>The object on stage and the picture it shows.</summary>
    public struct SpriteObject
    {
        public SpriteRenderer imageObject;

        public int type;

        public void SetObjectSprite(Sprite sprite, int type)
        {
            this.type = type;
            imageObject.Sprite = sprite;
        }
    }

    public override bool GetAnswer() => currentSceneObject.type == previousSceneObject.type;

    /// <summary>The picture of a round: the reference's when same, else another one.</summary>
    internal static int NextPicture(int reference, int count)
    {
        var index = Dice.Range(0, count);
        if (Dice.Value > 0.5f)
        {
            return reference;
        }

        // With reference 2 and count 8, a drawn 2 is thrown again until another index comes up.
        // Count must be at least 2, as with only index 0 to draw the loop would never end.
        while (index == reference)
        {
            index = Dice.Range(0, count);
        }

        return index;
    }

    protected override void PrepareObjects()
    {
        currentSceneObject.imageObject = objectImage;
        previousSceneObject.imageObject = objectImage;
    }

    protected override void ShowFirstObject()
    {
        var index = Dice.Range(0, objectSprites.Length);
        previousSceneObject.SetObjectSprite(objectSprites[index], index);
    }

    protected override void ShowNextObject()
    {
        var index = NextPicture(previousSceneObject.type, objectSprites.Length);
        currentSceneObject.SetObjectSprite(objectSprites[index], index);
    }

    /// <summary>
    /// Only the index moves on; the picture on stage is left alone.
    /// </summary>
    protected override void KeepAsReference() => previousSceneObject.type = currentSceneObject.type;
}
