namespace Minigame.EnglishPictureFrames;

/// <summary>The pictures stacked in the toy box, as in the mirrored-letters box.</summary>
public sealed class BoxFrameStackManager : global::BoxFrameStackManager;
