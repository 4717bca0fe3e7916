/*
 * Checks the main character's skeleton as it is loaded from the art folder, and the switching of
 * pictures by label. The first class verifies that the animations and skins asked for by name
 * exist and that each skin's pictures can be found, so a renamed or missing asset fails here. The
 * second class uses made-up pictures and needs no art.
 */
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Tests.Animation;

public sealed class CharacterRigTests
{
    [Fact]
    public void TheMainCharacterLoadsWithItsPartsAndAnimations()
    {
        using var run = new AnimationRun();
        var data = Animations.LoadSkeleton("art/character/character");
        Assert.NotNull(data);
        foreach (var name in new[] { "idle", "blink", "wave", "jump" })
        {
            Assert.True(data.FindClip(name) is { Duration: > 0 }, $"the character has no animation \"{name}\"");
        }

        foreach (var skin in data.Skins)
        {
            foreach (var (_, attachment) in skin.Attachments)
            {
                // With optional set, a missing picture comes back as null, so the assertion can
                // name both the skin and the picture.
                Assert.True(Sprites.Get(attachment.Sprite, optional: true) is not null, $"skin \"{skin.Name}\" shows the missing picture \"{attachment.Sprite}\"");
            }
        }

        // Every outfit can be worn over the plain look, together.
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(Skin.Combine("dressed", data.FindSkin("Tamam Rokh")!, data.FindSkin("cap")!, data.FindSkin("scarf")!));
        // Must follow SetSkin: the slots are filled again from the setup pose, now with the
        // pictures of the combined skin.
        skeleton.SetSlotsToSetupPose();
        Assert.NotNull(skeleton.FindSlot("hat")!.Attachment);
        Assert.NotNull(skeleton.FindSlot("scarf")!.Attachment);
        // A slot that is empty in the setup pose must stay empty when outfits are put on.
        Assert.Null(skeleton.FindSlot("lid-left")!.Attachment);
    }
}

public sealed class SpriteLabelTests
{
    [Fact]
    public void AResolverShowsThePictureOfTheLookAboveIt()
    {
        using var run = new AnimationRun();
        run.Engine.Drawing.Sprites.Add("art/red", Tests.Drawing.TestPictures.Square("#FF0000", name: "look-red"));
        run.Engine.Drawing.Sprites.Add("art/blue", Tests.Drawing.TestPictures.Square("#0000FF", name: "look-blue"));
        var red = new SpriteLabelSet("red").Add("Balloon", "1", "art/red");
        var blue = new SpriteLabelSet("blue").Add("Balloon", "1", "art/blue");
        var balloon = new Node("balloon");
        var library = balloon.Add(new SpriteLabelLibrary { Set = red });
        var picture = new Node("picture", balloon);
        var renderer = picture.Add<SpriteRenderer>();
        // The resolver sits on the child and finds the library on its parent. No frame is run in
        // this test: the renderer's picture changes as soon as the label or the library's set
        // does.
        picture.Add<SpriteResolver>().SetCategoryAndLabel("Balloon", "1");
        Assert.Equal("look-red", renderer.Sprite?.Name);

        // Both sets use the same category and label, so the swap alone changes the picture and the
        // resolver is not touched.
        library.Set = blue;
        Assert.Equal("look-blue", renderer.Sprite?.Name);
    }
}
