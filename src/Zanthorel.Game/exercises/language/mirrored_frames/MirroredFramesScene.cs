using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A child's room: twelve different frames on the wall carry letters or stickers, some letters
/// turned round, and an open box on the rug waits for the mirrored ones.
/// </summary>
[Scene("1_14")]
internal sealed class MirroredFramesScene : ExerciseScene
{
    private static readonly string[] Stickers = ["star", "red-heart", "sunflower", "butterfly", "rainbow", "four-leaf-clover", "cherry-blossom", "balloon", "teddy-bear"];

    protected override void Build(Stage stage)
    {
        var (box, stack) = FrameRoom.Build(stage, "gallery", new BoxFrameStackManager(), FrameWall.Standard);
        stage.Add(new MirrorLettersGameManager
        {
            alphabetText = FrameRoom.Frame((picture, letter, slot) => new Drag { mainSpriteRenderer = picture, mainText = letter }, letterSize: 1.05f, FrameWall.Standard),
            framePlaceHolder = stage.Markers(FrameWall.Standard.Hooks(), "Hooks"),
            frameSprites = FrameRoom.Frames(stage),
            stickerSprites = [.. Stickers.Select(name => Sprite.Icon(name, 100))],
            boxAnimation = box,
            boxFrameStackManager = stack,
            frameSpawnSound = Clips.Get("audio/effects/pop", optional: true),
            optionsCount = 3,
            rightAnsInOptions = 1,
        });
    }
}
