/*
 * Runs the same-or-different game over groups of pictures, where the answer compares group indexes
 * and not the pictures themselves. ShowFirstObject sets the reference group, GetAnswer compares a
 * later one with it, and KeepAsReference makes the later group the new reference. Both objects
 * share one renderer, so the earlier picture lives on only as its group number.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Game_3_4;

/// <summary>Behind the curtains, the same kind: the same means a picture of the same kind.</summary>
public sealed class GameManager : Curtains.CurtainsGameManager
{
    public List<SpriteList> objectSprites = [];

    public SpriteObject currentSceneObject;

    public SpriteObject previousSceneObject;

    /// <summary>The pictures of one kind.</summary>
    public sealed class SpriteList
    {
        public List<Sprite> sprites = [];
    }

    /// <summary>The object on stage and the kind of its picture.</summary>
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

    protected override void PrepareObjects()
    {
        currentSceneObject.imageObject = objectImage;
        previousSceneObject.imageObject = objectImage;
    }

    protected override void ShowFirstObject()
    {
        var kind = Dice.Range(0, objectSprites.Count);
        previousSceneObject.SetObjectSprite(PictureOf(kind), kind);
    }

    protected override void ShowNextObject()
    {
        // Draws a group index, not a picture; it needs at least two groups, or the search for
        // another never ends.
        var kind = Game_3_3.GameManager.NextPicture(previousSceneObject.type, objectSprites.Count);
        currentSceneObject.SetObjectSprite(PictureOf(kind), kind);
    }

    protected override void KeepAsReference() => previousSceneObject.type = currentSceneObject.type;

    private Sprite PictureOf(int kind)
    {
        // Drawn afresh each time, so one kind may show a cow first and an owl next.
        var sprites = objectSprites[kind].sprites;
        return sprites[Dice.Range(0, sprites.Count)];
    }
}
