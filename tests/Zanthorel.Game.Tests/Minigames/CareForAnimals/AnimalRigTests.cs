/*
 * Loads the animals' skeletons straight from the art folder and checks the names that game code
 * looks up in them: clips, bones, slots and pictures. No therapy is played, so a renamed or
 * missing asset is caught here without going through its scene.
 */
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>The patients' figures hold every clip, bone and slot their therapies, the menu and the release ask for, and every picture they wear exists.</summary>
public sealed class AnimalRigTests
{
    /// <summary>
    /// Each row gives a skeleton's path below the care_for_animals folder and its clips. Spelling
    /// differs between rigs, as with goodbye and the deer's goodBye, so names must be copied
    /// exactly.
    /// </summary>
    public static TheoryData<string, string[]> Rigs => new()
    {
        { "hedgehog/hedgehog-front", ["Turbulent", "Eating", "Eating_End", "happy", "breathHappy", "sadIdle", "hurt", "goodbye"] },
        { "hedgehog/hedgehog-back", ["back", "idle", "grow"] },
        { "deer/deer", ["breath", "cutting", "eating", "goodBye", "happy", "happyJump", "injured", "hurt", "sadIdle"] },
        { "giraffe/giraffe-sad", ["hurt", "sadIdle", "goodbye"] },
        { "giraffe/giraffe-happy", ["eating", "eatEnd", "happy", "happyIdle", "goodbye"] },
    };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void A_rig_has_its_clips_and_wears_only_pictures_that_exist(string rig, string[] clips)
    {
        // No scene is named, because the test needs only the art loaders.
        using var run = HeadlessRun.Boot(null);
        var data = Animations.LoadSkeleton("art/minigames/care_for_animals/" + rig);
        Assert.NotNull(data);
        // The pattern refuses a missing clip and one of zero length alike, and the check reports
        // every failing clip of the rig together.
        Assert.All(clips, clip => Assert.True(data.FindClip(clip) is { Duration: > 0 }, $"{rig} has no clip \"{clip}\""));
        Assert.All(data.DefaultSkin!.Attachments.Select(a => a.Attachment.Sprite).Distinct(), sprite => Assert.True(Sprites.Get(sprite) is not null, $"{rig} wears the missing picture {sprite}"));
    }

    [Fact]
    public void The_deer_carries_seven_thorn_bones_and_its_brambles_slot()
    {
        using var run = HeadlessRun.Boot(null);
        var deer = Animations.LoadSkeleton("art/minigames/care_for_animals/deer/deer")!;
        for (var i = 1; i <= 7; i++)
        {
            var bone = deer.FindBone($"thorn{i}");
            Assert.NotNull(bone);
            // A bone alone is not enough: some slot must hang on it and hold an attachment, or the
            // thorn would have nothing to show.
            Assert.Contains(deer.Slots, slot => slot.Bone == bone && slot.Attachment is not null);
        }

        // A missing slot and an empty one both yield null here and fail the same way.
        Assert.NotNull(deer.FindSlot("khars")?.Attachment);
    }
}
